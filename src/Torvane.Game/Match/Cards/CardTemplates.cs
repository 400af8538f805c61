using Torvane.Engine.Scenes;
using Torvane.Game.Art;
using Torvane.Game.Session;

namespace Torvane.Game.Match.Cards;

/// <summary>
/// The match's deck: one card object of each kind under the referee's card holder, whose order is the card index that
/// the lobby draws and shows.
/// </summary>
public static class CardTemplates
{
    /// <summary>Seconds of held ball that a goal buff lasts.</summary>
    private const float BuffSeconds = 20;

    /// <summary>Seconds of held ball that a sanctioned character plays without his action.</summary>
    private const float SanctionSeconds = 12;

    private static readonly (SecretWeaponType Effect, int TargetType, float Duration)[] Deck =
    [
        (SecretWeaponType.DOUBLE_GOAL, TorvaneCard.NoTarget, BuffSeconds),
        (SecretWeaponType.SANCTION, TorvaneCard.RivalSide, SanctionSeconds),
        (SecretWeaponType.PENALTY, TorvaneCard.OwnSide, 0),
        (SecretWeaponType.STAR_PLAYER, TorvaneCard.OwnSide, BuffSeconds),

        // A wildcard takes the side and the length of the card that it becomes.
        (SecretWeaponType.WILDCARD, TorvaneCard.NoTarget, 0),
    ];

    /// <summary>The number of cards that a match deals from.</summary>
    public static int Count => Deck.Length;

    /// <summary>Adds the deck to the card holder of a referee under construction.</summary>
    public static void AddTo(Node holder, MatchManager manager)
    {
        foreach (var (effect, targetType, duration) in Deck)
        {
            var node = holder.Add(new Node(effect.ToString()));
            node.Attach(new TorvaneCard
            {
                MatchManager = manager,
                SecretWeaponType = effect,
                TargetType = targetType,
                Duration = duration,
                NameTag = $"CARD_{effect}",
                DescriptionTag = $"CARD_{effect}_DESCRIPTION",
                Art = ArtOf(effect),
            });
        }
    }

    private static CardArt ArtOf(SecretWeaponType effect) => effect switch
    {
        SecretWeaponType.DOUBLE_GOAL => Icons.DoubleGoalCard,
        SecretWeaponType.SANCTION => Icons.SanctionCard,
        SecretWeaponType.PENALTY => Icons.PenaltyCard,
        SecretWeaponType.STAR_PLAYER => Icons.StarPlayerCard,
        _ => Icons.WildCard,
    };
}
