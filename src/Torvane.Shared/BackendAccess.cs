namespace Torvane.Shared;

/// <summary>
/// Where a backend is, and the secrets that a game or a match server needs there. The title service answers under the same
/// address. A secret that was not supplied is empty, and no backend accepts an empty one.
/// </summary>
public sealed record BackendAccess
{
    /// <summary>The account that every first start shares.</summary>
    public const string GuestName = "Invitado";

    // The settings' names, the same in the environment and in a settings file.
    public const string ClientKeySetting = "TORVANE_CLIENT_KEY";
    public const string GuestPasswordSetting = "TORVANE_GUEST_PASSWORD";
    public const string DeveloperNameSetting = "TORVANE_DEVELOPER_NAME";
    public const string DeveloperPasswordSetting = "TORVANE_DEVELOPER_PASSWORD";
    public const string ServerKeySetting = "TORVANE_SERVER_KEY";
    public const string TitleSecretSetting = "TORVANE_TITLE_SECRET";

    /// <summary>The base of every route. It always ends with "/".</summary>
    public required Uri Address
    {
        get;
        init => field = value.AbsoluteUri.EndsWith('/') ? value : new Uri($"{value.AbsoluteUri}/");
    }

    /// <summary>A game's key for the title service, good only for the entity token and the public tuning.</summary>
    public string ClientKey { get; init; } = "";

    public string GuestPassword { get; init; } = "";

    public string DeveloperName { get; init; } = "";

    public string DeveloperPassword { get; init; } = "";

    /// <summary>For match servers only: sent as "server-api-key".</summary>
    public string ServerKey { get; init; } = "";

    /// <summary>For match servers and designers only: opens all title data, and signs players' tickets.</summary>
    public string TitleSecret { get; init; } = "";

    /// <summary>What this holder sends as "X-SecretKey".</summary>
    public string TitleKey => TitleSecret.Length > 0 ? TitleSecret : ClientKey;

    /// <summary>Access to the backend at <paramref name="address"/> with whatever secrets the settings hold.</summary>
    public static BackendAccess Read(Uri address, DeploymentSettings settings) => new()
    {
        Address = address,
        ClientKey = settings[ClientKeySetting],
        GuestPassword = settings[GuestPasswordSetting],
        DeveloperName = settings[DeveloperNameSetting],
        DeveloperPassword = settings[DeveloperPasswordSetting],
        ServerKey = settings[ServerKeySetting],
        TitleSecret = settings[TitleSecretSetting],
    };

    /// <summary>Secrets travel over TLS, or stay on this computer.</summary>
    public static bool IsSafeForSecrets(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    /// <summary>The same access without the secrets that a player's game must not hold.</summary>
    public BackendAccess ForGame() => this with { ServerKey = "", TitleSecret = "" };

    /// <summary>The address alone, so that logging this record gives nothing away.</summary>
    public override string ToString() => Address.AbsoluteUri;
}
