using Torvane.Game.Hud;
using Torvane.Game.Hud.Cameras;

namespace Torvane.Game.Actors;

// The match view's answers to the body's moves: the camera's shakes and the phone's motor.
public sealed partial class AnimationsController
{
    partial void ShakeCamera(bool strongly) =>
        World.Singleton<CameraFollow>()?.Shakes.Play(strongly ? CameraRig.StrongShake : CameraRig.Shake);

    /// <summary>The player feels every fall.</summary>
    partial void Vibrate() => World.Singleton<PlayerUIController>()?.Vibrate();
}
