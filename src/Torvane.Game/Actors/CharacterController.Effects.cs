/*
 * Gives bodies to the partial methods through which the character's rules ask for sights and
 * sounds, passing nearly all of them to EffectsController. ShowHit is the one with choices:
 * OnRpcHitBall calls it on a client, and it picks the effect and sound by action and overload.
 * Methods that call an Rpc member go out through the network, while the others act on the local
 * copy alone.
 */
using Torvane.Game.Hud.Audio;
using Torvane.Game.Session;

namespace Torvane.Game.Actors;

// The effects that the rules' moments bring, on every client.
public sealed partial class CharacterController
{
    partial void ShowHit(PlayerAction action, Vector3 target, bool overload)
    {
        var effects = EffectsController;
        var audio = AudioController.Instance;
        // An action without a case, such as a tackle, gets no effect or sound of its own, but the
        // animation, vibration and ball effect below still follow.
        switch (action)
        {
            case PlayerAction.PASS or PlayerAction.AIR_PASS:
                if (overload)
                    effects.ShowChargedPassEffect();
                else
                    effects.ShowNormalPassEffect();

                audio?.PlayPassFx();
                break;

            // A clearance looks like a normal pass even in overload, though the ball's own effect
            // below still turns to the perfect one.
            case PlayerAction.CLEAR:
                effects.ShowNormalPassEffect();
                audio?.PlayPassFx();
                break;

            // The guarded case has to stand before the plain FIRE, which would otherwise take
            // every shot.
            case PlayerAction.FIRE when overload:
                audio?.PlayPerfectShootFx();
                effects.ShowChargedFireEffect();
                break;

            case PlayerAction.FIRE:
                audio?.PlayGoalShootFx();
                effects.ShowNormalFireEffect();
                break;
        }

        AnimationsController.PlayAnyOf(CharacterProperties.CatchFx);
        World.Singleton<Hud.PlayerUIController>()?.Vibrate();
        // The ball's effect needs a node to sit on, so without a ball the hit ends with the
        // character's own effects.
        if (MatchManager.Ball is not { } ball)
            return;

        if (overload)
            effects.ShowPerfectHitBallEffectAtTransform(ball.Node, target);
        else
            effects.ShowHitBallEffectAtTransform(ball.Node, target);
    }

    partial void InitialiseEffects() => EffectsController.Initialize(TeamNumber);

    partial void HideAllEffects() => EffectsController.HideAllEffects(false);

    partial void ShowSprintEffect(bool perfect) => EffectsController.ShowSprintEffect(perfect);

    /// <summary>
    /// Reaches the clients through an Rpc, unlike HideSprintEffects, which resets this copy's
    /// effects alone.
    /// </summary>
    partial void HideSprintEffectEverywhere(bool perfect) => EffectsController.RpcHideSprintEffect(perfect);

    partial void HideSprintEffects() => EffectsController.EffectsSetNormalState();

    partial void ShowOverloadIncrease() => EffectsController.RpcShowOverloadIncreaseEffect();

    partial void ShowOverloadAuraOnClient(bool active) => EffectsController.ActiveOverloadEffect(active);

    partial void ShowImpact(Vector3 point) => EffectsController.RpcShowImpactEffectAtPoint(point);
}
