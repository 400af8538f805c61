/*
 * Runs penalties, the final whistle and the shoot-out, and photographs the overlays they bring up
 * for a player or a spectator. Open prepares a client and returns its overlays, Ready starts the
 * aiming clock, and Look takes the picture. A kick goes in a fixed order: the clock is started,
 * both sides aim, and the test waits for the outcome. The server's referee is called directly to
 * end the match or to clear a kick.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Game.Hud;
using Torvane.Game.Match;
using Torvane.Game.Services;
using Torvane.Game.Tests.Support;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Desktop.Tests.Match;

/// <summary>
/// What covers a match, in the real window: a penalty's aim, its celebration and the final whistle for a player of
/// team 0, and the shoot-out's board for a player of team 1.
/// </summary>
public sealed class MatchOverlayPictures(Studio studio)
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public Task A_penalty_is_aimed_celebrated_and_followed_by_the_whistle(int language) => studio.Run(_ =>
    {
        using var match = new TestMatch(slot: 3);
        match.HoldBots();
        var client = match.Home;
        client.Act(() => Internationalization.SetLangIndexAndUpdateScene(language));
        var overlays = Open(match, client, team: 0);
        var referee = match.Referee;
        var central = referee.Characters[1]!;

        PenaltyKicks.Award(match, central);
        match.Run(0.4f);
        Look(client, $"overlay-transition-{language}");
        Ready(match, overlays);
        match.Run(2.2f);
        Look(client, $"overlay-penalty-aim-{language}");

        // The home player aims with a real click, as its board is the one pictured; the other
        // side's choice goes straight through the helper.
        client.Click(overlays.PenaltyBoard.ZoneButtons[1]);
        match.Run(0.3f);
        Look(client, $"overlay-penalty-aimed-{language}");
        PenaltyKicks.Aim(match.Away, 2);
        match.RunUntil(() => overlays.Celebration.IsShown, patience: 8);
        match.Run(1.2f);
        Look(client, $"overlay-celebration-{language}");
        client.Click(overlays.Celebration.CameraButton);
        match.Run(0.5f);
        Look(client, $"overlay-celebration-camera-{language}");

        // The whistle waits until the penalty is over, so that the end banner is not pictured on
        // top of the celebration.
        match.RunUntil(() => !referee.Penalty, patience: 12);
        match.Run(1);
        match.Server.Act(referee.EndMatch);
        match.Run(1.2f);
        Look(client, $"overlay-end-banner-{language}");
    });

    [Fact]
    public Task The_shoot_out_board_shows_each_sides_kicks_to_a_player_of_team_1() => studio.Run(_ =>
    {
        using var match = new TestMatch(slot: 249);
        match.HoldBots();
        var client = match.Away;
        var overlays = Open(match, client, team: 1);
        var referee = match.Referee;
        match.Server.Act(referee.EndMatch);
        // Nobody has scored, so ending the match leads to a draw once EndMatchDelay has passed;
        // the wait allows one second more.
        match.RunUntil(() => referee.Draw, patience: MatchManager.EndMatchDelay + 1);

        // Home scores its first, Away's is saved; then Home's second is on its way.
        for (var kick = 0; kick < 2; kick++)
        {
            Ready(match, overlays);
            // The zones differ in both rounds, 0 against 3 and then 1 against 2, so the second
            // kick is not saved by the aims. Clearing it on the server once the ball has been
            // fired does that.
            PenaltyKicks.Aim(match.Home, kick);
            PenaltyKicks.Aim(match.Away, 3 - kick);
            match.RunUntil(() => match.Ball.Fired, patience: 1);
            if (kick == 1)
                match.Server.Act(referee.ClearPenalty);

            match.RunUntil(() => overlays.Celebration.IsShown, patience: 8);
            if (kick == 1)
            {
                match.Run(0.8f);
                Look(client, "overlay-shoot-out-save");
            }

            // The turn goes up with each finished kick: it passes 0 after Home's and 1 after
            // Away's, which leaves Home's second kick for the last picture.
            match.RunUntil(() => referee.DrawPenaltyTurn > kick, patience: 12);
        }

        Ready(match, overlays);
        match.Run(1);
        Look(client, "overlay-shoot-out-aim");
    });

    [Fact]
    public Task A_spectator_watches_a_penalty_its_celebration_and_the_whistle() => studio.Run(_ =>
    {
        using var match = new TestMatch(slot: 3, spectator: true);
        match.HoldBots();
        // Home's overlays serve only to time the kick through Ready; the pictures and checks are
        // the watcher's.
        var overlays = Open(match, match.Home, team: 0);
        var watching = Open(match, match.Watcher, team: null);
        var referee = match.Referee;

        PenaltyKicks.Award(match, referee.Characters[1]!);
        Ready(match, overlays);
        match.Run(2.2f);
        Look(match.Watcher, "hud/spectator-penalty-board");
        Assert.True(watching.PenaltyBoard.IsShown);
        // The watcher sees the board without its zones, as he has nothing to aim.
        Assert.False(watching.PenaltyBoard.Zones.IsShown);

        PenaltyKicks.Aim(match.Home, 1);
        PenaltyKicks.Aim(match.Away, 2);
        match.RunUntil(() => watching.Celebration.IsShown, patience: 8);
        match.Run(1.2f);
        Look(match.Watcher, "hud/spectator-celebration");

        match.RunUntil(() => !referee.Penalty, patience: 12);
        match.Run(1);
        match.Server.Act(referee.EndMatch);
        match.Run(1.2f);
        Look(match.Watcher, "hud/spectator-end-banner");
    });

    [Fact]
    public Task A_spectator_sees_both_sides_kicks_on_the_shoot_out_board() => studio.Run(_ =>
    {
        using var match = new TestMatch(slot: 249, spectator: true);
        match.HoldBots();
        var overlays = Open(match, match.Home, team: 0);
        var watching = Open(match, match.Watcher, team: null);
        var referee = match.Referee;
        match.Server.Act(referee.EndMatch);
        match.RunUntil(() => referee.Draw, patience: MatchManager.EndMatchDelay + 1);

        // Home scores its first kick; then Away steps up to take its own.
        Ready(match, overlays);
        PenaltyKicks.Aim(match.Home, 0);
        PenaltyKicks.Aim(match.Away, 3);
        match.RunUntil(() => referee.DrawPenaltyTurn > 0, patience: 20);
        Ready(match, overlays);
        match.Run(1);
        Look(match.Watcher, "hud/spectator-shoot-out");
        Assert.True(watching.PenaltyBoard.IsShown);
    });

    /// <summary>A picture of the client's window, in which no text on show is cut short.</summary>
    private void Look(TestWorld client, string name)
    {
        studio.Photograph(client, name);
        // A single clipped label fails the test, which is how a translation too long for its place
        // is caught.
        Assert.DoesNotContain(client.ShownLabels(), label => label.IsClipped);
    }

    /// <summary>
    /// Serves players and, with a null team, the spectator. The intro has to end before the pick is
    /// completed, and the overlays are read from the HUD last.
    /// </summary>
    private static Game.Hud.Overlays.MatchOverlays Open(TestMatch match, TestWorld client, int? team)
    {
        var camera = MatchView.Open(match, client, team);
        MatchView.Show(client, camera);
        match.RunUntil(() => !camera.Animation.IsPlaying);
        MatchView.CompletePick(match, client);
        return client.World.Singleton<PlayerUIController>()!.Overlays;
    }

    /// <summary>Both clients have placed their characters; their player objects tell the server, which starts the clock.</summary>
    private static void Ready(TestMatch match, Game.Hud.Overlays.MatchOverlays overlays)
    {
        // The count-down shows that the board is ready for aiming; if no kick is due, the wait
        // runs out of patience and the clock is not started.
        match.RunUntil(() => overlays.PenaltyBoard.CountDown.IsShown, patience: 4);
        PenaltyKicks.StartClock(match);
    }
}
