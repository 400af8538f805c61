using Torvane.Engine.Maths;
using Torvane.Engine.Physics;
using Torvane.Game.Match;
using Torvane.Game.Session;

namespace Torvane.Game.Actors;

// What the ball does when it touches something, on the server.
public sealed partial class BallController
{
    /// <summary>A flight ends this long after it touched anything but the ground.</summary>
    private const float FlightEnd = 0.1f;

    /// <summary>A ground pass slows to this share of its speed on its marker.</summary>
    private const float MarkerBrake = 0.35f;

    /// <summary>What the net leaves of the pace of a ball that meets it.</summary>
    private const float NetKeep = 0.05f;

    /// <summary>How far ahead of a struck character its facing is measured for its fall.</summary>
    private const float FallLook = 2;

    private void Touched(Contact contact)
    {
        var other = contact.Other;
        if (MatchManager.GoalAreas is not [{ GoalKeeperController: not null }, ..] || other.Tag == MatchTags.GoalKeeper)
            return;

        var character = other.Tag == MatchTags.Player ? other.Node.FindAbove<CharacterController>() : null;
        if (character is not null && Passed && character.TeamNumber == TeamControl && character.CanCatchBall)
            return;

        if (IgnoreCollision)
        {
            IgnoreCollision = false;
            if (other.Tag == MatchTags.Ground)
                return;
        }

        if (character is not null && Fired)
            StrikeCharacter(character, contact.Point);

        if (other.Tag == MatchTags.Border)
        {
            RpcBorderCollision(contact.Point);
        }
        else if (other.Tag == MatchTags.GoalNet)
        {
            if (Fired)
                RpcNetCollision(contact.Point, contact.Normal, NetStrength(contact.RelativeSpeed));

            // Past the line the net gives and takes the ball's pace: it drops in the goal rather than bouncing back out
            // to the spot. A ball that grazes the net at the mouth plays on, and can still go in.
            if (MathF.Abs(Node.Position.X - MatchManager.Centre.X) - Pitch.HalfLength > 2 * Pitch.BallRadius)
            {
                Rigidbody.Velocity *= NetKeep;
                Rigidbody.AngularVelocity *= NetKeep;
            }
        }

        Rigidbody.UseGravity = true;
        RpcCollisionSound(contact.RelativeSpeed);
        if (TeamControl != -1 && (other.Tag != MatchTags.Ground || AirPass))
        {
            PerfectCharge = false;
            CallLater(ServerSetNormalState, FlightEnd);
        }

        if (other.Tag == MatchTags.Ground)
            return;

        Fired = false;
        foreach (var goal in MatchManager.GoalAreas)
            goal.GoalKeeperController?.SetNormalState();
    }

    private void Entered(Collider other)
    {
        if (other.Tag != MatchTags.PassPosition)
            return;

        if (!Cleared && !AirPass)
            Rigidbody.Velocity *= MarkerBrake;

        ServerSetNormalState();
    }

    /// <summary>A shot struck a character that it does not pass through: it knocks it down and is cleared by it.</summary>
    private void StrikeCharacter(CharacterController character, Vector3 point)
    {
        character.ShowImpactEffectAtPoint(point);
        character.CanCatchBall = false;
        character.ServerCancelAction();
        character.TechniqueValue = MathF.Max(0, character.TechniqueValue - (FirePower + FirePower * ChargeLevel));
        character.Action = PlayerAction.CLEAR;
        Rigidbody.Stop();
        character.ServerHitBall();

        var here = character.Node.Position;
        var fromBall = (here - IndicatorPosition).Flat.Normalized;
        var backFall = MatchManager.GetEqualDirectionValue(here, fromBall, here + character.Node.Forward * FallLook) < 1;
        character.Fall(backFall, strong: false);
        character.DoingTackle = false;
    }

    private static float NetStrength(float speed) => speed switch
    {
        > 15 => 1,
        > 5 => 0.5f,
        _ => 0.2f,
    };
}
