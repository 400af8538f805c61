using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Data;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Hud.Cameras;
using Torvane.Game.Services;
using Torvane.Shared;

namespace Torvane.Game.Session;

// From the begin-game call to the stadium on show, and the start of play.
public sealed partial class MirrorPlayer
{
    /// <summary>After the stadium has loaded, before the characters are asked for.</summary>
    private const float SettleTime = 1;

    /// <summary>What the characters get to come on, before the first look for them.</summary>
    private const float CharactersArrivalTime = 3;

    private const float LastStepTime = 0.1f;

    /// <summary>Between two looks for characters that have not all come.</summary>
    private const float CharactersCheckInterval = 2;

    /// <summary>From the look that finds all six to the reveal.</summary>
    private const float RevealDelay = 1;

    /// <summary>How long the loading data indicator stays once the stadium is on show.</summary>
    private const float LoadingDataHideDelay = 0.3f;

    /// <summary>The spectator's two pauses, before and after the lobby goes.</summary>
    private const float SpectatorPause = 1;

    /// <summary>On a client: the count-down has asked the server to start play.</summary>
    private bool askedForPlay;

    /// <summary>On a client: the stadium scene is on show, with all six characters.</summary>
    public bool StadiumShown { get; private set; }

    private static string SceneOf(MatchMode mode) => mode == MatchMode.TUTORIAL_0 ? SceneNames.Tutorial : SceneNames.Stadium;

    /// <summary>Sent when the first count-down of the match view ends; only the first request counts.</summary>
    public void InitializeMatchManager()
    {
        if (askedForPlay)
            return;

        askedForPlay = true;
        CmdInitializeMatchManager();
    }

    [TargetCall]
    private void OnTargetBeginGame()
    {
        Log.Info($"MatchID: {MatchId} | Beginning");
        World.Singleton<Loading>()?.IncreaseLoading();
        var mode = CurrentMatch?.MatchMode ?? UserData.Instance.MatchMode;
        Log.Info($"{mode}");
        if (mode == MatchMode.TUTORIAL_0)
            DevelopperSettings.Instance.Node.Find<UMPController>()?.ShowConsentForm();

        StartRoutine(LoadGameScene(SceneOf(mode)));
    }

    [TargetCall]
    private void OnTargetBeginGameSpectatorMode() => StartRoutine(LoadGameSceneAsSpectator());

    /// <summary>No part of the game sends it.</summary>
    [TargetCall]
    private void OnTargetHideLoading()
    {
        UiLobby.Instance?.InGame();
        World.Singleton<Loading>()?.ActiveLoadingScene(false);
    }

    /// <summary>No part of the game sends it, and it has nothing to do.</summary>
    [TargetCall]
    private void OnTargetInitGameState()
    {
    }

    private IEnumerable<Wait> LoadGameScene(string sceneName)
    {
        // The stadium stands on the referee's slot, so it is not loaded before the referee is here.
        yield return Wait.Until(() => MatchManager is not null);
        yield return Wait.NextFrame;
        BookField(CurrentMatch?.MatchMode ?? MatchManager!.MatchMode);
        var scene = World.Scenes.LoadAdditive(sceneName);
        yield return Wait.Until(() => scene.IsLoaded);

        World.Singleton<Loading>()?.IncreaseLoading();
        yield return Wait.Seconds(SettleTime);

        CmdInitializePlayer();
        if (MatchManager?.Ball is { } ball)
            ball.Enabled = true;
        World.Singleton<Loading>()?.IncreaseLoading();
        yield return Wait.Seconds(CharactersArrivalTime);

        World.Singleton<Loading>()?.IncreaseLoading();
        yield return Wait.Seconds(LastStepTime);

        CheckCharactersLoaded();
        World.Scenes.Active = scene;
    }

    /// <summary>Looks for all six characters every two seconds, as long as it takes, and reveals the stadium a second later.</summary>
    private void CheckCharactersLoaded()
    {
        if (MatchManager is null || MatchManager.Characters.Contains(null))
            CallLater(CheckCharactersLoaded, CharactersCheckInterval);
        else
            CallLater(ShowStadiumScene, RevealDelay);
    }

    private void ShowStadiumScene()
    {
        var loading = World.Singleton<Loading>();
        loading?.IncreaseLoading();
        UiLobby.Instance?.EnableLobby(false);
        loading?.ActiveLoadingData(false, LoadingDataHideDelay);
        loading?.ActiveLoadingScene(false);
        AudioController.Instance?.AssignMusic(AudioController.MatchMusic);

        // The intro ends in the count-down, and in the first tutorial match in its lessons.
        if (CameraFollow.Instance is { } rig)
        {
            rig.Camera.Enabled = true;
            rig.Animation.Play(CameraRig.Intro);
        }

        FieldController.Instance?.SetOrientation();
        StadiumShown = true;
    }

    private IEnumerable<Wait> LoadGameSceneAsSpectator()
    {
        // The mode chooses the scene, and the referee's slot places it: both must be here first.
        yield return Wait.Until(() => CurrentMatch is not null && MatchManager is not null);
        var loading = World.Singleton<Loading>();
        loading?.ActiveLoadingScene(true);
        BookField(CurrentMatch!.MatchMode);
        var sceneName = SceneOf(CurrentMatch.MatchMode);
        var scene = World.Scenes.LoadAdditive(sceneName);
        yield return Wait.Until(() => scene.IsLoaded);
        yield return Wait.NextFrame;

        UiLobby.Instance?.EnableLobby(false);
        yield return Wait.Seconds(SpectatorPause);
        yield return Wait.Seconds(SpectatorPause);

        World.Scenes.Active = scene;
        CameraFollow.Instance?.Camera.Enabled = true;
        CmdInitializeSpectator();
        FieldController.Instance?.SetOrientation();
        loading?.ActiveLoadingScene(false);
        StadiumShown = true;
    }

    /// <summary>Tells the stadium who plays: the players that this client has met, the bots' side facing its rival.</summary>
    private void BookField(MatchMode mode)
    {
        var players = MirrorPlayersController.Instance?.ConnectedPlayers.Where(player => !player.Spectator).ToList() ?? [];
        var people = players.Where(player => !player.IsBot).ToList();
        var booking = World.GetSystem<FieldBooking>();
        booking.Mode = mode;
        booking.Players = [.. players.Select(player => new FieldPlayer(
            player.IsBot && people.Count == 1 ? 1 - people[0].PlayerTeam : player.PlayerTeam,
            player.StadiumIndex,
            player.StadiumLevel,
            player == this))];
    }

    /// <summary>The player's client has the stadium: its side, and in a bot match the bots', come on.</summary>
    [Command]
    private void OnCmdInitializePlayer()
    {
        if (!IsRegistered || Spectator || MatchManager is not { } referee || CurrentMatch?.IsSeated(this) != true)
            return;

        referee.SpawnCharacters(this);
        PlayerState = PlayerState.IN_MATCH;
    }

    [Command]
    private void OnCmdInitializeSpectator()
    {
        if (IsRegistered && Spectator)
            PlayerState = PlayerState.IN_MATCH;
    }

    /// <summary>Starts play; the referee counts only the first request, and only with all six on the pitch.</summary>
    [Command]
    private void OnCmdInitializeMatchManager()
    {
        if (IsRegistered && !Spectator && MatchManager is { } referee)
            referee.ServerInitialize();
    }
}
