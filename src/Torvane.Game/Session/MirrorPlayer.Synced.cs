using Torvane.Engine.Networking;
using Torvane.Shared.Rest;

namespace Torvane.Game.Session;

// The synchronised state, in the order in which it travels.
public sealed partial class MirrorPlayer
{
    /// <summary>True for bot and trainer objects.</summary>
    [Synced]
    public partial bool IsBot { get; set; }

    /// <summary>The account's user name; a bot's is drawn on each client.</summary>
    [Synced]
    public partial string? PlayerName { get; set; }

    [Synced]
    public partial string? PlayerDatabaseId { get; set; }

    [Synced]
    public partial int AvatarIndex { get; set; }

    [Synced]
    public partial int StadiumIndex { get; set; }

    [Synced]
    public partial int StadiumLevel { get; set; }

    /// <summary>Goalkeeper, defender, central and lateral.</summary>
    [Synced]
    public partial List<OwnedCharacterDTO?>? EquipedCharacters { get; set; }

    /// <summary>The drawn card, a child index of the referee's cards; -1 before the draw and once a bot has played it.</summary>
    [Synced(Hook = nameof(UpdateTorvaneCardIndex))]
    public partial int TorvaneCardIndex { get; set; } = Match.NoCard;

    [Synced]
    public partial string? MatchId { get; set; }

    /// <summary>The seat, 0 or 1; -1 for none.</summary>
    [Synced]
    public partial short PlayerIndex { get; set; } = -1;

    /// <summary>Equal to the seat whenever a seat is given.</summary>
    [Synced]
    public partial short PlayerTeam { get; set; }

    /// <summary>Watching a match, or administering a private one without playing.</summary>
    [Synced]
    public partial bool Spectator { get; set; }

    [Synced]
    public partial PlayerState PlayerState { get; set; }

    [Synced]
    public partial Match? CurrentMatch { get; set; }
}
