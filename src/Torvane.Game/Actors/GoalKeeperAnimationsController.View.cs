using Torvane.Game.Hud;
using Torvane.Game.Hud.Cameras;

namespace Torvane.Game.Actors;

// The match view's answers to the keeper's body: the camera's shake and the phone's motor.
public sealed partial class GoalKeeperAnimationsController
{
    partial void ShakeCamera() => World.Singleton<CameraFollow>()?.Shakes.Play(CameraRig.Shake);

    /// <summary>The player feels its own keeper go down.</summary>
    partial void Vibrate()
    {
        if (GoalKeeperController.TeamNumber == Referee.LocalPlayerTeam)
            World.Singleton<PlayerUIController>()?.Vibrate();
    }
}
