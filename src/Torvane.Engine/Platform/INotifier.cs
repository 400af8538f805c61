namespace Torvane.Engine.Platform;

/// <summary>The system's own notifications, outside the game's window.</summary>
public interface INotifier
{
    bool HasPermission { get; }

    void RequestPermission();

    void Schedule(string title, string text, TimeSpan delay);
}
