using Torvane.Game.Match;
using Torvane.Shared;

namespace Torvane.Game.Session;

/// <summary>
/// The server's record of one match: its seats, cards, spectators and referee. It reaches clients whole, as a player's
/// <see cref="MirrorPlayer.CurrentMatch"/>; its public members are its wire form, in this order.
/// </summary>
public sealed class Match : IMatchRecord
{
    /// <summary>Every match has two seats, one for each team.</summary>
    public const short Seats = 2;

    /// <summary>What a seat's card is before the draw.</summary>
    public const int NoCard = -1;

    /// <summary>For the network reader.</summary>
    public Match()
    {
    }

    /// <param name="isPlayer">The creator takes seat 0; otherwise it watches as the match's admin.</param>
    public Match(
        string matchId, MirrorPlayer creator, MatchMode matchType, bool publicMatch, short matchMaxPlayers, bool isPlayer, int tournamentId)
    {
        MatchId = matchId;
        MatchMode = matchType;
        PublicMatch = publicMatch;
        MatchMaxPlayers = matchMaxPlayers;
        TournamentId = tournamentId;
        SelectedTorvaneCards = [NoCard, NoCard];
        if (isPlayer)
        {
            Players.Add(creator);
        }
        else
        {
            Admin = creator;
            creator.Spectator = true;
        }
    }

    /// <summary>Five characters from A to Z and 0 to 9.</summary>
    public string MatchId { get; set; } = "";

    /// <summary>The referee; none until the match starts.</summary>
    public MatchManager? MatchManager { get; set; }

    public MatchMode MatchMode { get; set; }

    public short MatchMaxPlayers { get; set; }

    /// <summary>Found by the search, or else joined by its id.</summary>
    public bool PublicMatch { get; set; }

    /// <summary>The event that the host named, or -1.</summary>
    public int TournamentId { get; set; }

    /// <summary>Started: its referee exists.</summary>
    public bool InMatch { get; set; }

    /// <summary>Set by the referee once the match has a winner.</summary>
    public bool MatchEnd { get; set; }

    public bool MatchFull { get; set; }

    /// <summary>A bot, a trainer or a substitute holds a seat.</summary>
    public bool HasBots { get; set; }

    /// <summary>In seat order: a seat's index is its team.</summary>
    public List<MirrorPlayer?> Players { get; set; } = [];

    /// <summary>The drawn card of seat 0 and of seat 1.</summary>
    public List<int> SelectedTorvaneCards { get; set; } = [];

    public List<MirrorPlayer?> Spectators { get; set; } = [];

    /// <summary>The creator of a private match who watches instead of playing.</summary>
    public MirrorPlayer? Admin { get; set; }

    /// <summary>Nothing sets it.</summary>
    public short MapIndex { get; set; }

    /// <summary>On the server, the pitch slot of a started match; -1 before.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Seat order, with the empty seats left out: bots and trainers are shared, so their own team is not read.</summary>
    IReadOnlyList<IMatchPlayer> IMatchRecord.Players => Players.OfType<MirrorPlayer>().ToList();

    // An empty seat still counts: the seat is the team.
    int IMatchRecord.BotTeam => Players.FindIndex(player => player is { IsBot: true });

    internal IEnumerable<MirrorPlayer> SeatedHumans => Players.OfType<MirrorPlayer>().Where(player => !player.IsBot);

    /// <summary>Everybody who is told of the seats: the humans seated, the spectators and the admin.</summary>
    internal IEnumerable<MirrorPlayer> Audience =>
        SeatedHumans.Concat(Spectators.OfType<MirrorPlayer>()).Concat(Admin is { } admin ? [admin] : []);

    internal bool IsSeated(MirrorPlayer player) => Players.Contains(player);

    /// <summary>Seated, watching or administering.</summary>
    internal bool Has(MirrorPlayer player) => IsSeated(player) || Spectators.Contains(player) || Admin == player;
}
