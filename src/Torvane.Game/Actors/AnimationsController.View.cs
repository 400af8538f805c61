using Torvane.Game.Hud;
using Torvane.Game.Hud.Cameras;

namespace Torvane.Game.Actors;

// The match view's answers to the body's moves: the camera's zooms and shakes, the phone's motor and the beaten keeper.
public sealed partial class AnimationsController
{
    partial void ShakeCamera(bool strongly) =>
        World.Singleton<CameraFollow>()?.Shakes.Play(strongly ? CameraRig.StrongShake : CameraRig.Shake);

    partial void ZoomCamera(bool onlyAtRest)
    {
        if (World.Singleton<CameraFollow>() is not { } rig)
            return;

        if (!onlyAtRest || rig.Camera.Node.LocalPosition == rig.CameraDefaultPosition)
            rig.Animation.Play(CameraRig.Zoom);
    }

    static partial void PlayKeeperRegret(GoalKeeperController keeper) => keeper.GoalKeeperAnimationsController.GoalRegret();

    /// <summary>The player feels every fall.</summary>
    partial void Vibrate() => World.Singleton<PlayerUIController>()?.Vibrate();
}
