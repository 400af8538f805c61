using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Hud.Cameras;
using Torvane.Game.Match;
using Torvane.Game.Services;
using Torvane.Game.Session;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Hud;

/// <summary>
/// The in-match interface of a client: what it shows of the match, and the sticks and buttons that play it. The referee,
/// the characters, the ball and the keepers drive it through <see cref="IMatchHud"/>. The card pick, the played cards,
/// the penalty board, the celebration and the results cover the match and hide <see cref="Canvas"/>, so they hang on
/// canvases of their own beside it.
/// </summary>
public sealed partial class PlayerUIController : Component, IMatchHud, IUpdatable
{
    private AndroidVibrator _androidVibrator = null!;

    /// <summary>The players' list as the name plates last showed it, and who was the local player then.</summary>
    private readonly List<ShownPlayer> _shownPlayers = [];
    private (MirrorPlayer? Player, bool Spectator) _shownLocal;

    public static PlayerUIController? Instance => World.Current.Singleton<PlayerUIController>();

    /// <summary>The HUD itself: displays and controls. Cards, penalties and celebrations hide it.</summary>
    public Canvas Canvas { get; } = new(CanvasOrder.MatchHud);

    /// <summary>The match camera, whose intro leads into the count-down and whose view places the off-screen arrows.</summary>
    public CameraFollow? Camera { get; init; }

    /// <summary>The local player's referee; every use allows for its absence.</summary>
    private static MatchManager? Referee => MirrorPlayer.LocalPlayer?.MatchManager;

    /// <summary>The whole HUD goes, and answers nothing.</summary>
    public void EndMatch()
    {
        Canvas.Alpha = 0;
        Canvas.Interactable = false;
    }

    protected override void OnCreate()
    {
        World.SetSingleton(this);
        _androidVibrator = new AndroidVibrator(World.Platform.Vibrator);
        Node.Add(Canvas);
        Node.Attach(Animation);
        BuildDisplays();
        BuildControls();
        BuildCards();
        BuildPenalties();
        BuildResults();
        _reduceSpeedTimer = ReduceSpeedTime;
        for (var slot = 0; slot < TeamOverloadBars.Length; slot++)
            TeamOverloadBarsColors[slot] = TeamOverloadBars[slot].Graphic.Color;
    }

    protected override void OnStart()
    {
        if (Referee is { } referee)
            referee.Hud = this;

        // The first tutorial match shows the HUD only once its lessons begin.
        if (Mode == MatchMode.TUTORIAL_0)
            (Canvas.Alpha, Canvas.Interactable) = (0, false);

        if (Camera is { } camera)
        {
            camera.CountDownStarts += StartCountDown;
            camera.TutorialStarts += StartLessons;
        }

        FollowPlayers();
        ShowMatchSoFar();
    }

    protected override void OnDestroy()
    {
        if (Camera is not { } camera)
            return;

        camera.CountDownStarts -= StartCountDown;
        camera.TutorialStarts -= StartLessons;
    }

    public void Update()
    {
        FollowPlayers();
        if (Referee is not { MatchEnd: false } referee)
            return;

        // A spectator controls nobody: its displays move all the same.
        if (referee.ClientCharacterInControl is null)
        {
            if (MirrorPlayer.LocalPlayer is { Spectator: true })
                UpdateWatchedDisplays();
            return;
        }

        UpdateCards();
        UpdateDisplays();
        WatchAimedPass(referee);
    }

    /// <summary>
    /// The plates follow the players' list as it fills: a player object that starts late, or a bot that takes the
    /// opponent's entry, shows as soon as it is there. They are filled again only when an entry, its name, avatar, team
    /// or role has changed since they were last filled.
    /// </summary>
    private void FollowPlayers()
    {
        var players = MirrorPlayersController.Instance?.ConnectedPlayers;
        var local = MirrorPlayer.LocalPlayer;
        if (!PlayersChanged(players, local))
            return;

        _shownPlayers.Clear();
        foreach (var player in players ?? [])
            _shownPlayers.Add(new ShownPlayer(player));
        _shownLocal = (local, local?.Spectator ?? false);
        ShowPlayers(players ?? [], local);
    }

    private bool PlayersChanged(List<MirrorPlayer>? players, MirrorPlayer? local)
    {
        if (_shownLocal != (local, local?.Spectator ?? false) || (players?.Count ?? 0) != _shownPlayers.Count)
            return true;

        for (var entry = 0; entry < _shownPlayers.Count; entry++)
        {
            if (_shownPlayers[entry] != new ShownPlayer(players![entry]))
                return true;
        }

        return false;
    }

    /// <summary>The local player's name plate in slot 0 and the rival's in slot 1; a spectator sees team 0's in slot 0.</summary>
    private void ShowPlayers(List<MirrorPlayer> players, MirrorPlayer? local)
    {
        var tutorial = Mode is MatchMode.TUTORIAL_0 or MatchMode.TUTORIAL_2;
        foreach (var player in players)
        {
            if (player.Spectator)
                continue;

            var isOwn = local is { Spectator: false } ? player == local : player.PlayerTeam == 0;
            var profile = UserProfiles[isOwn ? 0 : 1];
            if (tutorial)
                profile.AssignValues(World.GetSystem<Localization>().Get(isOwn ? "ROOKIE" : "TRAINER"), player);
            else
                profile.AssignValues(player);
        }
    }

    /// <summary>What a plate shows of an entry of the players' list.</summary>
    private readonly record struct ShownPlayer(MirrorPlayer Player, string? Name, int Avatar, short Team, bool Spectator)
    {
        public ShownPlayer(MirrorPlayer player)
            : this(player, player.PlayerName, player.AvatarIndex, player.PlayerTeam, player.Spectator)
        {
        }
    }

    /// <summary>The first tutorial's intro is over: the HUD appears and play begins without a count-down.</summary>
    private void StartLessons()
    {
        (Canvas.Alpha, Canvas.Interactable) = (1, true);
        EndCountDown();
    }

    partial void BuildDisplays();

    partial void BuildControls();

    partial void BuildCards();

    partial void BuildPenalties();

    partial void BuildResults();

    /// <summary>Whether the local player's card can be played now, and its button.</summary>
    partial void UpdateCards();

    /// <summary>The two duels, the off-screen indicators, and <see cref="UpdateFireAndClear"/> while neither duel is on.</summary>
    partial void UpdateDisplays();

    /// <summary>What of the duels a spectator sees move.</summary>
    partial void UpdateWatchedDisplays();

    /// <summary>With the ball, the fire stick in the attacking half and the clear button in the own one.</summary>
    partial void UpdateFireAndClear();
}
