using System.Globalization;
using Torvane.Shared;

namespace Torvane.LocalBackend;

/// <summary>What an operator can set, besides the secrets of <see cref="BackendAccess"/>.</summary>
/// <remarks>Each property throws <see cref="InvalidDataException"/> if its setting cannot be read.</remarks>
public sealed class BackendSettings(DeploymentSettings settings)
{
    public const string AnnouncedAddressSetting = "TORVANE_ANNOUNCED_ADDRESS";
    public const string ServerPortSetting = "TORVANE_SERVER_PORT";
    public const string CrownsGapSetting = "TORVANE_MAX_CROWNS_GAP";
    public const string RegionSetting = "TORVANE_REGION";
    public const string StandInStoreSetting = "TORVANE_STAND_IN_STORE";
    public const string CertificateSetting = "TORVANE_TLS_CERTIFICATE";
    public const string CertificateKeySetting = "TORVANE_TLS_KEY";

    /// <summary>The host at which games are told to ping this region and to find its match servers.</summary>
    public string? AnnouncedAddress => Text(AnnouncedAddressSetting);

    /// <summary>The first UDP port to try for a match server. Without one the system picks.</summary>
    public int? ServerPort => Number(ServerPortSetting, ushort.MaxValue);

    /// <summary>The largest crowns gap of a match server's public search: a multiple of 4.</summary>
    public int MaxCrownsGap => Number(CrownsGapSetting, CrownsGap.Largest) switch
    {
        null => CrownsGap.Default,
        var gap when CrownsGap.IsValid(gap.Value) => gap.Value,
        _ => throw new InvalidDataException($"{CrownsGapSetting} must be a multiple of {CrownsGap.Steps} from {CrownsGap.Steps} to {CrownsGap.Largest}."),
    };

    /// <summary>The region of this backend's servers, and of the accounts made here.</summary>
    public string Region => Text(RegionSetting) ?? "Home";

    /// <summary>Whether the stand-in store's receipts, which anyone can write, buy paid goods.</summary>
    public bool? AcceptsStandInReceipts => Text(StandInStoreSetting) switch
    {
        null => null,
        var text when bool.TryParse(text, out bool accepts) => accepts,
        _ => throw new InvalidDataException($"{StandInStoreSetting} must be true or false."),
    };

    /// <summary>The PEM file of the certificate for https addresses, followed by its chain.</summary>
    public string? CertificateFile => Text(CertificateSetting);

    /// <summary>The PEM file of the certificate's private key, unless that is in the same file.</summary>
    public string? CertificateKeyFile => Text(CertificateKeySetting);

    private string? Text(string name) => settings[name] is { Length: > 0 } text ? text : null;

    private int? Number(string name, int most) => Text(name) switch
    {
        null => null,
        var text when int.TryParse(text, CultureInfo.InvariantCulture, out int number) && number > 0 && number <= most => number,
        _ => throw new InvalidDataException($"{name} must be a whole number from 1 to {most}."),
    };
}
