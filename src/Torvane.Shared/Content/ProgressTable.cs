using System.Collections.Immutable;
using Torvane.Shared.Economy;

namespace Torvane.Shared.Content;

/// <summary>The numbers by which the backend paces a player.</summary>
/// <param name="NewAccount">What a new player starts with. It must pay for every step of the tutorial.</param>
/// <param name="DailyPassXp">The pass experience that matches may earn in a day.</param>
public sealed record ProgressTable(Funds NewAccount, Funds DeveloperAccount, int DailyPassXp, BallTable Ball, LeagueTable League);

/// <summary>How a surprise ball is drawn.</summary>
/// <param name="RisePercent">The chance that a tap raises its rarity.</param>
/// <param name="Odds">By the rarity that it reaches.</param>
public sealed record BallTable(int RisePercent, ImmutableArray<BallOdds> Odds)
{
    public const int Taps = 5;
    public const Rarity TopRarity = Rarity.EPIC;
}

/// <summary>The chances of a ball holding something to collect. Otherwise it holds a currency.</summary>
public sealed record BallOdds(int SkinPercent, int CharacterPercent);

/// <summary>How leagues are run.</summary>
/// <param name="ZonePercent">The share of a group that goes up, and the share that goes down.</param>
/// <param name="Prizes">Those of the lowest league, best first.</param>
public sealed record LeagueTable(
    int CycleDays, int GroupSize, int ZonePercent, ImmutableArray<LeaguePrize> Prizes, ImmutableArray<int> PrizePercentByLeague);

/// <summary>What the positions from the previous prize's down to this one's win.</summary>
public sealed record LeaguePrize(int DownToPosition, int Coins, int Gems);
