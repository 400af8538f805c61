using Torvane.Shared;

namespace Torvane.Game;

/// <summary>
/// What whoever starts the program chose: its backend, and the first flags of <see cref="Data.DevelopperSettings"/>.
/// </summary>
public sealed record LaunchOptions
{
    /// <summary>Without one, nobody logs in and nothing can be sent.</summary>
    public BackendAccess? Backend { get; init; }

    /// <summary>The address for internal builds, where the deployment gives them a backend of their own.</summary>
    public Uri? DevelopmentBackend { get; init; }

    public string TermsUrl { get; init; } = "";

    public string PolicyUrl { get; init; } = "";

    /// <summary>The page that says what surprise balls hold and how likely each prize is.</summary>
    public string SurpriseBallInfoUrl { get; init; } = "";

    public bool IsInternalApk { get; init; }

    /// <summary>The program is a dedicated match server, which opens its port once its tables are uploaded.</summary>
    public bool IsMatchServer { get; init; }

    public bool IsHost { get; init; }

    public bool IsLocalClient { get; init; }

    public bool IsLocalServer { get; init; }

    public bool ForcedUser { get; init; }

    public bool SyncPlayfabVariables { get; init; } = true;

    public bool BestServer { get; init; } = true;

    public bool Run60Fps { get; init; } = true;
}
