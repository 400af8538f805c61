namespace Torvane.Game;

/// <summary>What whoever starts the program decides. <see cref="Data.DevelopperSettings"/> begins from it and describes each flag.</summary>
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
