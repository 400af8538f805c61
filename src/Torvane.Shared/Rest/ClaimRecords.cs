namespace Torvane.Shared.Rest;

/// <summary>Claims the known prize of a trophy-road cell or a day tile.</summary>
public sealed class RewardIndexDTO
{
    public int indexToUnlock { get; set; }
}

/// <summary>Claims the surprise ball of a trophy-road cell or a day tile.</summary>
public sealed class SorpriseRewardDTO
{
    public int indexToUnlock { get; set; }
}

/// <summary>Claims a known season-pass prize, on the paid or the free track. Index 0 is level 1.</summary>
public sealed class ClaimSeassonPassRewardDTO
{
    public int indexToUnlock { get; set; }
    public bool pay { get; set; }
}

/// <summary>Claims a surprise ball of the season pass.</summary>
public sealed class SeasonPassSorpriseRewardDTO
{
    public int indexToUnlock { get; set; }
    public bool pay { get; set; }
}

/// <summary>Claims one of the day's three win trophies, counted from 0.</summary>
public sealed class ClaimDailyWinsTrophyDTO
{
    public int trophyIndex { get; set; }
}

/// <summary>A claim on the character road. The API reserves it; the game sends none.</summary>
public sealed class CharacterRewardIndexDTO
{
    public int indexToUnlock { get; set; }
    public bool useGems { get; set; }
}

/// <summary>What a surprise ball holds.</summary>
public sealed class SorpriseTrophyResponseDTO
{
    /// <summary>The <see cref="Rarity"/> that the ball shows after each tap.</summary>
    public int[] rarityArray { get; set; } = [];

    /// <summary>The name of a <see cref="Currency"/>, or "SKIN" or "CHARACTER".</summary>
    public string calculatedRewardType { get; set; } = "";

    /// <summary>The name of a <see cref="RewardAmountType"/>, a skin id text, or a character id.</summary>
    public string calculatedReward { get; set; } = "";
}

/// <summary>The prize of a surprise ball without its taps.</summary>
public sealed class SorpriseTrophySkinResponseDTO
{
    public string calculatedRewardType { get; set; } = "";
    public string calculatedReward { get; set; } = "";
}

/// <summary>The wait for the next daily reward.</summary>
public sealed class DailyRewardRemainingTimeDTO
{
    public const string AvailableNow = "Available now";

    /// <summary><see cref="AvailableNow"/>, or a <see cref="TimeText"/>.</summary>
    public string dailyRewardRemainingTime { get; set; } = "";
}
