using Torvane.Game.Hud;
using Torvane.Game.Hud.Cameras;

namespace Torvane.Game.Actors;

// The match view's answers to the keeper's body: the camera's shake and the phone's motor.
public sealed partial class GoalKeeperAnimationsController
{
    partial void ShakeCamera() => World.Singleton<CameraFollow>()?.Shakes.Play(CameraRig.StrongShake);

    /// <summary>The player feels a keeper go down.</summary>
    partial void Vibrate() => World.Singleton<PlayerUIController>()?.Vibrate();
}
