using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Actors.Bots;
using Torvane.Game.Hud.Cameras;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Rest;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Session;

/// <summary>From the lobby to the pitch and on to the whistle, between real games and a real match server.</summary>
public sealed class MatchLoadingTests : IDisposable
{
    /// <summary>Short enough that a match is over in seconds.</summary>
    private const float Duration = 6;

    private const int RaceTaps = 8;

    private LocalMatchServer? opened;

    /// <summary>A dedicated match server, unless a test has opened a local one.</summary>
    private LocalMatchServer Table => opened ??= Open(isLocal: false);

    public void Dispose() => opened?.Dispose();

    /// <summary>The moments at which a player leaves a match that has begun.</summary>
    public enum Phase
    {
        /// <summary>Its connection drops as the referee reaches it, before either side is on the pitch.</summary>
        Loading,

        /// <summary>Its connection drops once the other's side is on the pitch, before its own.</summary>
        HalfFielded,

        /// <summary>It leaves once both see the stadium, before play starts.</summary>
        Revealed,

        /// <summary>It leaves while the other holds the ball.</summary>
        Playing,
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_players_reach_the_pitch_each_with_its_own_side_and_a_third_watches(bool localServer)
    {
        opened = Open(localServer);
        var (home, away) = Meet();
        Table.RunUntil(() => Shown(home) && Shown(away), patience: 30);

        var referee = Assert.Single(Table.Matches.Matches).MatchManager!;
        foreach (var (game, team) in new[] { (home, 0), (away, 1) })
        {
            var player = LocalMatchServer.Local(game)!;
            var seen = player.MatchManager!;
            Assert.Equal(team, player.PlayerTeam);
            Assert.Equal(team, seen.LocalPlayerTeam);
            Assert.Equal(referee.Position * MatchMaker.SlotSpacing, seen.Centre.X);
            Assert.DoesNotContain(null, seen.Characters);
            Assert.True(game.Test.World.Scenes.Find(SceneNames.Stadium) is { IsLoaded: true });
            Assert.False(LocalMatchServer.Lobby(game)!.UI.Active);
            Assert.False(game.Loading.IsUp);
            Assert.True(game.Test.World.Singleton<CameraFollow>() is { Camera.Enabled: true, Animation.IsPlaying: true });
            Assert.Equal(team == 0 ? 0 : 1, game.Test.World.GetSystem<FieldBooking>().Players.Single(field => field.IsLocal).Team);
            Assert.All(referee.TeamOf(team), character => Assert.Same(ServerPlayer(game).Owner, character!.Owner));
            Assert.Same(ServerPlayer(game).Owner, referee.OwnKeeperOf(team)!.Owner);
            Assert.Equal(PlayerState.IN_MATCH, ServerPlayer(game).PlayerState);
        }

        // A side comes on once, whoever asks again.
        LocalMatchServer.In(away, () => LocalMatchServer.Local(away)!.CmdInitializePlayer());
        Table.Run(1);
        Assert.Equal(2 * (MatchManager.TeamSize + 1), referee.Node.Children.Count(child => child.Find<Character>() is not null));

        // Only the first request starts play.
        StartPlay(home);
        Table.RunUntil(() => !referee.MatchEnd);
        StartPlay(away);
        Table.Run(1);
        Assert.False(referee.MatchEnd);

        // A player closes the card pick for its own side alone, and only a host's own client may place the ball.
        var ballSpot = referee.Ball!.Node.Position with { Y = 0 };
        LocalMatchServer.In(away, () =>
        {
            var player = LocalMatchServer.Local(away)!;
            player.CmdSyncEndCardSelection(0);
            player.CmdAssignBallPosition(referee.Centre + new Vector3(0, 0, 3));
        });
        Table.Run(0.5f);
        Assert.Equal([false, true], referee.TeamCountDownSync);
        Assert.InRange(Vector3.Distance(ballSpot, referee.Ball.Node.Position with { Y = 0 }), 0, 1);

        var watcher = Table.Arrive("Ines");
        watcher.Press("LOBBY_FRIENDS");
        watcher.Press("LOBBY_WATCH_ANY");
        Table.RunUntil(() => Shown(watcher), patience: 15);
        var watching = LocalMatchServer.Local(watcher)!;
        Assert.True(watching.Spectator);
        Assert.DoesNotContain(null, watching.MatchManager!.Characters);
        Assert.False(watcher.Loading.IsUp);
        Table.RunUntil(() => ServerPlayer(watcher).PlayerState == PlayerState.IN_MATCH);

        // A spectator brings no side.
        LocalMatchServer.In(watcher, () => LocalMatchServer.Local(watcher)!.CmdInitializePlayer());
        Table.Run(1);
        Assert.Equal(2 * (MatchManager.TeamSize + 1), referee.Node.Children.Count(child => child.Find<Character>() is not null));
    }

    [Theory]
    [InlineData(Phase.Loading, 0)]
    [InlineData(Phase.Loading, 1)]
    [InlineData(Phase.HalfFielded, 0)]
    [InlineData(Phase.HalfFielded, 1)]
    [InlineData(Phase.Revealed, 0)]
    [InlineData(Phase.Revealed, 1)]
    [InlineData(Phase.Playing, 0)]
    [InlineData(Phase.Playing, 1)]
    public void The_one_who_stays_plays_to_the_whistle_against_bots_and_the_pitch_comes_back_after_both(Phase phase, int leavingTeam)
    {
        var (home, away) = Meet();
        var (leaver, stayer) = leavingTeam == 0 ? (home, away) : (away, home);
        var match = Assert.Single(Table.Matches.Matches);
        Table.RunUntil(() => LocalMatchServer.Local(leaver)?.MatchManager is not null, patience: 15);
        int slot = match.Slot;
        Assert.DoesNotContain(slot, Table.Matches.MatchmanagerPositions);
        var referee = match.MatchManager!;
        int stayingTeam = 1 - leavingTeam;

        if (phase == Phase.Loading)
        {
            Drop(leaver);
        }
        else if (phase == Phase.HalfFielded)
        {
            Table.RunUntil(() => referee.TeamOf(stayingTeam).All(character => character is not null), frozen: leaver);
            Assert.All(referee.TeamOf(leavingTeam), Assert.Null);
            Drop(leaver);
        }
        else
        {
            Table.RunUntil(() => Shown(home) && Shown(away), patience: 30);
            if (phase == Phase.Playing)
            {
                StartPlay(stayer);
                WinRace(stayer, referee, stayingTeam);
            }

            LocalMatchServer.In(leaver, () => LocalMatchServer.Local(leaver)!.DisconnectGame());
        }

        Table.RunUntil(() => match.HasBots && match.SeatedHumans.Count() == 1);
        Table.RunUntil(() => Shown(stayer), patience: 30);
        Assert.All(referee.TeamOf(leavingTeam), character => Assert.True(character!.IsBot));
        Assert.All(referee.Characters, character => Assert.Same(ServerPlayer(stayer).Owner, character!.Owner));
        Assert.True(referee.OwnKeeperOf(leavingTeam)!.IsBot);

        // The bots would win the ball back and score, and a goal stops the clock: only the stayer's passes move here.
        stayer.Test.Attach(new BotHold());
        StartPlay(stayer);
        Table.RunUntil(() => !referee.MatchEnd);
        if (referee.CharacterWithBall is null)
            WinRace(stayer, referee, stayingTeam);
        Table.RunUntil(() => referee.MatchTime <= 0, patience: Duration + 5);

        // The last action ends when the ball goes to the other side.
        var holder = referee.CharacterWithBall!;
        var rival = referee.TeamOf(leavingTeam)[1]!;
        var copy = stayer.Test.CopyOf(holder)!;
        LocalMatchServer.In(stayer, () =>
        {
            copy.CmdSetAction(PlayerAction.PASS);
            copy.CmdAssignChargeValues(perfectCharge: false, 0);
            copy.CmdPassCanceled(rival.Node.Position, -1);
        });
        Table.RunUntil(() => referee.MatchEnd && LocalMatchServer.Local(stayer)!.MatchManager!.MatchEnd, patience: 5);

        // After the whistle a request to start play changes nothing, and the results freeze the characters.
        var seen = LocalMatchServer.Local(stayer)!.MatchManager!;
        var hud = new RecordingHud();
        seen.Hud = hud;
        LocalMatchServer.In(stayer, () => LocalMatchServer.Local(stayer)!.CmdInitializeMatchManager());
        ServerPlayer(stayer).TargetShowAfterMatchScreen(true, 5, [1, 2, 3], 40, 1, 2, 3, 4, 5, 6);
        Table.RunUntil(() => hud.Results.Count == 1);
        Table.Step();
        Assert.True(referee.MatchEnd);
        var expected = new MatchResults(true, 5, [1, 2, 3], 40, 1, 2, 3, 4, 5, 6);
        Assert.Equal(expected, hud.Results[0] with { CharactersCrowns = expected.CharactersCrowns });
        Assert.Equal(expected.CharactersCrowns, hud.Results[0].CharactersCrowns);
        Assert.False(seen.Enabled);
        Assert.All(seen.Characters, character => Assert.False(character!.CollidersController.Enabled));
        Assert.All(seen.Characters, character => Assert.False(character!.EffectsController.Effects!.Active));
        Assert.All(seen.Characters, character => Assert.False(character!.IsClient));
        Assert.All(seen.Characters, character => Assert.NotSame(seen.Node, character!.Node.Parent));

        LocalMatchServer.In(stayer, () => LocalMatchServer.Local(stayer)!.DisconnectGame());
        Table.RunUntil(() => Table.Matches.Matches.Count == 0);
        Assert.Equal(slot, Table.Matches.MatchmanagerPositions[0]);
        Assert.True(referee.IsDestroyed);
    }

    [Theory]
    [InlineData(MatchMode.NORMAL, SceneNames.Stadium)]
    [InlineData(MatchMode.TUTORIAL_0, SceneNames.Tutorial)]
    public void A_host_brings_its_match_against_the_computer_to_the_pitch_in_its_own_world(MatchMode mode, string scene)
    {
        var host = Table.Host("Marisol", mode);

        Table.RunUntil(() => Shown(host), patience: 30);
        var referee = LocalMatchServer.Local(host)!.MatchManager!;
        Assert.Same(referee, host.Test.World.RequireSingleton<MatchMaker>().Matches.Single().MatchManager);
        Assert.True(LocalMatchServer.Shown(host, 1)!.IsBot);
        Assert.DoesNotContain(null, referee.Characters);
        Assert.True(host.Test.World.Scenes.Find(scene) is { IsLoaded: true });
        Assert.Equal(mode == MatchMode.TUTORIAL_0, host.Log.Lines.Contains("Initializing UMP"));
        StartPlay(host);
        Table.RunUntil(() => !referee.MatchEnd);
    }

    [Fact]
    public void A_match_whose_tuning_cannot_be_read_sends_its_players_home_and_gives_its_pitch_back()
    {
        var (home, away) = Meet();
        foreach (var path in new[] { Routes.GetProductionTitleDataURL, Routes.GetDevelopTitleDataURL })
            Table.Server.Faults[path] = TestClient.NoConnection;

        Table.RunUntil(() => Table.Matches.Matches.Count == 0, patience: 15);
        Table.Server.Log.ExpectError("Error While Sending");
        Assert.Equal(Enumerable.Range(0, Table.Matches.MatchmanagerPositions.Count), Table.Matches.MatchmanagerPositions.Order());
        Assert.All([home, away], game => Assert.False(LocalMatchServer.Network(game).Client.IsActive));
        Assert.All([home, away], game => Assert.Null(LocalMatchServer.Local(game)?.MatchManager));
    }

    private static LocalMatchServer Open(bool isLocal) => new(isLocal, options =>
        options with { Content = options.Content with { MatchTuning = options.Content.MatchTuning with { MatchDuration = Duration } } });

    /// <summary>Two players who meet in the public search, once both have seen their cards; the lobby then starts the match.</summary>
    private (TestClient Home, TestClient Away) Meet()
    {
        var home = Table.Arrive("Marisol");
        var away = Table.Arrive("Tobias");
        Table.RunUntil(() => Revealed(home) && Revealed(away));
        return (home, away);
    }

    private static bool Revealed(TestClient game) => LocalMatchServer.Lobby(game)?.RevealedCard is >= 0;

    private static bool Shown(TestClient game) => LocalMatchServer.Local(game) is { StadiumShown: true };

    /// <summary>The first count-down of the match view is over.</summary>
    private static void StartPlay(TestClient game) =>
        LocalMatchServer.In(game, () => LocalMatchServer.Local(game)!.InitializeMatchManager());

    private static void Drop(TestClient game) => LocalMatchServer.In(game, () => LocalMatchServer.Network(game).Stop());

    /// <summary>The player taps in the race for the ball until its side has it.</summary>
    private void WinRace(TestClient game, MatchManager referee, int team)
    {
        Table.RunUntil(() => referee.CharacterInControl[team] is not null);
        var copy = game.Test.CopyOf(referee.CharacterInControl[team]!)!;
        LocalMatchServer.In(game, () =>
        {
            for (var tap = 0; tap < RaceTaps; tap++)
                copy.CmdFightBallPerformed();
        });
        Table.RunUntil(() => referee.CharacterWithBall?.TeamNumber == team);
    }

    /// <summary>The server's object of a game's player, while its connection is open.</summary>
    private MirrorPlayer ServerPlayer(TestClient game) =>
        Table.Registry.ConnectedPlayers.Single(player => player.PlayerDatabaseId == game.User.PlayerDatabaseId);
}
