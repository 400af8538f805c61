/*
 * Checks what the match HUD shows on each client while a server and its clients play through a
 * match. Tests that need the whole opening call Views, which returns the HUDs with home's at index
 * 0 and away's at index 1. They then act through a client's copy of a character or on the server's
 * referee, run the match until the change has reached the clients, and read the widgets. A HUD
 * puts its own side in slot 0, so one event is expected at mirrored indexes on the two screens.
 * The last test leaves the HUD aside and compares the drawn lob arc with a real ball's flight.
 */
using System.Globalization;
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Data;
using Torvane.Game.Hud;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Hud;

public sealed class PlayerUIControllerTests
{
    /// <summary>
    /// The panel is sampled on each pass of the wait, since its words replace one another and
    /// reading it once at the end would miss the earlier ones.
    /// </summary>
    [Fact]
    public void The_intro_leads_both_players_through_the_count_down_whose_end_starts_play_with_the_clock_running()
    {
        using var match = new TestMatch(countDown: true);
        var huds = Views(match);
        // One list for each HUD, at the same index as in huds.
        var words = new List<string>[] { [], [] };
        var startedBeforeGo = false;
        match.RunUntil(
            () =>
            {
                // A word is added only when it differs from the last one recorded, so READY seen
                // over many frames counts once. The Count test comes first because words[team][^1]
                // would throw on an empty list.
                foreach (var (team, hud) in huds.Index())
                {
                    if (hud.TopPanel.Active && PanelWord(hud) is var word && (words[team].Count == 0 || words[team][^1] != word))
                        words[team].Add(word);
                }

                // This latches: a single pass with play under way while either screen has yet to
                // show GO! leaves it true for good. The words are gathered first, so a GO! that
                // appears in the same pass as the start is accepted.
                startedBeforeGo |= !match.Referee.MatchEnd && words.Any(seen => !seen.Contains("GO!"));
                return words.All(seen => seen.Contains("GO!")) && !match.Referee.MatchEnd;
            },
            patience: 12);

        // The exact sequence also rules out a blank: PanelWord gives "" for a panel whose first
        // widget is no label, and that would be recorded as a word of its own.
        Assert.All(words, seen => Assert.Equal(["READY", "SET", "GO!"], seen));
        Assert.False(startedBeforeGo);
        Assert.All(huds, hud => Assert.True(hud.FightBallSection.Active));

        // The clock runs once a side has the ball, and both players read it alike.
        match.WinRace(match.Home, match.Referee.Characters[1]!);
        // Read only after the race is won, because the clock stands until a side has the ball.
        var before = huds.Select(Seconds).ToArray();
        match.Run(2);
        var after = huds.Select(Seconds).ToArray();
        Assert.All(before, seconds => Assert.InRange(seconds, 1, match.Referee.MatchDuration));
        // Zip puts the later reading first, so Second - First is the time that has run off a
        // falling clock: 118 before and 116 after give 2. The range of 1 to 3 allows for whole
        // seconds that turn just before or after the two readings.
        Assert.All(after.Zip(before), pair => Assert.InRange(pair.Second - pair.First, 1, 3));
        Assert.Equal(huds[0].TimeText.Text, huds[1].TimeText.Text);
    }

    /// <summary>
    /// Follows one match from the race to the kick-off after a goal. Team 1 does everything here,
    /// so its bar, level and score belong in slot 0 on away's screen and in slot 1 on home's.
    /// </summary>
    [Fact]
    public void Each_player_sees_its_own_side_in_slot_0_from_the_race_and_the_bars_to_the_goal_banner()
    {
        using var match = new TestMatch(countDown: true);
        match.HoldBots();
        // The switch only names the result, so that Views runs once and both HUDs come from the
        // same call.
        var (home, away) = Views(match) switch { var huds => (huds[0], huds[1]) };
        var referee = match.Referee;
        // Waiting for the HUD clips as well as for play keeps the intro's animation from still
        // moving the widgets that are read below.
        match.RunUntil(() => !referee.MatchEnd && !home.Animation.IsPlaying && !away.Animation.IsPlaying, patience: 12);

        // Away's runner goes for the ball: away sees it in its own slot, home in the rival's.
        var (central, attacker) = (referee.Characters[MatchManager.TeamSize + 1]!, referee.Characters[MatchManager.TeamSize + 2]!);
        // The commands go through away's own copy of the runner, not the server's object, so the
        // effort has to travel to the server and back out to both HUDs.
        var runner = TestMatch.On(match.Away, central);
        match.Away.Act(() =>
        {
            runner.CmdCancelAction();
            runner.CmdFightBallPerformed();
            runner.CmdFightBallPerformed();
        });
        // Half a second lets the effort spread but leaves the race undecided enough for both fills
        // to be compared. Each must be visibly above zero and ahead of the other side's.
        match.Run(0.5f);
        Assert.InRange(away.TeamFightBallFill[0].Fill, 0.05f, 1);
        Assert.InRange(home.TeamFightBallFill[1].Fill, 0.05f, 1);
        Assert.True(away.TeamFightBallFill[0].Fill > away.TeamFightBallFill[1].Fill);
        Assert.True(home.TeamFightBallFill[1].Fill > home.TeamFightBallFill[0].Fill);

        // The level is set on the server alone; the HUDs learn of it through the match's own
        // updates, which is why the next line waits for away's bar before comparing exact values.
        match.Server.Act(() => referee.Team1OverloadLevel = 0.5f);
        match.RunUntil(() => away.TeamOverloadBars[0].Value > 0);
        Assert.Equal((0.5f, 0f), (away.TeamOverloadBars[0].Value, away.TeamOverloadBars[1].Value));
        Assert.Equal((0f, 0.5f), (home.TeamOverloadBars[0].Value, home.TeamOverloadBars[1].Value));
        Assert.True(away.TeamOverloadBars[0].IncreaseEffect.Active);
        Assert.False(away.TeamOverloadBars[1].IncreaseEffect.Active);

        // Every strike of the ball is felt on both phones, by those who want it.
        foreach (var client in new[] { match.Home, match.Away })
            client.Act(() => DevelopperSettings.Instance.HapticResponse = true);

        // The race is handed to away so that the pass and the shot do not hang on its outcome. The
        // pass must have reached the attacker before he can be told to fire.
        match.WinRace(match.Away, central);
        TestMatch.Release(match.Away, central, PlayerAction.PASS, 0.5f, copy => copy.CmdPassCanceled(attacker.Node.Position, attacker.CharIndex));
        match.RunUntil(() => referee.CharacterWithBall == attacker, patience: 3);
        // The aim lies 1 m beyond the goal line at the negative x end, 1.2 m up and 1.5 m to the
        // side of the centre line.
        var corner = referee.Centre + new Vector3(-(Pitch.HalfLength + 1), 1.2f, 1.5f);
        TestMatch.Release(match.Away, attacker, PlayerAction.FIRE, 1, copy => copy.CmdFireCanceled(corner));
        match.RunUntil(() => away.GoalNotificationAnimators[0].Active && home.GoalNotificationAnimators[1].Active, patience: 5);

        // The pass and the shot are two strikes made since the setting was turned on, so each
        // phone must have buzzed at least twice.
        Assert.All([match.Home, match.Away], client => Assert.True(client.Platform.Vibrations.Count >= 2));
        Assert.Equal(("1", "0"), (away.TeamGoalTexts[0].Text, away.TeamGoalTexts[1].Text));
        Assert.Equal(("0", "1"), (home.TeamGoalTexts[0].Text, home.TeamGoalTexts[1].Text));
        Assert.False(away.GoalNotificationAnimators[1].Active || home.GoalNotificationAnimators[0].Active);
        // The scorer's skin is compared with the one named in the portrait's key, so the banner
        // must show the attacker himself and not just someone of his team.
        var scorer = attacker.CharacterProperties.SkinKey.ToString();
        Assert.All([away.GoalNotificationAnimators[0], home.GoalNotificationAnimators[1]], notice => Assert.Equal(scorer, SkinOf(notice.Character)));
        Assert.All([home, away], hud => Assert.False(hud.Borders[0].Active || hud.Borders[1].Active));

        // The kick-off after it takes the banners down, puts the frames back and the camera on the centre spot.
        match.RunUntil(() => home.Borders[1].Active && away.Borders[1].Active, patience: 15);
        Assert.All([home, away], hud => Assert.DoesNotContain(hud.GoalNotificationAnimators, notice => notice.Active));
        Assert.All([home, away], hud => Assert.Equal(hud.Camera!.CameraDefaultPosition, hud.Camera.Camera.Node.LocalPosition));
        // The camera may rest up to 1.5 m from the centre spot along the pitch; its own offset,
        // compared in the line before, must be back exactly.
        Assert.All([home, away], hud => Assert.Equal(referee.Centre.X, hud.Camera!.Node.Position.X, 1.5f));
    }

    /// <summary>
    /// The HUDs are opened with the list still empty, so blank plates are the starting point. Names
    /// that arrive later must fill them without the HUD being opened again.
    /// </summary>
    [Fact]
    public void The_name_plates_follow_the_players_list_as_it_fills_for_each_player_and_a_watcher()
    {
        using var match = new TestMatch(spectator: true, countDown: true);
        var huds = Views(match);
        var watching = MatchView.OpenHud(match, match.Watcher, team: null, pickCard: false);
        Assert.All(huds.Append(watching), hud => Assert.All(hud.UserProfiles, plate => Assert.Equal("", plate.NameText.Text)));

        // The players' objects reach each client's list after its HUD has started.
        match.Register("Marisol", "Tobias");
        match.Step();
        // One row for each screen in the order home, away, watcher. The watcher has no side of its
        // own, so it reads the teams in their plain order, as home does.
        string[][] names = [["Marisol", "Tobias"], ["Tobias", "Marisol"], ["Marisol", "Tobias"]];
        Assert.Equal(names, huds.Append(watching).Select(hud => hud.UserProfiles.Select(plate => plate.NameText.Text).ToArray()));
    }

    /// <summary>
    /// The plate has to follow a change of the entry itself, not just the first time the list
    /// fills.
    /// </summary>
    [Fact]
    public void A_bot_that_takes_the_opponents_entry_after_the_start_shows_on_the_rivals_plate()
    {
        using var match = new TestMatch(bots: true, countDown: true);
        var hud = MatchView.OpenHud(match, match.Home, team: 0);
        match.Register("Marisol", "BOT 3");
        match.Step();
        Assert.Equal(["Marisol", "BOT 3"], hud.UserProfiles.Select(plate => plate.NameText.Text));

        // A trainer replaces the bot, as the lobby's opponent change does, and its name and avatar follow.
        var list = match.Home.World.RequireSingleton<MirrorPlayersController>();
        // The old entry at index 1 goes before the new bot is connected, so the list never holds
        // two opponents. Both calls run inside home's world, whose list feeds the HUD under test.
        match.Home.Act(() =>
        {
            list.ConnectedPlayers.RemoveAt(1);
            list.ConnectBot(match.Home.Attach(new MirrorPlayer { IsBot = true, PlayerName = "TRAINER 1", PlayerTeam = 1, AvatarIndex = 2 }));
        });
        match.Step();
        Assert.Equal("TRAINER 1", hud.UserProfiles[1].NameText.Text);
        // The avatar is checked beside the name, since a plate that renewed its text alone would
        // still show the old bot's picture.
        Assert.Equal(StaticData.AvatarImage(2), hud.UserProfiles[1].UserImage.Texture);
    }

    /// <summary>
    /// Home's attacker is brought to a shot by ordinary play, then the server puts the ball in the
    /// keeper's hands and starts the duel itself, so the test does not depend on how a save turns
    /// out.
    /// </summary>
    [Fact]
    public void The_duel_for_the_goal_tells_each_side_what_it_taps_for_shakes_its_bar_and_counts_down()
    {
        using var match = new TestMatch(countDown: true);
        match.HoldBots();
        var huds = Views(match);
        var referee = match.Referee;
        match.RunUntil(() => !referee.MatchEnd && huds.All(hud => !hud.Animation.IsPlaying), patience: 12);
        var (central, attacker) = (referee.Characters[1]!, referee.Characters[2]!);
        var keeper = referee.GoalAreas[0].GoalKeeperController!;
        match.WinRace(match.Home, central);
        TestMatch.Release(match.Home, central, PlayerAction.PASS, 0.5f, copy => copy.CmdPassCanceled(attacker.Node.Position, attacker.CharIndex));
        match.RunUntil(() => referee.CharacterWithBall == attacker, patience: 3);
        TestMatch.Release(match.Home, attacker, PlayerAction.FIRE, 1, copy => copy.CmdFireCanceled(referee.Centre + new Vector3(Pitch.HalfLength + 1, 1.2f, 1.5f)));
        // The shot must be in flight before the duel is forced, since StartFightGoal is called
        // here for a ball that has been fired.
        match.RunUntil(() => match.Ball.Fired, patience: 2);
        match.Server.Act(() =>
        {
            // The ball is hung at the keeper first and the duel started second, in one visit to
            // the server, so no step runs between the two.
            match.Ball.HangUnder(keeper.BallPosition);
            referee.StartFightGoal(keeper);
        });

        // The keeper's call lays the duel out on each client.
        foreach (var (client, hud) in new[] { match.Home, match.Away }.Zip(huds))
        {
            // Each client enters the duel when word of it arrives, so each is waited for before
            // its sections are laid out.
            match.RunUntil(() => TestMatch.RefereeOf(client).FightGoalActive, patience: 1);
            client.Act(() => hud.ShowFightSections(-1));
        }

        // These texts go by team number and not by slot: home, team 0, sees the first, and away,
        // team 1, the second.
        Assert.Equal((true, false), (huds[0].FightTeam0GoalText.Active, huds[0].FightTeam1GoalText.Active));
        Assert.Equal((false, true), (huds[1].FightTeam0GoalText.Active, huds[1].FightTeam1GoalText.Active));
        var duration = referee.FightGoalDuration;
        // The timer rounds up, so a duel of 4.5 seconds would open at 5.
        Assert.All(huds, hud => Assert.Equal(MathF.Ceiling(duration).ToString(CultureInfo.InvariantCulture), hud.FightGoalTimerText.Text));

        // Level counters hold the bar in the middle, and it shakes about them every twentieth of a second.
        var shaken = new List<float>();
        for (var frame = 0; frame < 12; frame++)
        {
            match.Step();
            shaken.Add(huds[1].FightGoalFill.Value);
        }

        // The middle is 0.5 and the shake reaches 0.05 to either side; the extra 1e-4 only absorbs
        // float rounding. The next line demands two different values, as a bar that stood still at
        // 0.5 would pass this one.
        Assert.All(shaken, value => Assert.InRange(value, 0.45f - 1e-4f, 0.55f + 1e-4f));
        Assert.True(shaken.Distinct().Count() > 1);
        // The twelve frames above have already used part of the duel, so running its full length
        // again surely passes its end.
        match.Run(duration);
        Assert.All(huds, hud => Assert.False(hud.FightGoalTimerText.ActiveInHierarchy));
    }

    /// <summary>
    /// Calls the HUD directly with chosen values, so that limits which play would seldom reach can
    /// be tested one after another on one screen. Later checks rely on the values that earlier ones
    /// leave behind.
    /// </summary>
    [Fact]
    public void Notices_clock_and_pictures_change_only_for_what_they_can_show()
    {
        using var match = new TestMatch();
        var hud = MatchView.OpenHud(match, match.Home, team: 0);
        var seen = TestMatch.RefereeOf(match.Home);

        // The newest notice gets its full time, however soon after the last it comes.
        match.Home.Act(() => hud.ShowNotification("LAST_ACTION"));
        // The second notice comes 1.5 s after the first. At 2.2 s of its own time, 3.7 s after the
        // first, it must still stand, and at 3.0 s it must be gone. A timer left over from the
        // first notice would have hidden it too early.
        match.Run(1.5f);
        match.Home.Act(() => hud.ShowNotification("HUD_DOUBLE_GOAL"));
        match.Run(2.2f);
        Assert.True(hud.NotificationTextAnimation.Active);
        Assert.Equal("LAST MINUTE: GOALS COUNT DOUBLE!", hud.NotificationText.Text);
        match.Run(0.8f);
        Assert.False(hud.NotificationTextAnimation.Active);

        match.Home.Act(() =>
        {
            hud.SetTimeText(-3);
            Assert.Equal("00:00", hud.TimeText.Text);
            // The fraction is dropped: 75.4 is one minute and 15 whole seconds.
            hud.SetTimeText(75.4f);
            Assert.Equal("01:15", hud.TimeText.Text);

            // A goal worth 3 cannot be: the picture of the last goal stays.
            hud.ShowGoalNotification(2, 2, 0);
            // This call still moves the score to 3, while the amount on the banner stays at the +2
            // of the call before.
            hud.ShowGoalNotification(3, 3, 0);
            Assert.Equal(("+2", "3"), (hud.GoalNotificationAnimators[0].Amount.Text, hud.TeamGoalTexts[0].Text));
            Assert.Equal("GOAL!", hud.GoalNotificationAnimators[0].Wording.Text);

            // Nor can a badge of 16: the last badge stays.
            (seen.Team0GoalMultiplier, seen.Team1GoalMultiplier) = (2, 16);
            // A multiplier of 2 picks the sprite at index 1. For 16 no sprite is picked, so team
            // 1's image keeps the one at index 0 that it had.
            hud.AssignGoalMultipliersTexts();
            Assert.Equal(hud.GoalMultiplierSprites[1], hud.TeamGoalMultiplierImages[0].Texture);
            Assert.Equal(hud.GoalMultiplierSprites[0], hud.TeamGoalMultiplierImages[1].Texture);

            // A falling level moves the bar with no flash.
            hud.UpdateChargeBallFill(0.3f, 1);
            // The flash is switched off by hand between the two calls, so that if it is on
            // afterwards the fall to 0.2 must have lit it.
            hud.TeamOverloadBars[1].IncreaseEffect.Active = false;
            hud.UpdateChargeBallFill(0.2f, 1);
            Assert.Equal(0.2f, hud.TeamOverloadBars[1].Value);
            Assert.False(hud.TeamOverloadBars[1].IncreaseEffect.Active);

            // The phone buzzes only for a player who wants it.
            DevelopperSettings.Instance.HapticResponse = false;
            // Emptied first so that the two checks below count nothing but the calls made here.
            match.Home.Platform.Vibrations.Clear();
            hud.Vibrate();
            Assert.Empty(match.Home.Platform.Vibrations);
            DevelopperSettings.Instance.HapticResponse = true;
            hud.Vibrate();
            Assert.Equal([0L, 20, 0, 300], Assert.Single(match.Home.Platform.Vibrations));

            // The final whistle's clip takes the scoreboard away.
            hud.Animation.Play(PlayerUIController.HideTopPanelClip);
        });
        // The clip needs frames to play, and none pass inside the Act block, so the scoreboard is
        // looked at after this run.
        match.Run(0.6f);
        Assert.False(hud.TeamGoalTexts[0].IsShown || hud.TimeText.IsShown);

        match.Home.Act(() =>
        {
            // A keeper's goal shows the keeper.
            hud.AssignGoalCharacter(1, -1);
            // An index of -1 names no field player, so the portrait is expected to be that of the
            // keeper of the team given, here team 1.
            var keeper = seen.OwnKeeperOf(1)!;
            Assert.Equal(keeper.CharacterProperties.SkinKey.ToString(), SkinOf(hud.GoalNotificationAnimators[1].Character));
        });
    }

    /// <summary>
    /// Launches a real ball on the server, notes where it first touches down, then has the drawer
    /// work out its arc from the same direction and speeds.
    /// </summary>
    [Fact]
    public void The_lob_arc_lands_where_a_ball_launched_at_the_same_speeds_does()
    {
        using var match = new TestMatch();
        var ball = match.Ball;
        var referee = match.Referee;
        // Normalized, so that forward below is the true speed along the ground whatever the
        // numbers in the vector.
        var direction = Vector3.Normalize(new Vector3(1, 0, 0.4f));
        var (forward, upward) = (7f, 6.5f);
        var launch = referee.Centre + new Vector3(-4, Pitch.BallRadius, -2);
        var landing = Vector3.Zero;
        match.Server.Act(() =>
        {
            ball.Rigidbody.IsFrozen = false;
            ball.Node.Position = launch;
            ball.Rigidbody.Velocity = direction * forward + Vector3.UnitY * upward;
        });

        // It touches down in the step in which it starts to bounce back up.
        var descending = false;
        match.RunUntil(
            () =>
            {
                // On the way up descending is still false, so the launch does not count as a
                // bounce. Once the ball has been seen falling, the first upward speed ends the
                // wait, and landing holds that step's position.
                var rising = ball.Rigidbody.Velocity.Y > 0;
                var bounced = descending && rising;
                descending |= !rising;
                landing = ball.Node.Position;
                return bounced;
            },
            patience: 3);

        var (trueEnd, plainEnd, flatPoints) = (Vector3.Zero, Vector3.Zero, 0);
        match.Server.Act(() =>
        {
            var node = referee.Node.Add(new Node("Arc"));
            node.Position = launch with { Y = 0 };
            var drawer = node.Attach(new ParabolDrawer { LineRenderer = node.Attach(new LineRenderer()) });
            drawer.Draw(direction, forward, upward);
            trueEnd = drawer.LineRenderer.Points[^1];
            // The first arc was drawn with the drawer's default factor and must match the flight;
            // with a factor of 1 the same speeds must give about half its length.
            drawer.AimFactor = 1;
            drawer.Draw(direction, forward, upward);
            plainEnd = drawer.LineRenderer.Points[^1];

            // With no speed upwards the arc is only its first point, on the ground.
            drawer.Draw(direction, forward, 0);
            flatPoints = drawer.LineRenderer.PointCount;
        });

        var flight = (landing - launch) with { Y = 0 };
        // The arc ends on its last point above the ground, a step of its own and one of the ball's short.
        Assert.InRange(Vector3.Distance(trueEnd with { Y = 0 }, landing with { Y = 0 }), 0, flight.Length() / 30);
        Assert.InRange(Vector3.Distance(plainEnd with { Y = 0 }, launch with { Y = 0 }), 0.4f * flight.Length(), 0.6f * flight.Length());
        Assert.Equal(1, flatPoints);
    }

    /// <summary>Opens the stadium with its HUD on the clients, team 0's first, plays the intro and picks the first card.</summary>
    private static PlayerUIController[] Views(TestMatch match, int teams = 2)
    {
        // Home comes first, so a count of 1 gives home's HUD alone.
        var clients = new[] { match.Home, match.Away }.Take(teams).ToArray();
        // The index doubles as the team number, so the order of clients matters. ToArray opens
        // each stadium once; a lazy query would open them again each time cameras is read below.
        var cameras = clients.Select((client, team) => MatchView.Open(match, client, team)).ToArray();
        foreach (var (client, camera) in clients.Zip(cameras))
            MatchView.Show(client, camera);

        // The card pick follows the intro, so both cameras must have finished before the picks are
        // made.
        match.RunUntil(() => cameras.All(camera => !camera.Animation.IsPlaying));
        MatchView.CompletePick(match, clients);

        return [.. clients.Select(client => client.World.Singleton<PlayerUIController>()!)];
    }

    private static string PanelWord(PlayerUIController hud) => hud.TopPanel.Widgets[0] is Label label ? label.Text : "";

    /// <summary>
    /// Reads the clock back from its text: "01:15" gives 15 + 60 * 1 = 75. The format takes minutes
    /// up to 59 and throws on any other shape.
    /// </summary>
    private static int Seconds(PlayerUIController hud) =>
        TimeSpan.ParseExact(hud.TimeText.Text, "mm':'ss", CultureInfo.InvariantCulture).Seconds
        + 60 * TimeSpan.ParseExact(hud.TimeText.Text, "mm':'ss", CultureInfo.InvariantCulture).Minutes;

    /// <summary>The skin that a portrait was taken of.</summary>
    private static string SkinOf(Image picture) => picture.Texture is Snapshot { Key: var key } ? key[(key.LastIndexOf('/') + 1)..] : "";
}
