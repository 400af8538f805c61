using Torvane.LocalBackend.Storage;
using Torvane.Shared;

namespace Torvane.LocalBackend;

/// <summary>The folder in which one backend keeps everything, and through which games on this computer find it.</summary>
public sealed class BackendFolder
{
    /// <summary>Match servers let this name be connected twice.</summary>
    private const string DeveloperName = "Apple";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public BackendFolder(string path)
    {
        Root = Path.GetFullPath(path);
        OwnerOnly.CreateFolder(Root);
    }

    public string Root { get; }

    /// <summary>E-mails are not sent, but left here, one file each.</summary>
    public string Outbox => Path.Combine(Root, "outbox");

    public string LogFile => Path.Combine(Root, "backend.log");

    internal string DatabaseFile => Path.Combine(Root, "backend.db");

    internal string TokenKeys => Path.Combine(Root, "token-keys");

    internal string Servers => Path.Combine(Root, "servers");

    /// <summary>Holds the running backend's loopback address.</summary>
    internal string AddressFile => Path.Combine(Root, "address");

    /// <summary>Held alone by the running backend.</summary>
    internal FileLock BackendLock => new(Path.Combine(Root, "backend.lock"));

    /// <summary>Held by that backend while <see cref="AddressFile"/> is its own, not one that a killed backend left.</summary>
    internal FileLock AddressLock => new(Path.Combine(Root, "address.lock"));

    /// <summary>Shared by every game that uses the backend.</summary>
    internal FileLock GamesLock => new(Path.Combine(Root, "games.lock"));

    /// <summary>What games need, to be handed to players.</summary>
    private string ClientSettings => Path.Combine(Root, "client.env");

    /// <summary>What only the backend and its match servers may know.</summary>
    private string ServerSettings => Path.Combine(Root, "server.env");

    /// <summary>The settings in the folder's two files, which are written with fresh secrets if they are missing.</summary>
    public DeploymentSettings ReadSettings()
    {
        // Two games may start for the first time together, and must come away with the same secrets.
        using var turn = new FileLock(Path.Combine(Root, "settings.lock")).TryTakeAlone(Patience)
            ?? throw new IOException($"The settings in {Root} stay locked by another program.");

        WriteIfMissing(ClientSettings, $"""
            {BackendAccess.ClientKeySetting}={Secrets.New()}
            {BackendAccess.GuestPasswordSetting}={Secrets.New()}
            """);
        WriteIfMissing(ServerSettings, $"""
            {BackendAccess.ServerKeySetting}={Secrets.New()}
            {BackendAccess.TitleSecretSetting}={Secrets.New()}
            {BackendAccess.DeveloperNameSetting}={DeveloperName}
            {BackendAccess.DeveloperPasswordSetting}={Secrets.New()}
            """);
        return DeploymentSettings.FromFile(ClientSettings).Or(DeploymentSettings.FromFile(ServerSettings));
    }

    private static void WriteIfMissing(string path, string lines)
    {
        if (!File.Exists(path))
            OwnerOnly.Write(path, lines + '\n');
    }
}
