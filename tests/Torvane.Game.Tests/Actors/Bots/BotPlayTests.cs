/*
 * Plays matches and watches what characters do when no player steers them. Three tests field a bot
 * side and follow it through the opening race, its attack, the recovery of a loose ball and the
 * pressing of an idle carrier; the fourth checks how a human's own team-mates spread out. The
 * server's referee tells who has the ball, while behaviour names and zones are read from the home
 * client's copies. Most waits are polls with a time limit, so a test fails if the event does not
 * come in time.
 */
using Torvane.Game.Actors;
using Torvane.Testing.Networking;
using Torvane.Game.Tests.Support;

namespace Torvane.Game.Tests.Actors.Bots;

public sealed class BotPlayTests
{
    [Fact]
    public void A_bot_side_wins_the_race_plays_the_kick_off_pass_and_goes_for_goal()
    {
        using var match = new TestMatch(bots: true);
        var referee = match.Referee;
        var (botDefender, botCentral) = (referee.Characters[3]!, referee.Characters[4]!);
        var onHome = TestMatch.On(match.Home, botCentral);
        var behaviours = new HashSet<string>();
        var mostTaps = 0;
        // Runs at each poll, because the behaviour changes and the counter may drop again; a look
        // at the end alone could miss both.
        void Watch()
        {
            behaviours.Add(onHome.BotController.Behaviour);
            mostTaps = Math.Max(mostTaps, referee.Team1FightCounter);
        }

        // The human does not tap: the bots' central taps and runs, and its kick-off pass goes back to the defender.
        match.RunUntil(
            () =>
            {
                // Sampled before the exit test, so the moment the defender gets the ball is
                // recorded as well.
                Watch();
                return referee.CharacterWithBall == botDefender;
            },
            patience: 8);
        Assert.Contains("Luchar balon", behaviours);
        Assert.InRange(mostTaps, 1, CharacterController.FightCounterTop);
        Assert.Equal(0, referee.Team0FightCounter);

        // Then the side takes its zones, passes, carries the ball to the human's goal and shoots.
        var zones = referee.TeamOf(1).Select(bot => TestMatch.On(match.Home, bot!).BotController);
        match.RunUntil(() => zones.All(bot => bot.ActivePositionZone is not null), patience: 5);
        // Three distinct zones mean that no two bots have settled on the same one.
        Assert.Equal(3, zones.Select(bot => bot.ActivePositionZone).Distinct().Count());
        var passes = 0;
        var passing = false;
        match.RunUntil(
            () =>
            {
                // Counts a pass only when Passed turns from false to true with team 1 in control,
                // so a ball in flight over many polls counts once. The flag must be stored after
                // this line, or no change would ever be seen.
                passes += match.Ball.Passed && !passing && match.Ball.TeamControl == 1 ? 1 : 0;
                passing = match.Ball.Passed;
                return passes > 0 && referee.TeamShoots[1] > 0;
            },
            patience: 25);
        Assert.Equal(0, referee.TeamShoots[0]);
    }

    [Fact]
    public void A_bot_runs_for_a_ball_knocked_loose_at_once_and_takes_it_back()
    {
        using var match = new TestMatch(bots: true);
        var referee = match.Referee;
        var botDefender = referee.Characters[3]!;
        match.RunUntil(() => referee.CharacterWithBall == botDefender, patience: 8);

        // A null catcher leaves the ball with nobody, which is how it is knocked loose here.
        match.Server.Act(() => referee.PlayerCatchBall(null));
        match.Step(2);
        var chasers = referee.TeamOf(1).Select(bot => TestMatch.On(match.Home, bot!).BotController);
        // Exactly one bot may go for the ball; a second chaser would fail this too.
        Assert.Single(chasers, bot => bot.Behaviour == "Buscar Balon suelto");
        match.RunUntil(() => referee.CharacterWithBall is { TeamNumber: 1 }, patience: 3);
    }

    [Fact]
    public void A_carrier_who_stands_still_with_the_ball_is_closed_down_whatever_the_bots_draws()
    {
        using var match = new TestMatch(bots: true);
        var referee = match.Referee;
        var central = referee.Characters[1]!;
        match.WinRace(match.Home, central);

        // Bots that never draw a chase would only mark him from a distance; he does not move, so they come for the ball.
        match.Server.Act(() =>
        {
            // Set on the server after the race is won, so a chase that still comes cannot be owed
            // to a lucky draw.
            foreach (var bot in referee.TeamOf(1))
                bot!.BotController.PersueChance = 0;
        });
        // The pattern also matches null, so knocking the ball off the carrier is enough; a bot
        // need not have caught it yet.
        match.RunUntil(() => referee.CharacterWithBall is not { TeamNumber: 0 }, patience: 10);
    }

    [Fact]
    public void An_untouched_kick_off_goes_back_to_the_defender_and_team_mates_spread_out_to_offer_passes()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var (defender, central, attacker) = (referee.Characters[0]!, referee.Characters[1]!, referee.Characters[2]!);
        var copy = TestMatch.On(match.Home, central);
        // Only taps are sent, to win the race. No pass command follows, so the ball reaches the
        // defender without the player's doing.
        match.Home.Act(() =>
        {
            for (var tap = 0; tap < 8; tap++)
                copy.CmdFightBallPerformed();
        });
        match.RunUntil(() => referee.CharacterWithBall == defender, patience: 8);
        Assert.Same(defender, referee.CharacterInControl[0]);

        // The defender stands with the ball; his two team-mates take the places that his zone lists for them.
        match.Run(4);
        var home = TestMatch.RefereeOf(match.Home);
        var (homeDefender, homeCentral, homeAttacker) = (home.Characters[0]!, home.Characters[1]!, home.Characters[2]!);
        var zone = homeDefender.BotController.ActivePositionZone;
        Assert.NotNull(zone);
        Assert.Same(homeDefender, zone.ZoneCharacter);
        // Order counts: the central takes the first place listed by the defender's zone, the
        // attacker the second.
        Assert.Equal([zone.DefenderPassZones[0], zone.DefenderPassZones[1]], [homeCentral.BotController.ActivePositionZone!, homeAttacker.BotController.ActivePositionZone!]);
        Assert.All([homeCentral, homeAttacker], mate => Assert.Equal("Follow Formation Allied Team", mate.BotController.Behaviour));
        var spots = new[] { defender, central, attacker }.Select(one => one.Node.Position).ToList();
        // Skipping i + 1 entries compares each pair once: defender with central, defender with
        // attacker, central with attacker.
        Assert.All(spots.SelectMany((a, i) => spots.Skip(i + 1).Select(b => Vector3.Distance(a, b))), gap => Assert.True(gap > 4, $"only {gap} apart"));

        // The ones ahead are forward of the ball, where a pass can find them.
        Assert.True(attacker.Node.Position.X > defender.Node.Position.X + 4);
    }
}
