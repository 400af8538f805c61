using Torvane.Engine.Scenes;

namespace Torvane.Game.Actors.Bots;

/// <summary>
/// Put on whatever runs a lesson's steps in a match: while it lives, no bot decides, so that the lesson alone moves the
/// characters that it needs.
/// </summary>
public sealed class BotHold : Component
{
    public static bool IsHeld(World world) => world.Singleton<BotHold>() is not null;

    protected override void OnCreate() => World.SetSingleton(this);
}
