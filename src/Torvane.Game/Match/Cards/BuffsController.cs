using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Session;

namespace Torvane.Game.Match.Cards;

/// <summary>
/// A character's two card widgets on a client, a buff and a debuff, each with a fill that drains with the card's effect
/// time. The match view draws them from here.
/// </summary>
public sealed class BuffsController : Component, IUpdatable
{
    public CharacterController Character { get; init; } = null!;

    public TorvaneCard? BuffCard { get; private set; }

    public TorvaneCard? DebuffCard { get; private set; }

    /// <summary>The card's effect time when it was applied: the whole length of the fill.</summary>
    public float BuffDuration { get; private set; }

    public float DebuffDuration { get; private set; }

    /// <summary>From 1 when the card is applied down to 0 when its effect ends.</summary>
    public float BuffFill { get; private set; }

    public float DebuffFill { get; private set; }

    private IMatchHud? Hud => Character.MatchManager?.Hud;

    /// <summary>A double goal or a star shows as a buff, a sanction as a debuff, anything else not at all.</summary>
    public void ApplySecretWeapon(TorvaneCard secretWeapon)
    {
        switch (secretWeapon.SecretWeaponType)
        {
            case SecretWeaponType.DOUBLE_GOAL or SecretWeaponType.STAR_PLAYER:
                ApplyBuff(secretWeapon);
                break;
            case SecretWeaponType.SANCTION:
                ApplyDebuff(secretWeapon);
                break;
        }
    }

    /// <summary>A new card replaces the one shown in the same widget.</summary>
    public void ApplyBuff(TorvaneCard card)
    {
        BuffCard = card;
        BuffDuration = card.Duration;
        BuffFill = 1;
        Hud?.ShowBuffs(Character, this);
    }

    public void ApplyDebuff(TorvaneCard card)
    {
        DebuffCard = card;
        DebuffDuration = card.Duration;
        DebuffFill = 1;
        Hud?.ShowBuffs(Character, this);
    }

    /// <summary>What the character's goals are worth on the scoreboard's texts: 2 while a goal buff shows.</summary>
    public int GetGoalMultiplierBuff() =>
        BuffCard is { SecretWeaponType: SecretWeaponType.DOUBLE_GOAL or SecretWeaponType.STAR_PLAYER } ? 2 : 1;

    public void Update()
    {
        if (BuffCard is { } buff)
        {
            BuffFill = FillOf(buff, BuffDuration);
            if (BuffFill == 0)
            {
                BuffCard = null;
                Hud?.ShowBuffs(Character, this);
                Hud?.AssignGoalMultipliersTexts();
            }
        }

        if (DebuffCard is { } debuff)
        {
            DebuffFill = FillOf(debuff, DebuffDuration);
            if (DebuffFill == 0)
            {
                DebuffCard = null;
                Hud?.ShowBuffs(Character, this);
            }
        }
    }

    private static float FillOf(TorvaneCard card, float fullDuration) =>
        fullDuration > 0 ? Math.Clamp(card.Duration / fullDuration, 0, 1) : 0;
}
