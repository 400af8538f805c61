using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Data;
using Torvane.Game.Services;
using Torvane.Shared;

namespace Torvane.Game.Session;

/// <summary>
/// The client's screen between the connection and the match: both teams and profiles, the card reveal, the search for
/// a public match or a match to watch, the private matches, and the way back to the menu.
/// </summary>
public sealed partial class UiLobby : Component, IUpdatable
{
    /// <summary>The deck stays in view this long before a public search starts.</summary>
    private const float DeckShowTime = 4;

    /// <summary>From the reveal of the card to the start request.</summary>
    private const float MatchFoundTime = 3;

    private const float SearchDelay = 1;
    private const float SpectateInterval = 1;
    private const float ConnectionCheckDelay = 4;

    private Routine? matchFound;
    private Routine? searching;
    private bool _searching;
    private bool _playing;

    public static UiLobby? Instance => World.Current.Singleton<UiLobby>();

    /// <summary>Last seated-player count received.</summary>
    public ushort PlayerCount { get; private set; }

    /// <summary>-1 until the server sends one, -2 once the match begins.</summary>
    public float TimerPublicAutoStart { get; private set; } = -1;

    public bool IsSearching => _searching;

    public bool IsPlaying => _playing;

    /// <summary>The player shown on each side: [0] the local player's, [1] the rival's.</summary>
    public MirrorPlayer?[] ShownPlayers { get; } = new MirrorPlayer?[2];

    /// <summary>The card revealed to the local player, or -1.</summary>
    public int RevealedCard { get; private set; } = Match.NoCard;

    public void SearchMatch(MatchMode matchMode)
    {
        if (UserData.Instance.PrivateGame)
            ShowPrivateMatches();
        else
            searching = StartRoutine(Searching(matchMode));
    }

    public void CancelSearchGame()
    {
        _searching = false;
        StopRoutines();
        ShowDeck(false);
    }

    /// <summary>Asks once a second for a started public match to watch, until one is found.</summary>
    public void SearchGameToSpectate()
    {
        CancelSearchGame();
        searching = StartRoutine(SearchingForGameToSpectate());
    }

    public void JoinGameResult(MatchResult result, string matchId)
    {
        if (result == MatchResult.Success)
            _searching = false;

        ShowJoinResult(result, matchId);
    }

    /// <summary>A private match's id is what its host passes on, so the lobby shows it.</summary>
    public void HostSuccess(bool success, string matchId)
    {
        // The record of the match may come after this answer, but only the private-match panel asks for a private one.
        if (success && privateMatches.Active)
            ShowHostedMatch(matchId);
    }

    /// <summary>Shows a player's profile and team on its side, and returns its card.</summary>
    public Widget AssignPlayerUIInfo(MirrorPlayer player)
    {
        int side = SideOf(player);
        ShownPlayers[side] = player;
        var card = Sides[side];
        card.Profile.AssignValues(player);
        card.ShowTeam(player.EquipedCharacters);
        card.Occupied(true);
        ShowPrivateSeats(ready: false);
        if (UserData.Instance.MatchMode is not (MatchMode.TUTORIAL_0 or MatchMode.TUTORIAL_2))
        {
            World.Singleton<Loading>()?.ActiveLoadingScene(false);
            Hud.Audio.AudioController.Instance?.PlayVsMusic();
        }

        return card.Root;
    }

    /// <summary>Empties the side of a player who has gone.</summary>
    public void ClearPlayerUIInfo(MirrorPlayer player)
    {
        int side = Array.IndexOf(ShownPlayers, player);
        if (side < 0)
            return;

        ShownPlayers[side] = null;
        Sides[side].ShowTeam(null);
        Sides[side].Occupied(false);
        player.PlayerLobbyUi = null;
        if (side == 1)
            HideCard();
    }

    /// <summary>Reveals the local player's card, and leads to the start of the match.</summary>
    public void MatchFound(int cardIndex)
    {
        RevealCard(cardIndex);
        PlayMatchFound();
    }

    /// <summary>The opponent-found sequence, which ends in the start request.</summary>
    public void PlayMatchFound()
    {
        if (matchFound is { IsDone: false })
            return;

        matchFound = StartRoutine(MatchFoundSequence());
    }

    public void StartMatch()
    {
        Log.Info("Start Match");
        MirrorPlayer.LocalPlayer?.StartMatch();
        TimerPublicAutoStart = -2;
    }

    public void CreatePrivateMatch()
    {
        CancelSearchGame();
        MirrorPlayer.LocalPlayer?.CreatePrivateGame(MatchMode.NORMAL, true, -1);
    }

    public void UpdatePlayerCount(ushort playerCount, ushort playerMaxCount)
    {
        PlayerCount = playerCount;

        // Only the search stops: on a host the count comes after the draw, whose opponent-found sequence runs on.
        searching?.Stop();
        _searching = false;
        ShowPlayerCount(playerCount, playerMaxCount);
        StartRoutine(CheckConnected(ConnectionCheckDelay, firstTime: false));
    }

    public void UpdateSpectatorsCount(int spectatorsCount) => ShowSpectators(spectatorsCount);

    public void SyncTimerPublicAutoStart(short time) => TimerPublicAutoStart = time;

    public void InGame()
    {
        _playing = true;
        TimerPublicAutoStart = -2;
        EnableLobby(false);
    }

    /// <summary>The private matches' panel goes with the rest, so that it never covers a match.</summary>
    public void EnableLobby(bool active)
    {
        UI.Active = active;
        if (!active)
            privateMatches.Active = false;
    }

    /// <summary>Stops all that the lobby runs, and leaves the server.</summary>
    public void GoToMainMenu()
    {
        StopRoutines();
        CancelCalls();
        MirrorPlayer.LocalPlayer?.DisconnectGame();
    }

    public void GoToLobbyFromDeadCamera() => World.Singleton<Loading>()?.ActiveLoadingScene(true);

    /// <summary>Alpha, interaction and touches of a panel together.</summary>
    public static void ActiveCanvasGroup(Widget canvasGroup, bool active)
    {
        canvasGroup.Alpha = active ? 1 : 0;
        canvasGroup.Interactable = active;
        canvasGroup.CatchesPointer = active;
    }

    protected override void OnCreate()
    {
        World.SetSingleton(this);
        var pings = new MirrorPingsTracker(DevelopperSettings.Instance.IsInternalApk);
        Node.Add(BuildLayout(pings.PingsText));
        Node.Add(new Node("Pings") { pings });
    }

    private static int SideOf(MirrorPlayer player)
    {
        if (player.IsLocalPlayer)
            return 0;

        return MirrorPlayer.LocalPlayer is { Spectator: true } ? Math.Clamp((int)player.PlayerTeam, 0, 1) : 1;
    }

    /// <summary>
    /// The server takes a search, a host, a join or a watch only from a player without a match: the private matches are
    /// offered until the public search has seated the player, their choices until a private match has, and the panel
    /// stays for a host who waits for the friend, to read the code again.
    /// </summary>
    public void Update()
    {
        var match = MirrorPlayer.LocalPlayer?.CurrentMatch;
        FriendsButton.Active = match is null or { PublicMatch: false, MatchFull: false };
        privateChoices.Active = match is null;
    }

    private IEnumerable<Wait> Searching(MatchMode matchMode)
    {
        _searching = true;
        yield return Wait.Seconds(SearchDelay);
        if (MirrorPlayer.LocalPlayer is not { } local)
            yield break;

        local.PlayerLobbyUi = AssignPlayerUIInfo(local);
        if (matchMode == MatchMode.NORMAL)
        {
            ShowDeck(true);
            yield return Wait.Seconds(DeckShowTime);
            ShowDeck(false);
        }

        local.SearchGame(matchMode);
    }

    private IEnumerable<Wait> SearchingForGameToSpectate()
    {
        _searching = true;
        float countdown = SpectateInterval;
        while (_searching)
        {
            yield return Wait.NextFrame;
            countdown -= Time.Delta;
            if (countdown > 0)
                continue;

            countdown = SpectateInterval;
            MirrorPlayer.LocalPlayer?.SearchGameToSpectate();
        }
    }

    private IEnumerable<Wait> CheckConnected(float time, bool firstTime)
    {
        yield return Wait.Seconds(time);
        if (firstTime && MatchMaker.Instance is null && MirrorPlayer.LocalPlayer is null)
            GoToMainMenu();
    }

    private IEnumerable<Wait> MatchFoundSequence()
    {
        yield return Wait.Seconds(MatchFoundTime);
        StartMatch();
    }
}
