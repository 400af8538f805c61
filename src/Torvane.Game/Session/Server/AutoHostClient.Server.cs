using Torvane.Engine.Scenes;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Services;
using Torvane.Game.Session.Server;

namespace Torvane.Game.Session;

// The match server's start: the tables are uploaded before the port opens.
public sealed partial class AutoHostClient
{
    /// <summary>What a server says once its port is open; whoever started it waits for this line.</summary>
    public const string AcceptingPlayers = "Accepting players";

    /// <summary>The program runs as the dedicated server, with nobody to see or hear it.</summary>
    public bool IsHeadless() => World.Platform.App.IsBatchMode;

    /// <summary>Repeats every 5 s until the backend has the tables, and then opens the port.</summary>
    public void UploadServerStaticData() =>
        WebRequestManager.Instance.UpdloadStaticData(StaticData.Instance.ToStaticDataDTO(), StartServer);

    /// <summary>The same, for a binding by name.</summary>
    public void StartUploadData() => UploadServerStaticData();

    public void StartServer()
    {
        if (Network.Server.IsActive)
            return;

        Log.Info("=== Server Build ===");
        Log.Info($"=== Server version: {World.Platform.App.Version} ===");
        if (ReadPort() is not { } number)
            return;

        var registry = MirrorPlayersController.Instance;
        Network.Server.Admits = connecting => registry is not { IsShuttingDown: true }
            && (registry is not { NeedsTickets: true } || connecting.Length > 0);
        Network.StartServer(number);
        Log.Info(AcceptingPlayers);
    }

    /// <summary>The port of the configuration; null, with the reason logged, when it has none.</summary>
    public ushort? ReadPort()
    {
        var properties = AppConfiguration.Instance?.Properties ?? [];
        Log.Info($"=== Port: {properties.GetValueOrDefault(AppConfiguration.PortKey)} ===");
        var number = AppConfiguration.PortOf(properties);
        if (number is null)
            Log.Error($"{AppConfiguration.FileName} names no port: \"{AppConfiguration.PortKey}\" must be {AppConfiguration.PortRule}.");

        return number;
    }

    protected override void OnCreate() => this.PersistAsSingleton();

    protected override void OnStart()
    {
        if (IsHeadless() || DevelopperSettings.Instance.IsLocalServer)
        {
            UploadServerStaticData();
            WebRequestManager.Instance.UpdateVersion();
        }
        else
        {
            World.Singleton<DevelopperSettings>()?.Node.Find<AnalyticsManager>()?.Initialize();
        }
    }
}
