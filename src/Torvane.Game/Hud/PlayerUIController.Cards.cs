using Torvane.Game.Actors;
using Torvane.Game.Match.Cards;

namespace Torvane.Game.Hud;

// The secret-weapon cards once they are played: the card shown, its targets and the buffs over the characters.
public sealed partial class PlayerUIController
{
    public void ShowPlayedCard(TorvaneCard card, bool own)
    {
    }

    public void EndPlayedCard(TorvaneCard card, bool own)
    {
    }

    public void ShowCardTargets(TorvaneCard card, IReadOnlyList<int> charIndices)
    {
    }

    public void HideCardTargets()
    {
    }

    public void SetCardTargetTime(int seconds)
    {
    }

    public void ShowBuffs(CharacterController character, BuffsController buffs)
    {
    }
}
