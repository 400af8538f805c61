/*
 * Checks how a PhysicsSpace handles triggers, contacts, line casts, moved colliders and
 * allocation. xUnit makes a new instance for each test, so each begins with its own TestWorld and
 * Pitch, and Dispose ends that world. Tests arrange nodes on the pitch, let time run, and then
 * read positions, contacts or the pitch's Heard list. World time advances in fixed steps of 0.02
 * seconds, which the expected counts rely on.
 */
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Testing;

namespace Torvane.Engine.Tests.Physics;

public sealed class PhysicsSpaceTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly Pitch pitch;

    public PhysicsSpaceTests() => pitch = test.Add(new Pitch());

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_trigger_joins_the_space_it_is_moved_into_and_switching_it_on_raises_enter_again()
    {
        // Both pitches have the same world position, so only membership of a space, not distance,
        // keeps the marker from meeting the other ball.
        var elsewhere = test.Add(new Pitch());
        var marker = test.Add(new Node { Tag = "Marker" }).Attach(new SphereCollider(1) { IsTrigger = true });
        var stays = 0;
        marker.TriggerStayed += _ => stays++;

        pitch.Add(marker.Node);
        test.Run(0.1f);
        // A tenth of a second is five fixed steps, and the step of entry counts as a stay as well.
        Assert.Equal(5, stays);

        // Switching off and on without a step in between still ends the old overlap, so the ball
        // hears a second entry.
        marker.Enabled = false;
        marker.Enabled = true;
        test.Run(0.1f);
        marker.Node.LocalPosition = new(5, 0, 0);
        test.Run(0.1f);
        Assert.Equal(10, stays);
        Assert.Equal(["in Marker", "in Marker"], pitch.Heard);
        Assert.Empty(elsewhere.Heard);

        elsewhere.Add(marker.Node).LocalPosition = Vector3.Zero;
        test.Run(0.1f);
        Assert.Equal(["in Marker"], elsewhere.Heard);
    }

    /// <summary>
    /// Both capsules have a radius of 0.3 and must stand 0.6 apart, but begin 0.4 apart. A pushable
    /// victim shares the missing 0.2, so the two end at 3.9 and 4.5. Otherwise the tackler gives
    /// way by all of it, to 3.8.
    /// </summary>
    [Theory]
    [InlineData(true, 3.9f, 4.5f)]
    [InlineData(false, 3.8f, 4.4f)]
    public void Figures_are_parted_with_one_contact_and_a_new_collider_makes_another(bool pushable, float left, float right)
    {
        var (tackler, victim) = (pitch.AddFigure(4, 0), pitch.AddFigure(4.4f, 0));
        var contacts = new List<Contact>();
        victim.ContactBegan += contacts.Add;
        victim.IsPushable = pushable;

        test.Run(0.5f);
        Assert.Equal(left, tackler.Node.LocalPosition.X, 0.001f);
        Assert.Equal(right, victim.Node.LocalPosition.X, 0.001f);
        Assert.Equal(Vector3.UnitX, Assert.Single(contacts).Normal);

        // The boot reaches 0.5 ahead of the tackler while the victim's near side is 0.3 ahead, so
        // they overlap at once. Contacts are counted per collider, so this is a new one although
        // the bodies already touch.
        var boot = tackler.Node.Add(new Node { LocalPosition = new(0.3f, 0.3f, 0) }).Attach(new SphereCollider(0.2f));
        test.Run(0.5f);
        Assert.Equal(boot, Assert.Single(contacts.Skip(1)).Other);
        Assert.Equal(tackler, boot.Body);
    }

    [Fact]
    public void A_handler_may_throw_or_destroy_the_whole_match()
    {
        var other = test.Add(new Pitch());
        // Destroying the pitch here must silence the events still due in the same step: the second
        // trigger's handler and the ball's own "in First".
        pitch.Place("First", Vector3.Zero, new SphereCollider(1) { IsTrigger = true }).TriggerEntered += _ => pitch.Destroy();
        pitch.Place("Second", Vector3.Zero, new SphereCollider(1) { IsTrigger = true }).TriggerEntered +=
            _ => pitch.Heard.Add("late");
        other.Place("Faulty", Vector3.Zero, new SphereCollider(1) { IsTrigger = true }).TriggerEntered +=
            _ => throw new InvalidOperationException("Faulty handler");

        test.Run(0.1f);

        // The exception goes to the log instead of out of Run, and the ball's side of the same
        // entry is still raised.
        test.Log.ExpectError("Faulty handler");
        Assert.Empty(pitch.Heard);
        Assert.Equal(["in Faulty"], other.Heard);
    }

    /// <summary>
    /// Expected distances follow from the layout in Pitch. The goal trigger begins at 12.7 - 0.45 =
    /// 12.25, the net's face is at 13.2 - 0.01 = 13.19 and the post's at 12 - 0.06 = 11.94. A line
    /// that ends at 12 stops short of the goal trigger.
    /// </summary>
    [Theory]
    [InlineData(20, 0, true, "Goal", 12.25f)]
    [InlineData(20, 0, false, "Net", 13.19f)]
    [InlineData(20, 2, true, "Post", 11.94f)]
    [InlineData(12, 0, true, null, 0)]
    public void A_line_finds_the_first_collider_it_enters(float toX, float z, bool hitsTriggers, string? tag, float x)
    {
        var (from, to) = (pitch.ToWorld(new(0, 1, z)), pitch.ToWorld(new(toX, 1, z)));

        var hit = pitch.Space.LineCast(from, to, LayerMask.All, hitsTriggers);

        Assert.Equal(tag, hit?.Collider.Tag);
        // World positions near 24,900 are about 0.002 apart in single precision, so a tighter
        // tolerance would fail on rounding alone.
        Assert.Equal(x, hit is null ? 0 : pitch.ToLocal(hit.Value.Point).X, 0.003f);
        Assert.Null(pitch.Space.LineCast(from, to, LayerMask.Of(Pitch.BallLayer)));
    }

    [Fact]
    public void A_wall_moved_beside_a_figure_after_it_has_settled_there_still_stops_it()
    {
        var runner = pitch.AddFigure(0, 0);
        var touched = new List<string>();
        runner.ContactBegan += contact => touched.Add(contact.Other.Tag);
        var block = pitch.Place("Block", new(0, 1, 5), new BoxCollider(new(2, 2, 0.2f)));
        test.Run(0.2f);

        block.Node.LocalPosition = new(0, 1, 1);
        for (var i = 0; i < 20; i++)
        {
            runner.Move(new(0, 0, 0.1f));
            test.World.Step(Clock.FixedDelta);
        }

        // The block's centre less half its thickness and the figure's radius gives 0.6. Unstopped,
        // the runner would have reached 2.
        Assert.Equal(1 - 0.1f - 0.3f, runner.Node.LocalPosition.Z, 0.01f);
        Assert.Equal(["Block"], touched);
    }

    [Fact]
    public void Closest_points_follow_the_node_even_while_the_collider_is_off()
    {
        var node = test.Add(new Node { LocalPosition = new(10, 0, 0), LocalScale = new(2) });
        var box = node.Attach(new BoxCollider(new(1, 2, 3)) { Enabled = false });
        var capsule = node.Attach(new CapsuleCollider(0.5f, 3) { Centre = Vector3.UnitY });

        // The node's scale of 2 turns the box into one reaching 1, 2 and 3 from its centre, so the
        // far point clamps to (11, 2, 1). A point already inside comes back unchanged, as the last
        // check shows.
        Assert.Equal(0, Vector3.Distance(new(11, 2, 1), box.ClosestPoint(new(15, 9, 1))), 1e-4f);
        Assert.Equal(0, Vector3.Distance(new(9, 3, 0), capsule.ClosestPoint(new(0, 3, 0))), 1e-4f);
        Assert.Equal(new(10, 1, 1), box.ClosestPoint(new(10, 1, 1)));
    }

    [Fact]
    public void A_step_allocates_nothing()
    {
        // The default pitch builds strings for its Heard list, which would count as allocation, so
        // a silent one takes its place.
        pitch.Destroy();
        var quiet = test.Add(new Pitch(listens: false));
        var (runner, other) = (quiet.AddFigure(1, 0), quiet.AddFigure(2, 0));
        var stays = 0;
        runner.TriggerStayed += _ => stays++;

        // The runtime's tiering compiles hot methods again, on a busy machine late, and may allocate while it does; a
        // step that allocates does so every time, so one clean round out of several is proof enough.
        long allocated = long.MaxValue;
        for (var round = 0; round < 10 && allocated != 0; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Play();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        // Proves that the rounds really raised trigger events, since an idle scene would pass the
        // check above for nothing.
        Assert.NotEqual(0, stays);

        // Puts the ball and both figures back first, so that each round plays out the same
        // collisions.
        void Play()
        {
            (quiet.BallPlace, quiet.Ball.Velocity) = (Vector3.UnitY, new(30, 0, 9));
            (runner.Node.LocalPosition, other.Node.LocalPosition) = (new(1, 0, 0), new(2, 0, 0));
            for (var i = 0; i < 100; i++)
            {
                runner.Move(new(0.1f, 0, 0));
                test.World.Step(Clock.FixedDelta);
            }
        }
    }
}
