/*
 * Checks the goalkeeper's animation graph: jumps, walking, clearing the ball and falling. A
 * Performer built as a keeper plays the graph in a TestWorld, the tests set triggers, bools and
 * floats on its animator, and then they read its position, state and the events it heard. xUnit
 * makes a new instance of the class for each case, so world and keeper start fresh each time, and
 * Dispose ends the world.
 */
using Torvane.Engine.Maths;
using Torvane.Game.Art.Clips;
using Torvane.Testing;

namespace Torvane.Game.Tests.Art;

public sealed class GoalKeeperGraphTests : IDisposable
{
    private const float BallRadius = 0.18f;

    private readonly TestWorld world = new();
    private readonly Performer keeper;

    public GoalKeeperGraphTests() => keeper = new Performer(world, keeper: true);

    /// <summary>
    /// The cast holds because the constructor asks Performer for a keeper.
    /// </summary>
    private GoalKeeperRig Rig => (GoalKeeperRig)keeper.Rig;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("RightUp", 2.2f, 2.4f)]
    [InlineData("LeftUp", -2.2f, 2.4f)]
    [InlineData("RightUp", 2, 1.3f)]
    [InlineData("RightUp", 0.9f, 1.1f)]
    [InlineData("RightDown", 2.2f, 0.18f)]
    [InlineData("LeftDown", -2.2f, 0.18f)]
    [InlineData("LeftDown", -2, 1)]
    [InlineData("LeftDown", -0.5f, 0.18f)]
    [InlineData("Up", 0, 2.4f)]
    public void A_jump_from_the_middle_covers_its_part_of_the_goal_and_ends_on_the_ground(string jump, float x, float y)
    {
        keeper.Animator.SetTrigger(jump);
        // The guard is measured at the very moment of reach, before the keeper comes down.
        world.Run(GoalKeeperRig.ReachTime);

        var ball = Rig.Guard.ToLocal(new Vector3(x, y, 0));
        var half = GoalKeeperRig.GuardHeight / 2 - GoalKeeperRig.GuardRadius;
        // The guard is a capsule along its own Y axis. Clamping the ball's height to the straight
        // part gives the nearest point of the axis, so the gap is the distance from ball centre to
        // axis.
        var gap = Vector3.Distance(ball, Math.Clamp(ball.Y, -half, half) * Vector3.UnitY);
        // Ball and guard touch as long as the gap is no more than both radii together.
        Assert.InRange(gap, 0, GoalKeeperRig.GuardRadius + BallRadius);

        world.Run(1);
        Assert.Equal(["Normal"], keeper.Heard);
        Assert.Equal(0, Rig.Node.Position.Y);
    }

    [Fact]
    public void The_walk_carries_a_keeper_to_any_point_and_stops_there()
    {
        // With the keeper turned by 90 degrees, its own axes differ from the world's, so mixing up
        // the two would send it the wrong way.
        Rig.Node.LocalRotation = Quaternion.Euler(0, 90, 0);
        foreach (var target in new Vector3[] { new(2, 0, 0), new(2, 0, -2), new(0.3f, 0, -1), new(1, 0, 1) })
        {
            for (var frame = 0; frame < 100; frame++)
            {
                // The input is worked out anew each frame and shrinks with the distance: 0.5 away
                // along X gives 1, and at the target it is 0, which stops the walk.
                var direction = 2 * Rig.Node.ToLocal(target);
                keeper.Animator.SetFloat("X", direction.X);
                keeper.Animator.SetFloat("Z", direction.Z);
                world.Step();
            }

            Assert.InRange(Vector3.Distance(Rig.Node.Position, target), 0, 0.05f);
        }
    }

    [Fact]
    public void A_clear_reaches_its_hit_and_frees_the_keeper_whatever_else_is_asked()
    {
        // The fixed seed repeats the same choices on each run, so a failing round can be found
        // again.
        var random = new Random(3);
        string[] jumps = ["Up", "RightUp", "LeftUp", "RightDown", "LeftDown"];
        for (var round = 0; round < 200; round++)
        {
            Pester();
            // What the first pestering set off before this point is forgotten, so the first events
            // kept belong to the clear.
            keeper.Heard.Clear();
            keeper.Animator.SetTrigger(random.Pick(["ClearBall", "ClearBallTop"]));
            Pester();
            keeper.Animator.SetBool("Tired", false);
            world.Run(2);

            // Only the first two matter, as a jump asked for during the clear may add events of
            // its own.
            Assert.Equal(["Hit", "Normal"], keeper.Heard.Where(heard => heard is "Hit" or "Normal").Take(2));
            Assert.Equal("Walk", keeper.Animator.State);
        }

        void Pester()
        {
            for (var i = 0; i < 2; i++)
            {
                keeper.Animator.SetTrigger(random.Pick(jumps));
                keeper.Animator.SetBool("Tired", random.Next(2) == 0);
                keeper.Animator.SetFloat("JumpSpeed", random.Next(1, 3));
                // The product is 0 at least half the time, so triggers often pile up within one
                // frame. Otherwise up to 29 frames pass.
                world.Step(random.Next(2) * random.Next(30));
            }
        }
    }

    [Fact]
    public void A_keeper_who_loses_the_duel_falls_and_does_not_clear()
    {
        keeper.Animator.SetTrigger("ClearBall");
        // At speed 0 the clear stands still while the world runs on. The fall is asked for in that
        // pause, and no "Hit" may be heard once the animator moves again.
        keeper.Animator.Speed = 0;
        world.Run(1);
        keeper.Animator.SetTrigger("Fall");
        keeper.Animator.Speed = 1;
        world.Run(2);

        Assert.Equal(["Normal"], keeper.Heard);
    }
}
