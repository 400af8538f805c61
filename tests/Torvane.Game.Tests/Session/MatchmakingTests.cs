/*
 * Runs real game clients against a match server in one process and checks how searches, private
 * codes, bots, starts and departures change its matches. Tests act as players do, through lobby
 * buttons and typed codes, or send a command from inside a client's world with
 * LocalMatchServer.In. Nothing moves until the table is stepped, so an action is followed by Run
 * or RunUntil before its effect is read from the server's match list, its log or a client's lobby.
 * The table opens on first use, so a test that needs other options must fill the field before it
 * touches the property.
 */
using Torvane.Engine.Scenes;
using System.Text.RegularExpressions;
using Torvane.Game.Session;
using Torvane.Shared;
using Torvane.Game.Tests.Support;
using Torvane.Testing;

namespace Torvane.Game.Tests.Session;

/// <summary>The public search and the lobby, between real games and a real match server in one process.</summary>
public sealed partial class MatchmakingTests : IDisposable
{
    private LocalMatchServer? opened;

    /// <summary>A dedicated server with the usual crowns gap, unless a test has opened another.</summary>
    private LocalMatchServer table => opened ??= new();

    /// <summary>
    /// Goes by the field, since the property would open a server just to close it.
    /// </summary>
    public void Dispose() => opened?.Dispose();

    /// <summary>
    /// A gap that is no positive multiple of four, or whose steps would run past a 16-bit allowance, would widen for ever
    /// or beyond itself: the server keeps its own gap instead.
    /// </summary>
    [Theory]
    [InlineData("1000", 100, new[] { 250, 500 })]
    [InlineData("1000", 800, new[] { 250, 500, 750, 1000 })]
    [InlineData("8", 800, new[] { 2, 4, 6, 8 })]
    [InlineData("3", 800, new[] { 250, 500, 750, 1000 })]
    [InlineData("-8", 800, new[] { 250, 500, 750, 1000 })]
    [InlineData("1002", 800, new[] { 250, 500, 750, 1000 })]
    [InlineData("40000", 800, new[] { 250, 500, 750, 1000 })]
    [InlineData("1000 ", 800, new[] { 250, 500, 750, 1000 })]
    public void A_search_that_finds_nobody_near_widens_every_two_seconds_up_to_its_limit_and_then_hosts(
        string gap, int crowns, int[] allowances)
    {
        // Comes before the first use of the table: a later assignment would replace a server
        // already open, and Dispose would then miss that one.
        opened = new LocalMatchServer(crownsGap: gap);

        // A private match is there, but no search may join it.
        var friend = table.Arrive("Marisol");
        // Opening the friends panel keeps this game out of the public search, so the match it
        // creates is the private one.
        friend.Press("LOBBY_FRIENDS");
        friend.Press("LOBBY_CREATE");
        table.RunUntil(() => table.Matches.Matches.Count == 1);

        var searcher = table.NewGame("Tobias");
        // Set before connecting, so that the first search already goes by these crowns.
        searcher.User.Crowns = crowns;
        LocalMatchServer.Connect(searcher);
        List<(int Allowance, float At)> searches = [];
        // The condition below runs again and again over a growing log. Skipping the lines already
        // read counts each search once and stamps it with the time at which it was first seen.
        int read = 0;
        table.RunUntil(
            () =>
            {
                var lines = table.Server.Log.Lines.ToList();
                foreach (var line in lines.Skip(read))
                {
                    if (SearchLine().Match(line) is { Success: true } search)
                        searches.Add((int.Parse(search.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), table.Elapsed));
                }

                read = lines.Count;
                // Asks for a public match, so landing in the friend's private one would not end
                // the wait.
                return LocalMatchServer.Local(searcher)?.CurrentMatch is { PublicMatch: true };
            },
            patience: 30);

        // Every other row holds a gap that the server turns down with a warning. 1002, for
        // instance, does not divide by four, and "1000 " has a trailing space.
        bool refused = gap is not ("1000" or "8");
        Assert.Equal(refused, table.Server.Log.Warnings.Any(line => line.StartsWith("maxMMRDifToMatch must be", StringComparison.Ordinal)));
        // The allowance grows by a quarter of the gap: 1000 gives 250, 500, 750, 1000, and 8 gives
        // 2, 4, 6, 8. Refused gaps show the steps of 1000, the server's own.
        Assert.Equal(allowances, searches.Select(search => search.Allowance));
        // Pairs each search with the next one, so four searches give three intervals to check.
        Assert.All(searches.Zip(searches.Skip(1)), pair => Assert.Equal(2, pair.Second.At - pair.First.At, 0.1));
        // The friend's private match and the one that the searcher now hosts.
        Assert.Equal(2, table.Matches.Matches.Count);
    }

    [Fact]
    public void Only_a_member_of_a_full_match_starts_it_and_a_seat_without_a_referee_brings_nothing_on()
    {
        // Somebody registered without a match, and a host who waits alone for a bot.
        var stranger = table.Arrive("Ines");
        stranger.Press("LOBBY_FRIENDS");
        var home = table.Arrive("Marisol");
        table.RunUntil(() => table.Matches.Matches.Count == 1);
        var match = table.Matches.Matches[0];
        var seated = table.Registry.ConnectedPlayers.Single(player => player.PlayerName == "Marisol");
        // The match has one player and no referee yet, so each of these commands arrives too early
        // or names a wrong match. They are sent together, and the state is checked once after a
        // second.
        LocalMatchServer.In(home, () =>
        {
            var player = LocalMatchServer.Local(home)!;
            player.CmdStartMatchByCommand(match.MatchId);
            player.CmdStartMatchByCommand("ZZZZZ");
            player.CmdInitializePlayer();
            player.CmdInitializeMatchManager();
            player.CmdSyncEndCardSelection(0);
            player.CmdUseSecretWeapon();
            player.CmdUseBotSecretWeapon(0);
            player.CmdSelectSecretWeaponTarget(0);
            player.CmdSelectSecretWeaponTargetForBot(0, 0);
            player.CmdPenaltyReadyToStart();
            player.CmdSkipReplay(true);
            player.CmdEndFightGoal();
        });
        table.Run(1);
        Assert.False(match.InMatch);
        Assert.Equal(PlayerState.IN_PREPARATION, seated.PlayerState);

        // Between the bot's arrival and the lobby's own start, a few seconds after the reveal, a stranger's request is nothing.
        table.RunUntil(() => match.MatchFull, patience: table.Matches.WaitTimeForBots + 1);
        LocalMatchServer.In(stranger, () => LocalMatchServer.Local(stranger)!.CmdStartMatchByCommand(match.MatchId));
        table.Run(1);
        Assert.False(match.InMatch);
        table.RunUntil(() => match.InMatch, patience: 5);
        // The refused request has not given the stranger a seat either.
        Assert.Null(table.Matches.MatchOf(table.Registry.ConnectedPlayers.Single(player => player.PlayerName == "Ines")));
    }

    [Fact]
    public void A_rival_who_leaves_before_the_start_takes_the_card_with_him_and_a_bot_comes_instead()
    {
        var home = table.Arrive("Marisol");
        var away = table.Arrive("Tobias");
        table.RunUntil(() => Revealed(home) && Revealed(away));
        // Marisol arrived first, so the first entry is taken as hers; she is the one who stays.
        var seated = table.Server.Test.World.RequireSingleton<MirrorPlayersController>().ConnectedPlayers[0];

        away.Press("LOBBY_LEAVE");
        // Assert.Single inside the condition also fails the test if the match disappears, or a
        // second one opens, during the wait.
        table.RunUntil(() => !Assert.Single(table.Matches.Matches).MatchFull);

        Assert.Equal(Game.Session.Match.NoCard, seated.TorvaneCardIndex);
        Assert.Null(LocalMatchServer.Shown(home, 1));
        Assert.False(Revealed(home));
        // Read once the seat is empty: the wait for a bot must start afresh from here, not from
        // Marisol's arrival.
        float left = table.Elapsed;
        table.RunUntil(() => LocalMatchServer.Shown(home, 1) is { IsBot: true } && Revealed(home));
        Assert.InRange(table.Elapsed - left, table.Matches.WaitTimeForBots, table.Matches.WaitTimeForBots + 1);
        Assert.NotEqual(Game.Session.Match.NoCard, seated.TorvaneCardIndex);
    }

    [Fact]
    public void Friends_meet_by_the_code_of_a_private_match_which_no_bot_fills_see_each_other_there_until_it_starts_and_are_watched_by_it()
    {
        var host = table.Arrive("Marisol");
        host.Press("LOBBY_FRIENDS");
        host.Press("LOBBY_CREATE");
        table.RunUntil(() => LocalMatchServer.Local(host)?.CurrentMatch is { PublicMatch: false });
        var code = LocalMatchServer.Local(host)!.MatchId!;
        // Fetched once and read again below, as the same seats later show the friend and are
        // hidden when the match is on.
        var seats = LocalMatchServer.Lobby(host)!.PrivatePlayers;
        Assert.Contains(host.Test.ShownLabels(), label => label.Text == code);
        Assert.Equal("Marisol", seats[0].Text.Text);
        Assert.False(seats[1].IsShown);
        Assert.False(LocalMatchServer.Lobby(host)!.SpectatorsCountLobby.IsShown);

        // One second longer than a public match waits before a bot takes the empty seat.
        table.Run(table.Matches.WaitTimeForBots + 1);
        Assert.Null(LocalMatchServer.Shown(host, 1));

        var friend = table.Arrive("Tobias");
        friend.Press("LOBBY_FRIENDS");
        // Typed in lower case, yet it must find the match whose code the host sees.
        friend.Type(LocalMatchServer.Lobby(friend)!.MatchIdInput, code.ToLowerInvariant());
        friend.Press("LOBBY_JOIN");
        table.RunUntil(() => seats[1].Player?.PlayerName == "Tobias" && seats.All(seat => seat.IsReady));
        Assert.True(seats[1].IsShown);
        Assert.Equal(code, LocalMatchServer.Local(friend)!.MatchId);

        table.RunUntil(() => LocalMatchServer.Local(host)!.StadiumShown && LocalMatchServer.Local(friend)!.StadiumShown, patience: 30);
        Assert.False(seats[0].IsShown);
        Assert.All(table.Matches.Matches[0].Players, player => Assert.False(player!.IsBot));

        // A third comes to watch by the same code.
        var watcher = table.Arrive("Ines");
        watcher.Press("LOBBY_FRIENDS");
        watcher.Type(LocalMatchServer.Lobby(watcher)!.MatchIdInput, code);
        watcher.Press("LOBBY_WATCH");
        table.RunUntil(() => LocalMatchServer.Local(watcher) is { StadiumShown: true, Spectator: true }, patience: 15);
        Assert.Equal(code, LocalMatchServer.Local(watcher)!.MatchId);
        Assert.Single(table.Matches.Matches[0].Spectators);
    }

    [Fact]
    public void The_private_matches_are_offered_until_the_public_search_seats_the_player_and_closing_them_searches_again()
    {
        var player = table.Arrive("Marisol");
        var lobby = LocalMatchServer.Lobby(player)!;
        player.Press("LOBBY_FRIENDS");
        // With the panel open no search runs, so even after six seconds there is no match.
        table.Run(6);
        Assert.Empty(table.Matches.Matches);

        // Closed, the panel gives the search back; once it has seated the player, its choices would be refused.
        player.Test.Click(lobby.Node.SelfAndDescendants().OfType<Engine.Ui.Button>().Single(button => button.IsShown && button.Icon == Game.Art.Icons.Close));
        table.RunUntil(() => LocalMatchServer.Local(player)?.CurrentMatch is { PublicMatch: true }, patience: 10);
        // One more frame lets the lobby react to the seat before its button is read.
        table.Step();
        Assert.False(lobby.FriendsButton.IsShown);
    }

    [Fact]
    public void Bots_have_ids_of_their_own_range_each_its_own_and_the_same_on_server_and_client()
    {
        var home = table.Arrive("Marisol");
        table.RunUntil(() => LocalMatchServer.Shown(home, 1) is not null);

        var serverBots = table.Server.Test.World.RequireSingleton<BotRoster>();
        var clientBots = home.Test.World.RequireSingleton<BotRoster>();
        var ids = Enumerable.Range(0, serverBots.BotCount).Select(i => serverBots.Bot(i)!.PlayerDatabaseId).ToList();
        Assert.All(ids, id => Assert.True(Shared.BotIds.IsBot(int.Parse(id!, System.Globalization.CultureInfo.InvariantCulture))));
        Assert.Distinct([.. ids, serverBots.TutorialTrainer.PlayerDatabaseId, .. Enumerable.Range(0, serverBots.TrainerCount).Select(i => serverBots.Trainer(i)!.PlayerDatabaseId)]);
        // Compares in order, so the same index must give the same bot on both sides.
        Assert.Equal(ids, Enumerable.Range(0, clientBots.BotCount).Select(i => clientBots.Bot(i)!.PlayerDatabaseId));
        var seatedBot = table.Matches.Matches[0].Players[1]!;
        Assert.Equal(seatedBot.PlayerDatabaseId, LocalMatchServer.Shown(home, 1)!.PlayerDatabaseId);
    }

    [Fact]
    public void A_started_match_that_its_admin_watches_is_removed_once_no_player_is_left_and_its_pitch_comes_back()
    {
        var (admin, code) = Administer();
        List<TestClient> players = [JoinByCode("Marisol", code), JoinByCode("Tobias", code)];
        table.RunUntil(() => players.All(game => LocalMatchServer.Local(game)!.StadiumShown), patience: 30);
        // Counted while the match still holds its pitch, so its return makes this number one
        // higher.
        int freeSlots = table.Matches.MatchmanagerPositions.Count;

        // The first leaver's seat goes to the trainer, with the second as its heir; the second leaves no heir at all.
        foreach (var game in players)
        {
            LocalMatchServer.In(game, () => LocalMatchServer.Local(game)!.DisconnectGame());
            // A second between the two lets the server deal with the first departure while the
            // other player is still seated.
            table.Run(1);
        }

        table.RunUntil(() => table.Matches.Matches.Count == 0);
        Assert.Equal(freeSlots + 1, table.Matches.MatchmanagerPositions.Count);
        // The admin never left by itself; the end of the match closes its connection.
        table.RunUntil(() => !LocalMatchServer.Network(admin).Client.IsActive);
    }

    [Fact]
    public void A_private_match_stays_open_for_its_admin_when_a_player_leaves_before_the_start_and_goes_with_the_admin()
    {
        var (admin, code) = Administer();
        var player = JoinByCode("Marisol", code);
        // The admin watches and has no seat, so Marisol alone makes the count one.
        table.RunUntil(() => table.Matches.Matches[0].Players.Count == 1);

        LocalMatchServer.In(player, () => LocalMatchServer.Local(player)!.DisconnectGame());
        table.RunUntil(() => table.Matches.Matches[0].Players.Count == 0);
        // Gives the server time to remove the emptied match, which it must not do while the admin
        // is there.
        table.Run(1);
        Assert.Same(table.Matches.Find(code), Assert.Single(table.Matches.Matches));

        LocalMatchServer.In(admin, () => LocalMatchServer.Local(admin)!.DisconnectGame());
        table.RunUntil(() => table.Matches.Matches.Count == 0);
    }

    /// <summary>A private match whose creator watches instead of playing, and its code.</summary>
    private (TestClient Admin, string Code) Administer()
    {
        var admin = table.Arrive("Ines");
        LocalMatchServer.In(admin, () => LocalMatchServer.Local(admin)!.CreatePrivateGame(MatchMode.NORMAL, isPlayer: false, -1));
        // The code reaches the client with its match, so it is read after this wait.
        table.RunUntil(() => LocalMatchServer.Local(admin)?.CurrentMatch is { PublicMatch: false });
        return (admin, LocalMatchServer.Local(admin)!.MatchId!);
    }

    /// <summary>
    /// Returns right after the press, before the server has answered; the caller must wait for the
    /// seat or the stadium itself.
    /// </summary>
    private TestClient JoinByCode(string name, string code)
    {
        var game = table.Arrive(name);
        game.Press("LOBBY_FRIENDS");
        game.Type(LocalMatchServer.Lobby(game)!.MatchIdInput, code);
        game.Press("LOBBY_JOIN");
        return game;
    }

    /// <summary>
    /// False without a lobby or a card, since null fails the pattern; index 0 is a card like the
    /// others.
    /// </summary>
    private static bool Revealed(TestClient game) => LocalMatchServer.Lobby(game)?.RevealedCard is >= 0;

    /// <summary>
    /// Names Tobias, so that searches by other players are not counted. The group takes the digits
    /// that end the line: "extraCrownsAllowed 250" gives 250.
    /// </summary>
    [GeneratedRegex(@"^Player Tobias checking match .* extraCrownsAllowed (\d+)$")]
    private static partial Regex SearchLine();
}
