using Torvane.Engine.Networking;
using Torvane.Game.Actors;
using Torvane.Game.Match.Cards;
using Torvane.Game.Session;

namespace Torvane.Game.Match;

// The secret-weapon cards of a match: the deal, what a player's commands do with his card, and what cards do to goals.
public sealed partial class MatchManager
{
    /// <summary>In a random target, a candidate is taken with a chance of one in this many, and the third one surely.</summary>
    private const int TargetDraw = 3;

    /// <summary>Per team, its drawn card; on the server once the cards are dealt.</summary>
    public TorvaneCard?[] SelectedTorvaneCards { get; } = new TorvaneCard?[2];

    /// <summary>On a client, the local player's card between his playing it and choosing its target.</summary>
    public TorvaneCard? EquipedCard { get; set; }

    /// <summary>Play is on and a team holds the ball: the clock and the cards' effect time run.</summary>
    public bool IsPlayRunning =>
        !MatchEnd && !GoalReached && CelebrationController.State != CelebrationState.CELEBRATING && Ball is { TeamControl: not -1 };

    public IEnumerable<TorvaneCard> AllCards => TorvaneCards.Children.Select(card => card.Find<TorvaneCard>()).OfType<TorvaneCard>();

    /// <summary>The card at that child index of the holder, or none.</summary>
    public TorvaneCard? CardAt(int cardIndex) =>
        cardIndex >= 0 && cardIndex < TorvaneCards.Children.Count ? TorvaneCards.Children[cardIndex].Find<TorvaneCard>() : null;

    /// <summary>The card of the deck that a wildcard may become for that effect.</summary>
    public TorvaneCard? CardOfEffect(SecretWeaponType effect) =>
        effect is SecretWeaponType.WILDCARD or SecretWeaponType.NONE ? null : AllCards.FirstOrDefault(card => card.SecretWeaponType == effect);

    /// <summary>Gives each team the card at its drawn index; the draw makes them two different cards.</summary>
    [ServerOnly]
    private void OnServerDealCards(int team0Card, int team1Card)
    {
        int[] drawn = [team0Card, team1Card];
        for (var team = 0; team < 2; team++)
        {
            SelectedTorvaneCards[team] = CardAt(drawn[team]);
            if (SelectedTorvaneCards[team] is { } card && drawn[0] != drawn[1])
                card.TeamNumber = team;
            else
                SelectedTorvaneCards[team] = null;
        }
    }

    /// <summary>The player of that team plays his card.</summary>
    public void PlayCard(int team)
    {
        if (CardOf(team) is { SecretWeaponType: not SecretWeaponType.WILDCARD } card)
            card.ServerUseSecretWeapon();
    }

    /// <summary>The player of that team turns his wildcard into another card's effect and plays it.</summary>
    public void PlayWildCard(int team, SecretWeaponType effect) => CardOf(team)?.ServerUseWildCard(effect);

    /// <summary>
    /// The client that runs the bots plays their card, and no other: a bot's wildcard becomes one of the other cards at
    /// random.
    /// </summary>
    public void PlayBotCard(int cardIndex)
    {
        if (BotCard(cardIndex) is not { } card)
            return;

        if (card.SecretWeaponType != SecretWeaponType.WILDCARD)
        {
            card.ServerUseSecretWeapon();
            return;
        }

        SecretWeaponType[] others = [.. AllCards.Select(other => other.SecretWeaponType).Where(effect => CardOfEffect(effect) is not null)];
        if (others.Length > 0)
            card.ServerUseWildCard(others[World.Random.Next(others.Length)]);
    }

    /// <summary>The player of that team names the target of his played card.</summary>
    public void ChooseCardTarget(int team, int targetIndex) => CardOf(team)?.ServerSelectSecretWeaponTarget(targetIndex);

    /// <summary>The client that runs the bots names the target of their played card.</summary>
    public void ChooseBotCardTarget(int cardIndex, int targetIndex) => BotCard(cardIndex)?.ServerSelectSecretWeaponTarget(targetIndex);

    /// <summary>Server: a sanction card's effect holds the character.</summary>
    public bool IsSanctioned(CharacterController character) =>
        SelectedTorvaneCards.Any(card => card is { Active: true, SecretWeaponType: SecretWeaponType.SANCTION } && card.SelectedCharacter == character);

    /// <summary>Every effect still in force ends, at the whistle.</summary>
    public void EndCardEffects()
    {
        foreach (var card in SelectedTorvaneCards)
            card?.EndDurationEffect();
    }

    /// <summary>The card's penalty starts: the card's team shoots, outside the shoot-out.</summary>
    public void PlayCardPenalty(int team) => StartCardPenalty(team);

    private TorvaneCard? CardOf(int team) => team is 0 or 1 ? SelectedTorvaneCards[team] : null;

    private TorvaneCard? BotCard(int cardIndex)
    {
        var botTeam = Match?.BotTeam ?? -1;
        return HasBots && CardOf(botTeam) is { } card && card.CardIndex == cardIndex ? card : null;
    }

    partial void DoublesForCard(int team, Character? scorer, ref bool doubled)
    {
        foreach (var card in SelectedTorvaneCards)
            doubled |= card is not null && card.DoublesGoal(team, scorer);
    }

    partial void EndSanctionCards()
    {
        foreach (var card in SelectedTorvaneCards)
        {
            if (card is { SecretWeaponType: SecretWeaponType.SANCTION })
                card.EndDurationEffect();
        }
    }

    /// <summary>Time up to choose: the client takes a character of the target side at random.</summary>
    partial void RunCardTargetTimeout(ref float secondsLeft)
    {
        if (EquipedCard is not { Used: true, NeedsTarget: true } card)
            return;

        secondsLeft -= Time.Delta;
        Hud?.SetCardTargetTime((int)MathF.Ceiling(Math.Max(secondsLeft, 0)));
        if (secondsLeft > 0)
            return;

        var considered = 0;
        foreach (var character in Characters)
        {
            var onSide = card.TargetType == TorvaneCard.OwnSide ? character?.TeamNumber == LocalPlayerTeam : character?.TeamNumber != LocalPlayerTeam;
            if (character is null || !onSide)
                continue;

            considered++;
            if (World.Random.Next(TargetDraw) == 0 || considered >= TargetDraw)
            {
                card.SelectTarget(character.CharIndex);
                return;
            }
        }
    }

    /// <summary>A penalty for that team outside the shoot-out, as the penalty card asks.</summary>
    partial void StartCardPenalty(int team);
}
