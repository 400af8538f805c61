using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Art.Clips;
using Torvane.Game.Art.Effects;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Actors;

public sealed class AnimationsTests
{
    /// <summary>
    /// The attacker waits for the ball with a shot at the far corner; the central's pass rolls at it from the front, so it
    /// meets the ball ahead of its feet with a slide, or with a special move when its side's bar is full.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    public void A_shot_released_before_the_ball_comes_is_struck_by_the_move_that_meets_it(bool special, bool host, bool serverStalls)
    {
        using var match = new TestMatch(host: host);
        var referee = match.Referee;
        var (central, attacker) = (referee.Characters[1]!, referee.Characters[2]!);
        match.WinRace(match.Home, central);
        if (special)
            match.Server.Act(() => referee.FillOverload(0));

        TestMatch.Release(match.Home, central, PlayerAction.PASS, 0.5f, home => home.CmdPassCanceled(attacker.Node.Position, attacker.CharIndex));
        // Wide of the goal, so that no keeper and no goal come into it.
        var wide = referee.Centre + new Vector3(Pitch.HalfLength, 1, Pitch.HalfWidth - 2);
        var charge = special ? ActionChargeController.MostCharge : 1;
        TestMatch.Release(match.Home, attacker, PlayerAction.FIRE, charge, home => home.CmdFireCanceled(wide));
        match.RunUntil(() => attacker.Disabled, patience: 3);

        var move = special ? Triggers.SpecialGroundForward : Triggers.GroundSlide;
        Assert.Equal(move, attacker.AnimationsController.PlayerAnimator.State);
        Assert.Equal(0, referee.TeamShoots[0]);
        var away = TestMatch.On(match.Away, attacker);
        match.RunUntil(() => away.AnimationsController.PlayerAnimator.State == move, patience: 0.5f);
        match.Step();
        if (special)
        {
            // Only clients slow down, and their clips make up for it; a dedicated server plays the move at its own pace.
            var serverScale = host ? AnimationsController.SlowMotionTimeScale : 1;
            Assert.Equal(serverScale, match.Server.World.Time.Scale);
            Assert.Equal(AnimationsController.SlowMotionTimeScale, match.Away.World.Time.Scale);
            var serverSpeed = host ? AnimationsController.ClientSlowMotionSpeed : AnimationsController.ServerSlowMotionSpeed;
            Assert.Equal(serverSpeed, attacker.AnimationsController.PlayerAnimator.GetFloat(Parameters.SlowMotionSpeed));
            Assert.Equal(AnimationsController.ClientSlowMotionSpeed, away.AnimationsController.PlayerAnimator.GetFloat(Parameters.SlowMotionSpeed));
        }

        if (serverStalls)
        {
            // The server alone takes frames as long as it ever counts them: the clip still strikes once, then ends.
            for (var frame = 0; frame < 10 && attacker.Disabled; frame++)
                match.Server.World.Step(Clock.LongestFrame);
        }

        match.RunUntil(() => !attacker.Disabled, patience: 3);
        Assert.Equal(1, referee.TeamShoots[0]);
        Assert.Equal(PlayerAction.NONE, attacker.Action);
        Assert.Null(referee.CharacterWithBall);
        Assert.True(match.Ball.Node.Position.X > attacker.Node.Position.X + 1);
        match.Step(2);
        Assert.All([match.Server, match.Home, match.Away], side => Assert.Equal(1, side.World.Time.Scale));
    }

    [Fact]
    public void A_character_brought_down_in_the_middle_of_a_move_strikes_nothing_and_leaves_the_ball_free()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var (central, attacker) = (referee.Characters[1]!, referee.Characters[2]!);
        match.WinRace(match.Home, central);
        TestMatch.Release(match.Home, central, PlayerAction.PASS, 0.5f, home => home.CmdPassCanceled(attacker.Node.Position, attacker.CharIndex));
        var wide = referee.Centre + new Vector3(Pitch.HalfLength, 1, Pitch.HalfWidth - 2);
        TestMatch.Release(match.Home, attacker, PlayerAction.FIRE, 1, home => home.CmdFireCanceled(wide));
        match.RunUntil(() => attacker.AnimationsController.PlayerAnimator.State == Triggers.GroundSlide, patience: 3);

        // As a rival's tackle or a shot would.
        match.Server.Act(() => attacker.Fall(backFall: true, strong: false));
        var owner = TestMatch.On(match.Home, attacker);
        match.RunUntil(() => owner.AnimationsController.PlayerAnimator.State == Triggers.LightBackFall, patience: 0.5f);
        match.RunUntil(() => !attacker.Disabled, patience: 4);

        Assert.Equal(0, referee.TeamShoots[0]);
        Assert.False(match.Ball.Fired);
        Assert.True(match.Ball.IsFree || referee.CharacterWithBall is not null);
    }

    /// <summary>
    /// With a full bar, a ball that reaches the feet while a full-power shot waits at a point aside is flicked up, and met
    /// overhead where the flick left it, by a move that faces the aim or turns its back on it.
    /// </summary>
    [Fact]
    public void A_special_shot_at_a_ball_at_the_feet_lifts_it_and_strikes_it_overhead()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var (central, attacker) = (referee.Characters[1]!, referee.Characters[2]!);
        match.WinRace(match.Home, central);
        match.Server.Act(() => referee.FillOverload(0));

        TestMatch.Release(match.Home, central, PlayerAction.PASS, 0.5f, home => home.CmdPassCanceled(attacker.Node.Position, attacker.CharIndex));
        var aside = attacker.Node.Position with { X = referee.Centre.X, Y = 1, Z = referee.Centre.Z + Pitch.HalfWidth };
        TestMatch.Release(match.Home, attacker, PlayerAction.FIRE, ActionChargeController.MostCharge, home => home.CmdFireCanceled(aside));
        var moves = new List<string>();
        match.RunUntil(
            () =>
            {
                if (attacker.AnimationsController.PlayerAnimator.State is { } state && moves.LastOrDefault() != state)
                    moves.Add(state);

                return match.Ball.Fired;
            },
            patience: 5);

        var lift = moves.IndexOf(Triggers.FrontLiftBall);
        Assert.InRange(lift, 0, moves.Count - 2);
        Assert.Contains(moves[lift + 1], (string[])[Triggers.SpecialTopForward, Triggers.SpecialTopBackward]);
        Assert.InRange(match.Ball.Node.Position.Y - referee.Centre.Y, BallSpots.High.Y - 0.3f, BallSpots.Lifted.Y + 0.3f);
        Assert.Equal(1, referee.TeamShoots[0]);
        match.RunUntil(() => !attacker.Disabled, patience: 3);
    }

    /// <summary>
    /// The rival walks up to the central, who holds the ball, and tackles it head on: a short tackle with no charge, a
    /// sliding one with. The tackle bites through its clip on the rival's own client, the ball changes hands, and the
    /// central falls and gets up again through its clip on its own client.
    /// </summary>
    [Theory]
    [InlineData(0, Triggers.LightFall, false)]
    [InlineData(1, Triggers.StrongFall, false)]
    [InlineData(0, Triggers.LightFall, true)]
    public void A_tackle_takes_the_ball_and_its_victim_falls_and_gets_up(float charge, string fall, bool host)
    {
        using var match = new TestMatch(host: host);
        var referee = match.Referee;
        var (central, rival) = (referee.Characters[1]!, referee.Characters[4]!);
        match.WinRace(match.Home, central);
        match.RunUntil(() => referee.CharacterInControl[1] == rival);

        // Team 1's stick reads the other way round.
        var stick = TestMatch.RefereeOf(match.Away);
        match.Away.Act(() => stick.MovementJoystick = Vector2.UnitX);
        match.RunUntil(() => Vector3.Distance(rival.Node.Position, central.Node.Position) < 1.4f, patience: 3);
        match.Away.Act(() => stick.MovementJoystick = Vector2.Zero);
        match.Run(0.2f);

        var tackler = TestMatch.On(match.Away, rival);
        match.Away.Act(() =>
        {
            tackler.CmdSetTackleAction();
            tackler.CmdTackleCanceled((central.Node.Position - rival.Node.Position).Flat, charge);
        });
        match.RunUntil(() => referee.CharacterWithBall == rival, patience: 2);
        Assert.True(central.Disabled);
        Assert.Equal(1, referee.TeamTackles[1]);

        var fallen = (TestMatch.On(match.Home, central), TestMatch.On(match.Away, central));
        match.RunUntil(() => fallen.Item1.AnimationsController.PlayerAnimator.State == fall, patience: 0.5f);
        match.RunUntil(() => fallen.Item2.AnimationsController.PlayerAnimator.State == fall, patience: 0.5f);
        Assert.Equal(1, fallen.Item1.AnimationsController.PlayerAnimator.GetFloat(Parameters.FallDuration));

        match.RunUntil(() => !central.Disabled && !rival.Disabled, patience: 4);
        Assert.Equal((PlayerAction.NONE, PlayerAction.NONE), (central.Action, rival.Action));
        Assert.False(rival.CollidersController.TackleCollider.Active || rival.CollidersController.ShortTackleCollider.Active);
        Assert.Same(rival, referee.CharacterWithBall);

        // Every side lets the body be met again, not only the one that moves it.
        match.Step(2);
        Assert.All([central, fallen.Item1, fallen.Item2], seen => Assert.All(seen.CollidersController.Capsules, capsule => Assert.True(capsule.Enabled)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tired_character_is_stunned_on_every_client_until_it_is_fresh_again(bool host)
    {
        using var match = new TestMatch(host: host);
        var rival = match.Referee.Characters[4]!;
        var seen = new[] { match.Home, match.Away }.Select(client => TestMatch.On(client, rival)).ToList();

        match.Server.Act(() =>
        {
            rival.AnimationsController.ServerSetTiredState(true);
            rival.AnimationsController.ServerSetTiredState(true);
        });
        match.Step(3);
        Assert.True(rival.Disabled);
        Assert.All(seen, copy => Assert.True(copy.AnimationsController.PlayerAnimator.GetBool(Parameters.Tired)));
        Assert.All(seen, copy => Assert.True(copy.EffectsController.Effects!.StunEffect.GetBool(EffectGraphs.On)));
        Assert.Equal("Tired", rival.AnimationsController.PlayerAnimator.State);

        match.Server.Act(() => rival.AnimationsController.ServerSetTiredState(false));
        match.Step(3);
        Assert.False(rival.Disabled);
        Assert.All(seen, copy => Assert.False(copy.EffectsController.Effects!.StunEffect.GetBool(EffectGraphs.On)));
        Assert.Equal("Idle", seen[1].AnimationsController.PlayerAnimator.State);
    }

    [Fact]
    public void A_kick_charged_on_its_owners_client_is_seen_charging_everywhere_and_ends_in_the_kick()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var central = referee.Characters[1]!;
        match.WinRace(match.Home, central);
        var (owner, other) = (TestMatch.On(match.Home, central), TestMatch.On(match.Away, central));

        // As the aim at a shot does, once it has been held a moment.
        match.Home.Act(() =>
        {
            owner.AnimationsController.StartChargingKick();
            owner.AnimationsController.ShowChargeKickEffect(1);
            owner.AnimationsController.CmdShowChargeKickEffect(1);
        });
        match.RunUntil(() => other.AnimationsController.PlayerAnimator.GetBool(Parameters.KickCharging), patience: 0.5f);
        match.Step(2);
        Assert.All([owner, other], seen => Assert.Equal("Charge", seen.AnimationsController.PlayerAnimator.State));
        Assert.All([owner, other], seen => Assert.True(seen.EffectsController.ChargingActionEffect!.GetBool(EffectGraphs.On)));

        var corner = referee.Centre + new Vector3(Pitch.HalfLength + 1, 1.2f, 1.5f);
        TestMatch.Release(match.Home, central, PlayerAction.FIRE, 1, home => home.CmdFireCanceled(corner));
        match.RunUntil(() => other.AnimationsController.PlayerAnimator.State == Triggers.Kick, patience: 0.5f);
        match.Step(2);
        Assert.All([central, owner, other], seen => Assert.False(seen.AnimationsController.PlayerAnimator.GetBool(Parameters.KickCharging)));
        Assert.Equal(Triggers.Kick, owner.AnimationsController.PlayerAnimator.State);

        // The end of the kick cancels what was under way, and the glow at the ball goes with it.
        match.RunUntil(() => !central.Disabled, patience: CharacterController.KickRecovery + 0.5f);
        match.Step(2);
        Assert.All([owner, other], seen => Assert.False(seen.EffectsController.ChargingActionEffect!.GetBool(EffectGraphs.On)));
    }

    [Fact]
    public void The_scorer_celebrates_on_every_client_with_its_feet_planted()
    {
        using var match = new TestMatch();
        var attacker = match.Referee.Characters[2]!;
        var seen = new[] { match.Home, match.Away }.Select(client => TestMatch.On(client, attacker)).ToList();

        match.Server.Act(() => attacker.AnimationsController.RpcCelebrate());
        match.Step(3);

        Assert.All(seen, copy => Assert.Equal(Triggers.Celebrate, copy.AnimationsController.PlayerAnimator.State));
        Assert.All(seen, copy => Assert.True(copy.Rig.LegPlacement is { Enabled: true, Gluing: true }));
        Assert.Equal("Idle", attacker.AnimationsController.PlayerAnimator.State);
    }
}
