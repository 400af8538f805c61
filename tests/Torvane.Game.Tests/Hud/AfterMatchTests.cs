/*
 * Follows a finished match from the whistle to the home screen, for two clients on a server and
 * for one client hosting its own match. The table plays the match, and after EndMatchDelay each
 * client's AfterMatchManager opens with the result seen from its own side. By then the gains are
 * in User and queued in PendingCurrencyController, whose flights the home screen plays later.
 * Values to compare against must therefore be read between the whistle and the opening of the
 * results.
 */
using Torvane.Engine.Scenes;
using Torvane.Game.Actors.Bots;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Team;
using Torvane.Game.Hud;
using Torvane.Game.Hud.AfterMatch;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Shared;
using Torvane.Testing;

namespace Torvane.Game.Tests.Hud;

/// <summary>Two real games play a match to its whistle on a real server, and each player reads the result and goes home.</summary>
public sealed class AfterMatchTests : IDisposable
{
    private const float Duration = LocalMatchServer.WhistleDuration;

    private readonly LocalMatchServer table = LocalMatchServer.Lasting(Duration);

    public void Dispose() => table.Dispose();

    [Fact]
    public void Each_player_reads_its_own_side_first_books_its_gains_and_goes_home_where_they_fly_in()
    {
        var (home, away) = table.PlayToTheWhistle();
        var referee = Assert.Single(table.Matches.Matches).MatchManager!;
        var tuning = referee.Tuning;
        // Read before the results open. By the time they show, the gains are already in User, and
        // a later reading would hide them.
        var homeCrowns = home.User.Crowns;
        var homePassXP = home.User.PassXP;
        // The screens are due EndMatchDelay after the end of the match; the extra 2 is slack for
        // the result to reach both clients.
        table.RunUntil(() => Screen(home).IsOpen && Screen(away).IsOpen, patience: MatchManager.EndMatchDelay + 2);

        // The winner: its own row first, a last-minute goal worth two, the shot and the pass that made it.
        var won = Screen(home).View;
        Assert.True(won.VictoryState.Active);
        Assert.False(won.DefeatState.Active);
        // The order is goals, shots, passes, steal attempts. A single goal counts for two, hence 2
        // beside one shot and one pass.
        Assert.Equal(["2", "1", "1", "0"], Texts(won.Team0GoalsText, won.Team0ShootsText, won.Team0PassesText, won.Team0StealAttemptsText));
        Assert.Equal(["0", "0", "0", "0"], Texts(won.Team1GoalsText, won.Team1ShootsText, won.Team1PassesText, won.Team1StealAttemptsText));
        Assert.Equal(["Marisol", "Tobias"], Texts(won.Team0Name, won.Team1Name));
        // Four characters gain 8 crowns each, which makes the 32 shown below and booked to the
        // player.
        Assert.Equal(["+8", "+8", "+8", "+8"], Texts([.. won.CharacterCrownsChanges]));
        var ownLineUp = home.User.CharactersReadyToPlay.Select(owned => owned.characterId);
        Assert.Equal(ownLineUp, won.CharacterInfos.Select(row => row.Id));
        Assert.Equal("+32", won.CupsText.Text);
        // Goal experience follows the goal's worth, not the number of shots: one goal worth two
        // gives 2 * XPGoal on top of XPWin.
        var earned = tuning.XPWin + (2 * tuning.XPGoal);
        Assert.Equal(["+" + (2 * tuning.XPGoal), "+" + tuning.XPWin, "+" + earned], Texts(won.GoalXPText, won.MatchXPText, won.TotalXPText));

        // The loser sees the same match the other way round, with no sign added to what it lost.
        var lost = Screen(away).View;
        Assert.True(lost.DefeatState.Active);
        Assert.Equal(["0", "0", "0", "0"], Texts(lost.Team0GoalsText, lost.Team0ShootsText, lost.Team0PassesText, lost.Team0StealAttemptsText));
        Assert.Equal(["2", "1", "1", "0"], Texts(lost.Team1GoalsText, lost.Team1ShootsText, lost.Team1PassesText, lost.Team1StealAttemptsText));
        Assert.Equal(["Tobias", "Marisol"], Texts(lost.Team0Name, lost.Team1Name));
        Assert.Equal(away.User.CharactersReadyToPlay.Select(owned => owned.characterId), lost.CharacterInfos.Select(row => row.Id));

        // The gains are booked at once and wait for the home's flights.
        Assert.Equal(homeCrowns + 32, home.User.Crowns);
        Assert.Equal(homePassXP + earned, home.User.PassXP);
        Assert.Equal(1, home.User.DailyWins);
        var flights = home.Test.World.RequireSingleton<PendingCurrencyController>();
        // The order counts too: crowns are queued before pass experience.
        Assert.Equal([new PendingCurrency(Currency.CROWNS, 32), new PendingCurrency(Currency.PASS_XP, earned)], flights.PendingCurrencies);

        // The stage: the eight stand on their spots, and the local four count their crowns from before the match.
        table.Run(AfterMatchManager.TouchTextDelay);
        Assert.True(won.TouchText1.IsShown);
        home.Test.Click(won.Summary);
        Assert.True(Screen(home).IsOnStage);
        Assert.All(Screen(home).Standing, Assert.NotNull);
        // The first TeamSpots places hold the local team in line-up order, and the rivals stand
        // after them.
        Assert.Equal(ownLineUp, Screen(home).Standing.Take(AfterMatchManager.TeamSpots).Select(character => character!.CharacterProperties.Id));
        // The total already includes this match, so the count starts 8 below it.
        Assert.All(won.CharacterInfoCanvas, panel => Assert.Equal(panel.TotalCrownsToSum - 8, panel.ShownCrowns));
        // Nine steps are allowed for 8 crowns, one more than a count of one crown per step needs.
        table.Run(CharacterInfoCanvas.CountDelay + (9 * CharacterInfoCanvas.StepSeconds));
        Assert.All(won.CharacterInfoCanvas, panel => Assert.Equal(panel.TotalCrownsToSum, panel.ShownCrowns));
        Assert.All(won.CharacterInfoCanvas, panel => Assert.True(panel.IsShown));
        Assert.False(home.Test.World.RequireSingleton<PlayerUIController>().Overlays.EndBanner.IsShown);

        // The way out leaves the server, and the home screen flies the gains into its counters.
        home.Test.Click(won.ExitButton);
        table.RunUntil(() => !LocalMatchServer.Network(home).Client.IsActive);
        table.RunUntil(() => home.Test.World.Singleton<Game.Frontend.Home.HomeManager>() is { IsStartupOver: true });
        // Both conditions are needed, as the queue can be empty while the last flight is still in
        // the air.
        table.RunUntil(() => flights.PendingCurrencies.Count == 0 && !flights.IsFlying, patience: 15);
        // The flights only show what was booked at the result. Booking it again on landing would
        // give 64 instead of 32.
        Assert.Equal(homeCrowns + 32, home.User.Crowns);
    }

    [Theory]
    [InlineData(MatchMode.NORMAL)]
    [InlineData(MatchMode.TUTORIAL_2)]
    [InlineData(MatchMode.TUTORIAL_5)]
    public void The_scripted_matches_record_their_result_and_a_full_season_pass_takes_only_what_it_can(MatchMode mode)
    {
        var (home, away) = table.PlayToTheWhistle();
        var tuning = Assert.Single(table.Matches.Matches).MatchManager!.Tuning;
        const int PassRoom = 50;
        foreach (var game in new[] { home, away })
        {
            // The match played is the same for all the rows; only the mode and the room in the
            // pass differ from an ordinary one. They are set after the whistle and must be in
            // place before the results are worked out.
            game.User.MatchMode = mode;
            game.User.AvailablePassXP = PassRoom;
        }

        // ToList reads the values now. Left as a lazy query, it would run at the first use below
        // and return the numbers after the booking. Index 0 is the winner, 1 the loser.
        var before = new[] { home, away }.Select(game => (game.User.Crowns, game.User.PassXP, game.Settings.ActualTutorial)).ToList();
        table.RunUntil(() => Screen(home).IsOpen && Screen(away).IsOpen, patience: MatchManager.EndMatchDelay + 2);
        // The loser scored nothing, so its experience is XPLose alone.
        var (won, lost) = (tuning.XPWin + (2 * tuning.XPGoal), tuning.XPLose);
        var winnerFlights = Flights(home);
        var loserFlights = Flights(away);

        if (mode == MatchMode.TUTORIAL_2)
        {
            // The first scripted match moves the tutorial on when won, and books nothing either way.
            Assert.Equal(TutorialStage.NameAndAge, home.Settings.ActualTutorial);
            Assert.Equal(TutorialStage.NameAndAge, home.Device.Settings.GetInt(DevelopperSettings.TutorialKey));
            Assert.Equal(before[1].ActualTutorial, away.Settings.ActualTutorial);
            Assert.Equal((before[0].Crowns, before[0].PassXP), (home.User.Crowns, home.User.PassXP));
            // The label shows the full sum here, even above PassRoom, because nothing is taken
            // into the pass in this mode.
            Assert.Equal("+" + won, Screen(home).View.TotalXPText.Text);
            Assert.Empty(winnerFlights);
            Assert.Empty(loserFlights);
            Assert.Contains(home.Device.AnalyticsEvents, sent => sent.Name == "TUTORIAL_WinFirstMatch");
            Assert.Contains(away.Device.AnalyticsEvents, sent => sent.Name == "TUTORIAL_LoseFirstMatch");
            return;
        }

        // The winner's 80 meet a pass with room for 50 only; the loser's 25 fit.
        Assert.Equal((before[0].Crowns + 32, before[0].PassXP + PassRoom, 0), (home.User.Crowns, home.User.PassXP, home.User.AvailablePassXP));
        Assert.Equal("+" + PassRoom, Screen(home).View.TotalXPText.Text);
        Assert.True(Screen(home).View.MaxXpReached.IsShown);
        // The loser's 25 go in whole and leave 25 of the 50, so its notice of a full pass stays
        // hidden.
        Assert.Equal((before[1].PassXP + lost, PassRoom - lost), (away.User.PassXP, away.User.AvailablePassXP));
        Assert.False(Screen(away).View.MaxXpReached.IsShown);
        Assert.Equal([new(Currency.CROWNS, 32), new(Currency.PASS_XP, PassRoom)], winnerFlights);
        if (mode == MatchMode.NORMAL)
        {
            // A loser has experience to fly but no crowns entry, not even one with a zero or
            // negative amount.
            Assert.Equal([new PendingCurrency(Currency.PASS_XP, lost)], loserFlights);
            Assert.DoesNotContain(home.Device.AnalyticsEvents, sent => sent.Name.StartsWith("TUTORIAL_", StringComparison.Ordinal));
            return;
        }

        // The second scripted match: a win moves the tutorial on; a loss books its experience without a flight.
        Assert.Equal(TutorialStage.NewCharacter, home.Settings.ActualTutorial);
        Assert.Equal(before[1].ActualTutorial, away.Settings.ActualTutorial);
        Assert.Empty(loserFlights);
        Assert.Contains(home.Device.AnalyticsEvents, sent => sent.Name == "TUTORIAL_WinSecondMatch");
        Assert.Contains(away.Device.AnalyticsEvents, sent => sent.Name == "TUTORIAL_LoseSecondMatch");
    }

    [Fact]
    public void A_match_hosted_on_the_device_shows_no_experience_and_still_leads_home()
    {
        // The stage is Finished, so no lesson steps in between the login and the match.
        var device = TestClient.DeviceAt(TutorialStage.Finished, table.Backend.NewPlayerWithTeam("Marisol"));
        device.Calendar.Now = table.Backend.Calendar.Now;
        var host = new TestClient(table.Backend, device, new LaunchOptions { IsHost = true }).WaitForProfile();
        host.User.PrepareCharactersForMatch();
        table.Players.Add(host);
        // AutoHostClient.Instance is static, so it is read and used inside the host's own world.
        LocalMatchServer.In(host, () => AutoHostClient.Instance!.DecideMirrorConnection());
        // The pattern also fails on null, so this waits both for the local match to exist and for
        // its stadium to be shown.
        table.RunUntil(() => LocalMatchServer.Local(host) is { StadiumShown: true }, patience: 30);
        host.Test.Attach(new BotHold());
        table.ScoreInTheLastAction(host, LocalMatchServer.Local(host)!.MatchManager!);
        table.RunUntil(() => Screen(host).IsOpen, patience: MatchManager.EndMatchDelay + 2);

        var view = Screen(host).View;
        Assert.True(view.VictoryState.Active);
        Assert.Equal("2", view.Team0GoalsText.Text);
        // Match and total experience are hidden through their parents, while the goal experience
        // text stays visible.
        Assert.False(view.MatchXPParent.IsShown);
        Assert.False(view.TotalXPParent.IsShown);
        Assert.True(view.GoalXPText.IsShown);
        Assert.All(Screen(host).Standing, Assert.NotNull);

        host.Test.Click(view.Summary);
        table.Run(CharacterInfoCanvas.CountDelay + (9 * CharacterInfoCanvas.StepSeconds));
        host.Test.Click(view.ExitButton);
        table.RunUntil(() => host.Test.World.Singleton<Game.Frontend.Home.HomeManager>() is { IsStartupOver: true }, patience: 15);
        // The host is server and client at once, so going home has to stop the server as well as
        // leave the match.
        Assert.False(LocalMatchServer.Network(host).Server.IsActive);
    }

    private static List<PendingCurrency> Flights(TestClient game) =>
        game.Test.World.RequireSingleton<PendingCurrencyController>().PendingCurrencies;

    /// <summary>
    /// Every client has a world of its own, so the same type gives a different screen for home and
    /// away.
    /// </summary>
    private static AfterMatchManager Screen(TestClient game) => game.Test.World.RequireSingleton<AfterMatchManager>();

    private static string[] Texts(params Engine.Ui.Label[] labels) => [.. labels.Select(label => label.Text)];
}
