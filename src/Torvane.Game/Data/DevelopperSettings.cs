using System.Text.Json;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Data;

/// <summary>The build and developer flags that the whole game reads, and the tutorial stage. It outlives scene loads.</summary>
public sealed class DevelopperSettings(LaunchOptions options) : Component
{
    public const string TutorialKey = "TUTORIAL";

    private const string ConfigFile = "config.json";

    public static DevelopperSettings Instance => World.Current.RequireSingleton<DevelopperSettings>();

    /// <summary>A development build: its backend, title data and analytics are kept apart from the players'.</summary>
    public bool IsInternalApk { get; set; } = options.IsInternalApk;

    /// <summary>Matches are hosted in this process, as server and client at once.</summary>
    public bool IsHost { get; set; } = options.IsHost;

    /// <summary>Matches are joined on a server on this computer, without asking the backend for one.</summary>
    public bool IsLocalClient { get; set; } = options.IsLocalClient;

    /// <summary>This is a match server for local clients, which nobody logs in to.</summary>
    public bool IsLocalServer { get; set; } = options.IsLocalServer;

    /// <summary>Match and character tuning comes from the title data instead of the shipped content.</summary>
    public bool SyncPlayfabVariables { get; set; } = options.SyncPlayfabVariables;

    /// <summary>A server is asked for in the region with the lowest ping instead of a fixed one.</summary>
    public bool BestServer { get; set; } = options.BestServer;

    /// <summary>60 frames a second instead of 30.</summary>
    public bool Run60Fps { get; } = options.Run60Fps;

    /// <summary>Start-up logs in with the fixed developer account, past the tutorial.</summary>
    public bool ForcedUser { get; } = options.ForcedUser;

    /// <summary>The tutorial stage. <see cref="StoreTutorialStage"/> changes it for later runs too.</summary>
    public int ActualTutorial { get; set; }

    /// <summary>The stage that <see cref="SkipTutorial"/> stores; -1 until a designer chooses one.</summary>
    public int TutorialToSkitpTo { get; set; } = -1;

    public bool HapticResponse { get; set; }

    public void StoreTutorialStage(int stage)
    {
        ActualTutorial = stage;
        World.Platform.Settings.SetInt(TutorialKey, stage);
    }

    public void LoadConfig()
    {
        if (!World.Platform.Content.Exists(ConfigFile))
            Log.Error("❌ config.json not found in Resources!");
        else if (ReadConfig() is { } config)
            IsInternalApk = config.IsInternalApk;
        else
            Log.Warning("⚠️ Failed to parse config.json.");
    }

    /// <summary>Only the phones' stores can update the game, and there is no phone build.</summary>
    public void UpdateApplicationVersion() => Log.Info("Platform does not support updates.");

    /// <summary>For designers: the next run starts at stage <see cref="TutorialToSkitpTo"/>.</summary>
    public void SkipTutorial() => World.Platform.Settings.SetInt(TutorialKey, TutorialToSkitpTo);

    /// <summary>For designers: forgets everything stored and starts over, as on a first launch.</summary>
    public void DeleteKeys()
    {
        World.Platform.Settings.DeleteAll();
        World.Platform.Credentials.DeleteAll();
        World.Singleton<UserData>()?.Node.Destroy();
        Node.Destroy();
        World.Scenes.Load(SceneNames.MainMenu);
    }

    protected override void OnCreate()
    {
        if (!this.PersistAsSingleton())
            return;

        if (World.Platform.App.IsBatchMode)
        {
            LoadConfig();
            IsHost = IsLocalClient = IsLocalServer = false;
        }

        World.TargetFrameRate = Run60Fps ? 60 : 30;
        StoreTutorialStage(World.Platform.Settings.GetInt(TutorialKey));
    }

    private ConfigData? ReadConfig()
    {
        try
        {
            return JsonSerializer.Deserialize<ConfigData>(World.Platform.Content.ReadText(ConfigFile));
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
