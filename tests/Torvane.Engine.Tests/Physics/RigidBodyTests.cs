/*
 * Checks the ball's motion and the events it raises against figures worked out by hand. The
 * constructor gives each test a fresh world and pitch, with the ball at rest on the centre spot.
 * Several tests call Shoot for a straight flight towards the goal at positive X, run the world for
 * a set time, and compare the pitch's Heard list and the ball's state.
 */
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Testing;

namespace Torvane.Engine.Tests.Physics;

public sealed class RigidBodyTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly Pitch pitch;
    private readonly RigidBody ball;

    public RigidBodyTests()
    {
        pitch = test.Add(new Pitch());
        ball = pitch.Ball;
    }

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lob_has_its_first_contact_where_the_sums_say_and_comes_to_rest(bool wasFrozen)
    {
        var contacts = new List<Contact>();
        ball.ContactBegan += contacts.Add;
        ball.IsFrozen = wasFrozen;
        test.Run(1);

        // Rising at half of gravity's rate, the ball is back down after one second, so at 3 units
        // a second it lands 3 units away. Velocity added while the ball is frozen has to survive
        // until it is released.
        ball.AddVelocity(new(3, RigidBody.Gravity / 2, 0));
        ball.IsFrozen = false;
        test.Run(12);

        Assert.Equal(3, pitch.ToLocal(contacts[0].Point).X, 0.04f);
        Assert.Equal(Vector3.UnitY, contacts[0].Normal);
        // The speed counts the whole motion, not just the part along the normal: 3 across and
        // about 4.9 down make 5.75.
        Assert.Equal(5.75f, contacts[0].RelativeSpeed, 0.1f);
        Assert.InRange(contacts.Count, 3, 8);
        Assert.Equal(Vector3.Zero, ball.Velocity);
        Assert.Equal(Pitch.BallRadius, pitch.BallPlace.Y, 1e-4f);
    }

    [Fact]
    public void A_ground_pass_rolls_against_its_drag_without_a_contact()
    {
        ball.Velocity = new(6, 0, 0);
        test.Run(1);

        Assert.Empty(pitch.Heard);
        Assert.Equal(6 * MathF.Exp(-ball.RollingDrag), ball.Velocity.X, 0.05f);
        // Rolling without slipping means a spin of speed over radius, negative about Z for travel
        // along positive X.
        Assert.Equal(-ball.Velocity.X / Pitch.BallRadius, ball.AngularVelocity.Z, 0.01f);
    }

    [Fact]
    public void A_fast_shot_raises_its_events_in_the_order_it_met_them()
    {
        // At 40 units a second the ball covers 0.8 in a step, far more than this trigger's 0.01,
        // so comparing only end positions could miss it.
        pitch.Place("Line", new(12.05f, 1, 0), new BoxCollider(new(0.01f, 2, 4)) { IsTrigger = true });
        Shoot();
        test.Run(0.36f);

        Assert.Equal(["in Line", "in Goal", "Net"], pitch.Heard);
        Assert.Equal(1, pitch.BallPlace.Y);
    }

    [Fact]
    public void A_trigger_that_cuts_the_step_short_can_save_a_shot_on_the_line()
    {
        var keeper = new CapsuleCollider(0.3f, 2) { IsTrigger = true, CutsStepShort = true };
        pitch.Place("Keeper", new(11.9f, 1, 0), keeper);
        keeper.TriggerEntered += _ => ball.IsFrozen = true;
        Shoot();
        test.Run(1);

        Assert.Equal(["in Keeper"], pitch.Heard);
        // The keeper's front is at 11.6, so the ball's centre meets it at 11.48. Without the
        // shortened step, the handler's freeze could take hold up to 0.8 further on.
        Assert.InRange(pitch.BallPlace.X, 11.45f, 11.55f);
        Assert.Equal(Vector3.Zero, ball.Velocity);
    }

    [Theory]
    [InlineData("nobody", true)]
    [InlineData("ball", false)]
    [InlineData("figure", false)]
    [InlineData("colliders", false)]
    public void An_exclusion_on_either_side_holds_for_solids_and_triggers(string excluder, bool meets)
    {
        var figure = pitch.AddFigure(3, 0);
        ball.ExcludedLayers = excluder == "ball" ? LayerMask.Of(Pitch.FigureLayer) : LayerMask.None;
        figure.ExcludedLayers = excluder == "figure" ? LayerMask.Of(Pitch.BallLayer) : LayerMask.None;
        // Covers the figure's solid capsule and its wider trigger. Leaving one out would still let
        // the ball hear it.
        foreach (var collider in figure.Node.FindBelow<Collider>())
            collider.ExcludedLayers = excluder == "colliders" ? LayerMask.Of(Pitch.BallLayer) : LayerMask.None;

        Shoot();
        test.Run(0.2f);

        Assert.Equal(meets ? ["in Player", "Player"] : [], pitch.Heard);
        Assert.Equal(meets, ball.Velocity.X < 0);
    }

    [Fact]
    public void A_held_ball_touches_nothing_but_is_carried_into_triggers()
    {
        var carrier = pitch.AddFigure(11, 0);
        // At the carrier's feet the ball is half sunk into the ground and inside his capsule, yet
        // neither may be heard as a contact while it is frozen.
        carrier.Node.Add(ball.Node).LocalPosition = new(0.2f, 0, 0);
        ball.IsFrozen = true;

        for (var i = 0; i < 20; i++)
        {
            carrier.Move(new(0.1f, 0, 0));
            test.World.Step(Clock.FixedDelta);
        }

        Assert.Equal(["in Player", "in Goal"], pitch.Heard);
        Assert.Equal(new(0.2f, 0, 0), ball.Node.LocalPosition);
    }

    private void Shoot()
    {
        pitch.BallPlace = Vector3.UnitY;
        ball.UseGravity = false;
        ball.Velocity = new(40, 0, 0);
    }
}
