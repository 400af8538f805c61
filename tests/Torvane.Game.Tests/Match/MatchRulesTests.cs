/*
 * Plays scripted matches between a server and two clients, home and away, and checks the rules of
 * play on the referee. A typical test lets home's central win the opening race, releases a charged
 * action from a client, runs until a condition holds and then asserts. Act runs code inside the
 * server's or a client's world, and TestMatch.On finds that client's copy of a server character,
 * so commands travel the way a player's would. Character slots 0, 1 and 2 are home's defender,
 * central and attacker, and 4 is the away central. Home attacks towards positive X.
 */
using Torvane.Game.Actors;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Shared;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Match;

public sealed class MatchRulesTests
{
    [Fact]
    public void What_no_honest_client_sends_changes_nothing()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var central = referee.Characters[1]!;
        match.WinRace(match.Home, central);
        var home = TestMatch.On(match.Home, central);

        // The race is over: its taps neither add nor wear off.
        match.Server.Act(() => referee.Team0FightCounter = 5);
        match.Home.Act(() =>
        {
            home.CmdFightBallPerformed();
            home.CmdReduceFightBallSpeed();
            // From here on the client asks for sprint speed, for locks on itself, for an action
            // number cast from 99, for a pass to a rival and for a shot with a NaN coordinate. The
            // server must drop each of them and leave the ball with the central.
            home.CmdSetSpeed(home.MatchManager.SprintSpeed);
            home.CmdSetDisabled(true);
            home.CmdSetLockControls(true);
            home.CmdSetAction((PlayerAction)99);
            home.CmdSetAction(PlayerAction.PASS);
            home.CmdPassCanceled(home.Node.Position + Vector3.UnitX, referee.Characters[4]!.CharIndex);
            home.CmdFireCanceled(new Vector3(float.NaN, 1, 0));
        });
        // Half a second gives the commands time to arrive, so that the unchanged state means they
        // were refused and not that they were still on their way.
        match.Run(0.5f);

        Assert.Equal(5, referee.Team0FightCounter);
        Assert.Equal(referee.NormalSpeed, central.Speed);
        Assert.False(central.Disabled || central.LockControls);
        Assert.Same(central, referee.CharacterWithBall);

        // A shot through the wall is aimed at the wall, and a charge is never more than full.
        var beyond = referee.Centre + new Vector3(100, 50, 3);
        TestMatch.Release(match.Home, central, PlayerAction.FIRE, 50, shooter => shooter.CmdFireCanceled(beyond));
        match.RunUntil(() => match.Ball.Fired);
        var aim = match.Ball.ShootedPosition - referee.Centre;
        Assert.Equal(new Vector3(Pitch.HalfLength + Pitch.GoalDepth, Pitch.Ceiling, 3), aim, new Tolerance());
        Assert.Equal(ActionChargeController.MostCharge, central.FireChargeController.ChargeValue);
    }

    [Fact]
    public void A_pass_released_before_the_ball_arrives_is_played_first_time()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var (defender, central, attacker) = (referee.Characters[0]!, referee.Characters[1]!, referee.Characters[2]!);
        match.WinRace(match.Home, central);

        TestMatch.Release(match.Home, central, PlayerAction.PASS, 0.5f, home => home.CmdPassCanceled(attacker.Node.Position, attacker.CharIndex));
        // The attacker's pass is released while the first one is still to arrive, so it has to
        // wait and be struck on contact.
        TestMatch.Release(match.Home, attacker, PlayerAction.PASS, 0.5f, home => home.CmdPassCanceled(defender.Node.Position, defender.CharIndex));
        // Both flags gather what happens on the way, since holding the ball or showing the marker
        // may last only a few steps and be gone by the time the defender has it.
        var heldByAttacker = false;
        var markerShown = false;
        match.RunUntil(
            () =>
            {
                heldByAttacker |= referee.CharacterWithBall == attacker;
                markerShown |= referee.CharacterForPass == defender && match.Ball.PassPosition.Active;
                return referee.CharacterWithBall == defender;
            },
            patience: 3);

        Assert.False(heldByAttacker);
        Assert.True(markerShown);
        // Both passes count although the attacker never held the ball, and the central is still
        // noted as his assist.
        Assert.Equal(2, referee.TeamPasses[0]);
        Assert.Same(central, attacker.CharacterWhoAssist);
    }

    [Fact]
    public void A_strike_waiting_for_a_pass_that_a_rival_takes_is_called_off_and_its_character_may_catch_again()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var (central, attacker, rival) = (referee.Characters[1]!, referee.Characters[2]!, referee.Characters[4]!);
        match.WinRace(match.Home, central);

        TestMatch.Release(match.Home, attacker, PlayerAction.PASS, 0.5f, home => home.CmdPassCanceled(central.Node.Position, central.CharIndex));
        match.Step(2);
        // While the strike waits, the attacker cannot catch in the ordinary way. If calling it off
        // did not undo this, he would stay unable to take the ball.
        Assert.False(attacker.CanCatchBall);
        // The rival takes the ball through its own collider code on the server, so the attacker's
        // strike has to notice the change by itself.
        match.Server.Act(rival.CollidersController.CatchBall);
        match.Step(2);

        Assert.Equal((PlayerAction.NONE, false), (attacker.Action, attacker.LockControls));
        Assert.True(attacker.CanCatchBall);
        Assert.False(attacker.CollidersController.DetectBallColliders.Active);
    }

    /// <summary>
    /// Both lofted kicks run through the same flight check; only the aim and the command that
    /// releases them differ.
    /// </summary>
    [Theory]
    [InlineData(PlayerAction.AIR_PASS)]
    [InlineData(PlayerAction.CLEAR)]
    public void A_lofted_ball_comes_down_where_it_was_aimed(PlayerAction action)
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var central = referee.Characters[1]!;
        match.WinRace(match.Home, central);

        // Out to the empty touchline, or a clearance's own length upfield.
        var start = central.Node.Position;
        // A clearance is aimed exactly ClearDistance ahead, so the target is one the kick can
        // reach; the air pass goes sideways to Z -8.
        var aim = action == PlayerAction.CLEAR ? start with { X = start.X + central.ClearDistance } : start with { Z = -8 };
        TestMatch.Release(match.Home, central, action, 0.5f, home =>
        {
            // A clearance is released through the shot command and an air pass through the pass
            // command, where -1 names no receiver.
            if (action == PlayerAction.CLEAR)
                home.CmdFireCanceled(aim);
            else
                home.CmdPassCanceled(aim, -1);
        });
        var peak = 0f;
        match.RunUntil(() =>
        {
            var height = match.Ball.Node.Position.Y - referee.Centre.Y;
            peak = MathF.Max(peak, height);
            // The ball starts near the ground, so the landing counts only after it has been more
            // than 1 up; without that the wait would end at once.
            return peak > 1 && height < Pitch.BallRadius + 0.05f;
        }, patience: 4);

        // Height is taken out of both points, so only the distance along the ground is measured.
        var landing = match.Ball.Node.Position with { Y = 0 };
        Assert.InRange(Vector3.Distance(landing, aim with { Y = 0 }), 0, 0.6f);
        Assert.InRange(peak, 1, 4);
    }

    [Fact]
    public void A_character_handed_to_another_player_is_moved_by_that_player_from_its_normal_state()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var rival = referee.Characters[4]!;
        match.Server.Act(() =>
        {
            // The lock is set first so that the handover has something to clear; otherwise the
            // check for the normal state would pass without proving anything.
            rival.LockControls = true;
            rival.ConvertoToBot(match.Seats[0]);
        });
        match.RunUntil(() => TestMatch.On(match.Home, rival).IsOwned);

        Assert.True(rival.IsBot);
        Assert.False(rival.LockControls || rival.Disabled);
        Assert.Same(match.Seats[0].Connection, rival.Owner);
        // Movement now flows from the new owner's client to the server, which is what lets that
        // player move the character. The away client must lose ownership in the same handover.
        Assert.Equal(Engine.Networking.SyncDirection.ClientToServer, TestMatch.On(match.Home, rival).NetworkTransform.SyncDirection);
        Assert.False(TestMatch.On(match.Away, rival).IsOwned);
    }

    [Fact]
    public void A_tackle_under_way_when_its_player_leaves_does_not_run_again_on_the_heir_s_client()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var rival = referee.Characters[4]!;
        var away = TestMatch.On(match.Away, rival);
        match.Away.Act(() =>
        {
            away.CmdSetTackleAction();
            away.CmdTackleCanceled(Vector3.UnitX, 1);
        });
        // This is home's copy of the away character, the one that will become owned, so its timers
        // are those that could run on after the handover.
        var heir = TestMatch.On(match.Home, rival);
        // The handover has to fall in the middle of the tackle, so the test first waits until the
        // tackle's timer is running on the heir's copy.
        match.RunUntil(() => heir.TackleTimer > 0, patience: 1);

        match.Server.Act(() => rival.ConvertoToBot(match.Seats[0]));
        match.RunUntil(() => heir.IsOwned);
        match.Step();

        // A timer left running would hold the heir's character in the tackle, unable to move, and then end it again.
        Assert.Equal((-1f, -1f), (heir.TackleTimer, heir.TechniqueTimer));
        Assert.Equal(PlayerAction.NONE, heir.Action);
    }

    /// <summary>
    /// Opening the tackle and asking for its colliders is not enough; only the release lets the
    /// same request through.
    /// </summary>
    [Fact]
    public void A_tackle_bites_only_once_released_so_an_aim_that_opens_it_takes_nothing()
    {
        using var match = new TestMatch();
        match.HoldBots();
        var referee = match.Referee;
        var (central, rival) = (referee.Characters[1]!, referee.Characters[4]!);
        match.WinRace(match.Home, central);
        var away = TestMatch.On(match.Away, rival);
        match.Away.Act(() =>
        {
            away.CmdSetTackleAction();
            // Both the long and the short tackle are asked for without a release, and the server
            // must leave both colliders off.
            away.CmdActiveTackleAction(1);
            away.CmdActiveShortTackleAction(1);
        });
        match.Step(2);
        Assert.False(rival.CollidersController.TackleCollider.Active || rival.CollidersController.ShortTackleCollider.Active);

        // Walking into the carrier while aiming does not knock him over.
        for (var frame = 0; frame < 20; frame++)
        {
            // The away client owns the rival and so sets its position. It is placed 0.3 behind the
            // carrier anew in each of the 20 frames, so the contact lasts long enough for a
            // wrongly live tackle to bite.
            match.Away.Act(() => away.Node.Position = central.Node.Position - (central.Node.Forward * 0.3f));
            match.Step();
        }

        Assert.Same(central, referee.CharacterWithBall);
        Assert.Equal(0, referee.TeamTackles[1]);

        // Let go, the same tackle's window opens.
        match.Away.Act(() =>
        {
            away.CmdTackleCanceled(Vector3.UnitX, 1);
            away.CmdActiveTackleAction(1);
        });
        match.Step(2);
        Assert.True(rival.CollidersController.TackleCollider.Active);
    }

    [Fact]
    public void A_pass_to_nobody_ends_on_its_marker_and_the_ball_left_lying_is_loose()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var central = referee.Characters[1]!;
        match.WinRace(match.Home, central);

        var spot = referee.Centre + new Vector3(-2, 0, -7);
        TestMatch.Release(match.Home, central, PlayerAction.PASS, 0, home => home.CmdPassCanceled(spot, -1));
        // Waiting for Passed to come on first matters: before the command arrives it is still
        // false, and the next wait would be over at once.
        match.RunUntil(() => match.Ball.Passed);
        match.RunUntil(() => !match.Ball.Passed, patience: 3);
        Assert.InRange(Vector3.Distance(match.Ball.Node.Position with { Y = 0 }, spot), 0, 1);
        // Layout -2 must not come with the end of the pass. Both HUDs get it only after the ball
        // has lain for TimeForLooseBall.
        Assert.DoesNotContain(-2, match.HomeHud.Layouts);

        match.RunUntil(() => match.HomeHud.Layouts.Contains(-2) && match.AwayHud.Layouts.Contains(-2), patience: match.Ball.TimeForLooseBall + 1);
        // The side that played the ball last keeps control in name, although no character holds
        // it.
        Assert.Equal(0, match.Ball.TeamControl);
        Assert.Null(referee.CharacterWithBall);
    }

    [Fact]
    public void A_shot_that_strikes_a_rival_costs_it_technique_and_it_clears_the_ball()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var (central, rival) = (referee.Characters[1]!, referee.Characters[4]!);
        match.WinRace(match.Home, central);
        // Taken before the shot, so the cost can be measured: a fully charged shot takes twice the
        // shooter's FirePower.
        var technique = rival.TechniqueValue;

        TestMatch.Release(match.Home, central, PlayerAction.FIRE, 1, home => home.CmdFireCanceled(rival.Node.Position + Vector3.UnitY));
        match.RunUntil(() => match.Ball.Cleared, patience: 2);

        Assert.Equal(technique - (central.FirePower * 2), rival.TechniqueValue, 0.05f);
        // Negative X is away from the rival's own goal, so the ball was cleared upfield and did
        // not just run on.
        Assert.True(match.Ball.Rigidbody.Velocity.X < 0);
        Assert.False(match.Ball.Fired);
        // A shot that is blocked still counts as a shot for home.
        Assert.Equal(1, referee.TeamShoots[0]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Runners_who_tap_alike_meet_at_the_ball_and_the_winner_s_kick_off_pass_reaches_his_defender(int seed)
    {
        using var match = new TestMatch(seed: seed);
        var referee = match.Referee;
        var centrals = new[] { referee.Characters[1]!, referee.Characters[4]! };
        TestWorld[] clients = [match.Home, match.Away];
        for (var tap = 0; tap < 5; tap++)
        {
            for (var team = 0; team < 2; team++)
            {
                // Each side taps once per round on its own client, so both end with five taps and
                // neither gets a lead from the script.
                var copy = TestMatch.On(clients[team], centrals[team]);
                clients[team].Act(copy.CmdFightBallPerformed);
            }
        }

        // TeamControl is -1 until the race is won, so leaving that value marks its end.
        match.RunUntil(() => match.Ball.TeamControl != -1, patience: 5);
        // The last holder is asked for, not the current one, because the kick-off pass may already
        // have left his feet.
        var winner = referee.LastCharacterWithBall!;
        Assert.Contains(winner, centrals);

        // The loser stands at the ball as the pass leaves the winner's feet, and must let it go by.
        var defender = referee.Characters[winner.TeamNumber * MatchManager.TeamSize]!;
        match.RunUntil(() => referee.CharacterWithBall == defender, patience: 3);
    }

    [Fact]
    public void A_shot_into_the_net_drops_in_the_goal_rather_than_bouncing_back_out()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var central = referee.Characters[1]!;
        match.WinRace(match.Home, central);
        // Past the keeper, just over the line.
        var line = referee.Centre.X + Pitch.HalfLength + 0.1f;
        match.Server.Act(() =>
        {
            var ball = match.Ball;
            // The ball is released first, so that the central is no longer its holder when it is
            // put down elsewhere with a speed of its own.
            referee.PlayerCatchBall(null);
            ball.Node.Position = new Vector3(line, 0.6f, referee.Centre.Z);
            ball.Rigidbody.Velocity = new Vector3(25, 0, 0);
        });

        match.RunUntil(() => referee.GoalReached, patience: 1);
        // Two seconds give a rebound the time to carry the ball back over the line, were the net
        // to return it.
        match.Run(2);
        Assert.Equal(1, referee.TeamGoals[0]);
        Assert.True(match.Ball.Node.Position.X > referee.Centre.X + Pitch.HalfLength, $"the ball came back out to {match.Ball.Node.Position - referee.Centre}");
    }

    [Fact]
    public void A_player_who_asks_for_another_character_keeps_it_until_play_changes()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var central = referee.Characters[1]!;
        match.WinRace(match.Home, central);
        match.Run(0.5f);
        // The away player's character is whichever the referee picked, so it is read here and not
        // assumed.
        var defending = referee.CharacterInControl[1]!;

        // Home asks as well, but its central has the ball and must stay in control; only the
        // defending side gets another character.
        match.Home.Act(() => TestMatch.On(match.Home, central).CmdChangeControl());
        match.Away.Act(() => TestMatch.On(match.Away, defending).CmdChangeControl());
        match.Step(2);
        var chosen = referee.CharacterInControl[1]!;
        Assert.Same(central, referee.CharacterInControl[0]);
        Assert.NotSame(defending, chosen);
        // The chosen character is locked just after the switch and is free again by the check
        // after 1.5 seconds.
        Assert.True(chosen.LockControls);

        // The periodic pick leaves the side alone, although another is nearer the ball.
        match.Run(1.5f);
        Assert.Same(chosen, referee.CharacterInControl[1]);
        Assert.False(chosen.LockControls);
        Assert.True(TestMatch.On(match.Away, chosen).InControl);
    }

    [Fact]
    public void The_first_tutorial_has_no_clock_and_plays_on_from_a_goal_with_its_scorer_free_and_the_bar_kept_for_later()
    {
        using var match = new TestMatch(host: true, bots: true, mode: MatchMode.TUTORIAL_0);
        var referee = match.Referee;
        var (central, attacker) = (referee.Characters[1]!, referee.Characters[2]!);
        match.WinRace(match.Home, central);
        TestMatch.Release(match.Home, central, PlayerAction.PASS, 0.5f, home => home.CmdPassCanceled(attacker.Node.Position, attacker.CharIndex));
        match.RunUntil(() => referee.CharacterWithBall == attacker, patience: 3);
        var corner = referee.Centre + new Vector3(Pitch.HalfLength + 1, 1.2f, 1.5f);
        TestMatch.Release(match.Home, attacker, PlayerAction.FIRE, 1, home => home.CmdFireCanceled(corner));
        match.RunUntil(() => referee.GoalReached, patience: 3);
        // GoalReached going back to false means that play has started again after the goal.
        match.RunUntil(() => !referee.GoalReached, patience: 3);

        // The goal stands on the score, but it is not added to the scorer's own record.
        Assert.Equal([1, 0], referee.TeamGoals);
        Assert.Equal(0, attacker.CharacterProperties.Goals);

        // The lesson's next shots need the scorer, and the bar fills only for the overload lesson, after three goals.
        match.Run(0.5f);
        Assert.False(attacker.Disabled);
        Assert.False(referee.Team0Overload);
        // A fixed -10 after a goal and a restart shows that no time is being counted down.
        Assert.Equal(-10, referee.MatchTime);
    }

    [Fact]
    public void A_card_that_waits_for_its_target_stops_the_clock_and_every_run()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        // This is home's copy, whose place is compared below, while WinRace takes the server's
        // character.
        var central = TestMatch.On(match.Home, referee.Characters[1]!);
        match.WinRace(match.Home, referee.Characters[1]!);
        match.Server.Act(() => referee.CardUsedIndex = 0);
        // The card state needs a moment to reach the client, so clock and place are noted only
        // after it has taken hold.
        match.Run(0.2f);
        var (clock, place) = (referee.MatchTime, central.Node.Position);

        // The stick is never let go, so once the card is cleared the central runs without further
        // input and covers one second at NormalSpeed along Z.
        match.Home.Act(() => TestMatch.RefereeOf(match.Home).MovementJoystick = Vector2.UnitY);
        match.Run(1);
        Assert.Equal(clock, referee.MatchTime);
        Assert.Equal(place, central.Node.Position);

        match.Server.Act(() => referee.CardUsedIndex = -1);
        match.Run(1);
        Assert.InRange(clock - referee.MatchTime, 0.9f, 1.1f);
        Assert.Equal(referee.NormalSpeed, central.Node.Position.Z - place.Z, 0.2f);
    }

    [Fact]
    public void A_full_bar_doubles_the_next_goal_and_is_spent_by_it()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var (central, attacker) = (referee.Characters[1]!, referee.Characters[2]!);
        match.WinRace(match.Home, central);
        match.Server.Act(() =>
        {
            // The bar is full at 1: 0.6 and 0.6 would make 1.2 but stop there, and a full bar
            // refuses the next 0.1.
            Assert.True(referee.IncreaseOverloadLevel(0, 0.6f));
            Assert.True(referee.IncreaseOverloadLevel(0, 0.6f));
            Assert.False(referee.IncreaseOverloadLevel(0, 0.1f));
        });
        // The overload has to reach both clients before the multipliers are compared on all three
        // copies.
        match.RunUntil(() => Everywhere(match, seen => seen.Team0Overload));
        Assert.True(Everywhere(match, seen => seen.Team0GoalMultiplier == 2 && seen.Team1GoalMultiplier == 1));

        // It drains while the clock runs.
        match.Run(1);
        Assert.Equal(1 - referee.OverloadDecreaseOverTime, referee.Team0OverloadLevel, 0.01f);

        TestMatch.Release(match.Home, central, PlayerAction.PASS, 0.5f, home => home.CmdPassCanceled(attacker.Node.Position, attacker.CharIndex));
        match.RunUntil(() => referee.CharacterWithBall == attacker, patience: 3);
        var corner = referee.Centre + new Vector3(Pitch.HalfLength + 1, 1.2f, 1.5f);
        TestMatch.Release(match.Home, attacker, PlayerAction.FIRE, 1, home => home.CmdFireCanceled(corner));
        match.RunUntil(() => referee.GoalReached, patience: 3);

        // One goal brings 2 points, and the same goal empties the bar and ends the overload.
        Assert.Equal([2, 0], referee.TeamGoals);
        Assert.Equal((false, 0f), (referee.Team0Overload, referee.Team0OverloadLevel));
        match.RunUntil(() => Everywhere(match, seen => seen.Team0GoalMultiplier == 1));

        // The side behind fills its bar half as fast again.
        match.Server.Act(() => referee.IncreaseOverloadLevel(1, 0.2f));
        // Home leads 2 to 0, so the away side's 0.2 is worth 0.2 times 1.5, which is 0.3.
        Assert.Equal(0.3f, referee.Team1OverloadLevel, 0.001f);
    }

    [Fact]
    public void An_own_goal_credits_nobody_and_goes_straight_to_the_kick_off()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var central = referee.Characters[1]!;
        match.WinRace(match.Home, central);

        // Home's own goal lies at negative X, so the usual corner is mirrored to the other end.
        var ownCorner = referee.Centre + new Vector3(-Pitch.HalfLength - 1, 1.2f, 1.5f);
        TestMatch.Release(match.Home, central, PlayerAction.FIRE, 1, home => home.CmdFireCanceled(ownCorner));
        match.RunUntil(() => referee.GoalReached, patience: 3);
        var celebrated = false;
        match.RunUntil(() =>
        {
            // The state is watched through the whole wait, because a celebration that came and
            // went would not show at the end.
            celebrated |= referee.CelebrationController.State == CelebrationState.CELEBRATING;
            return !referee.GoalReached;
        });

        Assert.False(celebrated);
        Assert.Equal([0, 1], referee.TeamGoals);
        Assert.Equal(0, central.CharacterProperties.Goals);
        // Single also checks that the HUD was told of the goal once. The message still carries the
        // central's index, though his record stays at zero.
        Assert.Equal((1, central.CharIndex, 1, 1), match.HomeHud.Goals.Single());
    }

    [Fact]
    public void Against_bots_one_player_brings_both_sides_and_starts_and_ends_the_card_pick()
    {
        using var match = new TestMatch(bots: true);
        var referee = match.Referee;
        var human = match.Seats[0].Connection;

        // All characters of both sides belong to the one connection, since no second player is
        // there to run the bots.
        Assert.All(referee.Characters, character => Assert.Same(human, character!.Owner));
        Assert.All(referee.TeamOf(1), bot => Assert.True(TestMatch.On(match.Home, bot!).IsBot));
        Assert.All(referee.GoalAreas, goal => Assert.Equal(GoalKeeperController.NoSlot, match.Home.CopyOf(goal.GoalKeeperController!)!.CharIndex));
        Assert.False(referee.MatchEnd);

        // ToArray keeps a copy; without it the later check would compare the referee's collection
        // with itself.
        var inControl = referee.CharacterInControl.ToArray();
        match.Server.Act(() =>
        {
            // A repeated start must not change who is in control, and one player's end of the card
            // pick must count for both sides.
            referee.ServerInitialize();
            referee.ServerSyncEndCardSelection(0);
        });
        Assert.Equal(inControl, referee.CharacterInControl);
        Assert.Equal([true, true], referee.TeamCountDownSync);
    }

    /// <summary>
    /// Treats vectors less than 0.001 apart as equal, so rounding does not fail the aim check.
    /// </summary>
    private sealed class Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 0.001f;

        /// <summary>
        /// Vectors that count as equal must share a hash, and near ones have different coordinates,
        /// so one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }

    /// <summary>
    /// Asks the same question of the server's referee and of both clients' copies, and holds only
    /// when all three agree. Used as a wait condition, it runs the match until a change has reached
    /// everyone.
    /// </summary>
    private static bool Everywhere(TestMatch match, Func<MatchManager, bool> holds) =>
        holds(match.Referee) && holds(TestMatch.RefereeOf(match.Home)) && holds(TestMatch.RefereeOf(match.Away));
}
