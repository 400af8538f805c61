/*
 * Takes secret-weapon cards from the pick to their effect by clicking in a client's window, with a
 * picture at each stage. A click goes into one client, and the match is then run until the referee
 * or the HUD shows its result. The ball is won before the card button is waited for, and a card
 * that needs a target is first shown and then asks for one.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Game.Match;
using Torvane.Game.Match.Cards;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Desktop.Tests.Match;

/// <summary>The secret-weapon cards in the real window: the pick, the button, a played card, its targets and its effect.</summary>
public sealed class CardPictures(Studio studio)
{
    [Theory]
    [InlineData("home", 0)]
    [InlineData("away", 1)]
    public Task A_player_picks_his_card_and_plays_it_on_a_rival(string name, int team) => studio.Run(_ =>
    {
        var (own, rival) = ((int)SecretWeaponType.SANCTION, (int)SecretWeaponType.DOUBLE_GOAL);
        // Cards are given in team order, so the pair is turned round for the away case: team 0
        // gets DOUBLE_GOAL and team 1, the player under test, gets SANCTION.
        using var match = new TestMatch(tuning: TestMatch.CardTimeAtOnce, cards: team == 0 ? (own, rival) : (rival, own), spectator: true);
        var client = team == 0 ? match.Home : match.Away;
        var other = team == 0 ? match.Away : match.Home;
        var hud = MatchView.OpenHud(match, client, team, pickCard: false);
        var otherHud = MatchView.OpenHud(match, other, 1 - team, pickCard: false);
        var watching = MatchView.OpenHud(match, match.Watcher, team: null, pickCard: false);

        client.Act(() => Assert.True(hud.OpenCardSelection()));
        other.Act(() => Assert.True(otherHud.OpenCardSelection()));
        var pick = hud.CardSelectionController;
        match.RunUntil(() => pick.Enabled, patience: 3);
        match.Run(0.3f);
        studio.Photograph(client, $"cards-{name}-pick");
        client.Click(pick.CardsObjects[1].TargetCanvas);
        match.Run(1.2f);
        studio.Photograph(client, $"cards-{name}-picked");
        match.RunUntil(() => pick.Finished, patience: 4);
        // The rival's choice is made without a click, as only the client's pick is pictured. The
        // referee's flags for both teams are awaited before either selection is closed.
        other.Act(() => otherHud.CardSelectionController.CardsObjects[0].SelectCard());
        match.RunUntil(() => match.Referee.TeamCountDownSync[0] && match.Referee.TeamCountDownSync[1], patience: 5);
        client.Act(hud.CardSelectionController.Close);
        other.Act(otherHud.CardSelectionController.Close);

        // Characters are numbered team after team: this is index 1 for team 0 and TeamSize + 1 for
        // team 1.
        var central = match.Referee.Characters[(team * MatchManager.TeamSize) + 1]!;
        match.WinRace(client, central);
        match.RunUntil(() => hud.TorvaneCardButtons[0].Interactable);
        match.Run(0.6f);
        studio.Photograph(client, $"cards-{name}-button");

        var card = match.Referee.SelectedTorvaneCards[team]!;
        client.Click(hud.TorvaneCardButtons[0]);
        match.RunUntil(() => card.Used);
        match.Run(1.6f);
        studio.Photograph(client, $"cards-{name}-played");
        studio.Photograph(other, $"cards-{name}-rival-sees");
        studio.Photograph(match.Watcher, $"hud/spectator-card-{name}");
        Assert.True(watching.ActiveCardEffect.IsShowing);
        // The card is on show for ShowSeconds before the choice opens, so the wait allows one
        // second more than that.
        match.RunUntil(() => hud.ActiveCardEffect.ChoosingTarget, patience: TorvaneCard.ShowSeconds + 1);
        match.Run(0.6f);
        studio.Photograph(client, $"cards-{name}-targets");

        // The same numbering with the other team's number: the home player targets TeamSize + 1,
        // the away player targets 1.
        var target = ((1 - team) * MatchManager.TeamSize) + 1;
        client.Click(MatchView.TargetButton(hud, target).Button);
        match.RunUntil(() => card.Active && hud.Canvas.Active);

        match.Run(1.5f);
        studio.Photograph(client, $"cards-{name}-debuff");
        studio.Photograph(other, $"cards-{name}-rival-debuff");
    });

    [Fact]
    public Task A_wildcard_offers_what_it_may_become() => studio.Run(_ =>
    {
        using var match = new TestMatch(tuning: TestMatch.CardTimeAtOnce, cards: ((int)SecretWeaponType.WILDCARD, (int)SecretWeaponType.PENALTY));
        var hud = MatchView.OpenHud(match, match.Home, 0);
        MatchView.OpenHud(match, match.Away, 1);
        match.WinRace(match.Home, match.Referee.Characters[1]!);
        match.RunUntil(() => hud.TorvaneCardButtons[0].Interactable);
        match.Run(0.6f);
        match.Home.Click(hud.TorvaneCardButtons[0]);
        match.Run(0.5f);
        studio.Photograph(match.Home, "cards-wildcard-choice");

        var star = match.Referee.CardOfEffect(SecretWeaponType.STAR_PLAYER)!;
        // The option is found through the index of the card that has the wanted effect, so the
        // click does not rely on a fixed position in the list.
        match.Home.Click(hud.WildCardChoice.Options[star.CardIndex]);
        match.RunUntil(() => match.Referee.SelectedTorvaneCards[0]!.Used);
        match.Run(2);
        studio.Photograph(match.Home, "cards-wildcard-played");
        match.RunUntil(() => hud.ActiveCardEffect.ChoosingTarget, patience: TorvaneCard.ShowSeconds + 1);
        // Character 2 is on the player's own side, since this effect helps a team-mate and is not
        // aimed at a rival.
        match.Home.Click(MatchView.TargetButton(hud, 2).Button);
        match.RunUntil(() => hud.Canvas.Active);
        match.Run(1.5f);
        studio.Photograph(match.Home, "cards-wildcard-buff");
    });

}
