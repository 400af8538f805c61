using System.Globalization;
using Torvane.Engine.Networking;
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Actors.Bots;
using Torvane.Game.Art.Characters;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Match;
using Torvane.Game.Match.Cards;
using Torvane.Game.Session;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Support;

/// <summary>
/// A dedicated server and two clients over the in-memory transport, on a virtual clock from a seed, that do what the
/// session layer does to reach a kick-off: a referee and a ball in the match's group, then each player's four characters,
/// owned by that player's connection. Home is team 0, Away team 1; Home may be the host.
/// </summary>
internal sealed class TestMatch : IDisposable
{
    public const string MatchId = "K7Q2Z";

    /// <summary>Keeper, defender, central and attacker of each side, by character id.</summary>
    private static readonly int[][] Lineups = [[2, 1, 0, 4], [7, 3, 11, 5]];

    private readonly TestNetwork network;
    private readonly GameContent content;
    private readonly TestWorld? away;
    private readonly TestWorld? watcher;
    private readonly TestBackend? backend;
    private readonly HttpWebClient http = new();

    /// <param name="tuning">Changes the shipped tuning before the server takes it from the title data.</param>
    /// <param name="host">Home's world is the server too, as in the first tutorial matches.</param>
    /// <param name="bots">Bots play the away side, on Home's connection, and there is no Away.</param>
    /// <param name="mode">The players' own profiles ask for it too.</param>
    /// <param name="backend">The server reports to it, and the seats are its players, in order, with their line-ups.</param>
    /// <param name="cards">The card index that each side draws, team 0 first; two different ones, as the lobby draws.</param>
    /// <param name="spectator">A third client watches the match.</param>
    /// <param name="countDown">Play waits for a client's count-down to ask for it, as in the window, as the match view does.</param>
    /// <param name="seated">The players sit in the session's record of the match, so that the server hears the calls that
    /// only a seated player may make: the clients' own penalty readiness and the end of the duel for the goal. Without it a
    /// test makes those calls itself, at the moment it wants.</param>
    /// <param name="link">What the network does to every packet, from the first connection on.</param>
    /// <param name="swapSquads">Each side fields the other's usual squad, so that a set of matches can give both sides
    /// both squads.</param>
    public TestMatch(
        int seed = 7,
        Func<MatchTuning, MatchTuning>? tuning = null,
        int slot = 3,
        bool host = false,
        bool bots = false,
        MatchMode mode = MatchMode.NORMAL,
        TestBackend? backend = null,
        (int Home, int Away)? cards = null,
        bool spectator = false,
        bool countDown = false,
        bool seated = false,
        LinkConditions? link = null,
        bool swapSquads = false,
        params TestPlayer[] players)
    {
        this.backend = backend;
        content = GameContent.Load(ContentFiles.Shipped.Folder);
        network = new TestNetwork(SetUp, seed: seed);
        network.Link.Conditions = link ?? LinkConditions.Perfect;
        Server = host ? network.StartHost() : network.StartServer();
        Server.Platform.Network = Report;
        this.players = players;
        Home = host ? Server : network.Join();
        away = bots ? null : network.Join();
        watcher = spectator ? network.Join() : null;
        foreach (var world in new[] { Server, Home, away, watcher })
            world?.World.Singleton<UserData>()!.MatchMode = mode;

        Server.Act(() => Open(tuning?.Invoke(content.MatchTuning) ?? content.MatchTuning, slot, bots, mode, cards ?? (0, 1), seated, swapSquads));
        List<TestWorld> clients = away is null ? [Home] : [Home, away];
        foreach (var client in clients)
        {
            network.RunUntil(() => client.World.Singleton<MatchManager>() is not null);
            var team = clients.IndexOf(client);
            RefereeOf(client).LocalPlayerTeam = team;
            RefereeOf(client).Hud = team == 0 ? HomeHud : AwayHud;
        }

        // Against bots the human's request brings the bots' side too.
        Server.Act(() =>
        {
            foreach (var seat in Seats.Where(seat => !seat.IsBot))
                Referee.SpawnCharacters(seat);
        });
        network.RunUntil(() => clients.All(Sees) && (watcher is null || Sees(watcher)));
        if (countDown)
            return;

        // The nearest to the ball are known two seconds after the last character came on.
        network.Run(2.5f);
        Server.Act(Referee.ServerInitialize);
        Step();
    }

    public TestWorld Server { get; }

    /// <summary>What the in-memory links do to each packet from now on, in each direction.</summary>
    public LinkConditions Conditions
    {
        get => network.Link.Conditions;
        set => network.Link.Conditions = value;
    }

    public TestWorld Home { get; }

    public TestWorld Away => away ?? throw new InvalidOperationException("Bots play the away side.");

    public TestWorld Watcher => watcher ?? throw new InvalidOperationException("Nobody watches this match.");

    public MatchManager Referee { get; private set; } = null!;

    public BallController Ball => Referee.Ball!;

    public RecordingHud HomeHud { get; } = new();

    public RecordingHud AwayHud { get; } = new();

    public List<TestSeat> Seats { get; } = [];

    /// <summary>What the server sent its backend, whether or not one answers.</summary>
    public List<WebRequest> Reported { get; } = [];

    /// <summary>Cards may be played from the kick-off on.</summary>
    public static MatchTuning CardTimeAtOnce(MatchTuning tuning) => tuning with { TimeForSecretWeapons = tuning.MatchDuration };

    public static MatchManager RefereeOf(TestWorld client) => client.World.Singleton<MatchManager>()!;

    public void Step(int frames = 1) => network.Step(frames);

    public void Run(float seconds) => network.Run(seconds);

    public void RunUntil(Func<bool> done, float patience = 10, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(done))] string what = "") =>
        network.RunUntil(done, patience, what);

    /// <summary>That client's copy of a server character, to act as its player would.</summary>
    public static CharacterController On(TestWorld client, CharacterController character) => client.CopyOf(character)!;

    /// <summary>
    /// The player taps in the race for the ball, and its character runs to the ball and keeps it: the kick-off pass back to
    /// the defender, which the central has ready, is called off first.
    /// </summary>
    public void WinRace(TestWorld client, CharacterController character)
    {
        var copy = On(client, character);
        client.Act(() =>
        {
            copy.CmdCancelAction();
            for (var tap = 0; tap < RaceTaps; tap++)
                copy.CmdFightBallPerformed();
        });
        RunUntil(() => Referee.CharacterWithBall == character);
    }

    /// <summary>Charges an action on the owner's client and lets it go, as the touch controls do.</summary>
    public static void Release(
        TestWorld client, CharacterController character, PlayerAction action, float charge, Action<CharacterController> release)
    {
        var copy = On(client, character);
        client.Act(() =>
        {
            copy.CmdSetAction(action);
            copy.CmdAssignChargeValues(perfectCharge: false, charge);
            release(copy);
        });
    }

    /// <summary>
    /// The players go by these names, team 0's first, and each client lists the players it shows as the lobby leaves it:
    /// the players' objects by team, and against bots a bot object of its own at entry 1.
    /// </summary>
    public void Register(string home, string rival)
    {
        string[] names = [home, rival];
        var seated = Server.Network.Server.Connections.Select(connection => connection.Player!.Node.Get<MirrorPlayer>())
            .Where(player => !player.Spectator).ToList();
        Server.Act(() => seated.ForEach(player => player.PlayerName = names[player.PlayerTeam]));
        foreach (var client in new[] { Home, away, watcher }.OfType<TestWorld>())
        {
            RunUntil(() => seated.All(player => client.CopyOf(player)?.PlayerName == names[player.PlayerTeam]));
            var list = client.World.Singleton<MirrorPlayersController>() ?? client.Attach(new MirrorPlayersController());
            client.Act(() =>
            {
                list.ConnectedPlayers.AddRange(seated.Select(player => client.CopyOf(player)!));
                if (away is null && client == Home)
                    list.ConnectBot(client.Attach(new MirrorPlayer { IsBot = true, PlayerName = rival, PlayerTeam = 1 }));
            });
        }
    }

    /// <summary>No automatic behaviour moves anybody, as while a lesson runs: only what a test asks for happens.</summary>
    public void HoldBots()
    {
        foreach (var client in away is null ? [Home] : new[] { Home, away })
            client.Attach(new BotHold());
    }

    public void Dispose()
    {
        network.Dispose();
        http.Dispose();
    }

    private const int RaceTaps = 8;

    private readonly TestPlayer[] players;

    private static bool Sees(TestWorld client) =>
        client.World.Singleton<MatchManager>() is { } referee
        && !referee.Characters.Contains(null)
        && referee.GoalAreas.All(goal => goal.GoalKeeperController is not null);

    private void SetUp(World world)
    {
        using var entered = world.Enter();
        if (!world.Platform.App.IsBatchMode)
            world.GetSystem<Wardrobe>().Stock(content);

        world.Scenes.Register(Network.LobbyScene, root =>
        {
            root.Add(new Node("Settings") { new DevelopperSettings(new LaunchOptions()) });
            root.Add(new Node("Tables") { new StaticData(content) });
            root.Add(new Node("Profile") { new UserData() });
            root.Add(new Node("Backend") { new WebRequestManager(backend?.Access ?? new BackendAccess { Address = new Uri("http://127.0.0.1:1/") }) });
        });
        var network = world.GetSystem<Network>();
        network.RegisterTemplate(Network.PlayerTemplate, () => new Node("Player") { new NetworkMatch(), new MirrorPlayer() });
        ActorTemplates.Register(network, content);
    }

    private void Open(MatchTuning tuning, int slot, bool bots, MatchMode mode, (int Home, int Away) cards, bool seated, bool swapSquads)
    {
        var network = Server.Network;
        var group = MatchId.ToGuid();
        foreach (var connection in network.Server.Connections)
            connection.Player!.Node.Get<NetworkMatch>().GroupId = group;

        var connections = network.Server.Connections.ToList();
        int[][] squads = swapSquads ? [Lineups[1], Lineups[0]] : Lineups;
        Seats.AddRange(squads.Select((lineup, team) => new TestSeat(team, bots && team == 1 ? null : connections[team], lineup)));
        for (var seat = 0; seat < players.Length; seat++)
            Seats[seat] = Seats[seat].Of(players[seat]);

        var record = new TestRecord(MatchId, mode, bots, Seats);

        var refereeNode = network.Instantiate(MatchTemplates.Referee);
        refereeNode.Position = new Vector3(slot * Pitch.SlotSpacing, 0, 0);
        refereeNode.Get<NetworkMatch>().GroupId = group;
        Referee = refereeNode.Get<MatchManager>();
        Referee.Match = record;
        Referee.Position = slot;
        Referee.HasBots = bots;
        var changed = content with { MatchTuning = tuning };
        Assert.True(Referee.AssignPlayfabVariables(TitleData.From(changed)));
        network.Server.Spawn(refereeNode);
        Referee.ServerDealCards(cards.Home, cards.Away);

        // Each player object is registered, and seated if asked, as the lobby leaves it.
        var seating = new Torvane.Game.Session.Match { MatchId = MatchId, MatchMode = mode, HasBots = bots, InMatch = true, MatchManager = Referee };
        foreach (var (connection, team) in connections.Select((connection, team) => (connection, team)))
        {
            var player = connection.Player!.Node.Get<MirrorPlayer>();
            player.IsRegistered = true;
            // Whoever joined after the players only watches.
            if (team >= Seats.Count(seat => !seat.IsBot))
            {
                player.Spectator = true;
                player.MatchManager = Referee;
                continue;
            }

            if (seated)
            {
                seating.Players.Add(player);
                player.CurrentMatch = seating;
            }

            player.PlayerTeam = (short)team;
            player.TorvaneCardIndex = team == 0 ? cards.Home : cards.Away;
            player.MatchManager = Referee;
        }

        var ballNode = network.Instantiate(MatchTemplates.Ball);
        ballNode.Get<NetworkMatch>().GroupId = group;
        var ball = ballNode.Get<BallController>();
        ball.MatchManager = Referee;
        ball.MatchId = MatchId;
        Referee.Ball = ball;
        ballNode.SetParent(refereeNode, keepWorldPose: false);
        ballNode.LocalPosition = new Vector3(0, ball.InitialYPos, 0);
        network.Server.Spawn(ballNode);
    }

    /// <summary>The backend's answer, or a plain yes when the match has none, so that only its requests are kept.</summary>
    private WebReply Report(WebRequest request)
    {
        Reported.Add(request);
        if (backend is null)
            return new WebReply(200, "", null);

        var address = new Uri(backend.Access.Address, new Uri(request.Url).AbsolutePath);
        var forwarded = new WebRequest(request.Method, address.AbsoluteUri) { Body = request.Body };
        foreach (var (name, value) in request.Headers)
            forwarded.Headers[name] = value;
        return Task.Run(() => http.SendAsync(forwarded)).GetAwaiter().GetResult();
    }

    /// <summary>A seat with a line-up from the character table; the bot's has no connection.</summary>
    internal sealed record TestSeat(int PlayerTeam, NetworkConnection? Connection, int[] Lineup) : IMatchPlayer
    {
        public bool IsBot => Connection is null;

        public IReadOnlyList<OwnedCharacterDTO> EquipedCharacters { get; init; } =
            [.. Lineup.Select((id, slot) => new OwnedCharacterDTO(id) { equipedPosition = slot, level = 3, crowns = 40 })];

        public int TotalCrowns => 400;

        public string? PlayerDatabaseId { get; init; } = (BotIdBase + PlayerTeam).ToString(CultureInfo.InvariantCulture);

        /// <summary>Each after-match screen opened for this seat, as its client would show it.</summary>
        public List<AfterMatchScreen> AfterMatchScreens { get; } = [];

        private const int BotIdBase = 900;

        /// <summary>The same seat, held by a player of the backend with that player's line-up.</summary>
        public TestSeat Of(TestPlayer player)
        {
            var lineup = player.Profile.ownedCharacters.Where(owned => owned.equipedPosition >= 0).OrderBy(owned => owned.equipedPosition);
            return this with { PlayerDatabaseId = player.Identity.id, EquipedCharacters = [.. lineup] };
        }

        public void TargetShowAfterMatchScreen(
            bool winner,
            int goalXP,
            List<int> charactersCrowns,
            int xp,
            int team0Shoots,
            int team0Passes,
            int team0StealAttempts,
            int team1Shoots,
            int team1Passes,
            int team1StealAttempts) =>
            AfterMatchScreens.Add(new(winner, goalXP, charactersCrowns, xp, [team0Shoots, team0Passes, team0StealAttempts, team1Shoots, team1Passes, team1StealAttempts]));
    }

    /// <param name="Counts">Shots, passes and tackles of team 0, then of team 1.</param>
    internal sealed record AfterMatchScreen(bool Winner, int GoalXP, List<int> CharactersCrowns, int XP, int[] Counts);

    internal sealed record TestRecord(string MatchId, MatchMode MatchMode, bool HasBots, IReadOnlyList<IMatchPlayer> Players)
        : IMatchRecord
    {
        public bool MatchEnd { get; set; }
    }
}

/// <summary>Keeps what the referee showed a player.</summary>
internal sealed class RecordingHud : IMatchHud, IPilotBoard
{
    public List<string> Notifications { get; } = [];

    /// <summary>Side, scorer, the team's total and what the goal was worth.</summary>
    public List<(int Side, int CharIndex, int TotalGoals, int GoalAmount)> Goals { get; } = [];

    /// <summary>The controls shown, by the side in control: -1 nobody, -2 a loose ball.</summary>
    public List<int> Layouts { get; } = [];

    public int Whistles { get; private set; }

    /// <summary>The cards shown as played, and whether each was the player's own.</summary>
    public List<(TorvaneCard Card, bool Own)> PlayedCards { get; } = [];

    public List<TorvaneCard> EndedCards { get; } = [];

    /// <summary>The characters offered as targets, by the last choice shown; null while none is shown.</summary>
    public IReadOnlyList<int>? CardTargets { get; private set; }

    public void ShowPlayedCard(TorvaneCard card, bool own) => PlayedCards.Add((card, own));

    public void EndPlayedCard(TorvaneCard card, bool own) => EndedCards.Add(card);

    public void ShowCardTargets(TorvaneCard card, IReadOnlyList<int> charIndices) => CardTargets = charIndices;

    public void HideCardTargets() => CardTargets = null;

    public void SetCardTargetTime(int seconds)
    {
    }

    public void ShowBuffs(CharacterController character, BuffsController buffs)
    {
    }

    /// <summary>The celebration screens shown, and those taken down again.</summary>
    public int Celebrations { get; private set; }

    public int CelebrationsHidden { get; private set; }

    public void ShowTransition()
    {
    }

    public void ShowCelebration() => Celebrations++;

    public void HideSkipButton()
    {
    }

    public void HideCelebration(bool shootOut) => CelebrationsHidden++;

    public void TutorialGoalInteract()
    {
    }

    public int KickOffs { get; private set; }

    public int DoubleGoals { get; private set; }

    public float ShownTime { get; private set; } = float.NaN;

    /// <summary>Every position of the bar of the fight for the goal, in order.</summary>
    public List<float> FightGoalFills { get; } = [];

    public int FightGoalEnds { get; private set; }

    public void SetFightGoalFill(float fill) => FightGoalFills.Add(fill);

    public void HideFightGoalSpikes() => FightGoalEnds++;

    public void SetTimeText(float seconds) => ShownTime = seconds;

    public void MatchEnded() => Whistles++;

    public void KickOff() => KickOffs++;

    public void EndCardSelection()
    {
    }

    public void ShowNotification(string key) => Notifications.Add(key);

    public void DoubleGoalState() => DoubleGoals++;

    public void AssignGoalMultipliersTexts()
    {
    }

    public void ShowGoal(int side, int charIndex, int totalGoals, int goalAmount) => Goals.Add((side, charIndex, totalGoals, goalAmount));

    public void UpdateChargeBallFill(float level, int slot)
    {
    }

    public void ActivateChargeBallBar(bool active, int slot)
    {
    }

    public void ActiveUI(int team) => Layouts.Add(team);

    public void DefaultState()
    {
    }

    public void ShowPassIndicator(ReceiverMarker marker)
    {
    }

    public int PenaltyStarts { get; private set; }

    /// <summary>Per penalty aim: the shooting side and the kick's marker, -1 outside the shoot-out.</summary>
    public List<(int ShootingSide, int KickMarker)> PenaltyAims { get; } = [];

    /// <summary>Every whole second of the aim clock shown, in order, repeats left out.</summary>
    public List<int> PenaltySeconds { get; } = [];

    public bool AimShown { get; private set; }

    public bool PenaltyBoardShown { get; private set; }

    /// <summary>The shoot-out's board: per side, the kicks marked in order, true for a goal, and the count shown.</summary>
    public List<bool>[] ShootOutMarks { get; } = [[], []];

    public int[] ShootOutCounts { get; } = new int[2];

    public void StartPenalty() => PenaltyStarts++;

    public void ShowPenaltyAim(int shootingSide, int kickMarker)
    {
        PenaltyAims.Add((shootingSide, kickMarker));
        AimShown = PenaltyBoardShown = true;
    }

    public void SetPenaltyTime(int seconds)
    {
        if (PenaltySeconds.Count == 0 || PenaltySeconds[^1] != seconds)
            PenaltySeconds.Add(seconds);
    }

    public void EndPenaltyAim() => AimShown = false;

    public void HidePenaltyCanvas() => PenaltyBoardShown = false;

    public void MarkShootOutKick(int side, int kickMarker, bool goal)
    {
        ShootOutMarks[side].Add(goal);
        if (goal)
            ShootOutCounts[side]++;
    }

    public void ResetShootOutMarkers()
    {
        ShootOutMarks[0].Clear();
        ShootOutMarks[1].Clear();
    }

    /// <summary>The action sticks as the player holds them; a missing one is at rest.</summary>
    public Dictionary<PlayerAction, Vector2> Sticks { get; } = [];

    /// <summary>The action controls that are shown: by default those of a side with the ball, and the tackle stick.</summary>
    public HashSet<PlayerAction> ActiveControls { get; } =
        [PlayerAction.FIRE, PlayerAction.CLEAR, PlayerAction.PASS, PlayerAction.AIR_PASS, PlayerAction.TACKLE];

    public int CancelledSticks { get; private set; }

    public Vector2 StickOf(PlayerAction action) => Sticks.GetValueOrDefault(action);

    public bool IsControlActive(PlayerAction action) => ActiveControls.Contains(action);

    public void CancelAllJoystick() => CancelledSticks++;

    public List<MatchResults> Results { get; } = [];

    public void ShowResults(MatchResults results) => Results.Add(results);
}
