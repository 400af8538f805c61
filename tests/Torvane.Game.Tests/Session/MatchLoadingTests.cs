using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Actors.Bots;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Hud;
using Torvane.Game.Hud.Cameras;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Rest;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Session;

/// <summary>From the lobby to the pitch and on to the whistle, between real games and a real match server.</summary>
public sealed class MatchLoadingTests : IDisposable
{
    /// <summary>Short enough that a match is over in seconds.</summary>
    private const float Duration = 6;

    private const int RaceTaps = 8;

    /// <summary>How long a sanctioned character holds the ball without acting.</summary>
    private const float SanctionTime = 12;

    private LocalMatchServer? opened;

    /// <summary>A dedicated match server, unless a test has opened a local one.</summary>
    private LocalMatchServer Table => opened ??= Open(isLocal: false);

    public void Dispose() => opened?.Dispose();

    /// <summary>The moments at which a player leaves a match, from the lobby to the shoot-out.</summary>
    public enum Phase
    {
        /// <summary>It leaves the lobby once both cards are out, before the match begins.</summary>
        Lobby,

        /// <summary>Its connection drops as the referee reaches it, before either side is on the pitch.</summary>
        Loading,

        /// <summary>Its connection drops once the other's side is on the pitch, before its own.</summary>
        HalfFielded,

        /// <summary>It leaves once both see the stadium, before play starts.</summary>
        Revealed,

        /// <summary>It leaves while the other holds the ball, its own card played and waiting for its target.</summary>
        Playing,

        /// <summary>It leaves in the shoot-out after a level match, once the other has aimed the first kick.</summary>
        ShootOut,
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
            Assert.Equal(team == 0 ? 1 : -1, seen.FallBallEffect!.Forward.Z, 0.001f);
            Assert.All(referee.TeamOf(team), character => Assert.Same(ServerPlayer(game).Owner, character!.Owner));
            Assert.Same(ServerPlayer(game).Owner, referee.OwnKeeperOf(team)!.Owner);
            Assert.Equal(PlayerState.IN_MATCH, ServerPlayer(game).PlayerState);

            // The card that the lobby revealed is the one that the side plays with.
            Assert.Equal(team, referee.SelectedTorvaneCards[team]!.TeamNumber);
            Assert.Equal(LocalMatchServer.Lobby(game)!.RevealedCard, referee.SelectedTorvaneCards[team]!.CardIndex);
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

        // A seated player looks for no other match, and plays no card by its index but its own, as there are no bots.
        var match = Assert.Single(Table.Matches.Matches);
        int homeCard = referee.SelectedTorvaneCards[0]!.CardIndex;
        LocalMatchServer.In(away, () =>
        {
            var player = LocalMatchServer.Local(away)!;
            player.CmdSearchGame(MatchMode.NORMAL);
            player.CmdHostGame(true, MatchMode.NORMAL, true, -1, 0);
            player.CmdJoinToPrivateMatch(match.MatchId);
            player.CmdSearchGameToSpectate();
            player.CmdSearchGameToSpectateById(match.MatchId);
            player.CmdUseBotSecretWeapon(homeCard);
            player.CmdSelectSecretWeaponTargetForBot(homeCard, 0);
        });
        Table.Run(1);
        Assert.Same(match, Assert.Single(Table.Matches.Matches));
        Assert.Empty(match.Spectators);
        Assert.Same(ServerPlayer(away), match.Players[1]);
        Assert.False(ServerPlayer(away).Spectator);
        Assert.Equal(-1, referee.CardUsedIndex);

        var watcher = Table.Arrive("Ines");
        watcher.Press("LOBBY_FRIENDS");
        watcher.Press("LOBBY_WATCH_ANY");
        Table.RunUntil(() => Shown(watcher), patience: 15);
        var watching = LocalMatchServer.Local(watcher)!;
        Assert.True(watching.Spectator);
        Assert.DoesNotContain(null, watching.MatchManager!.Characters);
        Assert.False(watcher.Loading.IsUp);
        Table.RunUntil(() => ServerPlayer(watcher).PlayerState == PlayerState.IN_MATCH);

        // A spectator brings no side, closes no card pick and plays no card; its lobby stays, hidden, under the match.
        Assert.False(LocalMatchServer.Lobby(watcher)!.UI.Active);
        LocalMatchServer.In(watcher, () =>
        {
            var spectator = LocalMatchServer.Local(watcher)!;
            spectator.CmdInitializePlayer();
            spectator.CmdSyncEndCardSelection(0);
            spectator.CmdUseSecretWeapon();
            spectator.CmdUseBotSecretWeapon(homeCard);
        });
        Table.Run(1);
        Assert.Equal(2 * (MatchManager.TeamSize + 1), referee.Node.Children.Count(child => child.Find<Character>() is not null));
        Assert.Equal([false, true], referee.TeamCountDownSync);
        Assert.Equal(-1, referee.CardUsedIndex);

        // On a dedicated server no player ends a fight for the goal: its time does.
        var keeper = referee.GoalAreas[0].GoalKeeperController!;
        LocalMatchServer.In(Table.Server, () => referee.StartFightGoal(keeper));
        LocalMatchServer.In(away, () => LocalMatchServer.Local(away)!.CmdEndFightGoal());
        Table.Run(1);
        Assert.True(referee.FightGoalActive);
        Table.RunUntil(() => !referee.FightGoalActive, patience: referee.FightGoalDuration);

        // Both sides' picks are closed once the home side's is; the away side's second close brings no second count-down.
        var awayHud = away.Test.World.RequireSingleton<PlayerUIController>();
        LocalMatchServer.In(home, () => LocalMatchServer.Local(home)!.CmdSyncEndCardSelection(0));
        Table.RunUntil(() => referee.TeamCountDownSync.All(closed => closed));
        Table.Run(0.5f);
        Table.RunUntil(() => awayHud.Animation.Playing != PlayerUIController.CountDownClip, patience: 10);
        LocalMatchServer.In(away, () => LocalMatchServer.Local(away)!.CmdSyncEndCardSelection(1));
        bool countedDownAgain = false;
        for (float waited = 0; waited < 1; waited += TestWorld.FrameTime)
        {
            Table.Step();
            countedDownAgain |= awayHud.Animation.Playing == PlayerUIController.CountDownClip;
        }

        Assert.False(countedDownAgain);

        // Once both players have gone, the watcher is shown the way out and taken home.
        foreach (var game in new[] { home, away })
            LocalMatchServer.In(game, () => LocalMatchServer.Local(game)!.DisconnectGame());
        Table.RunUntil(() => Table.Matches.Matches.Count == 0);
        Table.RunUntil(() => watcher.Loading.IsUp, patience: 1);
        Table.RunUntil(() => !LocalMatchServer.Network(watcher).Client.IsActive, patience: 5);
        Table.RunUntil(() => watcher.Test.World.Scenes.Find(SceneNames.Stadium) is null && watcher.Test.World.Singleton<HomeManager>() is not null);
    }

    [Theory]
    [InlineData(Phase.Lobby, 0)]
    [InlineData(Phase.Lobby, 1)]
    [InlineData(Phase.Loading, 0)]
    [InlineData(Phase.Loading, 1)]
    [InlineData(Phase.HalfFielded, 0)]
    [InlineData(Phase.HalfFielded, 1)]
    [InlineData(Phase.Revealed, 0)]
    [InlineData(Phase.Revealed, 1)]
    [InlineData(Phase.Playing, 0)]
    [InlineData(Phase.Playing, 1)]
    [InlineData(Phase.ShootOut, 0)]
    [InlineData(Phase.ShootOut, 1)]
    public void The_one_who_stays_plays_to_the_result_against_bots_and_the_pitch_comes_back_after_both(Phase phase, int leavingTeam)
    {
        var (home, away) = Meet();
        var (leaver, stayer) = leavingTeam == 0 ? (home, away) : (away, home);
        var match = Assert.Single(Table.Matches.Matches);
        if (phase == Phase.Lobby)
        {
            // The one who stays takes the first seat, and a bot the second; the match begins with it.
            LocalMatchServer.In(leaver, () => LocalMatchServer.Local(leaver)!.DisconnectGame());
            leavingTeam = 1;
            Table.RunUntil(() => LocalMatchServer.Local(stayer)?.MatchManager is not null, patience: 15);
            Assert.True(LocalMatchServer.Shown(stayer, 1)!.IsBot);
        }
        else
        {
            Table.RunUntil(() => LocalMatchServer.Local(leaver)?.MatchManager is not null, patience: 15);
        }

        int slot = match.Slot;
        Assert.DoesNotContain(slot, Table.Matches.MatchmanagerPositions);
        var referee = match.MatchManager!;
        int stayingTeam = 1 - leavingTeam;
        var hud = new RecordingHud();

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
        else if (phase != Phase.Lobby)
        {
            Table.RunUntil(() => Shown(home) && Shown(away), patience: 30);
            if (phase == Phase.Playing)
            {
                StartPlay(stayer);
                WinRace(stayer, referee, stayingTeam);
                PlayCardAndLeave(leaver, referee, leavingTeam);
            }
            else if (phase == Phase.ShootOut)
            {
                LocalMatchServer.Local(stayer)!.MatchManager!.Hud = hud;
                PlayToLevelWhistle(home, away, referee, stayingTeam);
                Table.RunUntil(() => referee is { Draw: true, Penalty: true, PenaltyTime: > 0 }, patience: MatchManager.EndMatchDelay + 5);

                // Each side is ready once a kick: saying so again does not give the aim its time back.
                Table.Run(1);
                float aimLeft = referee.PenaltyTime;
                foreach (var game in new[] { home, away })
                    LocalMatchServer.In(game, () => LocalMatchServer.Local(game)!.CmdPenaltyReadyToStart());
                Table.Run(0.2f);
                Assert.InRange(referee.PenaltyTime, 0, aimLeft);
                Aim(stayer);
                Table.RunUntil(() => referee.TeamPenaltyTargeted[stayingTeam]);
                LocalMatchServer.In(leaver, () => LocalMatchServer.Local(leaver)!.DisconnectGame());

                // Nobody is left to aim for the leaver's side, so the kick goes at once, long before the aim clock runs out.
                Table.RunUntil(() => referee.TeamPenaltyTargeted[leavingTeam], patience: 3);
                Assert.Equal(0, referee.PenaltyTime);
            }
            else
            {
                LocalMatchServer.In(leaver, () => LocalMatchServer.Local(leaver)!.DisconnectGame());
            }
        }

        Table.RunUntil(() => match.HasBots && match.SeatedHumans.Count() == 1);
        Table.RunUntil(() => Shown(stayer), patience: 30);
        Assert.All(referee.TeamOf(leavingTeam), character => Assert.True(character!.IsBot));
        Assert.All(referee.Characters, character => Assert.Same(ServerPlayer(stayer).Owner, character!.Owner));
        Assert.True(referee.OwnKeeperOf(leavingTeam)!.IsBot);

        // The bots' card is the one of the seat they took, whatever team the shared trainer last played for.
        Assert.Equal(leavingTeam, referee.Match!.BotTeam);
        Assert.False(match.MatchEnd);

        // The bots would win the ball back and score, and a goal stops the clock: only the stayer's passes move here.
        stayer.Test.Attach(new BotHold());
        var seen = LocalMatchServer.Local(stayer)!.MatchManager!;
        seen.Hud = hud;
        if (phase != Phase.ShootOut)
        {
            StartPlay(stayer);
            Table.RunUntil(() => !referee.MatchEnd);
            if (referee.CharacterWithBall is null)
                WinRace(stayer, referee, stayingTeam);
            // A sanction on the holder, from the leaver's card, keeps the ball at his feet until it wears off.
            Table.RunUntil(
                () => referee.MatchTime <= 0 && referee.CharacterWithBall is { } holder && !referee.IsSanctioned(holder),
                patience: Duration + SanctionTime + 5);
            EndLastAction(stayer, referee, leavingTeam);
            Table.RunUntil(() => referee.MatchEnd && seen.MatchEnd, patience: 5);
        }

        // Level, the match goes to the shoot-out, which the stayer plays against the bots to its end.
        Table.RunUntil(
            () =>
            {
                TakePart(stayer, referee, stayingTeam);
                return hud.Results.Count > 0;
            },
            patience: 120);
        Assert.True(match.MatchEnd);
        Assert.True(referee.Draw);
        var goals = referee.TeamDrawPenaltyGoals;
        Assert.Equal(goals[stayingTeam] > goals[leavingTeam], hud.Results[0].Winner);
        Assert.Equal(MatchManager.TeamSize + 1, hud.Results[0].CharactersCrowns.Count);

        // After the whistle a request to start play changes nothing, and the results freeze the characters.
        LocalMatchServer.In(stayer, () => LocalMatchServer.Local(stayer)!.CmdInitializeMatchManager());
        Table.Run(1);
        Assert.Single(hud.Results);
        Assert.True(referee.MatchEnd);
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

        // A host's own client may place the ball and end a fight for the goal, as its lessons do.
        var spot = referee.Centre + new Vector3(0, 0, 3);
        var keeper = referee.GoalAreas[0].GoalKeeperController!;
        LocalMatchServer.In(host, () =>
        {
            referee.StartFightGoal(keeper);
            LocalMatchServer.Local(host)!.CmdEndFightGoal();
            LocalMatchServer.Local(host)!.CmdAssignBallPosition(spot);
        });
        Table.Run(0.5f);
        Assert.False(referee.FightGoalActive);
        Assert.InRange(Vector3.Distance(spot with { Y = 0 }, referee.Ball!.Node.Position with { Y = 0 }), 0, 1);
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

    [Fact]
    public void Without_a_free_pitch_a_match_does_not_start_and_its_players_are_sent_home()
    {
        // The cards are out, and the start request follows a moment later.
        var (home, away) = Meet();
        Table.Matches.MatchmanagerPositions.Clear();

        Table.RunUntil(() => Table.Matches.Matches.Count == 0, patience: 10);
        Assert.Contains(Table.Server.Log.Warnings, line => line.Contains("No pitch is free", StringComparison.Ordinal));
        Assert.All([home, away], game => Assert.False(LocalMatchServer.Network(game).Client.IsActive));
        Assert.All([home, away], game => Assert.Null(LocalMatchServer.Local(game)?.MatchManager));
        Assert.Empty(Table.Matches.MatchmanagerPositions);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Players_who_leave_while_the_tuning_is_fetched_leave_the_other_a_match_or_give_the_pitch_back(int leavers)
    {
        Table.Server.Device.Holds = request => request.Url.Contains("TitleData", StringComparison.Ordinal);
        var (home, away) = Meet();
        Table.RunUntil(() => Table.Server.Device.HeldCount > 0, patience: 10);
        var match = Assert.Single(Table.Matches.Matches);
        var referee = match.MatchManager!;
        int slot = match.Slot;
        Assert.DoesNotContain(slot, Table.Matches.MatchmanagerPositions);

        Drop(away);
        if (leavers == 2)
            Drop(home);
        Table.RunUntil(() => match.SeatedHumans.Count() == 2 - leavers);
        Table.Server.Device.ReleaseHeld();

        if (leavers == 1)
        {
            // The late tuning still starts the match, and the one who stayed plays it against bots.
            Table.RunUntil(() => Shown(home), patience: 30);
            Assert.Equal(referee.Position, LocalMatchServer.Local(home)!.MatchManager!.Position);
            Assert.All(referee.TeamOf(1), character => Assert.True(character!.IsBot));
            LocalMatchServer.In(home, () => LocalMatchServer.Local(home)!.DisconnectGame());
        }

        // Once nobody is left the pitch is free again, and a reply that comes too late starts nothing.
        Table.RunUntil(() => Table.Matches.Matches.Count == 0);
        Table.Run(1);
        Assert.Equal(slot, Table.Matches.MatchmanagerPositions[0]);
        Assert.True(referee.IsDestroyed);
        Assert.False(referee.IsServer);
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

    /// <summary>
    /// The leaver plays its card and goes before naming the target: the card takes the first character of its side, and
    /// the clock, which stopped for the card, runs again. A penalty card would start a penalty, so that one stays unplayed.
    /// </summary>
    private void PlayCardAndLeave(TestClient leaver, MatchManager referee, int team)
    {
        var card = referee.SelectedTorvaneCards[team]!;
        bool played = card.SecretWeaponType != SecretWeaponType.PENALTY;
        if (played)
        {
            LocalMatchServer.In(leaver, () =>
            {
                var player = LocalMatchServer.Local(leaver)!;
                if (card.SecretWeaponType == SecretWeaponType.WILDCARD)
                    player.CmdUseWildCard(SecretWeaponType.STAR_PLAYER, 0);
                else
                    player.CmdUseSecretWeapon();
            });
            Table.RunUntil(() => referee.CardUsedIndex == card.CardIndex, patience: 2);
        }

        LocalMatchServer.In(leaver, () => LocalMatchServer.Local(leaver)!.DisconnectGame());
        if (!played)
            return;

        Table.RunUntil(() => referee.CardUsedIndex == -1, patience: 5);
        Assert.True(card.Active);
        Assert.True(card.SelectedCharacter is null || card.IsOnTargetSide(card.SelectedCharacter));
    }

    /// <summary>Both sides play on with nobody scoring until the time is up, and the last action ends level.</summary>
    private void PlayToLevelWhistle(TestClient home, TestClient away, MatchManager referee, int holdingTeam)
    {
        StartPlay(home);
        StartPlay(away);
        Table.RunUntil(() => !referee.MatchEnd);
        var holder = holdingTeam == 0 ? home : away;
        WinRace(holder, referee, holdingTeam);
        Table.RunUntil(() => referee.MatchTime <= 0, patience: Duration + 5);
        EndLastAction(holder, referee, 1 - holdingTeam);
        Table.RunUntil(() => referee.MatchEnd, patience: 5);
    }

    /// <summary>The last action ends when the ball goes to the other side.</summary>
    private static void EndLastAction(TestClient game, MatchManager referee, int otherTeam)
    {
        var holder = referee.CharacterWithBall!;
        var rival = referee.TeamOf(otherTeam)[1]!;
        var copy = game.Test.CopyOf(holder)!;
        LocalMatchServer.In(game, () =>
        {
            copy.CmdSetAction(PlayerAction.PASS);
            copy.CmdAssignChargeValues(perfectCharge: false, 0);
            copy.CmdPassCanceled(rival.Node.Position, -1);
        });
    }

    /// <summary>What a player does in the shoot-out: aims when the board is up, and skips the celebrations.</summary>
    private static void TakePart(TestClient game, MatchManager referee, int team)
    {
        if (referee is { Penalty: true, PenaltyTime: > 0 } && !referee.TeamPenaltyTargeted[team])
            Aim(game);
        if (referee.CelebrationController.State == CelebrationState.CELEBRATING)
            LocalMatchServer.In(game, () => LocalMatchServer.Local(game)!.CmdSkipReplay(true));
    }

    /// <summary>The player touches a zone of the penalty board.</summary>
    private static void Aim(TestClient game) => LocalMatchServer.In(game, () =>
    {
        var seen = LocalMatchServer.Local(game)!.MatchManager!;
        seen.GoalAreas[seen.PenaltyShootingTeam].SelectPenaltyPosition(seen.DrawPenaltyTurn % GoalArea.PenaltyZoneCount);
    });

    /// <summary>The server's object of a game's player, while its connection is open.</summary>
    private MirrorPlayer ServerPlayer(TestClient game) =>
        Table.Registry.ConnectedPlayers.Single(player => player.PlayerDatabaseId == game.User.PlayerDatabaseId);
}
