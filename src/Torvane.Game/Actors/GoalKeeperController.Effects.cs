using Torvane.Game.Art.Effects;
using Torvane.Game.Hud;
using Torvane.Game.Hud.Cameras;
using Torvane.Game.Session;

namespace Torvane.Game.Actors;

// The effects that a keeper's moments bring, on every client.
public sealed partial class GoalKeeperController
{
    partial void InitialiseEffects() => EffectsController.SetEffectsParent();

    partial void InitialiseEffectsOnClient() => EffectsController.Initialize(TeamNumber);

    partial void ShowAtKickOff() => EffectsController.ShowStunEffect(false);

    partial void ShowHitBall(Vector3 ballPosition, PlayerAction action)
    {
        if (MatchManager.Ball is { } ball)
            EffectsController.ShowHitBallEffectAtTransform(ball.Node, ballPosition);

        // A keeper's clearance is a blow the player feels.
        if (action != PlayerAction.CLEAR)
            return;

        World.Singleton<CameraFollow>()?.Shakes.Play(CameraRig.StrongShake);
        World.Singleton<PlayerUIController>()?.Vibrate();
    }

    /// <summary>The glow of the fight for the goal lights at the ball.</summary>
    partial void ShowFightGoal(Vector3 ballPosition)
    {
        if (EffectsController.FightGoalEffect is not { } glow)
            return;

        glow.Node.Position = ballPosition;
        glow.SetBool(EffectGraphs.On, true);
    }
}
