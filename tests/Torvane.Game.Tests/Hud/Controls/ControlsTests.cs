/*
 * Plays matches between a server and its clients, feeds one client raw key, pointer and focus
 * events, and checks both its HUD and what reaches the server. The nested Player opens the stadium
 * on one side's client and wraps its input, HUD and copy of the match. Events alone do not advance
 * time, so a test sends them, steps or runs the match, and only then asserts. Tests compare two
 * views of the match: match.Referee for the server's state and Player.Seen for the client's.
 */
using Torvane.Engine.Input;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Actors;
using Torvane.Game.Hud;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Hud.Controls;

/// <summary>The match's own controls in a client's stadium, worked by the keys and the mouse as the window reports them.</summary>
public sealed class ControlsTests
{
    /// <summary>How far a control's edge may stray past the window's by rounding, in pixels.</summary>
    private const float Pixel = 0.5f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_held_left_button_aims_the_shot_with_the_mouse_and_its_release_shoots(int team)
    {
        using var match = new TestMatch();
        var player = new Player(match, team);
        // Slot 1 of the chosen side: index 1 for team 0, TeamSize + 1 for team 1.
        var shooter = match.Referee.Characters[(team * MatchManager.TeamSize) + 1]!;
        match.WinRace(player.Client, shooter);
        // The run brings the shooter to where the HUD offers the shot in place of the clearance.
        // The same key serves both teams, as each sees the pitch from its own side.
        player.Hold(Key.D, seconds: 0.6f);
        Assert.True(player.Hud.FireJoystick.Active);
        Assert.False(player.Hud.ClearControl.Active);

        // Up the screen is along the goal's mouth as each side sees it: team 1 looks from the far touchline.
        player.PointAt(Player.OnPitch);
        player.Send(new KeyPressed(Key.MouseLeft));
        // The press has to be taken at the first point before the pointer moves, since the stick
        // is measured from where it was pressed.
        match.Step(2);
        player.PointAt(Player.OnPitch + new Vector2(0, 300));
        match.Run(0.5f);
        // 300 pixels straight up push the stick to its full length, so Y reaches 1 and not more.
        Assert.Equal(1, player.Hud.StickOf(PlayerAction.FIRE).Y, 0.01f);
        Assert.True(player.Hud.FireJoystickBorder.Active);
        Assert.Equal(player.Hud.PressedColor, player.Hud.FireButton.Color);
        Assert.Equal(player.Hud.DisabledColor, player.Hud.PassButton.Color);

        player.Send(new KeyReleased(Key.MouseLeft));
        match.RunUntil(() => match.Ball.Fired, patience: 1);
        var goal = match.Referee.GoalAreas[team];
        var towardsTop = team == 0 ? 1 : -1;
        // The sign turns both teams' tops into a positive distance. Team 0 must aim more than half
        // the goal's width above its middle in Z, team 1 as far below it, so a straight shot or a
        // mirrored one fails.
        Assert.True(towardsTop * (shooter.FirePosition.Z - goal.MiddlePoint.Position.Z) > goal.Width / 2);
        Assert.False(player.Hud.FireJoystickBorder.Active);
        Assert.Equal(player.Hud.DefaultColor, player.Hud.PassButton.Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_right_button_passes_to_the_team_mate_that_the_mouse_points_out_or_to_the_marked_one_on_a_tap(bool dragged)
    {
        using var match = new TestMatch();
        // The bots are held so that the outcome rests on the one player's input.
        match.HoldBots();
        var player = new Player(match, 0);
        var referee = match.Referee;
        var (passer, chosen) = (referee.Characters[1]!, referee.Characters[2]!);
        match.WinRace(player.Client, passer);
        match.Run(0.2f);
        // Read before the press, as it is the mark at that moment that a tap should follow. It is
        // the client's copy of the character, so the receiver is found later on the server by
        // CharIndex.
        var marked = player.Seen.CharacterTargetedForPass[0];

        player.PointAt(Player.OnPitch);
        player.Send(new KeyPressed(Key.MouseRight));
        match.Step(2);
        if (dragged)
        {
            // Height is dropped and the pitch's X and Z become the screen's X and Y, which holds
            // for team 0's view. A team mate 3 along X and 4 along Z gives the direction (0.6,
            // 0.8) and a pointer offset of (144, 192) pixels.
            var way = (chosen.Node.Position - passer.Node.Position) with { Y = 0 };
            player.PointAt(Player.OnPitch + (Vector2.Normalize(new Vector2(way.X, way.Z)) * 240));
        }

        match.Run(0.5f);
        // A button held without moving the mouse is no drag, so the pass button keeps its default
        // colour until a direction is given.
        Assert.Equal(dragged, player.Mine.IsDraggingJoystick);
        Assert.Equal(dragged ? player.Hud.PressedColor : player.Hud.DefaultColor, player.Hud.PassButton.Color);
        player.Send(new KeyReleased(Key.MouseRight));
        match.Step();

        // A tap's pass takes its stick away until the ball is caught.
        Assert.Equal(dragged, player.Hud.PassJoystick.Active);
        var receiver = dragged ? chosen : referee.Characters[marked!.CharIndex];
        match.RunUntil(() => referee.CharacterWithBall == receiver, patience: 4);
        // Exactly one pass is counted, so neither the press nor the release may send a second one.
        Assert.Equal(1, referee.TeamPasses[0]);
        Assert.False(player.Mine.IsDraggingJoystick);
        // The stick comes back only after the catch, and the client may learn of that a little
        // later than the server, hence the wait.
        match.RunUntil(() => player.Hud.PassJoystick.Active, patience: 1);
    }

    [Theory]
    [InlineData(Key.MouseLeft)]
    [InlineData(Key.MouseRight)]
    public void A_button_pressed_over_an_on_screen_control_leaves_the_pitch_controls_alone(Key button)
    {
        using var match = new TestMatch();
        match.HoldBots();
        var player = new Player(match, 0);
        var holder = match.Referee.Characters[1]!;
        match.WinRace(player.Client, holder);
        match.Run(0.2f);

        // The pointer must already be over the exit button when the mouse button goes down, as it
        // is the press that decides who takes it.
        player.Client.Hover(player.Hud.ExitButton);
        player.Send(new KeyPressed(button));
        match.Step(3);
        Control[] pitchControls = [player.Hud.PassJoystick, player.Hud.ChangeControl, player.Hud.FireJoystick, player.Hud.ClearControl];
        Assert.All(pitchControls, control => Assert.False(control.IsHeld));

        // The release is checked as well: a second is long enough for a pass or a shot to show,
        // and the holder must still have the ball.
        player.Send(new KeyReleased(button));
        match.Run(1);
        Assert.Equal(0, match.Referee.TeamPasses[0]);
        Assert.True(holder.HoldsBall);
    }

    /// <summary>
    /// The push is a share of the stick's range: 0.15 stays inside the dead zone and 0.5 goes past
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0.15f, false)]
    [InlineData(0.5f, true)]
    public void A_pass_aimed_inside_the_dead_zone_is_no_drag(float push, bool drags)
    {
        using var match = new TestMatch();
        var player = new Player(match, 0);
        match.WinRace(player.Client, match.Referee.Characters[1]!);
        var stick = player.Hud.PassJoystick;

        player.PointAt(Player.OnPitch);
        player.Send(new KeyPressed(Key.MouseRight));
        match.Step(2);
        // Range is in canvas units and the pointer in pixels, so PixelsPerUnit converts. With a
        // range of 100 units at 2 pixels each, a push of 0.15 would be 30 pixels. Without the
        // conversion the cases would shift with the window's size.
        player.PointAt(Player.OnPitch + new Vector2(0, push * stick.Range * player.Hud.Canvas.PixelsPerUnit));
        match.Run(0.3f);

        Assert.Equal(drags, player.Mine.IsDraggingJoystick);
        Assert.Equal(drags, player.Hud.PassJoystickBorder.Active);
        Assert.Equal(drags ? player.Hud.PressedColor : player.Hud.DefaultColor, player.Hud.PassButton.Color);
    }

    [Fact]
    public void A_stick_that_goes_away_drops_its_hold_and_its_release_does_nothing()
    {
        using var match = new TestMatch();
        var player = new Player(match, 0);
        match.WinRace(player.Client, match.Referee.Characters[1]!);
        player.PointAt(Player.OnPitch);
        player.Send(new KeyPressed(Key.MouseRight));
        match.Step(2);
        player.PointAt(Player.OnPitch + new Vector2(200, 0));
        match.Run(0.3f);
        // Proves that there is an aim to lose; without it the zero checked below would say
        // nothing.
        Assert.NotEqual(Vector2.Zero, player.Hud.StickOf(PlayerAction.PASS));

        Assert.Equal(player.Hud.DisabledColor, player.Hud.TechniqueButton.Color);

        // For a player of team 0 this announces that the rivals hold the ball, so the HUD puts the
        // pass stick away while the mouse button is still down. Only the client's HUD is told: on
        // the server the passer keeps the ball.
        player.Client.Act(() => player.Hud.ActiveUI(1));
        Assert.False(player.Hud.PassJoystick.IsHeld);
        Assert.Equal(Vector2.Zero, player.Hud.StickOf(PlayerAction.PASS));
        Assert.Equal(player.Hud.DefaultColor, player.Hud.TechniqueButton.Color);
        Assert.False(player.Hud.CancelJoystickButton.Active);
        // The button comes up after its stick has gone. The server must count no pass, and the
        // ball stays where it was.
        player.Send(new KeyReleased(Key.MouseRight));
        match.Run(1);
        Assert.Equal(0, match.Referee.TeamPasses[0]);
        Assert.True(match.Referee.Characters[1]!.HoldsBall);
    }

    [Fact]
    public void Q_calls_off_the_aim_that_a_held_button_keeps()
    {
        using var match = new TestMatch();
        var player = new Player(match, 0);
        var passer = match.Referee.Characters[1]!;
        match.WinRace(player.Client, passer);
        player.PointAt(Player.OnPitch);
        // The key E alone starts the air pass's aim; no pointer movement is needed.
        player.Send(new KeyPressed(Key.E));
        match.Run(0.3f);
        Assert.True(player.Hud.CancelJoystickButton.Active);
        Assert.True(player.Mine.IsAimingPass);

        // E is still down here, so the aim ends by the cancel and not by a release.
        player.Tap(Key.Q);
        match.Run(0.3f);
        Assert.False(player.Hud.AirPassJoystick.IsHeld || player.Hud.CancelJoystickButton.Active);
        // Read on the server's character, so the cancel has travelled there and not just cleared
        // the HUD.
        Assert.Equal(PlayerAction.NONE, passer.Action);
        // With the aim already called off, this late release must launch nothing.
        player.Send(new KeyReleased(Key.E));
        match.Run(1);
        Assert.False(match.Ball.AirPass);
        Assert.True(passer.HoldsBall);
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_the_keys_and_of_the_aim()
    {
        using var match = new TestMatch();
        var player = new Player(match, 0);
        var runner = match.Referee.Characters[1]!;
        match.WinRace(player.Client, runner);
        player.Send(new KeyPressed(Key.W));
        player.Send(new KeyPressed(Key.E));
        match.Run(0.3f);
        Assert.True(player.Hud.MovementJoystick.IsHeld && player.Hud.AirPassJoystick.IsHeld);
        // W alone pushes the movement stick straight up, to (0, 1). Seen is the client's match,
        // which holds the stick that the HUD has passed on.
        Assert.Equal(Vector2.UnitY, player.Seen.MovementJoystick);

        // No KeyReleased is sent for W or E. The window would not report them after losing the
        // focus, so the event itself has to free both keys.
        player.Send(new FocusLost());
        match.Step(2);
        Assert.False(player.Hud.MovementJoystick.IsHeld || player.Hud.AirPassJoystick.IsHeld);
        Assert.Equal(Vector2.Zero, player.Seen.MovementJoystick);
        // Losing the focus ends the aim as a release does, so the air pass still goes. Q, in
        // contrast, drops it without a pass.
        match.RunUntil(() => match.Ball.AirPass, patience: 1);
    }

    [Fact]
    public void The_race_takes_one_tap_a_press_and_none_before_its_count_down_ends()
    {
        using var match = new TestMatch();
        var player = new Player(match, 0);
        // -1 is the layout for the race to the ball: the tap control alone, without the sticks.
        player.Client.Act(() => player.Hud.ActiveUI(-1));
        Assert.True(player.Hud.TapControl.Active);
        Assert.False(player.Hud.MovementJoystick.Active || player.Hud.PassJoystick.Active || player.Hud.TackleJoystick.Active);

        // CanFightBall is not yet set, so the tap must not reach the server's counter.
        player.Tap(Key.Space);
        match.Run(0.2f);
        Assert.Equal(0, match.Referee.Team0FightCounter);

        // The count-down's end opens the race; a held key's repeats are no taps.
        player.Client.Act(() => player.Hud.CanFightBall = true);
        player.Send(new KeyPressed(Key.Space));
        player.Send(new KeyRepeated(Key.Space));
        player.Send(new KeyRepeated(Key.Space));
        match.Step(3);
        player.Send(new KeyReleased(Key.Space));
        match.Run(0.2f);
        // One press, two repeats and a release add up to one tap.
        Assert.Equal(1, match.Referee.Team0FightCounter);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void Every_control_and_the_card_show_whole_and_apart_in_a_window_of_any_shape(int width, int height)
    {
        using var match = new TestMatch();
        match.HoldBots();
        var player = new Player(match, 0);
        var hud = player.Hud;
        var screen = new Rect(Vector2.Zero, new Vector2(width, height));
        // The window gets its size before the controls are looked at, so the rectangles checked
        // below come from the layout for this shape.
        player.Client.Act(() => player.Client.World.Platform.Display.Resize(screen.Size));
        match.WinRace(player.Client, match.Referee.Characters[1]!);
        match.Run(0.2f);
        Assert.True(hud.TorvaneCardButtons[0].Active);

        // In the own half with a pass held, so that the cancel shows too; in the attacked half; defending a tackle.
        player.PointAt(Player.OnPitch);
        player.Send(new KeyPressed(Key.MouseRight));
        match.Run(0.2f);
        // Three calls are needed because the clearance, the shot and the tackle are not on show
        // together; each layout is checked in its own state.
        AssertApart(hud, screen, hud.ClearControl, hud.CancelJoystickButton);
        // Q comes before the release, so the pass is called off and the player still has the ball
        // for the run that follows.
        player.Tap(Key.Q);
        player.Send(new KeyReleased(Key.MouseRight));
        player.Hold(Key.D, seconds: 0.6f);
        AssertApart(hud, screen, hud.FireJoystick);
        // The HUD is told that team 1 has the ball, which brings the defending layout. E then
        // works the tackle stick, and holding it makes the cancel show.
        player.Client.Act(() => hud.ActiveUI(1));
        player.Send(new KeyPressed(Key.E));
        match.Run(0.2f);
        AssertApart(hud, screen, hud.TackleJoystick, hud.ChangeControl, hud.CancelJoystickButton);
    }

    /// <summary>Every control on show lies whole in the window, clear of every other; those named are among them.</summary>
    private static void AssertApart(PlayerUIController hud, Rect screen, params Widget[] expected)
    {
        // These are the candidates; those not shown are left out below. The card is measured by
        // its Face.
        Widget[] controls =
        [
            hud.MovementJoystick, hud.FireJoystick, hud.ClearControl, hud.BoosterToggle, hud.PassJoystick, hud.ChangeControl,
            hud.AirPassJoystick, hud.TackleJoystick, hud.TechniqueControl, hud.CancelJoystickButton, hud.ExitButton,
            hud.TorvaneCardButtons[0].Face,
        ];
        (Widget Control, Rect Rect)[] shown = [];
        // Visibility and rectangles are read inside the HUD's own world, and the spread fills the
        // array before the scope closes, so nothing is evaluated outside it.
        using (hud.World.Enter())
            shown = [.. controls.Where(control => control.IsShown).Select(control => (control, control.ScreenRect))];

        // Without this check a control that failed to show would pass unnoticed, as only shown
        // ones are compared.
        Assert.All(expected, control => Assert.Contains(control, shown.Select(pair => pair.Control)));
        foreach (var (control, rect) in shown)
        {
            // Half a pixel of rounding is allowed at the window's edges. On an 800 by 600 window a
            // right edge at 800.4 passes and one at 800.6 fails. Overlaps between controls get no
            // such allowance.
            var inside = rect.Min.X >= -Pixel && rect.Min.Y >= -Pixel && rect.Max.X <= screen.Max.X + Pixel && rect.Max.Y <= screen.Max.Y + Pixel;
            Assert.True(inside, $"{control} at {rect} leaves the {screen.Size} window.");
            foreach (var (other, otherRect) in shown.Where(pair => pair.Control != control))
                Assert.False(rect.Overlaps(otherRect), $"{control} at {rect} lies over {other} at {otherRect}.");
        }
    }

    [Fact]
    public void A_tap_counts_in_the_duel_for_the_goal_only_while_its_clock_runs()
    {
        using var match = new TestMatch();
        var player = new Player(match, 0);
        Match.FightGoalTests.StartFight(match);

        // The keeper's catch of the shot opens the duel on the client, as the match's calls to its HUD do.
        player.Client.Act(() => player.Hud.ActiveUI(-1));
        Assert.True(player.Hud.FightGoalSection.Active);
        // Compared against its value now, so the test does not depend on where the fight's start
        // leaves the counter.
        var before = match.Referee.Team0FightCounter;

        // A window of taps pulls the rope one step towards the side that tapped more.
        player.Tap(Key.Space);
        match.RunUntil(() => match.Referee.Team0FightCounter == before + 1, patience: 1);

        // The HUD's own clock has the last word: once it has run out a tap sends nothing, whatever the server has yet to say.
        player.Client.Act(() => player.Hud.FightGoalTimer = 0);
        player.Tap(Key.Space);
        match.Run(1);
        Assert.True(match.Referee.FightGoalActive);
        Assert.Equal(before + 1, match.Referee.Team0FightCounter);
    }

    /// <summary>
    /// One below the top still sends a tap, which counts as 1 after the reset; at the top nothing
    /// is sent and the count stays 0.
    /// </summary>
    [Theory]
    [InlineData(MatchManager.FightCounterTop - 1, 1)]
    [InlineData(MatchManager.FightCounterTop, 0)]
    public void A_side_at_the_top_of_the_race_sends_no_more_taps(int counter, int counted)
    {
        using var match = new TestMatch();
        var player = new Player(match, 0);
        match.Server.Act(() => match.Referee.Team0FightCounter = counter);
        // The HUD judges by the client's copy of the counter, so the server's value has to arrive
        // there before the tap.
        match.RunUntil(() => player.Seen.Team0FightCounter == counter);

        // The server's count starts again, so that only a tap that was sent shows in it.
        player.Client.Act(player.Hud.FightBallPerformed);
        match.Server.Act(() => match.Referee.Team0FightCounter = 0);
        match.Run(0.2f);
        Assert.Equal(counted, match.Referee.Team0FightCounter);
    }

    /// <summary>
    /// Here 0 means the player's own side and 1 the rivals, while negative values go to the HUD
    /// unchanged: -1 is the race and -2 gives the same controls as when the rivals have the ball.
    /// </summary>
    [Theory]
    [InlineData(-1, new string[] { })]
    [InlineData(-2, new[] { "move", "technique", "auto-defend", "tackle", "change" })]
    [InlineData(0, new[] { "move", "technique", "pass", "air pass" })]
    [InlineData(1, new[] { "move", "technique", "auto-defend", "tackle", "change" })]
    public void The_controls_are_laid_out_for_who_holds_the_ball(int holder, string[] shown)
    {
        using var match = new TestMatch();
        var player = new Player(match, 1);
        // The player is on team 1, so holder 0 becomes team 1 and holder 1 becomes team 0. A HUD
        // that took team 0 for its own side would fail both cases.
        var team = holder < 0 ? holder : holder == 0 ? 1 : 0;
        player.Client.Act(() => player.Hud.ActiveUI(team));
        var hud = player.Hud;
        var controls = new Dictionary<string, bool>
        {
            ["move"] = hud.MovementJoystick.Active,
            ["technique"] = hud.TechniqueControl.Active,
            ["auto-defend"] = hud.BoosterToggle.Active,
            ["pass"] = hud.PassJoystick.Active,
            ["air pass"] = hud.AirPassJoystick.Active,
            ["tackle"] = hud.TackleJoystick.Active,
            ["change"] = hud.ChangeControl.Active,
        };
        // Both lists are sorted, so the order of the names in the cases does not matter. A control
        // missing or one too many fails.
        Assert.Equal(shown.Order(), controls.Where(control => control.Value).Select(control => control.Key).Order());
        Assert.Equal(holder == -1, hud.TapControl.Active);
    }

    [Fact]
    public void A_spectator_is_shown_no_controls()
    {
        using var match = new TestMatch();
        var player = new Player(match, 0);
        // The flag is set on the server's player object and has to reach the client's, which the
        // next line waits for, before the HUD is asked for a layout.
        match.Server.Act(() => match.Server.Network.Server.Connections[0].Player!.Node.Get<MirrorPlayer>().Spectator = true);
        match.RunUntil(() => player.Client.World.Singleton<MirrorPlayer>() is { Spectator: true });

        var hud = player.Hud;
        Control[] controls =
        [
            hud.MovementJoystick, hud.FireJoystick, hud.PassJoystick, hud.AirPassJoystick, hud.TackleJoystick, hud.ClearControl,
            hud.ChangeControl, hud.TechniqueControl, hud.BoosterToggle, hud.CancelJoystickButton, hud.TapControl,
        ];
        // The race, a loose ball and either side's possession, so no state of play can bring a
        // control back for a spectator.
        foreach (var holder in new[] { -1, -2, 0, 1 })
        {
            player.Client.Act(() => hud.ActiveUI(holder));
            match.Step();
            Assert.All(controls, control => Assert.False(control.Active));
        }
    }

    [Fact]
    public void Escape_asks_before_leaving_and_a_second_one_keeps_playing()
    {
        using var match = new TestMatch();
        var player = new Player(match, 0);
        // A tap only sends its events; the steps after it let the dialog open before the second
        // Escape is sent.
        player.Tap(Key.Escape);
        match.Step(2);
        Assert.True(player.Hud.ExitDialog.Active);

        player.Tap(Key.Escape);
        match.Step(3);
        Assert.False(player.Hud.ExitDialog.Active);
        Assert.True(player.Hud.ExitButton.Active);
    }

    /// <summary>A player of one side at the window of its client, which shows the match's stadium with its controls.</summary>
    internal sealed class Player
    {
        /// <summary>A pixel of the pitch, clear of every control.</summary>
        public static readonly Vector2 OnPitch = new(640, 420);

        /// <summary>
        /// Kept so that Hold can let time pass for the whole match, server and clients alike.
        /// </summary>
        private readonly TestMatch match;

        /// <summary>
        /// Team 0 plays at the home client and any other value at the away one. The step after
        /// opening lets the stadium and its HUD come up before a test uses them.
        /// </summary>
        public Player(TestMatch match, int team)
        {
            this.match = match;
            Client = team == 0 ? match.Home : match.Away;
            MatchView.Open(match, Client, team);
            match.Step();
        }

        public TestWorld Client { get; }

        /// <summary>
        /// Looked up on each use rather than stored, and null if the stadium has not been opened on
        /// this client.
        /// </summary>
        public PlayerUIController Hud => Client.World.Singleton<PlayerUIController>()!;

        /// <summary>
        /// The client's own copy of the match, which follows the server's with a delay; wait for a
        /// value before relying on it.
        /// </summary>
        public MatchManager Seen => TestMatch.RefereeOf(Client);

        /// <summary>
        /// Valid only once the client has a character in control, as after a won race; before that
        /// it may be null.
        /// </summary>
        public CharacterController Mine => Seen.ClientCharacterInControl!;

        public void Send(InputEvent happened) => Client.World.Input.Send(happened);

        public void PointAt(Vector2 pixel) => Send(new PointerMoved(pixel));

        /// <summary>
        /// Presses, runs the match for the given time and releases. The further 0.1 s lets the
        /// release take effect, so the caller can assert at once.
        /// </summary>
        public void Hold(Key key, float seconds)
        {
            Send(new KeyPressed(key));
            match.Run(seconds);
            Send(new KeyReleased(key));
            match.Run(0.1f);
        }

        /// <summary>
        /// Sends press and release together without advancing the match, so the caller has to step
        /// or run it before looking for the effect.
        /// </summary>
        public void Tap(Key key)
        {
            Send(new KeyPressed(key));
            Send(new KeyReleased(key));
        }
    }
}
