/*
 * Plays the touch controls of one side in a simulated match and checks what comes of them, first
 * on that player's client and then on the server. A test starts a TestMatch, wins the opening race
 * so that the wanted character has the ball, and drives its client through a Pad, which presses,
 * drags and releases. Time passes only when the test runs the match, so a hold lasts exactly as
 * long as the Run calls between Press and Release. The characters reached through match.Referee
 * are the server's; TestMatch.On and Pad.Mine give the client's copies of them.
 */
using Torvane.Game.Actors;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Actors;

/// <summary>The five actions as a player gives them at the touch controls: press, hold with a stick, release.</summary>
public sealed class ActionInputTests
{
    /// <summary>
    /// Tolerance for comparing aimed points and the fill of the technique bar, which are worked out
    /// in floats and may have crossed from client to server.
    /// </summary>
    private const float Close = 0.05f;

    /// <summary>
    /// windowsHeld is how long the stick stays held once the charge is full, as a share of
    /// ChargeDuration: 0.5 lets go half way through the perfect window, 1.5 half a window too late.
    /// The late shot still has full charge and only loses its perfection.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, true, false)]
    [InlineData(1, 0.5f, true, false)]
    [InlineData(0, 1.5f, false, false)]
    [InlineData(0, 0.5f, true, true)]
    public void A_shot_held_still_with_the_ball_charges_and_is_perfect_only_in_its_window(int team, float windowsHeld, bool perfect, bool host)
    {
        using var match = new TestMatch(host: host);
        var pad = new Pad(match, team);
        var shooter = match.Referee.Characters[(team * MatchManager.TeamSize) + 1]!;
        match.WinRace(pad.Client, shooter);
        pad.RunIntoAttackedHalf();

        // The same stick for either side, as each player sees the pitch: up the goal, and half way to one post.
        pad.Hud.Sticks[PlayerAction.FIRE] = new Vector2(1, 0.5f);
        // The stick is set before the press, so the aim has its direction from the first frame.
        Assert.True(pad.Press(mine => mine.FirePerformed()));
        match.Run(CharacterController.AimDelay / 2);
        // The bar of a shot already fills within the first half of AimDelay, unlike that of a
        // tackle, which waits the delay out.
        Assert.InRange(pad.Mine.FireChargeController.ChargeValue, 0.01f, 0.5f);
        match.Run(match.Referee.ChargeTime + (windowsHeld * match.Referee.ChargeDuration));
        Assert.Equal(1, pad.Mine.FireChargeController.ChargeValue);
        Assert.Equal(perfect, pad.Mine.FireChargeController.IsPerferctCharged());
        pad.Release(mine => mine.FireCanceled());

        match.RunUntil(() => match.Ball.Fired, patience: 1);
        var goal = match.Referee.GoalAreas[team];
        var side = team == 0 ? 1 : -1;
        // The stick's X of 1 becomes the whole goal.Height above the middle point, and its Y of
        // 0.5 becomes half of goal.Width to the side. That side is +Z for team 0 and -Z for team
        // 1, because team 1 sees the pitch turned round.
        var aimed = goal.MiddlePoint.Position + new Vector3(0, goal.Height, side * goal.Width / 2);
        Assert.Equal(0, Vector3.Distance(aimed, shooter.FirePosition), Close);
        // The server's shooter and the ball must carry the same charge and perfection that the
        // client showed at the release, or the shot would not be the one the player saw.
        Assert.Equal((1f, perfect), (shooter.FireChargeController.ChargeValue, shooter.FireChargeController.IsPerferctCharged()));
        Assert.Equal(perfect, match.Ball.PerfectCharge);
    }

    /// <summary>
    /// The same hold is tried twice: a whole ChargeTime on the run leaves the charge at 0, then
    /// half a ChargeTime standing still brings it to about 0.5. Time spent running is therefore not
    /// credited afterwards.
    /// </summary>
    [Fact]
    public void A_shot_aimed_on_the_run_charges_only_once_the_shooter_stands_still()
    {
        using var match = new TestMatch();
        var pad = new Pad(match, 0);
        match.WinRace(pad.Client, match.Referee.Characters[1]!);
        pad.RunIntoAttackedHalf();
        pad.Move(Vector2.UnitY);
        Assert.True(pad.Press(mine => mine.FirePerformed()));
        match.Run(match.Referee.ChargeTime);
        Assert.Equal(0, pad.Mine.FireChargeController.ChargeValue);

        pad.Move(Vector2.Zero);
        match.Run(match.Referee.ChargeTime / 2);
        Assert.InRange(pad.Mine.FireChargeController.ChargeValue, 0.4f, 0.6f);
    }

    /// <summary>
    /// Only with a full overload bar does a pass gather charge; without it the half second of
    /// holding must leave the charge at 0. Team 1 is tried as well because its stick is mirrored.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void A_pass_dragged_towards_a_team_mate_goes_to_that_one_charged_only_in_overload(int team, bool overload)
    {
        using var match = new TestMatch();
        var pad = new Pad(match, team);
        var referee = match.Referee;
        // The bar is filled before the press, so that the pass is aimed in overload from its
        // start.
        if (overload)
            match.Server.Act(() => referee.FillOverload(team));
        var (passer, chosen) = (referee.Characters[(team * MatchManager.TeamSize) + 1]!, referee.Characters[(team * MatchManager.TeamSize) + 2]!);
        match.WinRace(pad.Client, passer);

        // The player sees the pitch turned round on team 1, so the stick that points at the team-mate reads the other way.
        var way = (chosen.Node.Position - passer.Node.Position) with { Y = 0 };
        // World X and Z become the stick's X and Y. For example, a team-mate straight along +X is
        // (1, 0) for team 0 and (-1, 0) for team 1.
        var stick = Vector2.Normalize(new Vector2(way.X, way.Z)) * (team == 0 ? 1 : -1);
        Assert.True(pad.Press(mine => mine.PassPerformed()));
        pad.Hud.Sticks[PlayerAction.PASS] = stick;
        // The test sets the drag flag by hand, since no real finger moves the stick; this is what
        // sets the dragged pass apart from the tapped lob below.
        pad.Client.Act(() => pad.Mine.IsDraggingJoystick = true);
        match.Run(0.5f);
        // The target is compared with the client's own copy of the team-mate, as the server's
        // object is a different instance.
        Assert.Same(TestMatch.On(pad.Client, chosen), pad.Seen.CharacterTargetedForPass[team]);
        Assert.True(pad.Mine.PassChargeController.IsShown);
        pad.Release(mine => mine.PassCanceled());

        match.RunUntil(() => referee.CharacterWithBall == chosen, patience: 4);
        Assert.Equal(1, referee.TeamPasses[team]);
        Assert.Equal((overload ? 1f : 0f, overload), (passer.PassChargeController.ChargeValue, passer.PassChargeController.IsPerferctCharged()));
        Assert.False(pad.Mine.PassChargeController.IsShown);
    }

    [Fact]
    public void A_tapped_lob_flies_to_the_marked_team_mate()
    {
        using var match = new TestMatch();
        var pad = new Pad(match, 1);
        var referee = match.Referee;
        var passer = referee.Characters[MatchManager.TeamSize + 1]!;
        match.WinRace(pad.Client, passer);
        // Read before the press, because the marker may move to another team-mate once the ball is
        // on its way.
        var marked = pad.Seen.CharacterForPassMarker.Node.Position;

        Assert.True(pad.Press(mine => mine.AirPassPerformed()));
        match.Step();
        // A lob is pressed with AirPassPerformed but let go through PassCanceled, the same release
        // as a pass along the ground. The single step in between makes it a tap.
        pad.Release(mine => mine.PassCanceled());
        // Heights are dropped on both sides, so only the spot on the pitch counts.
        Assert.Equal(0, Vector3.Distance(marked with { Y = 0 }, pad.Mine.PassPosition with { Y = 0 }), Close);
        match.RunUntil(() => match.Ball.AirPass, patience: 1);
        Assert.Equal(0, Vector3.Distance(marked with { Y = 0 }, passer.PassPosition with { Y = 0 }), Close);
        // Any team-mate but the passer may receive the lob; the exact landing spot has been
        // checked above.
        match.RunUntil(() => referee.CharacterWithBall is { TeamNumber: 1 } receiver && receiver != passer, patience: 6);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_tackle_held_past_its_delay_charges_and_runs_at_the_holder(int team)
    {
        using var match = new TestMatch();
        var (pad, rival) = (new Pad(match, team), new Pad(match, 1 - team));
        var referee = match.Referee;
        var holder = referee.Characters[((1 - team) * MatchManager.TeamSize) + 1]!;
        // The other side must hold the ball first, so that this side has somebody to tackle.
        match.WinRace(rival.Client, holder);
        var tackler = referee.CharacterInControl[team]!;

        Assert.True(pad.Press(mine => mine.TacklePerformed()));
        match.Run(CharacterController.AimDelay);
        // The charge starts only after AimDelay, so it is still about 0 here, and the further
        // ChargeTime below is what fills it.
        Assert.Equal(0, pad.Mine.TackleChargeController.ChargeValue, 0.05f);
        match.Run(referee.ChargeTime);
        // Taken just before the release, since the tackler's run changes the direction between the
        // two.
        var towardsHolder = Vector3.Normalize((holder.Node.Position - tackler.Node.Position) with { Y = 0 });
        pad.Release(mine => mine.TackleCanceled());

        match.RunUntil(() => tackler.Speed == referee.TackleSpeed, patience: 1);
        Assert.Equal(1, tackler.TackleChargeController.ChargeValue);
        Assert.Equal(0, Vector3.Distance(towardsHolder, tackler.TackleDirection), 0.1f);
        // A full charge gives the longest tackle. The tolerance allows for the frames that may
        // have passed since it began.
        Assert.Equal(referee.TackleMaxCharge, tackler.TackleTimer, 0.1f);
    }

    [Fact]
    public void A_sprint_costs_a_segment_of_the_bar_and_is_refused_without_one()
    {
        using var match = new TestMatch();
        var pad = new Pad(match, 0);
        var referee = match.Referee;
        match.WinRace(pad.Client, referee.Characters[1]!);
        var sprinter = referee.CharacterInControl[0]!;

        Assert.True(pad.Press(mine => mine.TechniquePerformed()));
        Assert.Equal(PlayerAction.TECHNIQUE, pad.Mine.Action);
        pad.Release(mine => mine.TechniqueCanceled());
        Assert.Equal(PlayerAction.NONE, pad.Mine.Action);
        match.RunUntil(() => sprinter.Speed == referee.SprintSpeed, patience: 1);
        // One segment has gone from a full bar of 1, which leaves roughly two thirds.
        Assert.InRange(sprinter.TechniqueValue, 0.6f, 0.7f);

        match.RunUntil(() => sprinter.Speed == referee.NormalSpeed, patience: referee.SprintDuration + 1);
        // 0.2 is less than a segment, so the next sprint cannot be paid for. The run that follows
        // gives the value time to reach the client, where the press is decided.
        match.Server.Act(() => sprinter.TechniqueValue = 0.2f);
        match.Run(0.2f);
        var refusals = 0;
        pad.Mine.TechniqueBar.NotEnough += () => refusals++;
        Assert.False(pad.Press(mine => mine.TechniquePerformed()));
        Assert.Equal((1, PlayerAction.NONE), (refusals, pad.Mine.Action));
    }

    /// <summary>
    /// Covers the whole way through an interrupted aim: the shot is aimed, its stick is hidden and
    /// released, the stick comes back, and a pass must then work. An aim left standing would block
    /// that pass, as the refused press during the aim shows.
    /// </summary>
    [Fact]
    public void A_release_of_a_hidden_stick_plays_nothing_and_ends_the_aim_so_that_the_next_press_works()
    {
        using var match = new TestMatch();
        var pad = new Pad(match, 0);
        var referee = match.Referee;
        var shooter = referee.Characters[1]!;
        match.WinRace(pad.Client, shooter);
        pad.RunIntoAttackedHalf();
        Assert.True(pad.Press(mine => mine.FirePerformed()));
        Assert.False(pad.Press(mine => mine.PassPerformed()));
        match.Run(0.5f);

        // With the control no longer active, the release that follows must hide the charge without
        // playing the shot.
        pad.Hud.ActiveControls.Remove(PlayerAction.FIRE);
        pad.Release(mine => mine.FireCanceled());
        Assert.False(pad.Mine.FireChargeController.IsShown);
        match.Run(0.5f);
        Assert.True(shooter.HoldsBall);
        Assert.False(match.Ball.Fired);

        // A card that waits for its target hides the sticks so: once they are back, the holder can still let go.
        pad.Hud.ActiveControls.Add(PlayerAction.FIRE);
        // The release came while the stick was hidden, so the aim is not waited for until the
        // control is back. Both the client's and the server's character must then be without an
        // action.
        match.RunUntil(() => !pad.Mine.IsAimingFire, patience: 1);
        Assert.Equal(PlayerAction.NONE, pad.Mine.Action);
        Assert.Equal(PlayerAction.NONE, shooter.Action);
        Assert.True(pad.Press(mine => mine.PassPerformed()));
        pad.Release(mine => mine.PassCanceled());
        match.RunUntil(() => !shooter.HoldsBall, patience: 1);
    }

    [Fact]
    public void A_tackle_pressed_as_the_server_hands_control_on_starts_nothing_and_leaves_the_character_free()
    {
        using var match = new TestMatch();
        var pad = new Pad(match, 0);
        var referee = match.Referee;
        // The rival side takes the ball, so that the press of team 0 is a tackle.
        match.WinRace(match.Away, referee.Characters[4]!);
        match.Run(0.5f);
        var (pressed, mate) = (referee.CharacterInControl[0]!, referee.TeamOf(0).First(mate => mate != referee.CharacterInControl[0])!);

        // The press leaves before the news of the hand-over arrives.
        match.Server.Act(() => referee.SetPlayerToControl(mate, 0));
        // The client still believes that it controls the old character, so the press succeeds
        // locally although the server has already moved on.
        Assert.True(pad.Press(mine => mine.TacklePerformed()));
        var copy = TestMatch.On(pad.Client, pressed);
        match.Run(0.5f);
        // The release goes straight to the copy that was pressed. By now Pad.Mine would be the
        // team-mate that took over, and Pad.Release would reach the wrong character.
        pad.Client.Act(copy.TackleCanceled);
        match.Run(0.5f);
        Assert.Equal((PlayerAction.NONE, PlayerAction.NONE), (pressed.Action, copy.Action));

        // Control is handed back to show that the character can start a new tackle, which a
        // leftover action would prevent.
        match.Server.Act(() => referee.SetPlayerToControl(pressed, 0));
        match.Run(0.2f);
        Assert.True(pad.Press(mine => mine.TacklePerformed()));
    }

    /// <summary>
    /// In the own half a fire press needs no aim and no release: the ball goes at the press, and
    /// the clearance is not counted among the team's shots.
    /// </summary>
    [Fact]
    public void A_fire_press_in_the_own_half_clears_the_ball_at_once()
    {
        using var match = new TestMatch();
        var pad = new Pad(match, 0);
        var referee = match.Referee;
        var defender = referee.Characters[1]!;
        match.WinRace(pad.Client, defender);
        // Left is away from the attacked goal, so this takes the defender deeper into its own
        // half.
        pad.Move(-Vector2.UnitX);
        match.Run(0.6f);
        pad.Move(Vector2.Zero);

        Assert.True(pad.Press(mine => mine.FirePerformed()));
        Assert.False(pad.Mine.IsAimingFire);
        match.RunUntil(() => match.Ball.Cleared, patience: 1);
        Assert.Equal(0, referee.TeamShoots[0]);
    }

    [Fact]
    public void The_technique_bar_empties_a_segment_at_a_time()
    {
        using var match = new TestMatch();
        var pad = new Pad(match, 0);
        var runner = match.Referee.Characters[1]!;
        match.Run(0.5f);
        var bar = TestMatch.On(pad.Client, runner);
        Assert.Equal(3, bar.ActualTechniqueBar);

        match.Server.Act(() => runner.TechniqueValue = 0.5f);
        match.RunUntil(() => bar.TechniqueValue < 1, patience: 1);
        Assert.Equal(1, bar.ActualTechniqueBar);
        // Segments count from 0. At 0.5 the last one, index 2, is empty and the middle one, index
        // 1, is partly drained, so each plays a different clip.
        Assert.Equal((TechniqueBar.HideClip, TechniqueBar.HideFurtherClip), (bar.TechniqueBar.ClipOf(2), bar.TechniqueBar.ClipOf(1)));
        Assert.Equal(0, bar.TechniqueBar.FillOf(2));
        // What is left above the first segment, as a share of one segment. It is worked out from
        // the copy's current value and not from 0.5, so it agrees with the bar at that very
        // moment.
        Assert.Equal((bar.TechniqueValue - CharacterController.TechniqueSegment) / CharacterController.TechniqueSegment, bar.TechniqueBar.FillOf(1), Close);
    }

    [Fact]
    public void A_ball_that_reaches_a_character_with_a_tackle_aimed_is_his_to_keep_and_play()
    {
        using var match = new TestMatch();
        match.HoldBots();
        var referee = match.Referee;
        var (central, attacker) = (referee.Characters[1]!, referee.Characters[2]!);
        match.WinRace(match.Home, central);

        // The ball comes loose into the areas of a team-mate whose finger is still on the tackle stick.
        match.Server.Act(() =>
        {
            // Letting the ball go, aiming the tackle and reaching the ball happen in one action on
            // the server, so no frame comes between them in which another character could take the
            // ball.
            referee.PlayerCatchBall(null);
            attacker.Action = PlayerAction.TACKLE;
            attacker.ReachBall(BallArea.GROUND);
        });
        Assert.Same(attacker, referee.CharacterWithBall);
        Assert.Equal(PlayerAction.NONE, attacker.Action);

        // The holder must be able to pass at once; a tackle still under way would leave him with a
        // ball that he cannot play.
        TestMatch.Release(match.Home, attacker, PlayerAction.PASS, 0.5f, home => home.CmdPassCanceled(central.Node.Position, central.CharIndex));
        match.RunUntil(() => match.Ball.Passed, patience: 1);
    }

    /// <summary>A player at the touch controls of one side, acting on the character that it controls.</summary>
    private sealed class Pad(TestMatch match, int team)
    {
        public TestWorld Client { get; } = team == 0 ? match.Home : match.Away;

        public RecordingHud Hud { get; } = team == 0 ? match.HomeHud : match.AwayHud;

        /// <summary>
        /// The match manager as this client has it, which can lag behind the server's match.Referee
        /// until news arrives.
        /// </summary>
        public MatchManager Seen => TestMatch.RefereeOf(Client);

        /// <summary>
        /// Looked up anew at each use, so a press after a change of control goes to the new
        /// character. The client must have a character in control.
        /// </summary>
        public CharacterController Mine => Seen.ClientCharacterInControl!;

        /// <summary>
        /// Runs the press as an action of the client and hands its answer out through a captured
        /// variable, since Act is given nothing to return. False means that the press was refused.
        /// </summary>
        public bool Press(Func<CharacterController, bool> press)
        {
            var started = false;
            Client.Act(() => started = press(Mine));
            return started;
        }

        public void Release(Action<CharacterController> release) => Client.Act(() => release(Mine));

        /// <summary>
        /// The stick keeps its position until the next Move, so a run has to be ended with a zero
        /// stick.
        /// </summary>
        public void Move(Vector2 stick) => Client.Act(() => Seen.MovementJoystick = stick);

        /// <summary>Right, as the player sees the pitch, is towards the goal that the side attacks.</summary>
        public void RunIntoAttackedHalf()
        {
            Move(Vector2.UnitX);
            match.Run(0.6f);
            Move(Vector2.Zero);
            // Lets the character come to rest, because a shot charges only while the shooter
            // stands still.
            match.Run(0.1f);
        }
    }
}
