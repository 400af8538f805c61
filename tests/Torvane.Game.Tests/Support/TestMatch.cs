using Torvane.Engine.Networking;
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Art.Characters;
using Torvane.Game.Data;
using Torvane.Game.Match;
using Torvane.Game.Match.Cards;
using Torvane.Game.Session;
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

    /// <param name="tuning">Changes the shipped tuning before the server takes it from the title data.</param>
    /// <param name="host">Home's world is the server too, as in the first tutorial matches.</param>
    /// <param name="bots">Bots play the away side, on Home's connection, and there is no Away.</param>
    /// <param name="mode">The players' own profiles ask for it too.</param>
    /// <param name="cards">The card index that each side draws, team 0 first; two different ones, as the lobby draws.</param>
    public TestMatch(
        int seed = 7,
        Func<MatchTuning, MatchTuning>? tuning = null,
        int slot = 3,
        bool host = false,
        bool bots = false,
        MatchMode mode = MatchMode.NORMAL,
        (int Home, int Away)? cards = null)
    {
        content = GameContent.Load(ContentFiles.Shipped.Folder);
        network = new TestNetwork(SetUp, seed: seed);
        Server = host ? network.StartHost() : network.StartServer();
        Home = host ? Server : network.Join();
        away = bots ? null : network.Join();
        foreach (var world in new[] { Server, Home, away })
            world?.World.Singleton<UserData>()!.MatchMode = mode;

        Server.Act(() => Open(tuning?.Invoke(content.MatchTuning) ?? content.MatchTuning, slot, bots, mode, cards ?? (0, 1)));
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
        network.RunUntil(() => clients.All(Sees));

        // The nearest to the ball are known two seconds after the last character came on.
        network.Run(2.5f);
        Server.Act(Referee.ServerInitialize);
        Step();
    }

    public TestWorld Server { get; }

    public TestWorld Home { get; }

    public TestWorld Away => away ?? throw new InvalidOperationException("Bots play the away side.");

    public MatchManager Referee { get; private set; } = null!;

    public BallController Ball => Referee.Ball!;

    public RecordingHud HomeHud { get; } = new();

    public RecordingHud AwayHud { get; } = new();

    public List<TestSeat> Seats { get; } = [];

    public static MatchManager RefereeOf(TestWorld client) => client.World.Singleton<MatchManager>()!;

    public void Step(int frames = 1) => network.Step(frames);

    public void Run(float seconds) => network.Run(seconds);

    public void RunUntil(Func<bool> done, float patience = 10, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(done))] string what = "") =>
        network.RunUntil(done, patience, what);

    /// <summary>That client's copy of a server character, to act as its player would.</summary>
    public static CharacterController On(TestWorld client, CharacterController character) => client.CopyOf(character)!;

    /// <summary>The player taps in the race for the ball, and its character runs to the ball and takes it.</summary>
    public void WinRace(TestWorld client, CharacterController character)
    {
        var copy = On(client, character);
        client.Act(() =>
        {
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

    public void Dispose() => network.Dispose();

    private const int RaceTaps = 8;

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
        });
        var network = world.GetSystem<Network>();
        network.RegisterTemplate(Network.PlayerTemplate, () => new Node("Player") { new NetworkMatch(), new MirrorPlayer() });
        ActorTemplates.Register(network, content);
    }

    private void Open(MatchTuning tuning, int slot, bool bots, MatchMode mode, (int Home, int Away) cards)
    {
        var network = Server.Network;
        var group = MatchId.ToGuid();
        foreach (var connection in network.Server.Connections)
            connection.Player!.Node.Get<NetworkMatch>().GroupId = group;

        var connections = network.Server.Connections.ToList();
        Seats.AddRange(Lineups.Select((lineup, team) => new TestSeat(team, bots && team == 1 ? null : connections[team], lineup)));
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

        // Each player object sits in its seat of the match, registered, as the lobby leaves it.
        foreach (var (connection, team) in connections.Select((connection, team) => (connection, team)))
        {
            var player = connection.Player!.Node.Get<MirrorPlayer>();
            player.IsRegistered = true;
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

    /// <summary>A seat with a line-up from the character table; the bot's has no connection.</summary>
    internal sealed record TestSeat(int PlayerTeam, NetworkConnection? Connection, int[] Lineup) : IMatchPlayer
    {
        public bool IsBot => Connection is null;

        public IReadOnlyList<OwnedCharacterDTO> EquipedCharacters { get; } =
            [.. Lineup.Select((id, slot) => new OwnedCharacterDTO(id) { equipedPosition = slot, level = 3, crowns = 40 })];

        public int TotalCrowns => 400;
    }

    internal sealed record TestRecord(string MatchId, MatchMode MatchMode, bool HasBots, IReadOnlyList<IMatchPlayer> Players)
        : IMatchRecord;
}

/// <summary>Keeps what the referee showed a player.</summary>
internal sealed class RecordingHud : IMatchHud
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
}
