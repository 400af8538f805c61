/*
 * Turns the ball's entry into one trigger area into a server-side ReachBall call that tells the
 * character which area was met.
 */
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Match;
using Torvane.Game.Session;

namespace Torvane.Game.Actors;

/// <summary>One ball-detect area round an outfield character: the ball within it reaches a one-touch action.</summary>
public sealed class BallColliderCheck : Component
{
    public BallArea BallArea { get; init; }

    public CollidersController CollidersController { get; set; } = null!;

    public required Collider Area { get; init; }

    protected override void OnCreate() => Area.TriggerEntered += Entered;

    private void Entered(Collider other)
    {
        var character = CollidersController.CharacterController;
        if (other.Tag != MatchTags.Ball || !character.IsServer || character.MatchManager?.Ball is not { } ball)
            return;

        // A pass in flight can be reached, but a shot is left to the ball's own contacts, and a
        // frozen ball is already held or stopped.
        if (!ball.Fired && !ball.Rigidbody.IsFrozen && character.Action != PlayerAction.NONE)
            character.ReachBall(BallArea);
    }
}
