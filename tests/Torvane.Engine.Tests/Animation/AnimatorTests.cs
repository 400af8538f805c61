/*
 * Drives an Animator through small graphs built around Puppet and checks events, root motion,
 * transitions, blending and allocation. Walk and Kick are shared clips whose handlers write to the
 * puppet's Heard list, so the order of events can be compared as text. Each test builds its own
 * world and puppet, sets parameters, steps time and then reads the list, the prop's position or
 * the animator's state.
 */
using CsCheck;
using Torvane.Engine.Animation;
using Torvane.Engine.Maths;
using Torvane.Testing;

namespace Torvane.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private static readonly Clip<Puppet> Walk = new Clip<Puppet>("Walk", 0.1f, Loops: true)
        .Travel((0, Vector3.Zero), (0.1f, new(0, 0, 0.2f)))
        .At(0, rig => rig.Heard.Add("left"))
        .At(0.05f, rig => rig.Heard.Add("right"));

    /// <summary>
    /// The prop moves evenly from 0 to 2 in 0.2 seconds, so it is at 1 when the hit at 0.1 fires. A
    /// handler that saw the pose of the frame's end would note another number. The events are
    /// declared out of order, yet the hit must be heard first.
    /// </summary>
    private static readonly Clip<Puppet> Kick = new Clip<Puppet>("Kick", 0.2f)
        .Move(rig => rig.Prop, (0, Vector3.Zero), (0.2f, new(2, 0, 0), Ease.Linear))
        .At(0.19f, rig => rig.Heard.Add("done"))
        .At(0.1f, rig => rig.Heard.Add($"hit at {rig.Prop.LocalPosition.X:0}"));

    [Fact]
    public void Events_and_root_motion_are_the_same_however_time_is_cut_into_frames() =>
        Gen.Float[0.001f, 0.33f].Sample(frame =>
        {
            using var test = new TestWorld();
            // The kick is left at 0.75 × 0.2 = 0.15 seconds, which leaves 0.23 of the 0.38 for
            // walking. At 2 units a second that is 0.46, and it covers the steps at 0, 0.05, 0.1,
            // 0.15 and 0.2. The kick's "done" at 0.19 must still be heard. The quarter turn makes
            // forward travel come out along X.
            var graph = new AnimatorGraph().State(Kick).Then("Walk", fade: 0.1f, exitTime: 0.75f).State(Walk);
            var puppet = test.Add(new Puppet(graph) { LocalRotation = Quaternion.Euler(0, 90, 0) });

            // The last step is cut to what remains, so the total stays 0.38 for any frame length:
            // a frame of 0.33 gives steps of 0.33 and 0.05.
            for (var left = 0.38f; left > 0; left -= frame)
                test.World.Step(MathF.Min(frame, left));

            Assert.Equal(["hit at 1", "done", "left", "right", "left", "right", "left"], puppet.Heard);
            Assert.Equal(0.46f, puppet.LocalPosition.X, 0.002f);
        });

    [Fact]
    public void A_trigger_waits_for_its_transition_and_a_stopped_animator_keeps_it()
    {
        using var test = new TestWorld();
        var puppet = test.Add(new Puppet(new AnimatorGraph()
            .State(new Clip("Idle")).To("Ready", When.Is("Level", 2))
            .State(new Clip("Ready")).To("Kick", When.Trigger("Kick") & When.Off("Tired"))
            .State(Kick, speedBy: "SlowMotionSpeed").Then("Ready")));
        var animator = puppet.Animator;

        // Idle has no transition that uses this trigger, so it has to stay set until Ready is
        // reached, even across the second in which the animator's speed is 0.
        animator.SetTrigger("Kick");
        test.Run(1);
        animator.Speed = 0;
        animator.SetInteger("Level", 2);
        test.Run(1);
        Assert.Equal("Idle", animator.State);

        animator.Speed = 1;
        // The state's speed of 5 and the time scale of 0.2 cancel out, so the kick plays at its
        // normal rate and its hit comes 0.1 seconds in.
        animator.SetFloat("SlowMotionSpeed", 5);
        test.World.Time.Scale = 0.2f;
        test.Run(0.1f);
        Assert.Equal(["hit at 1"], puppet.Heard);

        test.Run(1);
        Assert.Equal(["hit at 1", "done"], puppet.Heard);
        // The kick has returned to Ready, which has no track for the prop, so the prop is back at
        // its default. The trigger was used up, so nothing repeats and the animator can sleep.
        Assert.Equal(Vector3.Zero, puppet.Prop.LocalPosition);
        Assert.False(animator.IsAwake);
    }

    [Theory]
    [InlineData("trigger")]
    [InlineData("destroy")]
    [InlineData("hide")]
    [InlineData("swap")]
    [InlineData("stop")]
    public void A_handler_that_cuts_the_clip_short_gets_none_of_its_later_events(string how)
    {
        using var test = new TestWorld();
        // The handler sits at 0.15, between the hit at 0.1 and "done" at 0.19. Each arm yields an
        // action that the trailing brackets call at once; "stop" takes the default arm.
        var clip = Kick.At(0.15f, rig => (how switch
        {
            "trigger" => () => rig.Animator.SetTrigger("Fall"),
            "destroy" => rig.Destroy,
            "hide" => () => rig.Active = false,
            "swap" => () => rig.Animator.Controller = new AnimatorGraph().State(new Clip("Other")).Build(),
            _ => new Action(() => rig.Animator.Speed = 0),
        })());
        var puppet = test.Add(new Puppet(new AnimatorGraph().State(clip).State(new Clip("Down")).FromAny(When.Trigger("Fall"), 0.2f)));

        // One step of 0.3 covers the whole clip, so the interruption happens in the middle of a
        // step. The second that follows would reveal a "done" that was merely delayed.
        test.World.Step(0.3f);
        test.Run(1);

        Assert.Equal(["hit at 1"], puppet.Heard);
    }

    [Fact]
    public void An_interrupted_cross_fade_does_not_jump()
    {
        using var test = new TestWorld();
        var graph = new AnimatorGraph();
        for (var i = 0; i < 3; i++)
            graph.State(Puppet.Holding($"At {i}", i)).FromAny(When.Is("Place", i), fade: 0.5f);

        var puppet = test.Add(new Puppet(graph));
        for (var frame = 0; frame < 240; frame++)
        {
            var before = puppet.Prop.LocalPosition.X;
            // The place changes every 7 frames while a fade takes 0.5 seconds, or 30 frames, so
            // each fade is cut off by the next. From frame 200 the target rests at 2 for 40
            // frames, long enough to finish. Spread evenly, a swing from 2 to 0 is about 0.07 a
            // frame, so the limit of 0.11 catches a jump.
            puppet.Animator.SetInteger("Place", frame < 200 ? frame / 7 % 3 : 2);
            test.Step();
            Assert.Equal(before, puppet.Prop.LocalPosition.X, 0.11f);
        }

        Assert.Equal(2, puppet.Prop.LocalPosition.X);
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0.25f, 0, 0.25f, 0)]
    [InlineData(-7, 0, -1, 0)]
    [InlineData(3, 3, 0.39f, 0.39f)]
    public void A_blend_hands_over_the_root_motion_its_floats_ask_for(float x, float z, float expectedX, float expectedZ)
    {
        using var test = new TestWorld();
        // Each moving clip travels 0.4 in 0.4 seconds, one unit a second, so a second of running
        // hands over the blended speed itself. An X of 0.25 gives 0.25, and -7, beyond the
        // outermost clip, gives no more than -1.
        var blend = new Blend("X", "Z", Going(0, 0), Going(1, 0), Going(-1, 0), Going(0, 1), Going(0, -1));
        var puppet = test.Add(new Puppet(new AnimatorGraph().State("Move", blend)));
        var handed = Vector3.Zero;
        // With a handler set, the motion goes to it and the puppet itself must stay where it is.
        puppet.Animator.RootMotion = step => handed += step;

        puppet.Animator.SetFloat("X", x);
        puppet.Animator.SetFloat("Z", z);
        test.Run(1);

        Assert.Equal(0, Vector3.Distance(new(expectedX, 0, expectedZ), handed), 0.01f);
        Assert.Equal(Vector3.Zero, puppet.LocalPosition);

        static (float, float, Clip) Going(float x, float z) =>
            (x, z, new Clip<Puppet>("Go", 0.4f, Loops: true).Travel((0, Vector3.Zero), (0.4f, 0.4f * new Vector3(x, 0, z))));
    }

    [Fact]
    public void Tracks_that_share_a_setter_blend()
    {
        using var test = new TestWorld();
        var shown = 0f;
        // The delegate is made once and given to all three clips, which is how their tracks share
        // a setter. A charge of 2 lies midway between the clips at 1 and 3, so 4 and 6 blend to 5.
        Action<float> glow = value => shown = value;
        var blend = new Blend("Charge", null, (0, 0, Glowing(0)), (1, 0, Glowing(4)), (3, 0, Glowing(6)));
        var puppet = test.Add(new Puppet(new AnimatorGraph().State("Glow", blend)));

        puppet.Animator.SetFloat("Charge", 2);
        test.Step();

        Assert.Equal(5, shown);
        Assert.False(puppet.Animator.IsAwake);

        Clip Glowing(float value) => new Clip("Glow").Number(glow, (0, value));
    }

    [Fact]
    public void Default_values_undo_the_clip_and_only_a_restart_clears_the_parameters()
    {
        using var test = new TestWorld();
        var puppet = test.Add(new Puppet(new AnimatorGraph().State(new Clip("Idle")).State(Kick).FromAny(When.Trigger("Kick"))));
        puppet.Animator.SetBool("Tired", true);
        puppet.Animator.SetTrigger("Kick");
        // Two frames move the prop but stop well short of the hit at 0.1, so Heard is still empty
        // when the defaults are written. The second trigger must be dropped too, or the kick would
        // play again and be heard.
        test.Step(2);

        puppet.Animator.SetTrigger("Kick");
        puppet.Animator.WriteDefaultValues();
        Assert.Equal(Vector3.Zero, puppet.Prop.LocalPosition);
        test.Run(1);
        Assert.Empty(puppet.Heard);
        Assert.True(puppet.Animator.GetBool("Tired"));

        puppet.Animator.Restart();
        Assert.False(puppet.Animator.GetBool("Tired"));
    }

    [Fact]
    public void States_that_lead_to_each_other_at_once_do_not_hang_the_frame()
    {
        using var test = new TestWorld();
        // Both clips have no length, so each state is finished as soon as it is entered and passes
        // control on. Without a limit on transitions the first step would not return.
        test.Add(new Puppet(new AnimatorGraph().State(new Clip("A")).Then("B").State(new Clip("B")).Then("A")));

        test.Step(2);

        Assert.Equal(2, test.World.Time.Frame);
    }

    [Fact]
    public void Playing_and_changing_state_allocate_nothing()
    {
        using var test = new TestWorld();
        var loop = new Clip<Puppet>("Loop", 0.1f, Loops: true)
            .At(0, rig => rig.Glow++)
            .Poses(() => [(0, new Pose { [Bone.Hips] = (9, 0, 0) })]);
        var puppet = test.Add(new Puppet(new AnimatorGraph()
            .State(loop).State(Puppet.Holding("Hold", 1)).FromAny(When.Trigger("Go"), 0.05f).Then("Loop", 0.05f)));

        // The first round takes the one-time costs, such as compiling methods and growing lists,
        // so that the second measures steady play alone.
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        // Each pass goes from the loop to Hold and back through two fades of 0.05 seconds, which
        // fit into its 10 frames, and then asks for the bones.
        void Play()
        {
            for (var i = 0; i < 10; i++)
            {
                puppet.Animator.SetTrigger("Go");
                test.Step(10);
                puppet.Animator.Pose();
            }
        }
    }
}
