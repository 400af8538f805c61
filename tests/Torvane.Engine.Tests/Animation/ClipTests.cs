/*
 * Checks what clips do when played: smooth curves, a player's controls by name, posing bones on
 * demand, leg placement, and errors in clips and graphs. Simple tracks run in an AnimationPlayer
 * and write to a list or a node, while bone clips run in a Puppet's Animator and reach the bones
 * when Pose() is called.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Testing;

namespace Torvane.Engine.Tests.Animation;

public sealed class ClipTests
{
    [Fact]
    public void A_smooth_track_flows_through_its_keys_without_overshooting_and_closes_its_loop()
    {
        using var test = new TestWorld();
        var values = new List<float>();
        // The track adds one value a frame, 60 to the second. Indices 30 to 60 lie between the two
        // keys of 1 and must stay flat. Index 120 is the loop's seam at 2 seconds, where the slope
        // before and after must agree.
        var clip = new Clip("Wave", 2, Loops: true).Number(values.Add, (0, 0), (0.5f, 1), (1, 1), (1.5f, -1));
        test.Attach(new AnimationPlayer { clip }).Play();

        test.Run(2.5f);

        Assert.All(values, value => Assert.InRange(value, -1.0001f, 1.0001f));
        Assert.All(values[30..61], value => Assert.Equal(1, value, 1e-4f));
        Assert.Equal(values[120] - values[119], values[121] - values[120], 0.002f);
        Assert.True(values[121] > 0.02f);
    }

    [Fact]
    public void A_player_plays_stops_and_rewinds_by_name()
    {
        using var test = new TestWorld();
        var node = test.Add(new Node { LocalPosition = new(5, 0, 0) });
        var (spark, fade) = (node.Add(new Node()), -1f);
        var player = node.Attach(new AnimationPlayer
        {
            new Clip("In", 1).Move(node, (0, new(3, 0, 0)), (1, new(5, 0, 0), Ease.Linear))
                .Number(shown => spark.Active = shown >= 0.5f, (0, 0), (0.5f, 1)),
            new Clip("Out", 1).Number(alpha => fade = alpha, (0, 1), (1, 0)),
        });

        player.Play();
        Assert.Equal((3, false), (node.LocalPosition.X, spark.Active));
        test.Run(0.25f);
        // Playing the clip that is already running must not restart it: 0.25 + 0.5 seconds put the
        // node at 3 + 2 × 0.75 = 4.5, where a restart would give 4.
        player.Play("In");
        test.Run(0.5f);
        player.Stop();
        test.Run(1);
        Assert.Equal(4.5f, node.LocalPosition.X, 0.001f);
        Assert.True(spark.Active);

        // Rewind puts the node back at the first key, 3, and "Out" has no track that moves it. At
        // speed 4 a quarter of a second plays the whole of "Out", so the fade ends at 0.
        player.Rewind();
        player.Speed = 4;
        player.Play("Out");
        test.Run(0.25f);
        Assert.Equal((3, 0), (node.LocalPosition.X, fade));
        Assert.False(player.IsPlaying || player.IsAwake);
    }

    [Fact]
    public void Bones_move_only_when_a_pose_is_asked_for()
    {
        using var test = new TestWorld();
        var lifted = new Pose { [Bone.Thigh] = (-90, 0, 0), [Bone.Hips] = new() { Shift = new(0.5f, 0, 0) } };
        var clip = new Clip<Puppet>("Lift", 1).Poses(() => [(0, new Pose()), (1, lifted, Ease.Out)]);
        var puppet = test.Add(new Puppet(new AnimatorGraph().State(clip)));

        // After a full second the foot is still at rest, as Pose() has not been called. Then the
        // thigh's turn swings the straight leg of 0.4 + 0.4 forwards at hip height, shifted 0.5
        // sideways.
        test.Run(1);
        AssertNear(new(0, Puppet.AnkleHeight, 0), puppet[Bone.Foot].Position);

        puppet.Animator.Pose();
        AssertNear(new(0.5f, 0.9f, 0.8f), puppet[Bone.Foot].Position);
    }

    [Theory]
    [InlineData(true, true, 0, Puppet.AnkleHeight)]
    [InlineData(true, false, 0.2f, Puppet.AnkleHeight)]
    [InlineData(false, true, 0.2f, Puppet.AnkleHeight - 0.2f)]
    public void Leg_placement_keeps_a_foot_above_the_ground_and_glues_it(bool on, bool gluing, float footX, float footY)
    {
        using var test = new TestWorld();
        // The hips drop by 0.2, which would take the ankle from 0.1 to -0.1, under the ground. The
        // stand is turned by 70 degrees and the foot is measured relative to it, so the result
        // can't depend on the world's axes.
        var crouch = new Clip<Puppet>("Crouch").Poses(() => [(0, new Pose { [Bone.Hips] = new() { Shift = new(0, -0.2f, 0) } })]);
        var stand = test.Add(new Node { LocalRotation = Quaternion.Euler(0, 70, 0) });
        var puppet = stand.Add(new Puppet(new AnimatorGraph().State(crouch)));
        var leg = new Leg(puppet[Bone.Thigh], puppet[Bone.Shin], puppet[Bone.Foot]);
        puppet.Add(new LegPlacement(puppet.Animator, leg) { AnkleHeight = Puppet.AnkleHeight, Enabled = on, Gluing = gluing });

        for (var frame = 0; frame <= 20; frame++)
        {
            // The body slides 0.2 along X in 20 moves. A glued foot stays at 0, and an unglued one
            // goes along.
            puppet.LocalPosition = new(frame * 0.01f, 0, 0);
            test.Step();
            puppet.Animator.Pose();
        }

        AssertNear(new(footX, footY, 0), leg.Foot.MatrixIn(stand).Translation);
        // With the foot held up, hip and ankle are about 0.6 apart on a leg of 0.8, so the knee
        // must bend forwards; without placement the leg stays straight.
        Assert.Equal(on, leg.Shin.MatrixIn(puppet).Translation.Z > 0.1f);
    }

    [Fact]
    public void Mistakes_in_clips_and_graphs_are_named_when_they_are_built()
    {
        Assert.Contains("Late", Assert.Throws<ArgumentException>(() => new Clip("Late", 1).At(2, () => { })).Message);
        Assert.Contains("Back", Assert.Throws<ArgumentException>(() => new Clip("Back", 1).Scale(new(), (1, 1), (0, 1))).Message);

        // Then accepts a name that is not a state, since the target may be declared later; Build
        // is where it is looked up.
        var misspelt = new AnimatorGraph().State(new Clip("Idle")).Then("Idel");
        Assert.Contains("Idel", Assert.Throws<InvalidOperationException>(misspelt.Build).Message);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.002f, $"Expected {expected}, found {actual}.");
}
