namespace Torvane.Game;

/// <summary>The flags that <see cref="Data.DevelopperSettings"/> begins with, as whoever starts the program chose them.</summary>
public sealed record LaunchOptions
{
    public bool IsInternalApk { get; init; }

    public bool IsHost { get; init; }

    public bool IsLocalClient { get; init; }

    public bool IsLocalServer { get; init; }

    public bool ForcedUser { get; init; }

    public bool SyncPlayfabVariables { get; init; } = true;

    public bool BestServer { get; init; } = true;

    public bool Run60Fps { get; init; } = true;
}
