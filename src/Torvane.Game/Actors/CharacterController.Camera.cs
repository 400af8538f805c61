using Torvane.Game.Hud.Cameras;

namespace Torvane.Game.Actors;

// What a character's play asks of the match camera on a client.
public sealed partial class CharacterController
{
    /// <summary>A pass is made: any pull-back of the camera that it was aimed under ends.</summary>
    partial void ShowPass() => World.Singleton<CameraFollow>()?.SetZoomTimer();
}
