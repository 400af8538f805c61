using Torvane.Shared;

namespace Torvane.Game.Frontend.Popups;

/// <summary>A reveal that waits for the one on show to close.</summary>
public sealed record PendingReward
{
    public RewardType RewardType { get; init; }

    public Currency Currency { get; init; }

    /// <summary>Picks the icon of a currency.</summary>
    public RewardAmountType RewardAmountType { get; init; }

    /// <summary>
    /// The amount of a currency; for a character, <see cref="GainRewardsController.CharacterKind"/> or
    /// <see cref="GainRewardsController.CaptainKind"/>.
    /// </summary>
    public int Amount { get; init; }

    /// <summary>The skin id text of a skin or a character, as "3_1".</summary>
    public string Id { get; init; } = "";
}
