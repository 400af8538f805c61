/*
 * Plays secret-weapon cards in a test match and checks the outcome on the server and its clients.
 * The usual path is PlayHomeCard, ChooseTarget, SeeEffect, in that order: the home client acts on
 * its own copy of a card, the server's card becomes Used while the clock stands, then Active once
 * a target is taken. Server state is mostly asserted directly, while client state arrives later
 * and is awaited with RunUntil. Characters 0 to 2 are the home team and 3 to 5 the away team. A
 * CardUsedIndex of -1 means that no card is being played.
 */
using Torvane.Game.Actors;
using Torvane.Game.Art.Clips;
using Torvane.Game.Match.Cards;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Match;

public sealed class CardTests
{
    /// <summary>
    /// A target of -1 marks an effect that needs no choice. SANCTION is aimed at a rival, here 4,
    /// while PENALTY and STAR_PLAYER name one of the home team.
    /// </summary>
    [Theory]
    [InlineData(SecretWeaponType.DOUBLE_GOAL, -1, false)]
    [InlineData(SecretWeaponType.DOUBLE_GOAL, -1, true)]
    [InlineData(SecretWeaponType.SANCTION, 4, false)]
    [InlineData(SecretWeaponType.PENALTY, 2, false)]
    [InlineData(SecretWeaponType.STAR_PLAYER, 2, false)]
    [InlineData(SecretWeaponType.STAR_PLAYER, 0, true)]
    public void A_played_card_stops_the_clock_until_its_target_is_chosen_and_then_takes_effect_everywhere(SecretWeaponType effect, int target, bool host)
    {
        using var match = new TestMatch(tuning: TestMatch.CardTimeAtOnce, host: host, cards: ((int)effect, (int)SecretWeaponType.WILDCARD));
        var card = PlayHomeCard(match, home => home.UseSecretWeapon());
        ChooseTarget(match, card, target);
        SeeEffect(match, card, effect, target);
    }

    [Fact]
    public void A_wildcard_becomes_the_chosen_card_on_the_server_and_on_both_clients()
    {
        using var match = new TestMatch(tuning: TestMatch.CardTimeAtOnce, cards: ((int)SecretWeaponType.WILDCARD, (int)SecretWeaponType.DOUBLE_GOAL));
        var star = match.Referee.CardOfEffect(SecretWeaponType.STAR_PLAYER)!;
        var card = PlayHomeCard(match, home => home.UseWildCard(star.CardIndex));

        foreach (var copy in new[] { card, match.Home.CopyOf(card)!, match.Away.CopyOf(card)! })
        {
            Assert.Equal(SecretWeaponType.STAR_PLAYER, copy.SecretWeaponType);
            Assert.Equal(TorvaneCard.OwnSide, copy.TargetType);
        }

        // Compared before a target is chosen, because the duration of an active card counts down.
        Assert.Equal(star.Duration, card.Duration);
        ChooseTarget(match, card, 2);
        SeeEffect(match, card, SecretWeaponType.STAR_PLAYER, 2);
    }

    [Fact]
    public void A_player_who_does_not_choose_in_time_gets_a_target_of_the_card_side_at_random()
    {
        using var match = new TestMatch(tuning: TestMatch.CardTimeAtOnce, cards: ((int)SecretWeaponType.SANCTION, (int)SecretWeaponType.STAR_PLAYER));
        var card = PlayHomeCard(match, home => home.UseSecretWeapon());
        // Nobody calls SelectTarget, so a target must be picked once CardUsedTime has run out; the
        // extra second is slack. A sanction is aimed at rivals, hence team 1.
        match.RunUntil(() => card.Active, patience: match.Referee.CardUsedTime + 1);

        Assert.Equal(1, card.SelectedCharacter!.TeamNumber);
        Assert.Null(TestMatch.RefereeOf(match.Home).EquipedCard);
        Assert.Null(match.HomeHud.CardTargets);
    }

    [Fact]
    public void A_card_is_refused_outside_card_time_and_a_second_time_and_a_target_off_its_side_takes_no_effect()
    {
        // Without the CardTimeAtOnce tuning card time has not come, so winning the ball is not
        // enough to play. The block disposes this match before the next one is built.
        using (var early = new TestMatch(cards: ((int)SecretWeaponType.SANCTION, (int)SecretWeaponType.PENALTY)))
        {
            var central = early.Referee.Characters[1]!;
            early.WinRace(early.Home, central);
            var card = early.Referee.SelectedTorvaneCards[0]!;
            early.Home.Act(() => early.Home.CopyOf(card)!.UseSecretWeapon());
            // A refusal gives nothing to wait for, so the request gets a second to arrive before
            // the test checks that nothing changed.
            early.Run(1);

            Assert.False(card.Used || card.Spent);
            Assert.Equal(-1, early.Referee.CardUsedIndex);
            Assert.Empty(early.AwayHud.PlayedCards);
        }

        using var match = new TestMatch(tuning: TestMatch.CardTimeAtOnce, cards: ((int)SecretWeaponType.SANCTION, (int)SecretWeaponType.PENALTY));
        var sanction = PlayHomeCard(match, home => home.UseSecretWeapon());

        // The away player cannot choose for the home card, nor play a wildcard that he does not hold.
        var rivalCard = match.Referee.SelectedTorvaneCards[1]!;
        match.Away.Act(() =>
        {
            // Character 4 is a valid target for a sanction, which leaves the sender as the reason
            // for the refusal.
            MirrorPlayer.LocalPlayer!.CmdSelectSecretWeaponTarget(4);
            match.Away.CopyOf(rivalCard)!.UseWildCard(0);
        });
        match.Run(0.5f);
        Assert.True(sanction.Used);
        Assert.Equal(SecretWeaponType.PENALTY, rivalCard.SecretWeaponType);
        Assert.False(rivalCard.Spent);

        // A sanction on his own team-mate is out of range: play runs on, and nothing happens to anybody.
        match.Home.Act(() => match.Home.CopyOf(sanction)!.SelectTarget(1));
        // Used drops without Active being set, which tells a wasted card from one that took
        // effect.
        match.RunUntil(() => !sanction.Used);
        Assert.False(sanction.Active);
        Assert.Equal(-1, match.Referee.CardUsedIndex);
        Assert.All(match.Referee.Characters[1]!.CollidersController.Capsules, capsule => Assert.True(capsule.Enabled));

        // The wasted card is gone all the same: playing it again must not set Used.
        match.Home.Act(() => match.Home.CopyOf(sanction)!.UseSecretWeapon());
        match.Run(1);
        Assert.False(sanction.Used);
    }

    [Fact]
    public void A_sanction_stands_still_through_a_goal_and_ends_at_the_kick_off_with_the_character_able_again()
    {
        using var match = new TestMatch(tuning: TestMatch.CardTimeAtOnce, cards: ((int)SecretWeaponType.SANCTION, (int)SecretWeaponType.PENALTY));
        var card = PlayHomeCard(match, home => home.UseSecretWeapon());
        ChooseTarget(match, card, 4);
        var rival = match.Referee.Characters[4]!;
        Assert.True(rival.AnimationsController.PlayerAnimator.GetBool(Parameters.Tired));
        // A move that ends meanwhile does not bring the body back into play.
        match.Server.Act(rival.ServerSetNormalState);
        // The sanction outranks the character's own state, so the capsules stay off even after the
        // return to normal.
        Assert.All(rival.CollidersController.Capsules, capsule => Assert.False(capsule.Enabled));
        Assert.True(rival.Disabled);
        var held = card.Duration;
        match.Run(1);
        // One second of play must cost at least half a second of duration; the loose bound leaves
        // room for timing.
        Assert.InRange(card.Duration, 0, held - 0.5f);

        match.Server.Act(() => match.Referee.GoalState(0));
        // The goal freezes the countdown, so the value must be exactly the same two seconds later.
        var left = card.Duration;
        match.Run(2);
        Assert.Equal(left, card.Duration);

        match.RunUntil(() => !card.Active, patience: 15);
        // By the time the card ends, the goal state is over too, and the animation, Disabled flag
        // and capsules must be back on the server without a further wait.
        Assert.Equal(0, card.Duration);
        Assert.False(match.Referee.GoalReached);
        Assert.False(rival.AnimationsController.PlayerAnimator.GetBool(Parameters.Tired));
        Assert.False(rival.Disabled);
        Assert.All(rival.CollidersController.Capsules, capsule => Assert.True(capsule.Enabled));
        // Clients learn of the end later. The pattern also requires the controller to exist, so a
        // missing one keeps the wait going and does not pass for a cleared debuff.
        match.RunUntil(() => BuffsOn(match.Home, rival) is { DebuffCard: null } && BuffsOn(match.Away, rival) is { DebuffCard: null });
    }

    [Fact]
    public void A_sanctioned_carrier_drops_the_ball_for_anybody_to_take()
    {
        using var match = new TestMatch(tuning: TestMatch.CardTimeAtOnce, cards: ((int)SecretWeaponType.SANCTION, (int)SecretWeaponType.PENALTY));
        var referee = match.Referee;
        var card = PlayHomeCard(match, home => home.UseSecretWeapon());
        var rival = referee.Characters[4]!;
        // PlayHomeCard has the home side win the ball, so the server hands it to the rival here,
        // while the card still waits for its target.
        match.Server.Act(() =>
        {
            match.Ball.HangUnder(rival.BallPosition);
            referee.PlayerCatchBall(rival);
        });

        ChooseTarget(match, card, rival.CharIndex);
        Assert.Null(referee.CharacterWithBall);
        Assert.False(rival.HoldsBall);
        // The ball is loose, yet TeamControl reads 1, the team of the character who dropped it.
        Assert.True(match.Ball.IsFree);
        Assert.Equal(1, match.Ball.TeamControl);
    }

    [Fact]
    public void In_a_bot_match_the_bots_play_their_own_card_and_the_human_client_chooses_its_target()
    {
        using var match = new TestMatch(tuning: TestMatch.CardTimeAtOnce, bots: true, cards: ((int)SecretWeaponType.DOUBLE_GOAL, (int)SecretWeaponType.SANCTION));
        var referee = match.Referee;
        var botCard = referee.SelectedTorvaneCards[1]!;
        match.WinRace(match.Home, referee.Characters[1]!);

        // The human's own card is not the bots' to play.
        match.Home.Act(() => MirrorPlayer.LocalPlayer!.CmdUseBotSecretWeapon(referee.SelectedTorvaneCards[0]!.CardIndex));
        match.Run(0.5f);
        Assert.Equal(-1, referee.CardUsedIndex);

        // The human client speaks for the bots, so the request starts from its copy of their card.
        // The test makes no SelectTarget call; the target follows after BotTargetDelay.
        match.Home.Act(() => match.Home.CopyOf(botCard)!.UseBotSecretWeapon());
        match.RunUntil(() => botCard.Used);
        match.RunUntil(() => botCard.Active, patience: TorvaneCard.BotTargetDelay + 1);
        // Team 0 is the human's side, the rivals as the bots see it.
        Assert.Equal(0, botCard.SelectedCharacter!.TeamNumber);
        match.RunUntil(() => BuffsOn(match.Home, botCard.SelectedCharacter)?.DebuffCard is not null);
    }

    /// <summary>Home wins the ball, plays his card as the card button would, and both clients show it.</summary>
    private static TorvaneCard PlayHomeCard(TestMatch match, Action<TorvaneCard> play)
    {
        var referee = match.Referee;
        match.WinRace(match.Home, referee.Characters[1]!);
        var card = referee.SelectedTorvaneCards[0]!;
        match.Home.Act(() => play(match.Home.CopyOf(card)!));
        // The play is made on the client's copy, so the server's card has to be waited for.
        match.RunUntil(() => card.Used);

        // The clock is read after Used is set, since it may run until then. The second that
        // follows also gives both displays time to show the card.
        var clock = referee.MatchTime;
        match.Run(1);
        Assert.Equal(clock, referee.MatchTime);
        Assert.Equal(card.CardIndex, referee.CardUsedIndex);
        // Single demands exactly one played card on each display, so this helper suits the first
        // card of a match.
        Assert.Equal(match.Home.CopyOf(card), Assert.Single(match.HomeHud.PlayedCards).Card);
        Assert.True(match.HomeHud.PlayedCards[0].Own);
        Assert.False(Assert.Single(match.AwayHud.PlayedCards).Own);
        return card;
    }

    /// <summary>The owner sees the buttons of the target side once the card has been shown, and taps one.</summary>
    private static void ChooseTarget(TestMatch match, TorvaneCard card, int target)
    {
        if (target != -1)
        {
            // The buttons come after the card has been shown, so the wait is ShowSeconds plus a
            // second of slack.
            match.RunUntil(() => match.HomeHud.CardTargets is not null, patience: TorvaneCard.ShowSeconds + 1);
            // The side is read from the card at this moment, so a wildcard turned into STAR_PLAYER
            // is checked against its new side, 0, 1, 2.
            int[] side = card.TargetType == TorvaneCard.OwnSide ? [0, 1, 2] : [3, 4, 5];
            Assert.Equal(side, match.HomeHud.CardTargets);
            Assert.Null(match.AwayHud.CardTargets);
            match.Home.Act(() => match.Home.CopyOf(card)!.SelectTarget(target));
        }

        // There must be no gap between the two states: as soon as Used is false, Active has to be
        // true already.
        match.RunUntil(() => !card.Used, patience: TorvaneCard.ShowSeconds + 1);
        Assert.True(card.Active);
        Assert.Equal(-1, match.Referee.CardUsedIndex);
        // The server is done first; this waits until both displays have put the card away, and
        // then the buttons must be gone too.
        match.RunUntil(() => match.HomeHud.EndedCards.Count == 1 && match.AwayHud.EndedCards.Count == 1);
        Assert.Null(match.HomeHud.CardTargets);
    }

    /// <summary>
    /// Facts on the server hold as soon as the card is active and are asserted at once, while buffs
    /// and penalty flags on the clients are awaited. The switch has no default, so a new effect
    /// needs its own case to be checked.
    /// </summary>
    private static void SeeEffect(TestMatch match, TorvaneCard card, SecretWeaponType effect, int target)
    {
        var referee = match.Referee;
        var team = referee.TeamOf(0).Select(character => character!).ToList();
        switch (effect)
        {
            case SecretWeaponType.DOUBLE_GOAL:
                // No scorer is named, because this effect doubles a goal of team 0 whoever shoots.
                Assert.True(card.DoublesGoal(0, null));
                match.RunUntil(() => team.All(character => Buffed(match, character)));
                Assert.Equal(2, BuffsOn(match.Away, team[0])!.GetGoalMultiplierBuff());
                break;
            case SecretWeaponType.SANCTION:
                var sanctioned = referee.Characters[target]!;
                Assert.Same(sanctioned, card.SelectedCharacter);
                Assert.True(sanctioned.AnimationsController.PlayerAnimator.GetBool(Parameters.Tired));
                match.RunUntil(() => BuffsOn(match.Home, sanctioned)?.DebuffCard is not null && BuffsOn(match.Away, sanctioned)?.DebuffCard is not null);
                // A sanction fills DebuffCard and must leave BuffCard empty.
                Assert.Null(BuffsOn(match.Home, sanctioned)!.BuffCard);
                break;
            case SecretWeaponType.PENALTY:
                var shooter = referee.Characters[target]!;
                // The chosen character must already be the one team 0 controls on the server
                // before the clients show him shooting.
                Assert.Same(shooter, referee.CharacterInControl[0]);
                match.RunUntil(() => TestMatch.On(match.Home, shooter).ShootingPenalty && TestMatch.On(match.Away, shooter).ShootingPenalty);
                Assert.True(referee.Penalty);
                Assert.Equal(0, referee.PenaltyShootingTeam);
                match.RunUntil(() => match.HomeHud.PenaltyStarts == 1 && match.AwayHud.PenaltyStarts == 1);
                break;
            case SecretWeaponType.STAR_PLAYER:
                var star = referee.Characters[target]!;
                // The doubling belongs to the star: the same question about a team-mate must be
                // answered with no.
                Assert.True(card.DoublesGoal(0, star));
                Assert.False(card.DoublesGoal(0, team.First(character => character != star)));
                match.RunUntil(() => Buffed(match, star));
                Assert.DoesNotContain(team.Where(character => character != star), character => BuffsOn(match.Home, character) is { BuffCard: not null });
                break;
        }
    }

    /// <summary>
    /// Both clients must hold the buff. A missing controller gives null and so false, which keeps
    /// RunUntil waiting where an exception would end the test.
    /// </summary>
    private static bool Buffed(TestMatch match, CharacterController character) =>
        BuffsOn(match.Home, character)?.BuffCard is not null && BuffsOn(match.Away, character)?.BuffCard is not null;

    /// <summary>
    /// Takes a character, finds its counterpart in the given client's world and looks for the
    /// controller from that node; the result is null when there is none.
    /// </summary>
    private static BuffsController? BuffsOn(TestWorld client, CharacterController character) =>
        TestMatch.On(client, character).Node.Find<BuffsController>();
}
