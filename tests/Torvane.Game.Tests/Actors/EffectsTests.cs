/*
 * Checks that sprint and pass trails appear on both clients and go out again, in the normal or the
 * perfect variant depending on whether the side's overload bar is full. Each test wins the race,
 * fills the bar on the server if asked, sends the command from the home client and then polls the
 * animators' On flag on the clients' copies. Waits are needed because the clients learn of a
 * change after the server does.
 */
using Torvane.Game.Art.Effects;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Actors;

public sealed class EffectsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sprint_shows_its_trail_on_every_client_until_it_ends_and_a_full_bar_shows_the_perfect_one(bool overload)
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var central = referee.Characters[1]!;
        match.WinRace(match.Home, central);
        if (overload)
            match.Server.Act(() => referee.FillOverload(0));

        match.Home.Act(() => TestMatch.On(match.Home, central).CmdTechniqueCanceled(Vector3.UnitX));
        // Made into a list so that the later checks look at the same effect objects throughout.
        var seen = new[] { match.Home, match.Away }.Select(client => TestMatch.On(client, central).EffectsController.Effects!).ToList();
        match.RunUntil(() => seen.All(effects => Trail(effects, overload).GetBool(EffectGraphs.On)), patience: 0.5f);
        // The other variant must stay dark, so a full bar replaces the normal trail instead of
        // adding to it.
        Assert.All(seen, effects => Assert.False(Trail(effects, !overload).GetBool(EffectGraphs.On)));
        Assert.All(seen, effects => Assert.Equal(overload, effects.OverloadConstantEffect.GetBool(EffectGraphs.On)));

        // First the server's character must be back at normal speed; only then do the clients get
        // half a second to put the trail out.
        match.RunUntil(() => central.Speed == referee.NormalSpeed, patience: 1);
        match.RunUntil(() => seen.All(effects => !Trail(effects, overload).GetBool(EffectGraphs.On)), patience: 0.5f);
        // The server's own character carries no effects, so they are looked for on clients only.
        Assert.Null(central.EffectsController.Effects);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pass_carries_its_passers_trail_until_it_is_caught(bool overload)
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var (central, attacker) = (referee.Characters[1]!, referee.Characters[2]!);
        match.WinRace(match.Home, central);
        if (overload)
            match.Server.Act(() => referee.FillOverload(0));

        TestMatch.Release(match.Home, central, PlayerAction.PASS, 0.5f, home => home.CmdPassCanceled(attacker.Node.Position, attacker.CharIndex));
        var clients = new[] { match.Home, match.Away };
        match.RunUntil(() => clients.All(client => TestMatch.RefereeOf(client).Ball!.ActiveEffect is not null), patience: 0.5f);
        foreach (var client in clients)
        {
            var effects = TestMatch.On(client, central).EffectsController.Effects!;
            var trail = overload ? effects.PerfectPassedBallEffect : effects.NormalPassedBallEffect;
            var ball = TestMatch.RefereeOf(client).Ball!;
            Assert.Same(trail, ball.ActiveEffect);
            Assert.True(trail.GetBool(EffectGraphs.On));
            // While the pass flies, the passer's trail hangs under the ball's node, which is what
            // makes it travel along.
            Assert.Same(ball.FollowBallEffects, trail.Node.Parent);
        }

        match.RunUntil(() => referee.CharacterWithBall == attacker, patience: 3);
        // The catch is seen on the server first, so each client is given time to drop its active
        // effect.
        match.RunUntil(() => clients.All(client => TestMatch.RefereeOf(client).Ball!.ActiveEffect is null), patience: 0.5f);
        foreach (var client in clients)
            Assert.DoesNotContain(Trails(TestMatch.On(client, central).EffectsController.Effects!), trail => trail.GetBool(EffectGraphs.On));
    }

    /// <summary>
    /// The passed and fired trails together, so that the check after the catch also notices a shot
    /// trail lit by mistake.
    /// </summary>
    private static IEnumerable<Engine.Animation.Animator> Trails(CharacterEffects effects) =>
        [effects.NormalPassedBallEffect, effects.PerfectPassedBallEffect, effects.NormalFiredBallEffect, effects.PerfectFiredBallEffect];

    private static Engine.Animation.Animator Trail(CharacterEffects effects, bool perfect) =>
        perfect ? effects.PerfectSprintEffect : effects.NormalSprintEffect;
}
