using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Hud.Cameras;
using Torvane.Game.Match;

namespace Torvane.Game.Session;

/// <summary>
/// Moves the stadium, built round its own origin, onto the pitch slot of the match that it is loaded for, with the
/// camera's box and the bots' bounds.
/// </summary>
public sealed class SceneDisplacement(CameraFollow camera) : Component
{
    /// <summary>Sets where the stadium stands in the world.</summary>
    public void Displace(float x, float y, float z) => Node.Position = new Vector3(x, y, z);

    protected override void OnStart()
    {
        var slot = World.Singleton<MatchManager>()?.Position ?? 0;
        var shift = slot * Pitch.SlotSpacing;
        Displace(shift, 0, 0);
        camera.XLimit1 += shift;
        camera.XLimit2 += shift;
        World.Singleton<FieldController>()?.Displace(slot);
    }
}
