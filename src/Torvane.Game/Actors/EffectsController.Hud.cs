using Torvane.Game.Hud;

namespace Torvane.Game.Actors;

// What the effects ask of the match's view on a client.
public sealed partial class EffectsController
{
    partial void ShowSpeedLines(bool shown) => World.Singleton<PlayerUIController>()?.ShowSpeedLines(shown);
}
