namespace Torvane.Game.Session;

/// <summary>The answer to a join or a search. The name and the values travel.</summary>
public enum MatchResult
{
    Success = 0,
    NotExists = 1,

    /// <summary>Every seat is taken, or a public match was asked for as a private one, or the other way round.</summary>
    MatchFull = 2,
    MatchStarted = 3,
    MatchError = 4,

    /// <summary>There are matches, but none is close enough in crowns.</summary>
    NoMatchFound = 5,

    /// <summary>There is no match at all, or the mode is not one that is searched.</summary>
    EmptyLobby = 6,
}
