/*
 * Plays short scripted matches and photographs the HUD as a player of either side or a spectator
 * sees it. A View opens the stadium on a playing client, holds the bots and offers the scripted
 * moves, Shoot and DuelForTheGoal; Watch does the opening for the spectator. Players act through
 * the client's copies of the characters, while overload and the duel are set on the server, and
 * the match has to run on before one side shows what the other did.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Input;
using Torvane.Engine.Platform;
using Torvane.Engine.Ui;
using Torvane.Game.Actors;
using Torvane.Game.Hud;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Desktop.Tests.Match;

/// <summary>
/// The match's displays in the real window, for a player of each side, the second on a far pitch: the kick-off
/// count-down, the race for the ball, possession, an overload, a goal and the duel for the goal.
/// </summary>
public sealed class HudPictures(Studio studio)
{
    private static readonly string[] Names = ["MARISOL", "KOBUS"];

    /// <summary>A pixel of the pitch, clear of every control.</summary>
    private static readonly Vector2 OnPitch = new(640, 420);

    [Theory]
    [InlineData("home", 0, "English", 3)]
    [InlineData("away", 1, "English", 249)]
    [InlineData("home-spanish", 0, "Español", 3)]
    [InlineData("away-tagalog", 1, "Tagalo", 249)]
    public Task A_player_sees_the_kick_off_the_race_possession_an_overload_and_a_goal(string name, int team, string language, int slot) => studio.Run(_ =>
    {
        using var match = new TestMatch(slot: slot, countDown: true);
        var view = new View(match, team);
        // The expected word is read after the language is changed, so the wait below compares the
        // label with the text of that language and not with a fixed English one.
        var set = "";
        view.Client.Act(() =>
        {
            Localization.Current.Language = language;
            set = Localization.Current.Get("HUD_SET");
        });
        var (client, hud, referee) = (view.Client, view.Hud, match.Referee);

        match.RunUntil(() => hud.TopPanel.Active && Word(hud) == set, patience: 12);
        match.Run(0.2f);
        studio.Photograph(client, $"hud/{name}-count-down");

        // MatchEnd stays true through the count-down, so play has begun once it turns false.
        match.RunUntil(() => !referee.MatchEnd, patience: 3);
        var runner = TestMatch.On(client, view.Central);
        client.Act(() =>
        {
            runner.CmdCancelAction();
            for (var tap = 0; tap < 3; tap++)
                runner.CmdFightBallPerformed();
        });
        match.Run(0.45f);
        studio.Photograph(client, $"hud/{name}-race");

        match.WinRace(client, view.Central);
        client.Act(() => hud.ShowFightSections(team));
        var seen = TestMatch.RefereeOf(client);
        client.Act(() => seen.MovementJoystick = new Vector2(1, 0.3f));
        // The level is team 1's in each row, so it is the rival's for a home player and the
        // player's own for an away player.
        match.Server.Act(() => referee.Team1OverloadLevel = 0.35f);
        match.Run(1.2f);
        client.Act(() => seen.MovementJoystick = Vector2.Zero);
        studio.Photograph(client, $"hud/{name}-possession");

        // The server fills the meter that makes the goal count double, while the HUD's state and
        // notice are raised on the client by direct calls.
        match.Server.Act(() => referee.FillOverload(team));
        client.Act(() =>
        {
            hud.DoubleGoalState();
            hud.ShowNotification("LAST_ACTION");
        });
        match.Run(0.6f);
        studio.Photograph(client, $"hud/{name}-overload");

        view.Shoot();
        // Slot 0 stands for the viewer's own side: the away rows wait on index 0 too, although
        // team 1 scores, and then expect their 2 in text 0.
        match.RunUntil(() => hud.GoalNotificationAnimators[0].Active, patience: 5);
        match.Run(0.3f);
        studio.Photograph(client, $"hud/{name}-goal");

        // In overload a goal counts double.
        Assert.Equal("2", hud.TeamGoalTexts[0].Text);
    });

    [Theory]
    [InlineData("home", 0)]
    [InlineData("away", 1)]
    public Task A_player_sees_the_duel_for_the_goal(string name, int team) => studio.Run(_ =>
    {
        using var match = new TestMatch(countDown: true);
        var view = new View(match, team);
        view.DuelForTheGoal();
        studio.Photograph(view.Client, $"hud/{name}-duel");
        Assert.True(view.Hud.FightGoalSection.Active);
    });

    [Fact]
    public Task A_spectator_sees_the_duel_for_the_goal() => studio.Run(_ =>
    {
        using var match = new TestMatch(spectator: true, countDown: true);
        var watching = Watch(match);
        var home = new View(match, 0);
        home.DuelForTheGoal();
        studio.Photograph(match.Watcher, "hud/spectator-duel");
        Assert.True(watching.FightGoalSection.IsShown);
        Assert.False(watching.FightGoalSection.TapHint.IsShown);
    });

    [Theory]
    [InlineData("home", 0)]
    [InlineData("away", 1)]
    public Task A_player_sees_the_lobs_arc_where_the_ball_will_land(string name, int team) => studio.Run(_ =>
    {
        using var match = new TestMatch(countDown: true);
        var view = new View(match, team);
        var (client, hud, referee) = (view.Client, view.Hud, match.Referee);
        match.RunUntil(() => !referee.MatchEnd && !hud.Animation.IsPlaying, patience: 12);
        match.WinRace(client, view.Central);
        client.Act(() => hud.ShowFightSections(team));
        match.Run(0.3f);

        // E holds the lob, and the mouse's travel aims it up the pitch.
        client.World.Input.Send(new PointerMoved(OnPitch));
        client.World.Input.Send(new KeyPressed(Key.E));
        match.Step(2);
        // The pointer ends at (860, 480), a travel of (220, 60) from where it was when E went
        // down.
        client.World.Input.Send(new PointerMoved(OnPitch + new Vector2(220, 60)));
        match.Run(0.6f);
        studio.Photograph(client, $"hud/{name}-lob-arc");
        // Checked while E is still down, since letting go sends the ball off.
        Assert.True(hud.AirPassJoystickBorder.Active);
        client.World.Input.Send(new KeyReleased(Key.E));
        match.RunUntil(() => match.Ball.AirPass, patience: 1);
        match.Run(0.3f);
        studio.Photograph(client, $"hud/{name}-lob-flight");
    });

    [Fact]
    public Task A_spectator_sees_both_sides_and_no_controls() => studio.Run(_ =>
    {
        using var match = new TestMatch(spectator: true, countDown: true);
        var watcher = match.Watcher;
        var hud = Watch(match);
        var home = new View(match, 0);
        match.RunUntil(() => !match.Referee.MatchEnd && !hud.Animation.IsPlaying, patience: 12);
        studio.Photograph(watcher, "hud/spectator-race");

        // Team 0's player is on the left for whoever watches.
        Assert.Equal(Names, hud.UserProfiles.Select(plate => plate.NameText.Text));
        Assert.True(hud.FightBallSection.IsShown);
        Assert.False(hud.FightBallSection.TapHint.IsShown);

        match.WinRace(home.Client, home.Central);
        match.Run(0.5f);
        studio.Photograph(watcher, "hud/spectator-possession");
        // With a team in possession a player would be given controls; the watcher must have none
        // of them.
        Assert.False(hud.MovementJoystick.IsShown || hud.PassJoystick.IsShown || hud.TackleJoystick.IsShown || hud.TapControl.IsShown);
        Assert.False(hud.TorvaneCardButtons[0].Active);

        home.Shoot();
        match.RunUntil(() => hud.GoalNotificationAnimators[0].Active, patience: 5);
        match.Run(0.3f);
        studio.Photograph(watcher, "hud/spectator-goal");
        // No overload was filled here, so the goal counts once; for a watcher text 0 belongs to
        // team 0.
        Assert.Equal(("1", "0"), (hud.TeamGoalTexts[0].Text, hud.TeamGoalTexts[1].Text));
    });

    /// <summary>The watcher's stadium and HUD, once the intro has played.</summary>
    private static PlayerUIController Watch(TestMatch match)
    {
        var camera = MatchView.Open(match, match.Watcher, null);
        MatchView.Show(match.Watcher, camera);
        match.RunUntil(() => !camera.Animation.IsPlaying);
        return match.Watcher.World.Singleton<PlayerUIController>()!;
    }

    /// <summary>
    /// Gives an empty string while the panel's first widget is something other than a label, so a
    /// wait simply goes on; the panel must have at least one widget.
    /// </summary>
    private static string Word(PlayerUIController hud) => hud.TopPanel.Widgets[0] is Label label ? label.Text : "";

    /// <summary>
    /// The stadium with its HUD on the side's client, the intro under way and the players listed as the lobby lists
    /// them; nobody else moves but whom the pictures ask to.
    /// </summary>
    private sealed class View
    {
        private readonly TestMatch match;
        private readonly int team;

        public View(TestMatch match, int team)
        {
            (this.match, this.team) = (match, team);
            // The bots are held before the match is run, the intro has to end before the pick is
            // completed, and the HUD is looked up only after both.
            match.HoldBots();
            Client = team == 0 ? match.Home : match.Away;
            var camera = MatchView.Open(match, Client, team);
            MatchView.Show(Client, camera);
            match.RunUntil(() => !camera.Animation.IsPlaying);
            MatchView.CompletePick(match, Client);
            Hud = Client.World.Singleton<PlayerUIController>()!;
            match.Register(Names[0], Names[1]);
        }

        public TestWorld Client { get; }

        public PlayerUIController Hud { get; }

        /// <summary>
        /// Index 1 for team 0 and TeamSize + 1 for team 1. This is the referee's character;
        /// TestMatch.On finds the client's copy of it.
        /// </summary>
        public CharacterController Central => match.Referee.Characters[team * MatchManager.TeamSize + 1]!;

        public CharacterController Attacker => match.Referee.Characters[team * MatchManager.TeamSize + 2]!;

        /// <summary>The central, with the ball, finds the attacker, who shoots for the far corner.</summary>
        public void Shoot()
        {
            var referee = match.Referee;
            var attacker = Attacker;
            // The pass names the attacker's position and index as its target, and the shot has to
            // wait until the referee sees him with the ball.
            TestMatch.Release(Client, Central, PlayerAction.PASS, 0.5f, copy => copy.CmdPassCanceled(attacker.Node.Position, attacker.CharIndex));
            match.RunUntil(() => referee.CharacterWithBall == attacker, patience: 3);
            var attack = team == 0 ? 1 : -1;
            // Team 0 shoots towards positive X and team 1 towards negative X. The target lies one
            // unit beyond the end of the pitch, so the ball is still on its way when it crosses
            // the line.
            var corner = referee.Centre + new Vector3(attack * (Pitch.HalfLength + 1), 1.2f, 1.5f);
            TestMatch.Release(Client, attacker, PlayerAction.FIRE, 1, copy => copy.CmdFireCanceled(corner));
        }

        /// <summary>Play begins, the side's shot reaches the rival keeper, the duel for the goal starts and the attacker taps.</summary>
        public void DuelForTheGoal()
        {
            var referee = match.Referee;
            // The area with the shooting side's own number holds the keeper who faces the shot, so
            // team 0 duels with the keeper of GoalAreas[0].
            var keeper = referee.GoalAreas[team].GoalKeeperController!;
            match.RunUntil(() => !referee.MatchEnd && !Hud.Animation.IsPlaying, patience: 12);

            match.WinRace(Client, Central);
            Client.Act(() => Hud.ShowFightSections(team));
            Shoot();
            // The absolute distance serves both ends: it passes once the ball is less than four
            // units short of either end of the pitch.
            match.RunUntil(() => MathF.Abs(match.Ball.Node.Position.X - referee.Centre.X) > Pitch.HalfLength - 4, patience: 2);
            // The duel is set up by hand, so it does not depend on how the shot would have met the
            // keeper. The ball is hung on him first, because its position is sent with the duel's
            // state afterwards; both counters start level at 10.
            match.Server.Act(() =>
            {
                match.Ball.HangUnder(keeper.BallPosition);
                referee.Team0FightCounter = 10;
                referee.Team1FightCounter = 10;
                referee.StartFightGoal(keeper);
                keeper.RpcSetFightGoalState(match.Ball.Node.Position);
            });
            match.RunUntil(() => TestMatch.RefereeOf(Client).FightGoalActive, patience: 1);
            var shooter = TestMatch.On(Client, Attacker);
            for (var frame = 0; frame < 50; frame++)
            {
                // Taps fall on frames 0, 3, 6 and so on to 48, 17 in all, while the match is
                // stepped on each of the 50 frames, which spreads the taps over time.
                if (frame % 3 == 0)
                    Client.Act(shooter.CmdFightGoalPerformed);
                match.Step();
            }
        }
    }
}
