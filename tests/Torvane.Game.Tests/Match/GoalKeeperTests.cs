/*
 * Drives the goalkeepers of a TestMatch through shots, penalties, loose balls, dribbles and back
 * passes, and checks who ends up with the ball. Most tests begin with Shooter, which gives Home's
 * central the ball and clears his way, and then use Shoot, which strikes from Home's copy of him.
 * The outcome is read mostly from the server's keeper, ball and referee, with Home's or Away's
 * copies compared where state has to travel. Saves are drawn by chance, so tests that need a
 * certain save pass the Sure tuning, and the one that measures the chance runs over a fixed range
 * of seeds.
 */
using Torvane.Game.Actors;
using Torvane.Game.Art.Clips;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Shared.Content;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Match;

public sealed class GoalKeeperTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_weak_shot_at_the_keeper_is_caught_and_cleared_up_the_field(bool host)
    {
        using var match = new TestMatch(tuning: Sure, host: host);
        var (central, keeper) = Shooter(match);
        const float Charge = 0.2f;

        Shoot(match, central, keeper.Node.Position + new Vector3(0, 0.8f, 0), Charge);
        match.RunUntil(() => keeper.HoldsBall, patience: 2);
        // The keeper starts with an energy of 1 and pays the shooter's fire power times one plus
        // the charge, here 1.2 times the fire power.
        Assert.Equal(1 - (central.FirePower * (1 + Charge)), keeper.EnergyValue, 0.01f);
        Assert.Equal(match.Referee.OverloadFireIncrease, match.Referee.Team0OverloadLevel, 0.01f);
        Assert.False(match.Ball.Fired);

        // The clear clip lets go of it, upfield, to the side's receiver.
        match.RunUntil(() => !keeper.HoldsBall, patience: 2);
        Assert.Equal((1, true), (match.Ball.TeamControl, match.Ball.Cleared));
        // The away side's goal lies at positive X, so a clear up the field must fly towards
        // negative X.
        Assert.True(match.Ball.Rigidbody.Velocity.X < 0);
        Assert.Equal(1, keeper.CharacterProperties.Goals);
        Assert.Equal(1, match.Referee.CharacterForPass?.TeamNumber);
        var peak = 0f;
        // The wait ends once the ball has risen above 1 and then come down below 0.3. Without the
        // remembered peak, a ball that is still low before its flight would end it too early.
        match.RunUntil(
            () =>
            {
                var height = match.Ball.Node.Position.Y - match.Referee.Centre.Y;
                peak = MathF.Max(peak, height);
                return peak > 1 && height < 0.3f;
            },
            patience: 4);
        // Height is dropped from both points, so this measures how far along the ground the ball
        // lands from its pass marker.
        Assert.InRange(Vector3.Distance(match.Ball.Node.Position with { Y = 0 }, match.Ball.PassMarkerPosition with { Y = 0 }), 0, 1);
        Assert.False(match.Referee.GoalReached);
        Assert.Equal(keeper.EnergyValue, match.Home.CopyOf(keeper)!.EnergyValue, 0.05f);
    }

    [Fact]
    public void Keepers_save_most_weak_shots_and_fewer_perfect_ones()
    {
        const int Tries = 12;
        var (weakSaves, perfectSaves) = (0, 0);
        // Each seed plays one weak and one perfect shot, so both kinds meet the same set of seeds.
        // With 12 tries the lower bound is 7.2, which means at least 8 weak shots must be saved.
        for (var seed = 1; seed <= Tries; seed++)
        {
            weakSaves += Saves(seed, perfect: false) ? 1 : 0;
            perfectSaves += Saves(seed, perfect: true) ? 1 : 0;
        }

        // A perfect shot drains more of the keeper's energy before the save is drawn, and a tired keeper saves by half its
        // chance: so it saves most weak shots, and fewer perfect ones.
        Assert.InRange(weakSaves, Tries * 0.6, Tries);
        Assert.True(perfectSaves < weakSaves, $"{perfectSaves} perfect shots saved, and {weakSaves} weak ones");
    }

    /// <summary>
    /// A shot at the keeper's body from the edge of the area, struck weakly or perfectly: it always reaches the keeper, so
    /// that only the quality of the strike tells the two apart.
    /// </summary>
    private static bool Saves(int seed, bool perfect)
    {
        // The tuning is left as it is, since Sure would raise the save chance and hide the
        // difference being measured.
        using var match = new TestMatch(seed: seed);
        var (central, keeper) = Shooter(match, closeIn: true);
        var aim = keeper.Node.Position + new Vector3(0, 0.6f, 0.4f);
        Shoot(match, central, aim, perfect ? 1 : 0.3f, perfect);
        // Fired is false before the strike as well as after the shot has ended, so its start must
        // be awaited first; the second wait alone would return at once.
        match.RunUntil(() => match.Ball.Fired, patience: 1);
        match.RunUntil(() => !match.Ball.Fired, patience: 2);
        // A shot counts as saved only if there is no goal and the keeper holds or has cleared the
        // ball, so one that merely stops is not counted.
        return !match.Referee.GoalReached && (keeper.HoldsBall || match.Ball.Cleared);
    }

    [Fact]
    public void A_perfect_shot_into_the_top_corner_empties_the_diving_keeper_and_beats_it()
    {
        using var match = new TestMatch();
        var (central, keeper) = Shooter(match);
        // The aim lies half a unit past the goal's middle point, 0.8 up and 1.9 to the side of
        // positive Z, which for this keeper calls for the upper right dive.
        var corner = match.Referee.GoalAreas[0].MiddlePoint.Position + new Vector3(0.5f, 0.8f, 1.9f);

        Shoot(match, central, corner, ActionChargeController.MostCharge, perfect: true);
        match.RunUntil(() => keeper.StopingShoot || match.Referee.GoalReached, patience: 2);
        Assert.Equal(Triggers.RightUp, keeper.Rig.Animator.State);
        // The dive is checked before the goal is awaited, because the animator's state has to be
        // read while the keeper is still stopping the shot.
        match.RunUntil(() => match.Referee.GoalReached, patience: 2);
        Assert.Equal(1, match.Referee.TeamGoals[0]);
        Assert.False(keeper.HoldsBall);
        Assert.Equal(0, keeper.EnergyValue);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_perfect_shot_with_a_full_bar_is_held_by_the_keeper_until_the_fight_for_the_goal_is_decided(bool keeperWins)
    {
        using var match = new TestMatch(tuning: Sure);
        var (central, keeper) = Shooter(match);
        var referee = match.Referee;
        // The full overload is what turns this perfect shot into a fight; it has to be there
        // before the ball reaches the keeper.
        match.Server.Act(() => referee.FillOverload(0));

        Shoot(match, central, keeper.Node.Position + new Vector3(0, 0.8f, 0), ActionChargeController.MostCharge, perfect: true);
        match.RunUntil(() => keeper.HoldsBall, patience: 2);
        Assert.Equal((10, 10), (referee.Team0FightCounter, referee.Team1FightCounter));
        // The keeper's animator stands still while it holds the ball, which also keeps its clear
        // clip from reaching the release.
        Assert.Equal(0, keeper.Rig.Animator.Speed);

        // Its clear waits, and no release takes the ball while the fight lasts.
        match.Run(1);
        // HitBall is the keeper's own release, called here by hand, and the fight must make it do
        // nothing.
        match.Server.Act(keeper.HitBall);
        Assert.True(keeper.HoldsBall);
        Assert.Equal(0, match.Home.CopyOf(keeper)!.Rig.Animator.Speed);

        // Won by the keeper, the shot loses its power and the keeper clears; lost, it lets go before the shot goes on.
        match.Server.Act(() =>
        {
            // The outcome is played by direct calls on the keeper and the ball, without any
            // tapping. The animator gets its speed back first in both cases, and both end with the
            // keeper's hands empty, so Cleared is what tells them apart.
            keeper.GoalKeeperAnimationsController.RecoverAnimatorSpeed();
            if (keeperWins)
            {
                match.Ball.PerfectActionState(false);
                keeper.HitBall();
            }
            else
            {
                keeper.GoalKeeperAnimationsController.Fall();
                keeper.LetGoOfFightBall();
                match.Ball.ApplyShootVelocity();
            }
        });
        Assert.False(keeper.HoldsBall);
        Assert.Equal(keeperWins, match.Ball.Cleared);
        match.RunUntil(() => match.Home.CopyOf(keeper)!.Rig.Animator.Speed == 1, patience: 1);
        // The ball settles the matter either by a goal or by getting three units up the field from
        // the keeper; waiting for both keeps one wait usable for both cases.
        match.RunUntil(() => referee.GoalReached || match.Ball.Node.Position.X < keeper.Node.Position.X - 3, patience: 2);
        Assert.Equal(!keeperWins, referee.GoalReached);
        Assert.Equal(1, keeper.Rig.Animator.Speed);
    }

    [Fact]
    public void A_save_that_empties_the_keeper_leaves_it_tired_until_it_has_rested()
    {
        // A minimum fire power of 2 makes the half-charged shot cost more than the keeper's whole
        // energy of 1. The energy must then stop at exactly 0 and not go below it.
        using var match = new TestMatch(tuning: tuning => Sure(tuning) with { FirePowerMin = 2 });
        var (central, keeper) = Shooter(match);
        var home = match.Home.CopyOf(keeper)!;

        Shoot(match, central, keeper.Node.Position + new Vector3(0, 0.8f, 0), 0.5f);
        match.RunUntil(() => keeper.HoldsBall, patience: 2);
        Assert.Equal(0, keeper.EnergyValue);
        // The tired time counts down from the stun duration, so the check allows the tenth of a
        // second that may pass before the wait notices the catch.
        Assert.InRange(keeper.TiredTime, match.Referee.GoalKeeperStunDuration - 0.1f, match.Referee.GoalKeeperStunDuration);
        match.RunUntil(() => home.IsTired, patience: 1);

        // Tired, it still lets go of the ball it caught, and the ball then passes through it.
        match.RunUntil(() => !keeper.HoldsBall, patience: 2);
        Assert.True(keeper.IsTired);
        // The keeper's guard lets the ball through by excluding its layer; the same layer must be
        // back once the keeper has rested, or it could stop nothing afterwards.
        Assert.True(keeper.GoalKeeperCollidersController.Guard.ExcludedLayers.Contains(Torvane.Game.Match.MatchLayers.Ball));

        match.RunUntil(() => !keeper.IsTired, patience: match.Referee.GoalKeeperStunDuration + 0.5f);
        Assert.Equal(1, keeper.EnergyValue);
        Assert.False(keeper.GoalKeeperCollidersController.Guard.ExcludedLayers.Contains(Torvane.Game.Match.MatchLayers.Ball));
        match.RunUntil(() => !home.IsTired, patience: 1);
    }

    [Fact]
    public void The_keepers_dive_carries_it_across_on_a_server_that_draws_nothing()
    {
        using var match = new TestMatch(tuning: Sure);
        var (central, keeper) = Shooter(match, closeIn: true);
        // Two starting points are kept: this one includes any steps the keeper takes before the
        // dive, while diveFrom, read once the dive has begun, measures the dive alone.
        var start = keeper.Node.Position;
        var aside = match.Referee.GoalAreas[0].MiddlePoint.Position + new Vector3(0, -0.6f, -1.6f);

        Shoot(match, central, aside, 1);
        match.RunUntil(() => keeper.StopingShoot, patience: 2);
        // In batch mode nothing is drawn, so this confirms that the dive's movement below does not
        // depend on rendering.
        Assert.True(match.Server.World.Platform.App.IsBatchMode);
        Assert.Contains(keeper.Rig.Animator.State, new[] { Triggers.LeftDown, Triggers.RightDown });
        // A zero direction shows that walking has stopped, so the distance covered from here on
        // comes from the dive.
        Assert.Equal(Vector3.Zero, keeper.direction);
        var diveFrom = keeper.Node.Position;

        // Saved in mid-dive, the ball is cleared at once, and the dive goes on to its end.
        match.RunUntil(() => match.Ball.Cleared || match.Referee.GoalReached, patience: 1);
        Assert.False(match.Referee.GoalReached);
        match.RunUntil(() => keeper.Rig.Animator.State == "Walk", patience: 1);
        // The shot goes towards negative Z, so start minus end is positive: the dive must carry
        // the keeper between 0.8 and 2 units.
        Assert.InRange(diveFrom.Z - keeper.Node.Position.Z, 0.8f, 2);
        Assert.InRange(start.Z - keeper.Node.Position.Z, 1, 2.5f);
        Assert.Equal(keeper.Node.Position.Z, match.Away.CopyOf(keeper)!.Node.Position.Z, 0.15f);
        Assert.False(match.Referee.GoalReached);
    }

    [Fact]
    public void A_loose_ball_in_the_goal_area_sends_the_keeper_after_it_and_on_to_its_defender()
    {
        using var match = new TestMatch();
        var (central, keeper) = Shooter(match);
        // The point lies 1.5 units out from the goal and 2.4 to the side, away from where the
        // keeper stands, so that it has to leave its place to get the ball.
        var inArea = match.Referee.GoalAreas[0].MiddleGroundPoint.Position + new Vector3(-1.5f, 0, 2.4f);

        // An index of -1 passes to the point itself and to no character, which leaves the ball
        // loose in the area.
        TestMatch.Release(match.Home, central, PlayerAction.PASS, 0.5f, home => home.CmdPassCanceled(inArea, -1));
        match.RunUntil(() => keeper.StoppingLoseBall, patience: 3);
        match.RunUntil(() => keeper.HoldsBall, patience: 2);
        var defender = match.Referee.TeamOf(1).First()!;
        Assert.Same(defender, keeper.CharacterForPass);
        match.RunUntil(() => !keeper.HoldsBall, patience: 2);
        Assert.Equal((1, defender), (match.Ball.TeamControl, match.Referee.CharacterForPass));
    }

    /// <summary>Every zone is within the dive of a keeper that guessed it; one that guessed the other side is beaten.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    [InlineData(3, 2)]
    public void A_penalty_is_saved_exactly_when_the_keeper_guessed_its_zone(int zone, int guess)
    {
        using var match = new TestMatch(tuning: Sure);
        var (central, keeper) = Shooter(match);
        var referee = match.Referee;
        var aim = referee.GoalAreas[0].PenaltyZones[zone].Position;
        var spot = referee.Centre + new Vector3(Pitch.HalfLength - Pitch.PenaltySpotDistance, 0, 0);
        var copy = TestMatch.On(match.Home, central);
        // The shooter is placed on Home's copy, turned level towards the zone, and the short run
        // that follows gives his new place time to reach the server before it strikes.
        match.Home.Act(() =>
        {
            copy.Node.Position = spot;
            copy.Node.LookAt(aim with { Y = spot.Y });
        });
        match.Run(0.2f);
        // The penalty's kick is struck by the server, as its aim and charge ran out.
        match.Server.Act(() =>
        {
            referee.Penalty = true;
            central.ShootingPenalty = true;
            // The keeper's own choice is assigned first and then overwritten with the guess of
            // this case; in the other order the guess would be lost.
            keeper.AssignPenaltyPosition();
            keeper.PenaltyPosition = referee.GoalAreas[0].PenaltyZones[guess].Position;
            central.Action = PlayerAction.FIRE;
            central.FirePosition = aim;
            central.FireChargeController.ChargeValue = 1;
            central.ServerHitBall();
        });
        match.RunUntil(() => keeper.StopingShoot || referee.GoalReached, patience: 2);
        // A save ends in a clear and a miss in a goal, so either ends the wait, and a goal must
        // come exactly when zone and guess differ.
        match.RunUntil(() => match.Ball.Cleared || referee.GoalReached, patience: 2);
        Assert.Equal(zone != guess, referee.GoalReached);
    }

    [Fact]
    public void A_penalty_keeper_facing_away_from_its_guess_still_dives_and_never_walks()
    {
        using var match = new TestMatch(tuning: Sure);
        var (central, keeper) = Shooter(match);
        var referee = match.Referee;
        var aim = referee.GoalAreas[0].PenaltyZones[0].Position;
        match.Server.Act(() =>
        {
            referee.Penalty = true;
            central.ShootingPenalty = true;
            // The guess is set directly to the zone aimed at, so the keeper has guessed right and
            // the way it faces is the one difficulty left.
            keeper.PenaltyPosition = aim;
            // Turned a quarter, so that its guess lies ahead of it rather than to either side.
            keeper.Node.LookAt(aim with { Y = keeper.Node.Position.Y });
            central.Action = PlayerAction.FIRE;
            central.FirePosition = aim;
            central.FireChargeController.ChargeValue = 1;
            central.ServerHitBall();
        });
        match.RunUntil(() => keeper.StopingShoot || referee.GoalReached, patience: 2);
        // Either left dive will do, but not a right one: the side must come out as it would for a
        // keeper facing the field, in spite of the turn.
        Assert.Contains(keeper.Rig.Animator.State, new[] { Triggers.LeftDown, Triggers.LeftUp });
        Assert.Equal(Vector3.Zero, keeper.direction);
    }

    [Fact]
    public void A_rival_who_dribbles_into_the_keeper_loses_the_ball_to_it()
    {
        using var match = new TestMatch();
        var (central, keeper) = Shooter(match);
        var copy = TestMatch.On(match.Home, central);
        // The spot is 0.4 units outside the guard's radius on the field side. The central faces
        // the keeper from there and needs no shot or pass to run into it.
        var before = keeper.Node.Position - new Vector3(GoalKeeperRig.GuardRadius + 0.4f, 0, 0);
        match.Home.Act(() =>
        {
            copy.Node.Position = before;
            copy.Node.LookAt(keeper.Node.Position with { Y = before.Y });
        });

        match.RunUntil(() => keeper.HoldsBall, patience: 1);
        Assert.False(central.HoldsBall);
        match.RunUntil(() => !keeper.HoldsBall, patience: 2);
        Assert.Equal(1, match.Ball.TeamControl);
        Assert.False(match.Referee.GoalReached);
    }

    [Fact]
    public void A_back_pass_to_nobody_is_taken_by_the_own_keeper_and_played_on_to_the_far_side()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var central = referee.Characters[1]!;
        // This is the keeper of the side in possession, at the other end from the one Shooter
        // returns, so its front is towards positive X.
        var keeper = referee.OwnKeeperOf(0)!;
        match.WinRace(match.Home, central);

        // A keeper's release never takes a ball that somebody else holds.
        match.Server.Act(() =>
        {
            foreach (var goal in referee.GoalAreas)
                goal.GoalKeeperController!.HitBall();
        });
        Assert.Same(central, referee.CharacterWithBall);
        Assert.True(central.HoldsBall);

        var front = keeper.Node.Position + new Vector3(1, 0, 0);
        TestMatch.Release(match.Home, central, PlayerAction.PASS, 1, home => home.CmdPassCanceled(front, -1));
        // The keeper must know the passer before it holds the ball, since the choice of receiver
        // depends on where the passer stands.
        match.RunUntil(() => keeper.PlayerWhoPassed == central, patience: 1);
        match.RunUntil(() => keeper.HoldsBall, patience: 4);

        // The passer stood on the near side of the width, so the ball goes to the mate farthest across from it.
        var farthest = referee.TeamOf(0).MaxBy(mate => central.Node.Position.Z > 0 ? -mate!.Node.Position.Z : mate!.Node.Position.Z)!;
        // The Z of each mate is negated when the passer is at positive Z, so that the largest
        // value is the farthest across. With the passer at 2, mates at 3 and -4 score -3 and 4,
        // and the one at -4 is chosen.
        Assert.Same(farthest, keeper.CharacterForPass);
        // The chosen mate's controls are already locked while the keeper still holds the ball,
        // before the pass to him is played.
        Assert.True(farthest.LockControls);
        match.RunUntil(() => !keeper.HoldsBall, patience: 2);
        Assert.Same(farthest, referee.CharacterForPass);
        Assert.Equal(0, match.Ball.TeamControl);
        match.RunUntil(() => referee.CharacterWithBall == farthest, patience: 5);
    }

    /// <summary>Home's central has the ball, with a clear way to the away side's keeper.</summary>
    private static (CharacterController Central, GoalKeeperController Keeper) Shooter(TestMatch match, bool closeIn = false)
    {
        var central = match.Referee.Characters[1]!;
        match.WinRace(match.Home, central);
        // Coming close moves Home's copy to a fixed distance from the centre along X, straight in
        // front of the goal.
        if (closeIn)
        {
            var copy = TestMatch.On(match.Home, central);
            match.Home.Act(() => copy.Node.Position = match.Referee.Centre + new Vector3(CloseRange, 0, 0));
        }

        // The rivals are moved on Away's copies, each keeping its X and height, to a line at the
        // side where none can block a shot at the goal.
        foreach (var rival in match.Referee.TeamOf(1))
        {
            var copy = TestMatch.On(match.Away, rival!);
            match.Away.Act(() => copy.Node.Position = copy.Node.Position with { Z = -9 });
        }

        // The copies were moved on the clients, so the match runs a little to let the server take
        // over their places before anything is struck.
        match.Run(0.2f);
        return (central, match.Referee.GoalAreas[0].GoalKeeperController!);
    }

    /// <summary>
    /// Sends the three commands of a strike from Home's copy in the order they need: the action,
    /// then the charge, then the release with its aim. The charge and its quality are given
    /// outright, so no test depends on timing a button. The ball leaves later, so callers have to
    /// run the match before they look at the result.
    /// </summary>
    private static void Shoot(TestMatch match, CharacterController shooter, Vector3 aim, float charge, bool perfect = false)
    {
        var copy = TestMatch.On(match.Home, shooter);
        match.Home.Act(() =>
        {
            copy.CmdSetAction(PlayerAction.FIRE);
            copy.CmdAssignChargeValues(perfect, charge);
            copy.CmdFireCanceled(aim);
        });
    }

    /// <summary>How far up the pitch a shooter comes in, which leaves the keeper no time to walk across.</summary>
    private const float CloseRange = 8;

    /// <summary>A save chance so high that even an empty keeper saves what it reaches.</summary>
    private static MatchTuning Sure(MatchTuning tuning) => tuning with { GoalKeeperReactionChanceMin = 200 };
}
