namespace Torvane.Shared.Rest;

/// <summary>The global or the regional ranking, best first.</summary>
public sealed class RankingListDTO
{
    public RankingItemDTO[] rankingItems { get; set; } = [];
}

/// <summary>One row of a ranking. Positions count from 1.</summary>
public sealed class RankingItemDTO
{
    public int pos { get; set; }
    public string username { get; set; } = "";
    public string region { get; set; } = "";
    public int crowns { get; set; }
    public int avatarIndex { get; set; }
}

/// <summary>The player's league table, and the outcome of the last closed cycle.</summary>
public sealed class LeagueListDTO
{
    public int leagueIndex { get; set; }
    public int instanceId { get; set; }
    public int userPosition { get; set; }
    public string remainingTime { get; set; } = "";

    /// <summary>Like the gems: won in the last closed cycle, and reported once.</summary>
    public int coins { get; set; }

    public int gems { get; set; }

    /// <summary>A <see cref="LeagueStatus"/>.</summary>
    public string status { get; set; } = "";

    public LeagueItemDTO[] ranking { get; set; } = [];
}

/// <summary>One row of a league table. Positions count from 1.</summary>
public sealed class LeagueItemDTO
{
    public int position { get; set; }
    public int userId { get; set; }
    public string username { get; set; } = "";
    public int crowns { get; set; }

    /// <summary>The <see cref="LeagueStatus"/> zone in which the row lies.</summary>
    public string status { get; set; } = "";

    public int avatarIndex { get; set; }
    public PositionLeagueRewardDTO rewards { get; set; } = new();
}

/// <summary>What a position wins when the cycle closes.</summary>
public sealed class PositionLeagueRewardDTO
{
    public int coins { get; set; }
    public int gems { get; set; }
}

/// <summary>A league without its table. The API reserves it; the game asks for none.</summary>
public sealed class GetActualLeagueDTO
{
    public int leagueIndex { get; set; }
    public string remainingTime { get; set; } = "";
    public string status { get; set; } = "";
}

/// <summary>The texts of a league's <c>status</c> fields.</summary>
public static class LeagueStatus
{
    public const string Promotion = "PROMOTION";
    public const string Neutral = "NEUTRAL";
    public const string Demotion = "DEMOTION";
    public const string None = "NONE";
}
