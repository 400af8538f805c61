using Torvane.Shared.Rest;

namespace Torvane.LocalBackend.Players;

/// <summary>
/// Everything about one account's play, stored as one JSON document. Its names are in stored data: do not rename them.
/// </summary>
internal sealed class PlayerState
{
    /// <summary>What the game is told, but for the fields that <see cref="Player.ReadProfile"/> works out.</summary>
    public UserDataDTO Profile { get; set; } = new();

    public int Avatar { get; set; }

    public int? Age { get; set; }

    /// <summary>The day to which the daily wins and the experience allowance belong.</summary>
    public int Day { get; set; }

    public DateTimeOffset NextDailyReward { get; set; }

    public bool HasOpenedDailyWinBall { get; set; }

    public DateTimeOffset NextGift { get; set; }

    public int GiftsTaken { get; set; }

    public bool HasStarterPack { get; set; }

    /// <summary>The day's offers, exactly as they were last listed.</summary>
    public List<ProductDTO> Offers { get; set; } = [];

    public int OffersDay { get; set; }

    public int League { get; set; }

    /// <summary>The group last played in, until its cycle has ended and been settled.</summary>
    public int? LeagueGroup { get; set; }

    /// <summary>Settled, but neither reported nor credited yet.</summary>
    public LeagueResult? LeagueResult { get; set; }
}

/// <summary>How a league cycle ended for a player.</summary>
internal sealed record LeagueResult(string Status, int Coins, int Gems);
