/*
 * Checks the outfield player's animation graph: which events each move announces, that no mix of
 * input jams it, and that the feet keep pace with the ground. Most tests set triggers on the
 * shared Performer, run the world for a while and compare what the Performer heard. xUnit makes a
 * new instance for each case, so nothing heard in one test reaches another. Within a test the list
 * grows until it is cleared.
 */
using Torvane.Engine.Maths;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Clips;
using Torvane.Shared.Content;
using Torvane.Testing;

namespace Torvane.Game.Tests.Art;

public sealed class OutfieldGraphTests : IDisposable
{
    /// <summary>
    /// Each trigger is paired with the events it must announce, in order and parted by spaces. The
    /// keys also serve the random test, both as triggers to pick and to tell which of them count as
    /// moves.
    /// </summary>
    private static readonly Dictionary<string, string> Moves = new()
    {
        ["HeadHit"] = "Hit Normal",
        ["ScissorKick"] = "Hit Normal",
        ["GroundSlide"] = "Hit Normal",
        ["SM_TopForward"] = "Hit Time Normal",
        ["SM_TopBackward"] = "Hit Time Normal",
        ["SM_GroundForward"] = "Hit Time Normal",
        ["SM_MiddleForward"] = "Hit Time Normal",
        ["SM_MiddleBackward"] = "Unparent Hit Time Normal",
        ["FrontLiftBall"] = "Reach Normal Time",
        ["BackLiftBall"] = "Reach Normal Time",
        ["ShortTackle"] = "Short1 Short0 Normal",
        ["Tackle"] = "Long1 Long0 Normal",
        ["LightFall"] = "Normal",
        ["LightBackFall"] = "Normal",
        ["StrongFall"] = "Stun1 Normal Stun0",
        ["StrongBackFall"] = "Stun1 Normal Stun0",
    };

    private readonly TestWorld world = new();
    private readonly Performer player;

    public OutfieldGraphTests()
    {
        player = new Performer(world);
        player.Animator.SetFloat("SlowMotionSpeed", 1);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Every_move_announces_its_rules_in_order_and_the_plain_kick_none()
    {
        // The plain kick is added with an empty text, which is what joining an empty list gives,
        // so any event at all would fail it.
        foreach (var (trigger, events) in Moves.Append(new("Kick", "")))
        {
            player.Heard.Clear();
            player.Animator.SetTrigger(trigger);
            world.Run(1.7f);
            // The trigger stands on both sides only so that a failure names the move.
            Assert.Equal((trigger, events, "Idle"), (trigger, string.Join(' ', player.Heard), player.Animator.State));
        }
    }

    [Fact]
    public void No_order_of_triggers_leaves_a_character_stuck()
    {
        var random = new Random(5);
        string[] triggers = [.. Moves.Keys, "CatchAir", "CatchGround", "CrossAttack", "StartKick", "TackleUp"];
        string[] bools = ["Running", "Sprint", "KickCharging", "Mirror", "Tired"];
        (string, string)[] pairs = [("Disabled", "Normal"), ("Long1", "Long0"), ("Short1", "Short0"), ("Stun1", "Stun0")];
        for (var round = 0; round < 300; round++)
        {
            player.Heard.Clear();
            for (var i = 0; i < 6; i++)
            {
                var trigger = random.Pick(triggers);
                player.Animator.SetTrigger(trigger);
                player.Animator.SetBool(random.Pick(bools), random.Next(2) == 0);
                // The graph never announces "Disabled". The test notes it itself before time moves
                // on, as the start of a spell that a later "Normal" must end.
                if (Moves.ContainsKey(trigger))
                    player.Heard.Add("Disabled");

                // Anything from 0 to 38 frames pass. With 0 the next trigger lands on top of this
                // one in the same frame.
                world.Step(random.Next(3) * random.Next(20));
            }

            // The bools are cleared first, as the check below expects "Idle" and not a state that
            // one of them keeps up.
            Array.ForEach(bools, name => player.Animator.SetBool(name, false));
            world.Run(2.5f);

            Assert.Equal("Idle", player.Animator.State);
            Assert.Equal(BallSpots.Held, player.Rig.BallPosition.LocalPosition);
            // LastIndexOf gives -1 for an event that was not heard. A pair that never began passes
            // as -1 against -1, while "Stun1" at 4 with its last "Stun0" at 2 fails, because the
            // stun was never ended.
            foreach (var (on, off) in pairs)
                Assert.True(player.Heard.LastIndexOf(on) <= player.Heard.LastIndexOf(off), string.Join(' ', player.Heard));
        }
    }

    [Fact]
    public void A_slide_lasts_until_it_is_told_to_end_whatever_an_earlier_one_was_told()
    {
        // This order to end comes before there is a slide. It must not be kept and cut short the
        // one that starts a frame later.
        player.Animator.SetTrigger("TackleUp");
        world.Step();
        player.Animator.SetTrigger("Tackle");
        world.Run(0.6f);
        Assert.Equal(["Long1"], player.Heard);

        player.Animator.SetTrigger("TackleUp");
        world.Run(0.4f);
        Assert.Equal(["Long1", "Long0", "Normal"], player.Heard);
    }

    [Fact]
    public void A_lift_hands_over_a_high_ball_and_stays_in_slow_motion_until_the_strike()
    {
        var lifted = Vector3.Zero;
        // The callback runs inside the "Reach" event, so the ball's place is taken at that moment
        // and the strike is asked for at once.
        player.OnReach = () =>
        {
            lifted = player.Rig.BallPosition.LocalPosition;
            player.Animator.SetTrigger("SM_TopForward");
        };
        player.Animator.SetTrigger("FrontLiftBall");
        world.Run(2.5f);

        Assert.InRange(Vector3.Distance(BallSpots.Lifted, lifted), 0, 0.01f);
        // On its own the lift would add "Normal" and "Time". Hearing "Time" just once, after
        // "Hit", shows that slow motion lasted through the strike.
        Assert.Equal(["Reach", "Hit", "Time", "Normal"], player.Heard);
    }

    [Fact]
    public void A_reset_ends_the_slow_motion_of_the_move_it_cuts_short()
    {
        player.Animator.SetTrigger("SM_TopBackward");
        world.Run(0.3f);
        player.Animator.WriteDefaultValues();
        player.Animator.SetTrigger("Reset");
        world.Run(2);

        // Neither "Hit" nor "Normal" of the broken-off move may come through, only the return to
        // normal time.
        Assert.Equal(["Time"], player.Heard);
    }

    [Fact]
    public void Running_allocates_nothing()
    {
        player.Animator.SetBool("Running", true);
        // Two seconds of running first let one-time allocations happen before the count starts.
        world.Run(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(2);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(false, 0.94f)]
    [InlineData(false, 1.12f)]
    [InlineData(true, 1)]
    public void Feet_on_the_ground_do_not_slide_at_the_tuned_speeds(bool sprint, float size)
    {
        var runner = new Performer(world, size: size);
        var tuning = GameContent.Load(world.Platform.Content.Folder).MatchTuning;
        // The distance the body covers in one frame at the tuned speed. It does not depend on
        // size, so small and large runners are held to the same pace.
        var stride = (sprint ? tuning.SprintSpeed : tuning.NormalSpeed) * TestWorld.FrameTime;
        runner.Animator.SetBool("Running", true);
        runner.Animator.SetBool("Sprint", sprint);
        world.Run(0.5f);

        List<Vector3> toes = [];
        for (var frame = 0; frame < 120; frame++)
        {
            world.Step();
            // The test itself moves the body forward after the step, so the animator is posed
            // again before the toe is read.
            runner.Rig.Node.LocalPosition += stride * Vector3.UnitZ;
            runner.Animator.Pose();
            toes.Add(runner.Rig.Bones[(int)Bone.RightFoot].ToWorld(new Vector3(0, -0.11f, 0.21f)));
        }

        // Only pairs of frames with the toe under 0.01 both times count as ground contact. Divided
        // by the stride, 0 means a planted foot and 1 a foot carried along with the body.
        var slips = toes.Zip(toes.Skip(1))
            .Where(pair => pair is { First.Y: < 0.01f, Second.Y: < 0.01f })
            .Select(pair => Vector3.Distance(pair.First, pair.Second) / stride)
            .ToList();
        TestContext.Current.TestOutputHelper?.WriteLine($"Slip: {slips.Average():P1} over {slips.Count} frames");
        // An average over a handful of frames would prove little, so more than ten are asked for.
        Assert.True(slips.Count > 10, "The foot hardly touches the ground.");
        Assert.InRange(slips.Average(), 0, 0.05f);
    }
}
