using Torvane.Game.Hud;
using Torvane.Game.Hud.Cameras;

namespace Torvane.Game.Actors;

// The match view's answers to the keeper's body: the camera's shake, the phone's motor and the shooter it stopped.
public sealed partial class GoalKeeperAnimationsController
{
    partial void ShakeCamera() => World.Singleton<CameraFollow>()?.Shakes.Play(CameraRig.StrongShake);

    /// <summary>The player feels a keeper go down.</summary>
    partial void Vibrate() => World.Singleton<PlayerUIController>()?.Vibrate();

    static partial void PlayShooterRegret(CharacterController shooter) => shooter.AnimationsController.GoalRegret();
}
