using Torvane.Engine.Networking;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Match;

/// <summary>
/// What the referee needs to know of the server's record of its match. The session layer's match record provides it.
/// </summary>
public interface IMatchRecord
{
    /// <summary>The five-character id, from which the match group is made.</summary>
    string MatchId { get; }

    MatchMode MatchMode { get; }

    /// <summary>The second side is played by bots, on the first player's connection.</summary>
    bool HasBots { get; }

    /// <summary>The human first; in a bot match the bot's seat second.</summary>
    IReadOnlyList<IMatchPlayer> Players { get; }

    /// <summary>Set once the match has a winner; a player who leaves after that gets no substitute.</summary>
    bool MatchEnd { get; set; }

    /// <summary>
    /// The team whose seat a bot holds, or -1: the seat, not the bot's own team, which the shared trainer that takes a
    /// leaver's place does not keep.
    /// </summary>
    int BotTeam
    {
        get
        {
            for (var seat = 0; seat < Players.Count; seat++)
            {
                if (Players[seat].IsBot)
                    return seat;
            }

            return -1;
        }
    }
}

/// <summary>One seat of a match on the server: a person's player object, or the bot's.</summary>
public interface IMatchPlayer
{
    int PlayerTeam { get; }

    bool IsBot { get; }

    /// <summary>The keeper first, then the defender, the central and the attacker.</summary>
    IReadOnlyList<OwnedCharacterDTO> EquipedCharacters { get; }

    /// <summary>Crowns of the whole collection, which choose the level of the bots and keepers.</summary>
    int TotalCrowns { get; }

    /// <summary>None for a bot's seat.</summary>
    NetworkConnection? Connection { get; }

    /// <summary>The player's id in the backend, a number in text; a bot's comes from its template.</summary>
    string? PlayerDatabaseId { get; }

    /// <summary>
    /// Opens the after-match screen on the player's client: whether its team won, the experience of a goal, the crowns
    /// that each of its four characters won or lost (keeper first), the experience of the result, and the shots, passes
    /// and tackles of team 0, then of team 1.
    /// </summary>
    void TargetShowAfterMatchScreen(
        bool winner,
        int goalXP,
        List<int> charactersCrowns,
        int xp,
        int team0Shoots,
        int team0Passes,
        int team0StealAttempts,
        int team1Shoots,
        int team1Passes,
        int team1StealAttempts);
}
