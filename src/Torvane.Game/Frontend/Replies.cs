using Torvane.Engine.Scenes;

namespace Torvane.Game.Frontend;

/// <summary>
/// Requests outlive the scene that sent them. A reply to a screen whose scene has been reloaded is no longer wanted, and
/// would reach widgets that are gone.
/// </summary>
public static class Replies
{
    public static Action<T> WhileAlive<T>(this Component screen, Action<T> handle) => reply =>
    {
        if (!screen.IsDestroyed)
            handle(reply);
    };

    public static Action WhileAlive(this Component screen, Action handle) => () =>
    {
        if (!screen.IsDestroyed)
            handle();
    };
}
