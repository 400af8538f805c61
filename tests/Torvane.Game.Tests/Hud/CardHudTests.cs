/*
 * Plays secret-weapon cards through a TestMatch and checks the server's state against the HUD of
 * each client. A test fixes the drawn cards as a (home, away) pair, opens the HUDs, and either
 * works the opening pick or has PlayCard win the ball and press the card. From there the server's
 * card leads: Used is set while the card is being shown and its target chosen, and Active once its
 * effect runs. The HUDs follow a little later, so the tests wait with RunUntil before they assert
 * on them. Helpers at the end translate between teams, character indexes and each client's own
 * copies.
 */
using Torvane.Game.Hud;
using Torvane.Game.Hud.Cards;
using Torvane.Game.Match;
using Torvane.Game.Match.Cards;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Hud;

/// <summary>The secret-weapon cards as the players see and work them, on the real HUD of both clients.</summary>
public sealed class CardHudTests
{
    [Fact]
    public void The_pick_shows_each_player_his_drawn_card_and_closes_on_a_touch_or_when_time_runs_out()
    {
        using var match = new TestMatch(cards: ((int)SecretWeaponType.SANCTION, (int)SecretWeaponType.STAR_PLAYER));
        var huds = OpenViews(match, pickCard: false);
        // Each HUD is opened inside its own client's Act. A true result means that there is a card
        // to pick.
        foreach (var (client, hud) in Clients(match, huds))
            client.Act(() => Assert.True(hud.OpenCardSelection()));

        var (home, away) = (huds[0].CardSelectionController, huds[1].CardSelectionController);
        match.RunUntil(() => home.Enabled && away.Enabled, patience: 3);
        Assert.All(home.CardsObjects, card => Assert.True(card.TargetCanvas.BlocksTouches));
        Assert.Equal("8", home.TimeText.Text);

        // Whichever card the player touches, it is his own drawn card that turns over.
        match.Home.Click(home.CardsObjects[3].TargetCanvas);
        Assert.Equal(3, home.CardSelectedIndex);
        Assert.False(home.TimeText.ActiveInHierarchy);
        // The first touch is final: touching a second card must neither move the selection nor
        // turn that card over.
        match.Home.Click(home.CardsObjects[1].TargetCanvas);
        Assert.Equal(3, home.CardSelectedIndex);
        match.Run(1);
        Assert.True(home.CardsObjects[3].Card.FaceUp);
        Assert.False(home.CardsObjects[1].Card.FaceUp);
        Assert.Equal("CARD_SANCTION_DESCRIPTION", home.CardsObjects[3].DescriptionText.Key);
        // Away has touched nothing yet, so its description must be in place before any choice is
        // made.
        Assert.Equal("CARD_STAR_PLAYER_DESCRIPTION", away.CardsObjects[0].DescriptionText.Key);

        // Home's card reaches the corner first: the server waits for the other side, which has not touched a card.
        match.RunUntil(() => home.Finished, patience: home.CardToCornerDelay + 2);
        match.RunUntil(() => match.Referee.TeamCountDownSync[0], patience: 1);
        Assert.False(match.Referee.TeamCountDownSync[1]);
        Assert.Equal(-1, away.CardSelectedIndex);

        // Nobody touches a card on this side. The index leaves -1 by itself within PickSeconds,
        // and as the test doesn't fix which card that is, it only requires a single one to be face
        // up.
        match.RunUntil(() => away.CardSelectedIndex != -1, patience: away.PickSeconds);
        match.Run(1);
        Assert.Single(away.CardsObjects, card => card.Card.FaceUp);
        match.RunUntil(() => match.Referee.TeamCountDownSync[1], patience: away.CardToCornerDelay + 2);

        foreach (var (client, hud) in Clients(match, huds))
            client.Act(hud.CardSelectionController.Close);
        Assert.All(huds, hud => Assert.False(hud.CardSelectionController.IsShown));
    }

    [Fact]
    public void A_player_with_no_card_to_show_closes_his_side_of_the_pick_at_once()
    {
        using var match = new TestMatch(cards: (Game.Session.Match.NoCard, (int)SecretWeaponType.PENALTY));
        var huds = OpenViews(match, pickCard: false);
        // False means that no pick was opened. The client must still report its side as done, or
        // the server would go on waiting for it; away's flag stays down because that side has a
        // card and has not picked.
        match.Home.Act(() => Assert.False(huds[0].OpenCardSelection()));
        match.RunUntil(() => match.Referee.TeamCountDownSync[0], patience: 1);
        Assert.False(huds[0].CardSelectionController.IsShown);
        Assert.False(match.Referee.TeamCountDownSync[1]);
    }

    /// <summary>
    /// The columns are the card, the team that plays it and the character index touched as its
    /// target, with -1 for a card that takes no target.
    /// </summary>
    [Theory]
    [InlineData(SecretWeaponType.DOUBLE_GOAL, 0, -1)]
    [InlineData(SecretWeaponType.SANCTION, 0, 4)]
    [InlineData(SecretWeaponType.STAR_PLAYER, 1, 5)]
    [InlineData(SecretWeaponType.PENALTY, 1, 3)]
    public void A_played_card_takes_the_screen_on_both_sides_and_its_owner_touches_its_target(SecretWeaponType effect, int owner, int target)
    {
        // Gives the other side a different kind of card. For the rows above this comes out as
        // WILDCARD.
        var other = effect == SecretWeaponType.WILDCARD ? SecretWeaponType.DOUBLE_GOAL : SecretWeaponType.WILDCARD;
        // The pair is always in home, away order, so the tested card goes second when team 1 owns
        // it.
        var cards = owner == 0 ? ((int)effect, (int)other) : ((int)other, (int)effect);
        using var match = new TestMatch(tuning: TestMatch.CardTimeAtOnce, cards: cards);
        var huds = OpenViews(match);
        var (ownClient, ownHud, rivalHud) = owner == 0 ? (match.Home, huds[0], huds[1]) : (match.Away, huds[1], huds[0]);
        var card = match.Referee.SelectedTorvaneCards[owner]!;
        // Home's rows press the button and away's rows the key, so both ways of playing a card are
        // covered.
        PlayCard(match, ownClient, ownHud, byKey: owner == 1);

        // Waits for the server to accept the card first and for the rival's HUD second, since the
        // news reaches that client only through the server.
        match.RunUntil(() => card.Used);
        match.RunUntil(() => rivalHud.ActiveCardEffect.IsShowing);
        Assert.All(huds, hud => Assert.False(hud.Canvas.Active));
        Assert.True(ownHud.ActiveCardEffect.Own);
        Assert.False(rivalHud.ActiveCardEffect.Own);
        Assert.False(ownHud.TorvaneCardButtons[0].Active);

        if (target != -1)
        {
            match.RunUntil(() => ownHud.ActiveCardEffect.ChoosingTarget, patience: TorvaneCard.ShowSeconds + 1);
            var shown = TargetsShown(ownHud);
            // The card's TargetType decides which side is offered: the owner's own for OwnSide,
            // otherwise the rival's. The whole side must be shown, and to the owner alone.
            Assert.Equal(card.TargetType == TorvaneCard.OwnSide ? SideOf(owner) : SideOf(1 - owner), shown);
            Assert.Empty(TargetsShown(rivalHud));
            Assert.False(rivalHud.ActiveCardEffect.ChoosingTarget);
            ownClient.Click(MatchView.TargetButton(ownHud, target).Button);
        }

        // Used drops again when the showing is over, whether a target was touched or the card
        // needed none.
        match.RunUntil(() => !card.Used, patience: TorvaneCard.ShowSeconds + 1);
        match.RunUntil(() => !ownHud.ActiveCardEffect.IsShowing && !rivalHud.ActiveCardEffect.IsShowing);
        Assert.Empty(TargetsShown(ownHud));
        // A penalty takes over the play: the HUD is still hidden after a further run and the buff
        // checks below don't apply, so the case ends here.
        if (effect == SecretWeaponType.PENALTY)
        {
            Assert.Same(match.Referee.Characters[target], card.SelectedCharacter);
            Assert.True(match.Referee.Penalty);
            match.Run(2);
            Assert.All(huds, hud => Assert.False(hud.Canvas.Active));
            return;
        }

        Assert.All(huds, hud => Assert.True(hud.Canvas.Active));
        // A double goal marks the owner's whole side; the other cards mark only the touched
        // character.
        var affected = effect == SecretWeaponType.DOUBLE_GOAL ? [.. SideOf(owner)] : new[] { target };
        // The pattern is also false for null, so the wait covers badges that do not exist yet.
        match.RunUntil(() => huds.All(hud => affected.All(index => BuffsOver(match, hud, index) is { HasCards: true })));
        var badge = BuffsOver(match, rivalHud, affected[0])!;
        // Only the sanction counts as a debuff. The opposite widget must stay off.
        var (widget, other2) = effect == SecretWeaponType.SANCTION ? (badge.Debuff, badge.Buff) : (badge.Buff, badge.Debuff);
        Assert.True(widget.Active);
        Assert.False(other2.Active);

        // The bar drains while a side holds the ball.
        var full = widget.Fill.Value;
        match.Run(2);
        // The upper bound demands a visible drop and the lower one that the effect is not over:
        // from a full bar of 1, the value must lie between 0.01 and 0.95.
        Assert.InRange(widget.Fill.Value, 0.01f, full - 0.05f);
    }

    [Fact]
    public void A_wildcard_opens_the_choice_and_becomes_the_chosen_card_on_both_screens()
    {
        using var match = new TestMatch(tuning: TestMatch.CardTimeAtOnce, cards: ((int)SecretWeaponType.WILDCARD, (int)SecretWeaponType.PENALTY));
        var huds = OpenViews(match);
        var card = match.Referee.SelectedTorvaneCards[0]!;
        PlayCard(match, match.Home, huds[0]);

        // A wildcard cannot become a wildcard: the server refuses, and the card comes back to its button.
        var button = huds[0].TorvaneCardButtons[0];
        // Passing the wildcard's own index asks the server for the forbidden change. The client
        // hides the button at once without waiting for the answer, so it has to come back when the
        // refusal arrives.
        match.Home.Act(() => huds[0].UseWildCard(card.CardIndex));
        Assert.False(button.Active);
        match.RunUntil(() => button.Interactable, patience: 3);
        Assert.False(card.Used);
        match.Home.Click(button);

        // The button asks what the card becomes; every other kind of the match is offered, and play goes on meanwhile.
        var choice = huds[0].WildCardChoice;
        Assert.True(choice.ActiveInHierarchy);
        Assert.False(card.Used);
        var star = match.Referee.CardOfEffect(SecretWeaponType.STAR_PLAYER)!;
        // The class uses five kinds of card, and without the wildcard itself four remain. Options
        // is keyed by card index, which is how the star player is picked out below.
        Assert.Equal(4, choice.Options.Count);
        Assert.DoesNotContain(card.CardIndex, choice.Options.Keys);
        match.Home.Click(choice.Options[star.CardIndex]);

        match.RunUntil(() => card.Used);
        // The server changes the kind of the same card object, so the reference taken at the start
        // stays valid to the end.
        Assert.Equal(SecretWeaponType.STAR_PLAYER, card.SecretWeaponType);
        match.RunUntil(() => huds.All(hud => hud.ActiveCardEffect.IsShowing && hud.ActiveCardEffect.CardIconImage.Shows(star)));

        match.RunUntil(() => huds[0].ActiveCardEffect.ChoosingTarget, patience: TorvaneCard.ShowSeconds + 1);
        Assert.Equal(SideOf(0), TargetsShown(huds[0]));
        match.Home.Click(MatchView.TargetButton(huds[0], 2).Button);
        match.RunUntil(() => card.Active && huds.All(hud => BuffsOver(match, hud, 2) is { Buff.Active: true }));
        Assert.All(huds, hud => Assert.True(hud.Canvas.Active));
    }

    [Fact]
    public void A_target_not_chosen_in_time_is_chosen_at_random_on_the_card_side_while_a_spectator_only_watches()
    {
        using var match = new TestMatch(tuning: TestMatch.CardTimeAtOnce, cards: ((int)SecretWeaponType.SANCTION, (int)SecretWeaponType.DOUBLE_GOAL), spectator: true);
        var huds = OpenViews(match);
        // A null team makes this a spectator's HUD. It has no card to pick, so opening the
        // selection returns false and shows nothing.
        var watching = MatchView.OpenHud(match, match.Watcher, team: null);
        match.Watcher.Act(() => Assert.False(watching.OpenCardSelection()));
        Assert.False(watching.CardSelectionController.IsShown);
        var card = match.Referee.SelectedTorvaneCards[0]!;
        PlayCard(match, match.Home, huds[0]);

        var view = huds[0].ActiveCardEffect;
        match.RunUntil(() => view.ChoosingTarget, patience: TorvaneCard.ShowSeconds + 1);
        Assert.True(watching.ActiveCardEffect.IsShowing);
        var seconds = new List<string>();
        // The condition does two jobs: on each check it notes the text if it differs from the last
        // one, and it ends the wait when the card becomes active. Each second is therefore listed
        // once, however often it is seen.
        match.RunUntil(
            () =>
            {
                if (seconds.Count == 0 || seconds[^1] != view.TimeText.Text)
                    seconds.Add(view.TimeText.Text);

                return card.Active;
            },
            patience: match.Referee.CardUsedTime);

        // Texts noted before the countdown reaches 5 are skipped; from there no second may be
        // missing or repeated.
        Assert.Equal(["5", "4", "3", "2", "1", "0"], seconds.SkipWhile(text => text != "5"));

        // The spectator saw the card as nobody's own, and had no target to touch.
        Assert.False(watching.ActiveCardEffect.Own);
        Assert.Empty(TargetsShown(watching));
        Assert.False(watching.TorvaneCardButtons[0].Active);
        // The target is random, so only its side can be checked: a sanction played by team 0 must
        // hit team 1.
        Assert.Equal(1, card.SelectedCharacter!.TeamNumber);
        match.RunUntil(() => huds.All(hud => hud.Canvas.Active && !hud.ActiveCardEffect.IsShowing));
        Assert.Empty(TargetsShown(huds[0]));
        Assert.True(BuffsOver(match, huds[1], card.SelectedCharacter.CharIndex) is { Debuff.Active: true });
    }

    [Fact]
    public void Against_bots_the_rival_card_shows_without_targets_and_the_player_gets_the_controls_back()
    {
        using var match = new TestMatch(tuning: TestMatch.CardTimeAtOnce, bots: true, cards: ((int)SecretWeaponType.STAR_PLAYER, (int)SecretWeaponType.SANCTION));
        var hud = MatchView.OpenHud(match, match.Home, 0);
        var botCard = match.Referee.SelectedTorvaneCards[1]!;
        match.WinRace(match.Home, match.Referee.Characters[1]!);
        // The bot has no client of its own, so its card is played through the home client's copy
        // of the server's card.
        match.Home.Act(() => match.Home.CopyOf(botCard)!.UseBotSecretWeapon());

        match.RunUntil(() => hud.ActiveCardEffect.IsShowing);
        Assert.False(hud.ActiveCardEffect.Own);
        Assert.False(hud.Canvas.Active);
        // The bot's side picks its target after BotTargetDelay, and the player must not be offered
        // any target buttons meanwhile.
        match.RunUntil(() => botCard.Active, patience: TorvaneCard.BotTargetDelay + 1);
        Assert.Empty(TargetsShown(hud));
        match.RunUntil(() => hud.Canvas.Active && !hud.ActiveCardEffect.IsShowing);
        Assert.Equal(0, botCard.SelectedCharacter!.TeamNumber);
        var widget = BuffsOver(match, hud, botCard.SelectedCharacter.CharIndex)!;
        Assert.True(widget.Debuff.Active);

        // The widget goes with the sanction's end.
        match.RunUntil(() => !botCard.Active, patience: botCard.Duration + 2);
        // The server's card ends first, and the client gets a moment more to take its widget down.
        match.RunUntil(() => !widget.Active, patience: 1);
        Assert.False(widget.Debuff.Active);
    }

    /// <summary>
    /// The HUDs come back indexed by team, which the tests rely on when they write huds[0] for home
    /// and huds[1] for away.
    /// </summary>
    private static PlayerUIController[] OpenViews(TestMatch match, bool pickCard = true) =>
        [MatchView.OpenHud(match, match.Home, 0, pickCard), MatchView.OpenHud(match, match.Away, 1, pickCard)];

    private static IEnumerable<(TestWorld Client, PlayerUIController Hud)> Clients(TestMatch match, PlayerUIController[] huds) =>
        [(match.Home, huds[0]), (match.Away, huds[1])];

    /// <summary>The owner's central wins the ball, and he presses his card's button, or its key, once it slides in.</summary>
    private static void PlayCard(TestMatch match, TestWorld client, PlayerUIController hud, bool byKey = false)
    {
        var team = TestMatch.RefereeOf(client).LocalPlayerTeam;
        // Characters are numbered team by team, so team * TeamSize is a side's first index and one
        // more is its second. Holding the ball comes first, because the wait for the button
        // follows from it.
        match.WinRace(client, match.Referee.Characters[(team * MatchManager.TeamSize) + 1]!);
        match.RunUntil(() => hud.TorvaneCardButtons[0].Interactable);
        // The button can be interactable before it has come to rest, so this leaves time for the
        // slide before the click.
        match.Run(0.5f);
        if (byKey)
            client.Tap(CardButton.Key);
        else
            client.Click(hud.TorvaneCardButtons[0]);
    }

    private static int[] SideOf(int team) => [.. Enumerable.Range(team * MatchManager.TeamSize, MatchManager.TeamSize)];

    /// <summary>
    /// Sorted by character index so that the result can be compared directly with SideOf. Inactive
    /// buttons stay among the widgets and have to be filtered out.
    /// </summary>
    private static int[] TargetsShown(PlayerUIController hud) =>
        [.. hud.ActiveCardEffect.Root.Widgets.ToArray().OfType<CharacterTargetInteraction>().Where(button => button.Active).Select(button => button.CharacterController.CharIndex).Order()];


    /// <summary>
    /// A HUD knows only its own client's characters, so the server's character is first mapped to
    /// that client's copy. Null means that the HUD has no widget for it.
    /// </summary>
    private static BuffsWidget? BuffsOver(TestMatch match, PlayerUIController hud, int charIndex) =>
        hud.Buffs.Of(TestMatch.On(WorldOf(match, hud), match.Referee.Characters[charIndex]!));

    /// <summary>
    /// Expects the HUD of one of the two players: whatever is not home's world is taken to be
    /// away's.
    /// </summary>
    private static TestWorld WorldOf(TestMatch match, PlayerUIController hud) =>
        match.Home.World == hud.World ? match.Home : match.Away;
}
