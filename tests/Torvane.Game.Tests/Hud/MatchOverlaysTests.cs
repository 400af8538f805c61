/*
 * Follows what one client sees around the goals and whistles of a match: penalties, celebrations,
 * the shoot-out and the end banner. Open brings up the stadium with its HUD and waits out the
 * intro; the tests then trigger an event on the server and wait for the overlay to show on the
 * client. Waits take their patience from the game's own delays plus a margin. Many checks ask
 * which camera runs, since each overlay has to take the view over from the last and hand it on.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Actors;
using Torvane.Game.Art;
using Torvane.Game.Hud;
using Torvane.Game.Hud.Cameras;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Hud;

public sealed class MatchOverlaysTests
{
    /// <summary>The stadium with its HUD on a client, past the intro; a spectator's player object says what it is.</summary>
    private static (PlayerUIController Hud, CameraFollow Camera) Open(TestMatch match, TestWorld client, int? team)
    {
        // A null team opens the stadium for a spectator. The flag is set before the view is shown,
        // so the HUD knows from its start whom it serves.
        var camera = MatchView.Open(match, client, team);
        if (team is null)
            client.Act(() => MirrorPlayer.LocalPlayer!.Spectator = true);

        MatchView.Show(client, camera);
        // The intro has its own camera movement; a test that began during it would find the wrong
        // view.
        match.RunUntil(() => !camera.Animation.IsPlaying);
        return (client.World.Singleton<PlayerUIController>()!, camera);
    }

    /// <summary>
    /// A missing camera counts as one that does not run.
    /// </summary>
    private static bool Runs(Camera? camera) => camera is { IsRunning: true };

    /// <summary>
    /// The first four cases put each side in the taker's and in the keeper's place. The last
    /// repeats the away taker seen from home, with the match opened as host.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(0, 1, true)]
    public void A_player_of_either_side_aims_a_penalty_on_its_goal_and_skips_its_celebration(int team, int shootingTeam, bool host)
    {
        using var match = new TestMatch(slot: 5, host: host);
        match.HoldBots();
        var client = team == 0 ? match.Home : match.Away;
        var rival = team == 0 ? match.Away : match.Home;
        var (hud, camera) = Open(match, client, team);
        var overlays = hud.Overlays;
        var board = overlays.PenaltyBoard;
        var referee = match.Referee;
        var shooter = referee.Characters[shootingTeam * MatchManager.TeamSize + 1]!;
        // A goal area is indexed by the side that shoots at it, so its keeper belongs to the other
        // side.
        var goal = referee.GoalAreas[shootingTeam];

        PenaltyKicks.Award(match, shooter);
        match.Step(2);
        // The match's HUD goes at once, while the view behind the transition changes later.
        Assert.False(hud.Canvas.Active);
        Assert.True(overlays.Transition.IsPlaying);

        // The view changes behind the shield: the taker's end, the count-down and the zones with the side's own marks.
        match.RunUntil(() => board.CountDown.IsShown, patience: MatchManager.PenaltyPlacingDelay + 1);
        Assert.True(overlays.Transition.IsPlaying);
        Assert.True(Runs(overlays.Cameras.PenaltyCamera(shootingTeam)));
        // Just one camera may run: neither the other end's nor the match's own.
        Assert.False(Runs(overlays.Cameras.PenaltyCamera(1 - shootingTeam)) || Runs(camera.Camera));
        Assert.False(overlays.ShootOutBoard.IsShown);
        var shooting = team == shootingTeam;
        // The same zones serve both roles, so the icon tells the player whether he shoots or
        // saves.
        Assert.All(board.ZoneButtons, zone => Assert.Equal(shooting ? Icons.PenaltyAim : Icons.PenaltySave, zone.Icon));
        match.RunUntil(() => !overlays.Transition.IsPlaying, patience: 2);

        // The zones answer once the clock runs, as only then does the server count an aim.
        Assert.False(board.Zones.Interactable);
        PenaltyKicks.StartClock(match);
        match.Run(1.2f);
        Assert.True(board.Zones.Interactable);
        Assert.Contains(client.ShownLabels(), label => label.Text == "7");
        // Zone 2 is this player's choice; the next steps carry it to the server, where it is read
        // from the taker or the keeper, whichever he plays.
        client.Click(board.ZoneButtons[2]);
        match.Step(3);
        Character aiming = shooting ? shooter : goal.GoalKeeperController!;
        Assert.Equal(goal.PenaltyZones[2].Position, aiming.PenaltyPosition);
        // One aim is all a player gets, so the zones close after the click.
        Assert.False(board.Zones.Interactable);

        // The rival never picks zone 2. If this player shoots at 2, the rival's keeper goes for 1;
        // if this player guards 2, the rival shoots at 3. Either way the keeper guesses wrong and
        // the goal below is certain.
        PenaltyKicks.Aim(rival, shooting ? 1 : 3);
        match.RunUntil(() => match.Ball.Fired, patience: 1);
        match.Step(2);
        Assert.False(board.CountDown.IsShown);
        match.RunUntil(() => !board.Zones.IsShown, patience: 6);

        // The celebration: its screen, its skip for this player, and against a person the rival must skip too.
        var celebration = overlays.Celebration;
        match.RunUntil(() => celebration.IsShown, patience: MatchManager.UndecidedPenaltySeconds + 2);
        Assert.False(hud.Canvas.Active);
        match.Run(0.5f);
        // The guess was wrong, so the taker scores and celebrates before his own cameras, which the player may switch.
        Assert.True(referee.GoalReached);
        Assert.Contains(client.ShownLabels(), label => label.Key == "CELEBRATION_GOAL");
        Assert.False(Runs(camera.Camera));
        var angle = overlays.Cameras.Angle;
        client.Click(celebration.CameraButton);
        Assert.NotEqual(angle, overlays.Cameras.Angle);
        // The cameras hang on this client's copy of the scorer, not on the server's character.
        // Just one may run after the switch of angle.
        var views = TestMatch.On(client, shooter).AnimationsController.CelebrationCamera!.FindBelow<Camera>();
        Assert.Single(views, Runs);

        client.Click(celebration.SkipButton);
        match.Step(3);
        // The skip is recorded on the server for this player's side alone; the other side's entry
        // stays false and the celebration goes on.
        Assert.Equal(team == 0, referee.CelebrationController.SkipByTeam[0]);
        Assert.Equal(team == 1, referee.CelebrationController.SkipByTeam[1]);
        Assert.False(celebration.SkipButton.IsShown);
        Assert.Contains(client.ShownLabels(), label => label.Key == "OVERLAY_WAITING_RIVAL");
        // The rival skips through his own client, and only with both skips in does the celebration
        // end early.
        rival.Act(() => MirrorPlayer.LocalPlayer!.CmdSkipReplay(true));
        match.RunUntil(() => !celebration.IsShown, patience: GoalCelebrationController.ResetDelay + 1);

        // Back to the match for the kick-off.
        Assert.True(hud.Canvas.Active);
        Assert.True(Runs(camera.Camera));
        Assert.False(Runs(overlays.Cameras.PenaltyCamera(shootingTeam)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(null)]
    public void The_shoot_out_board_keeps_each_sides_kicks_over_its_rounds_between_two_whistles(int? team)
    {
        using var match = new TestMatch(slot: 7);
        match.HoldBots();
        var client = team == 1 ? match.Away : match.Home;
        var (hud, _) = Open(match, client, team);
        var overlays = hud.Overlays;
        var referee = match.Referee;

        // Level at the whistle: the HUD goes, the banner says so, and the shoot-out takes its place.
        match.Server.Act(referee.EndMatch);
        match.Run(0.6f);
        Assert.False(hud.Canvas.Interactable);
        Assert.Contains(client.ShownLabels(), label => label.Key == "WHISTLE_FULL_TIME");
        match.RunUntil(() => overlays.PenaltyBoard.CountDown.IsShown, patience: MatchManager.EndMatchDelay + 3);
        Assert.False(overlays.EndBanner.IsShown);

        // Slot 0 is the local side, or team 0 for a spectator, who neither aims nor skips.
        var board = overlays.ShootOutBoard;
        var local = team ?? 0;
        // A spectator has no side of his own, so the rows are named home and away instead of you
        // and rival.
        var names = team is null ? ("PENALTY_HOME", "PENALTY_AWAY") : ("PENALTY_YOU", "PENALTY_RIVAL");
        Assert.Equal(names, (board.Rows[0].Name.Key, board.Rows[1].Name.Key));
        Assert.Equal(team is not null, overlays.PenaltyBoard.Zones.IsShown);

        // Each side scores its first kick and misses the others: a level round, then a sudden-death one.
        bool[] scored = [true, true, false, false, false, false, true, false];
        for (var kick = 0; kick < scored.Length; kick++)
        {
            var turn = kick % MatchManager.ShootOutKicks;
            // The turn starts again at 0 with each round, and even turns are home's. For the away
            // player turn 0 gives side 1, the rival's row, and turn 1 gives side 0, his own. Half
            // the turn, rounded down, is the mark within the row.
            var side = turn % 2 == local ? 0 : 1;
            match.RunUntil(() => overlays.PenaltyBoard.CountDown.IsShown, patience: 8);
            Assert.True(board.Rows[side].Kicks[turn / 2].Coming.IsShown);
            PenaltyKicks.StartClock(match);
            var shooting = turn % 2 == 0 ? match.Home : match.Away;
            // Shooter and keeper choose different zones, so no kick is saved by its aim. A miss is
            // made below instead, by clearing the penalty on the server once the ball has been
            // fired.
            PenaltyKicks.Aim(shooting, 0);
            PenaltyKicks.Aim(shooting == match.Home ? match.Away : match.Home, 3);
            match.RunUntil(() => match.Ball.Fired, patience: 1);
            if (!scored[kick])
                match.Server.Act(referee.ClearPenalty);

            match.RunUntil(() => overlays.Celebration.IsShown, patience: 6);
            Assert.True(board.IsShown);
            // In the shoot-out the views cannot be switched, and only those who play can skip.
            Assert.False(overlays.Celebration.CameraButton.IsShown);
            Assert.Equal(team is not null, overlays.Celebration.SkipButton.IsShown);
            var marks = board.Rows[side].Kicks[turn / 2];
            // Exactly one of the two marks may show, the one that fits this kick.
            Assert.Equal((scored[kick], !scored[kick]), (marks.Scored.IsShown, marks.Missed.IsShown));

            // The first round's marks go with it; its goals stay on the board.
            if (kick == MatchManager.ShootOutKicks - 1)
            {
                // The board is cleared when the server's turn returns to 0; the steps after it let
                // the client catch up.
                match.RunUntil(() => referee.DrawPenaltyTurn == 0, patience: GoalCelebrationController.CelebrationSeconds + 1);
                match.Step(3);
                Assert.DoesNotContain(board.Rows.SelectMany(row => row.Kicks), marker => marker.Scored.Active || marker.Missed.Active);
                Assert.Equal(("1", "1"), (board.Rows[0].Count.Text, board.Rows[1].Count.Text));
            }
        }

        // Team 0 is ahead after the pair: the shoot-out is over, and the banner says so.
        match.RunUntil(() => overlays.EndBanner.IsShown, patience: GoalCelebrationController.CelebrationSeconds + 1);
        match.Run(0.6f);
        Assert.Contains(client.ShownLabels(), label => label.Key == "WHISTLE_SHOOT_OUT_OVER");
        // The totals run over both rounds: home has 1 + 1 and away 1 + 0.
        Assert.Equal([2, 1], referee.TeamDrawPenaltyGoals);
        // The server counts by team and the board by row, so the away player reads the same result
        // the other way round.
        Assert.Equal(local == 0 ? ("2", "1") : ("1", "2"), (board.Rows[0].Count.Text, board.Rows[1].Count.Text));
    }

    /// <summary>
    /// The keeper of goal 0 plays for team 1 and that of goal 1 for team 0. The cases thus show a
    /// rival's keeper to the home player, then to the away player his own keeper and a rival's.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    public void A_keeper_who_celebrates_is_framed_from_the_side_he_faces(int team, int goal)
    {
        using var match = new TestMatch(slot: 4);
        match.HoldBots();
        var client = team == 0 ? match.Home : match.Away;
        var (hud, camera) = Open(match, client, team);
        var keeper = match.Referee.GoalAreas[goal].GoalKeeperController!;
        match.Server.Act(() =>
        {
            // Set before the celebration starts, as it is the last character with the ball who
            // celebrates.
            match.Referee.LastCharacterWithBall = keeper;
            match.Referee.CelebrationController.StartCelebration();
        });
        match.RunUntil(() => hud.Overlays.Celebration.IsShown, patience: GoalCelebrationController.ShowDelay + 1);

        var seen = client.CopyOf(keeper)!;
        var view = Assert.Single(seen.GoalKeeperAnimationsController.CelebrationCamera!.FindBelow<Camera>(), Runs);
        Assert.False(Runs(camera.Camera));
        // One unit above the node's position, so the framing is judged by the body and not by the
        // feet.
        var chest = seen.Node.Position + Vector3.UnitY;
        var onScreen = view.WorldToViewport(chest);
        // Z above 0 means in front of the camera, and the ranges keep the chest near the middle of
        // the picture. A point at (0.5, 0.5) passes; one at X 0.8 is too far to the side.
        Assert.True(onScreen.Z > 0 && onScreen.X is > 0.3f and < 0.7f && onScreen.Y is > 0.2f and < 0.8f, $"{onScreen}");
        // The product is positive only if the camera stands on the side the keeper faces; seen
        // from behind it would be negative.
        Assert.True(Vector3.Dot(seen.Node.Forward, view.Node.Position - seen.Node.Position) > 0);
        Assert.True(hud.Overlays.Celebration.CameraButton.IsShown);
    }

    [Fact]
    public void An_equaliser_in_the_last_action_gives_its_celebration_up_to_the_whistle_and_the_shoot_out()
    {
        // Three seconds of match time let it run out while home still has the ball.
        using var match = new TestMatch(tuning: tuning => tuning with { MatchDuration = 3 }, slot: 6);
        var (hud, camera) = Open(match, match.Away, team: 1);
        var overlays = hud.Overlays;
        var referee = match.Referee;
        var (central, attacker) = (referee.Characters[1]!, referee.Characters[2]!);
        // Away leads 2 to 0, so one goal at double value makes the 2 to 2 checked below.
        match.Server.Act(() => referee.TeamGoals[1] = 2);

        // Home keeps the ball past the end of the time and levels, at double value, with its last shot.
        match.WinRace(match.Home, central);
        TestMatch.Release(match.Home, central, PlayerAction.PASS, 0.5f, home => home.CmdPassCanceled(attacker.Node.Position, attacker.CharIndex));
        match.RunUntil(() => referee.CharacterWithBall == attacker, patience: 3);
        // The shot has to be released after the time is up, while the attacker still holds the
        // ball, to count as the last action.
        match.RunUntil(() => referee.MatchTime <= 0, patience: 8);
        // The aim lies one unit behind the goal line, 1.2 up and 1.5 to the side of the middle.
        var corner = referee.Centre + new Vector3(Pitch.HalfLength + 1, 1.2f, 1.5f);
        TestMatch.Release(match.Home, attacker, PlayerAction.FIRE, 1, home => home.CmdFireCanceled(corner));
        match.RunUntil(() => overlays.Celebration.IsShown, patience: 10);
        // Looked at from the away client: the side that conceded is shown the scorer's celebration
        // too.
        var celebrationViews = TestMatch.On(match.Away, attacker).AnimationsController.CelebrationCamera!.FindBelow<Camera>();
        Assert.Single(celebrationViews, Runs);

        // Nobody skips here, so the celebration runs its length before the banner replaces it.
        match.RunUntil(() => overlays.EndBanner.IsShown, patience: GoalCelebrationController.CelebrationSeconds + 1);
        Assert.Equal([2, 2], referee.TeamGoals);
        Assert.False(overlays.Celebration.IsShown);

        // Behind the shield the match's camera takes over from the celebration's, until the penalty's own takes over.
        match.RunUntil(() => TestMatch.RefereeOf(match.Away).Penalty, patience: MatchManager.EndMatchDelay + 1);
        match.Run(0.5f);
        Assert.DoesNotContain(celebrationViews, Runs);
        Assert.True(Runs(camera.Camera));
        match.RunUntil(() => overlays.PenaltyBoard.CountDown.IsShown, patience: 3);
        Assert.False(overlays.Celebration.IsShown || overlays.EndBanner.IsShown);
        // Checked again after the second handover, so that neither earlier camera has come back
        // beside the penalty's.
        Assert.DoesNotContain(celebrationViews, Runs);
        Assert.False(Runs(camera.Camera));
        Assert.True(Runs(overlays.Cameras.PenaltyCamera(0)));
        Assert.True(overlays.ShootOutBoard.IsShown);
    }
}
