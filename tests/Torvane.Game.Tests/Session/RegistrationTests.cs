/*
 * Connects game clients to a match server and checks who ends up in its registry of connected
 * players, what it logs or sends to the backend, and what the client is shown. The tests share one
 * pattern: make a game with NewGame, Arrive or DeveloperGame, connect it, then step server and
 * games with RunUntil, Run or Step until the outcome can be seen. Whatever acts as one particular
 * game goes through LocalMatchServer.In. The helpers at the end set up two sessions of one
 * account, log in the developer's account, and send a registration by hand before the handshake
 * does.
 */
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Rest;
using Torvane.Testing;

namespace Torvane.Game.Tests.Session;

/// <summary>Who a dedicated match server lets in, proved by the backend's ticket, and when it lets go.</summary>
public sealed class RegistrationTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so no case sees the registry, matches or log
    /// lines of another.
    /// </summary>
    private readonly LocalMatchServer table = new();

    /// <summary>What a cheat changes in the profile before connecting, and what the server finds wrong.</summary>
    public static TheoryData<Action<UserData>, string> Tampered => new()
    {
        { profile => profile.PlayerDatabaseId = "1", "its ticket does not prove it" },
        { profile => profile.Avatar = StaticData.Instance.Avatars.Length, "there is no avatar" },
        { profile => Own(profile, StaticData.Instance.Stadiums.Length), "there is no stadium" },
        { profile => profile.CharactersReadyToPlay[1].characterId = -1, "-1 does not exist" },
        { profile => profile.CharactersReadyToPlay[2].skinId = 99, "has no skin 99" },
        { profile => profile.CharactersReadyToPlay[3].level = 99, "cannot be at level 99" },
        { profile => profile.CharactersReadyToPlay[3].rank = -1, "cannot be of rank -1" },
        { profile => profile.CharactersReadyToPlay.Reverse(), "stands in the wrong slot" },
        { profile => profile.CharactersReadyToPlay.RemoveAt(3), "is missing" },
        { profile => profile.CharactersReadyToPlay[1].crowns = -1, "cannot have -1 crowns" },
        { profile => profile.CharactersReadyToPlay[1].crowns = int.MaxValue, $"cannot have {int.MaxValue} crowns" },
        { profile => profile.Crowns = int.MaxValue, $"an account cannot have {int.MaxValue} crowns" },
    };

    public void Dispose() => table.Dispose();

    /// <summary>
    /// A row damages one thing in the client's own profile before it connects, so the handshake
    /// itself carries the false value. RemoveAt(3), for example, leaves the team a character short,
    /// and the warning has to say that one "is missing".
    /// </summary>
    [Theory]
    [MemberData(nameof(Tampered))]
    public void A_registration_that_its_ticket_or_the_tables_do_not_bear_out_is_shown_the_door(Action<UserData> tamper, string flaw)
    {
        var cheat = table.NewGame();
        LocalMatchServer.In(cheat, () => tamper(cheat.User));
        LocalMatchServer.Connect(cheat);

        // The warning appears at the server and the end of the connection at the client, so each
        // gets its own wait. Looking at the registry before the client is gone could miss a player
        // who was let in after the warning.
        table.RunUntil(() => table.Server.Log.Warnings.Any(line => line.Contains("does not hold", StringComparison.Ordinal)));
        table.RunUntil(() => !LocalMatchServer.Network(cheat).Client.IsActive);
        // The phrase waited for above shows that some registration was refused; the flaw's own
        // words show that the tampered value was the reason.
        Assert.Contains(table.Server.Log.Warnings, line => line.Contains(flaw, StringComparison.Ordinal));
        Assert.Empty(table.Registry.ConnectedPlayers);
        Assert.Null(LocalMatchServer.Shown(cheat, 0));
    }

    [Fact]
    public void Lobby_and_match_commands_count_only_once_the_player_is_registered()
    {
        // A registered player opens a private match through the lobby, so that the early commands
        // have an existing match id to name.
        var friend = table.Arrive("Marisol");
        friend.Press("LOBBY_FRIENDS");
        friend.Press("LOBBY_CREATE");
        table.RunUntil(() => table.Matches.Matches.Count == 1);
        var match = table.Matches.Matches[0];

        // These go out with the version question, so they reach the server before the registration can.
        var early = table.NewGame("Tobias");
        LocalMatchServer.Connect(early);
        // The player object reaches the client before the server has registered the player, and
        // the commands have to go out in that gap.
        table.RunUntil(() => LocalMatchServer.Local(early) is not null);
        LocalMatchServer.In(early, () =>
        {
            var player = LocalMatchServer.Local(early)!;
            player.CmdJoinToPrivateMatch(match.MatchId);
            player.CmdSearchGameToSpectateById(match.MatchId);
            player.CmdHostGame(true, MatchMode.NORMAL, true, -1, 0);
            player.CmdSearchGame(MatchMode.NORMAL);
            player.CmdGetMMR();
            player.CmdStartMatchByCommand(match.MatchId);
            player.CmdInitializePlayer();
        });
        // The early player still gets registered in the end: its commands are dropped, not its
        // connection. The further run gives a late effect of those commands time to show before
        // the checks.
        table.RunUntil(() => table.Registry.ConnectedPlayers.Count == 2);
        table.Run(1);

        // A host command that counted would leave a second match here, a join a second player, and
        // a request to watch a spectator.
        Assert.Same(match, Assert.Single(table.Matches.Matches));
        Assert.Single(match.Players);
        Assert.Empty(match.Spectators);
        // The friend registered first, so index 1 is the early player.
        Assert.Null(table.Registry.ConnectedPlayers[1].CurrentMatch);
        Assert.DoesNotContain(table.Server.Sent, sent => sent.Path == Routes.IdForScoreURL);
    }

    /// <summary>
    /// A team whose crowns come to four times a row's top, plus something, holds the rank after that row; beyond every
    /// row it holds the top rank, which is not the table's last row.
    /// </summary>
    [Theory]
    [InlineData(false, -1, UserRank.BRONZE_1)]
    [InlineData(false, 0, (UserRank)1)]
    [InlineData(true, -1, (UserRank)29)]
    [InlineData(true, 0, UserRank.LEGEND_3)]
    [InlineData(true, 500, UserRank.LEGEND_3)]
    public void A_team_holds_the_first_rank_whose_top_four_times_over_lies_above_its_crowns(bool lastRow, int extra, UserRank rank)
    {
        var player = table.NewGame();
        var ranks = StaticData.Instance.CharacterRanks;
        int top = (lastRow ? ranks[^1] : ranks[0]).TopCrowns;
        var team = player.User.CharactersReadyToPlay;
        // The extra goes on one character, since the sum of the four is what counts. If the first
        // row's top is T, an extra of -1 gives 4T - 1 and BRONZE_1, while 0 gives 4T, which is no
        // longer below the bound, and so rank 1.
        team.ForEach(character => character.crowns = top);
        team[3].crowns += extra;
        LocalMatchServer.Connect(player);

        table.RunUntil(() => table.Registry.ConnectedPlayers.Count == 1);
        Assert.Equal((4 * top) + extra, table.Registry.ConnectedPlayers[0].TeamCrowns);
        Assert.Equal(rank, table.Registry.ConnectedPlayers[0].UserRank);
    }

    /// <summary>
    /// Here the index is out of range and no entry in OwnedStadiums matches it, yet the player is
    /// registered, with stadium 0. The Own helper adds such an entry as well, and that registration
    /// is refused instead.
    /// </summary>
    [Fact]
    public void A_stadium_that_the_player_does_not_own_counts_as_the_first()
    {
        var player = table.NewGame();
        player.User.StadiumIndex = StaticData.Instance.Stadiums.Length + 5;
        LocalMatchServer.Connect(player);

        table.RunUntil(() => table.Registry.ConnectedPlayers.Count == 1);
        Assert.Equal(0, table.Registry.ConnectedPlayers[0].StadiumIndex);
    }

    [Fact]
    public void A_connection_without_a_ticket_is_refused_and_the_player_is_told()
    {
        var stray = table.NewGame();
        // With this flag the client comes without a ticket, while the server of this test asks for
        // one.
        stray.Settings.IsLocalClient = true;
        LocalMatchServer.Connect(stray);
        table.RunUntil(() => LocalMatchServer.Messages(stray).MessagePanel.Active);

        // The refusal comes before the client has a player object, so the message panel is what
        // tells the player.
        Assert.Null(LocalMatchServer.Local(stray));
        Assert.Equal(MirrorMessage.SERVER_NOT_FOUND, LocalMatchServer.Messages(stray).MirrorMessage);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_session_of_an_account_ends_both_but_only_a_proven_one_disables_the_account(bool isLocal)
    {
        // The extra server exists just for the local case; otherwise the variable is null, which a
        // using declaration accepts, and the shared table takes its place.
        using var local = isLocal ? new LocalMatchServer(isLocal: true) : null;
        var server = local ?? table;
        var (first, second) = TwoSessionsOfOneAccount(server);

        // The session that was there first has to be told as well, not just the newcomer.
        Assert.All([first, second], game =>
        {
            server.RunUntil(() => LocalMatchServer.Messages(game).MessagePanel.Active);
            Assert.Equal(MirrorMessage.USER_ALREADY_CONNECTED, LocalMatchServer.Messages(game).MirrorMessage);
        });
        server.RunUntil(() => server.Registry.ConnectedPlayers.Count == 0);
        // On the ticketed server the account is proven, and the two sessions lead to one disable
        // request. On the local server both still end, but without proof nothing is sent against
        // the account.
        Assert.Equal(isLocal ? 0 : 1, server.Server.Sent.Count(sent => sent.Path == Routes.DisableAccountUrl));
    }

    [Fact]
    public void A_second_session_turned_away_stays_unregistered_and_what_it_sends_after_counts_for_nothing()
    {
        var (first, second) = TwoSessionsOfOneAccount(table);
        // The second session does get a player object, which it needs to send commands; what it is
        // denied is registration.
        table.RunUntil(() => LocalMatchServer.Local(second) is not null);

        // The registration and a host request go out together, so the request arrives just after the refusal; the
        // registration that the handshake sends later asks a second time.
        LocalMatchServer.In(second, () =>
        {
            Register(second, PlayerState.NONE);
            LocalMatchServer.Local(second)!.CmdHostGame(true, MatchMode.NORMAL, true, -1, 0);
        });
        // The match count is looked at after each frame, because a match that was hosted and
        // removed again within the loop would escape a single look at the end.
        bool hosted = false;
        for (float waited = 0; waited < 3; waited += TestWorld.FrameTime)
        {
            table.Step();
            hosted |= table.Matches.Matches.Count > 0;
        }

        Assert.False(hosted);
        Assert.Empty(table.Registry.ConnectedPlayers);
        // The second session asks to register twice, by hand and through the handshake, yet the
        // account is disabled once.
        Assert.Single(table.Server.Sent, sent => sent.Path == Routes.DisableAccountUrl);

        // Back at home, each game finds the account disabled.
        Assert.All([first, second], game => game.Log.ExpectError("403 Forbidden"));
    }

    [Fact]
    public void A_registration_in_a_state_that_does_not_exist_is_shown_the_door()
    {
        var cheat = table.NewGame();
        LocalMatchServer.Connect(cheat);
        table.RunUntil(() => LocalMatchServer.Local(cheat) is not null);
        // C# lets a number without a named member be cast to an enum, so nothing at the client
        // stops 99 and the server has to check it. The wait above is needed because Register sends
        // through the local player object.
        LocalMatchServer.In(cheat, () => Register(cheat, (PlayerState)99));

        table.RunUntil(() => !LocalMatchServer.Network(cheat).Client.IsActive);
        Assert.Contains(table.Server.Log.Warnings, line => line.Contains("there is no player state 99", StringComparison.Ordinal));
        Assert.Empty(table.Registry.ConnectedPlayers);
    }

    [Fact]
    public void The_shared_developer_account_may_play_twice_at_once_and_stands_twice_with_the_hosting_agent()
    {
        // The guest plays only its first lessons, on its own device; the developer's account comes to the servers.
        var sessions = Enumerable.Range(0, 2).Select(_ => DeveloperGame()).ToList();
        // ToList has already made both games and waited for their profiles, so no login falls
        // between the two connections.
        sessions.ForEach(LocalMatchServer.Connect);

        table.RunUntil(() => table.Registry.ConnectedPlayers.Count == 2);
        // The further run leaves time for a refusal or a disable request, which an ordinary
        // account would meet here, to show up.
        table.Run(1);
        var name = table.Backend.Access.DeveloperName;
        Assert.All(sessions, game => Assert.Equal(MirrorMessage.NONE, LocalMatchServer.Messages(game).MirrorMessage));
        Assert.Equal([name, name], table.Server.Device.HostedPlayers);
        Assert.DoesNotContain(table.Server.Sent, sent => sent.Path == Routes.DisableAccountUrl);

        // One of the two who leaves takes one entry with it, and the server stays up for the other.
        LocalMatchServer.In(sessions[0], () => LocalMatchServer.Local(sessions[0])!.DisconnectGame());
        // The hosting agent's list holds an entry per session, not per name: [name, name] has to
        // become [name], so taking out all entries of that name would fail.
        table.RunUntil(() => table.Registry.ConnectedPlayers.Count == 1);
        Assert.Equal([name], table.Server.Device.HostedPlayers);
        Assert.DoesNotContain("Server is shutting down", table.Server.Log.Lines);
    }

    [Fact]
    public void A_client_that_does_not_go_when_asked_is_let_go_after_a_grace()
    {
        var player = table.Arrive();
        LocalMatchServer.In(player, () => LocalMatchServer.Local(player)!.DisconnectGame());
        // One step with the client still running gets its request to leave on its way. After that
        // it is frozen and cannot close the connection itself, which leaves the server to do it.
        table.Step();

        // The player is still registered after a run of 1.5 and gone after 2.5 in total, so the
        // grace has to end between the two.
        table.Run(1.5f, frozen: player);
        Assert.Single(table.Registry.ConnectedPlayers);
        table.Run(1, frozen: player);
        Assert.Empty(table.Registry.ConnectedPlayers);
    }

    [Fact]
    public void A_game_that_leaves_and_comes_back_lists_only_the_players_of_its_new_connection()
    {
        // Another keeps the server up, which ends after its last player.
        table.Arrive("Tobias");
        var game = table.Arrive();
        // The first connection has to list Tobias before it ends, or there would be no old entry
        // that could wrongly stay in the list.
        table.RunUntil(() => LocalMatchServer.Shown(game, 1) is not null);
        LocalMatchServer.In(game, () => LocalMatchServer.Local(game)!.DisconnectGame());
        // The game may connect again once its old connection is down and its home screen is back;
        // either one alone could come while it is still leaving.
        table.RunUntil(() => !LocalMatchServer.Network(game).Client.IsActive && game.Test.World.Singleton<HomeManager>() is not null);

        LocalMatchServer.Connect(game);
        table.RunUntil(() => LocalMatchServer.Shown(game, 1) is not null);
        var listed = game.Test.World.RequireSingleton<MirrorPlayersController>().ConnectedPlayers;
        // The own player stands first and Tobias second. An entry kept from the earlier connection
        // would make the list longer than two and fail the comparison.
        Assert.Equal([LocalMatchServer.Local(game)!, LocalMatchServer.Shown(game, 1)!], listed);
    }

    [Fact]
    public void Once_the_shutdown_has_begun_nobody_new_gets_in()
    {
        // The shutdown is raised before the client connects, so the test concerns a newcomer and
        // not a player who is already inside.
        table.Server.Device.RaiseShutdown();
        var late = table.NewGame();
        LocalMatchServer.Connect(late);

        table.RunUntil(() => LocalMatchServer.Messages(late).MessagePanel.Active);
        Assert.Null(LocalMatchServer.Local(late));
        Assert.Contains("Server is shutting down", table.Server.Log.Lines);
    }

    [Fact]
    public void A_maintenance_notice_with_a_date_is_logged_and_passed_on_to_every_registered_player()
    {
        var (first, second) = (table.Arrive(), table.Arrive("Kobus"));
        // The notice without a date goes first and has to leave no trace: the checks below allow
        // one log line and one message per player, and the dated notice accounts for those.
        table.Server.Device.RaiseMaintenance(null);
        table.Server.Device.RaiseMaintenance(new DateTime(2027, 3, 14, 6, 0, 0, DateTimeKind.Utc));

        var notice = $"nothing handles message 0x{MirrorPlayersController.MaintenanceMessage.MessageId:X4}";
        // These clients have no handler for the message, so their warning about its id is the sign
        // that it arrived. X4 writes the id as at least four hexadecimal digits, to match the
        // warning's form.
        bool Heard(TestClient game) => game.Log.Warnings.Any(line => line.Contains(notice, StringComparison.Ordinal));
        table.RunUntil(() => Heard(first) && Heard(second));
        // Both have heard it by now; the further run gives a second copy time to arrive, so that
        // the single warning checked below means something.
        table.Run(0.5f);
        Assert.Single(table.Server.Log.Lines, line => line.StartsWith("Maintenance scheduled for: ", StringComparison.Ordinal));
        Assert.All([first, second], game => Assert.Single(game.Log.Warnings, line => line.Contains(notice, StringComparison.Ordinal)));
    }

    /// <summary>One account's game on the server, then a second game of the same account coming along.</summary>
    private static (TestClient First, TestClient Second) TwoSessionsOfOneAccount(LocalMatchServer server)
    {
        // Waiting for the first registration before the second game connects fixes which session
        // is the newcomer. The method returns without waiting for the second one's outcome, so
        // callers have to step the server until they see it.
        var account = server.Backend.NewPlayerWithTeam("Marisol");
        var first = server.NewGame(player: account);
        LocalMatchServer.Connect(first);
        server.RunUntil(() => server.Registry.ConnectedPlayers.Count == 1);
        var second = server.NewGame(player: account);
        LocalMatchServer.Connect(second);
        return (first, second);
    }

    /// <summary>A game that logs in with the developer's account, which the shared settings name.</summary>
    private TestClient DeveloperGame()
    {
        var device = TestClient.DeviceAt(TutorialStage.Finished);
        // The device takes the backend's time and the transport of the server's device, so that
        // its connection reaches that server.
        device.Calendar.Now = table.Backend.Calendar.Now;
        device.Transport = table.Server.Device.Transport;
        var options = new LaunchOptions { ForcedUser = true, Backend = table.Backend.Access.ForGame() };
        // The profile has to be there before its characters can be prepared for a match, and
        // Register and the handshake need that team.
        var game = new TestClient(table.Backend, device, options).WaitForProfile();
        game.User.PrepareCharactersForMatch();
        // This game is not made by NewGame, so it has to be added to the table's players by hand.
        table.Players.Add(game);
        return game;
    }

    /// <summary>Sends the registration that the handshake would send, in the given state, ahead of the handshake's own.</summary>
    private static void Register(TestClient game, PlayerState state)
    {
        // The local player object has to exist already, and the team needs at least four prepared
        // characters, since they are taken by index.
        var (player, profile) = (LocalMatchServer.Local(game)!, game.User);
        var team = profile.CharactersReadyToPlay;
        player.CmdSetPlayerInitialInfo(
            profile.Username, profile.PlayerDatabaseId, state, profile.GetOwnedStadiumById(profile.StadiumIndex),
            profile.Crowns, profile.Avatar, team[0], team[1], team[2], team[3]);
    }

    /// <summary>
    /// Adds the stadium to the owned list as well as choosing it, so that the false id reaches the
    /// server. The index used for this, Stadiums.Length, is one past the last existing stadium.
    /// </summary>
    private static void Own(UserData profile, int stadium)
    {
        profile.OwnedStadiums.Add(new OwnedStadiumDTO { idStadiumInGame = stadium, lvl = 0 });
        profile.StadiumIndex = stadium;
    }
}
