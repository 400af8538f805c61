namespace Torvane.Shared.Rest;

/// <summary>A player's matchmaking score: the total of crowns.</summary>
public sealed class MMROfId
{
    public const int NoRank = -1;

    public MMROfId()
    {
    }

    public MMROfId(string id) => this.id = id;

    public string id { get; set; } = "";
    public int score { get; set; }
    public int rank { get; set; } = NoRank;
}

/// <summary>How many matches a server runs.</summary>
public sealed class UpdateServerMatchesDto
{
    public string region { get; set; } = "";
    public string vmId { get; set; } = "";
    public int matchCount { get; set; }
}

/// <summary>The result of a match.</summary>
public sealed class EndMatchStatsDTO
{
    /// <summary>The user id of the winner.</summary>
    public int winner { get; set; }

    /// <summary>The human players only.</summary>
    public List<UserMatchStatsDTO> users { get; set; } = [];

    /// <summary>
    /// Names this result, the same in every attempt to send it, so that a result sent again after a lost reply is booked
    /// once. A result without one is booked each time it comes.
    /// </summary>
    public string resultId { get; set; } = "";
}

/// <summary>What a match brought one player. All crowns are changes.</summary>
public sealed class UserMatchStatsDTO
{
    public int userId { get; set; }
    public List<OwnedCharacterDTO> characters { get; set; } = [];
    public int crowns { get; set; }
    public int xp { get; set; }
}
