namespace Torvane.Game.Actors;

// What the keeper's rules ask of the referee's other rules, and of the match's view on a client: its effects, its marker,
// the camera and the controls. Each is filled in beside the part that does it.
public sealed partial class GoalKeeperController
{
    /// <summary>
    /// A perfect shot with a full overload reached the keeper: the referee starts the fight for the goal, remembering
    /// this keeper, which holds the ball until the fight is decided. When the keeper wins, the referee restores its
    /// animator's speed and it releases the ball with <see cref="HitBall"/>; when it loses, the referee restores the speed,
    /// makes it fall, and it lets go with <see cref="LetGoOfFightBall"/> before the shot goes on.
    /// </summary>
    partial void StartFightGoal();

    /// <summary>A keeper's clearance ended the running penalty: the referee counts it as saved.</summary>
    partial void ClearPenalty();

    /// <summary>On the server: the effects that stay where they are shown belong to the pitch, not to the keeper.</summary>
    partial void InitialiseEffects();

    /// <summary>On a client: the effects in the colours of the keeper's side.</summary>
    partial void InitialiseEffectsOnClient();

    /// <summary>On a client: the target button rendered for the match camera, and the energy bar's holder shown.</summary>
    partial void ShowEnergyBar();

    /// <summary>On a client: the marker and the energy bar laid out for the local player's side.</summary>
    partial void PresentOnClient();

    /// <summary>On a client at a kick-off: the stun hidden.</summary>
    partial void ShowAtKickOff();

    /// <summary>On a client at a kick-off: the marker shown outside the first tutorial, the celebration camera hidden.</summary>
    partial void ShowMarkerAtKickOff();

    /// <summary>The energy bar fills to the new value, and pulses while it is empty.</summary>
    partial void ShowEnergy(float oldValue, float newValue);

    /// <summary>The burst at the ball as the keeper lets go of it.</summary>
    partial void ShowHitBall(Vector3 ballPosition, Session.PlayerAction action);

    /// <summary>A clearance shakes the camera and the phone; the tutorial's step, the camera's zoom back, the ball's colours.</summary>
    partial void ShowReleaseView(Vector3 ballPosition, Session.PlayerAction action);

    /// <summary>The glow of the fight for the goal at the ball.</summary>
    partial void ShowFightGoal(Vector3 ballPosition);

    /// <summary>The fight's controls, the camera's shake, its sound and the spikes.</summary>
    partial void ShowFightGoalView(Vector3 ballPosition);
}
