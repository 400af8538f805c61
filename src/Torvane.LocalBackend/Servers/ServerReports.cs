using Torvane.LocalBackend.Http;
using Torvane.LocalBackend.Storage;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.LocalBackend.Servers;

/// <summary>Keeps the latest of what match servers say about themselves.</summary>
internal sealed class ServerReports(Database database, BackendOptions options)
{
    /// <summary>What games check themselves against: the last version uploaded, or else this build's.</summary>
    public VersionJson Version =>
        database.Query("SELECT report FROM reports WHERE subject = ?1", row => row.GetString(0), VersionSubject) is [var report]
            ? RestJson.Read<VersionJson>(report)
            : new VersionJson { version = options.Version };

    /// <summary>Kept per build, or going back to an older one would leave its games asking for an update.</summary>
    private string VersionSubject => $"version under {options.Version}";

    /// <summary>A version that games cannot read would stop them all at start-up.</summary>
    public void Record(VersionJson version)
    {
        bool hasThreeNumbers = System.Version.TryParse(version.version, out var parts) && parts is { Build: >= 0, Revision: < 0 };
        Keep(VersionSubject, version, isValid: hasThreeNumbers);
    }

    /// <summary>For the record only: the backend's sums come from the same content files as the server's tables.</summary>
    public void Record(StaticDataDTO tables) => Keep("static data", tables, isValid: true);

    public void Record(UpdateServerMatchesDto load) =>
        Keep($"matches on {load.region}/{load.vmId}", load, isValid: load.matchCount >= 0);

    private void Keep<T>(string subject, T report, bool isValid)
    {
        if (!isValid)
            throw Refusal.BadRequest;

        database.Run("REPLACE INTO reports (subject, report) VALUES (?1, ?2)", subject, RestJson.Write(report));
    }
}
