using System.Collections.Immutable;
using Torvane.Shared.Content;

namespace Torvane.Shared.Economy;

/// <summary>How far a player is through the season pass.</summary>
/// <param name="Rows">The levels, and after them the repeatable extra prize.</param>
/// <param name="Level">The levels completed.</param>
/// <param name="Xp">The experience towards the next level, or at the last level towards the extra prize.</param>
public readonly record struct PassProgress(ImmutableArray<SeassonPassDto> Rows, int Level, int Xp)
{
    /// <summary>The <see cref="NextLevelXp"/> of the last level.</summary>
    public const int NoNextLevel = -1;

    /// <summary>Also the index under which the extra prize is claimed.</summary>
    public int MaxLevel => Rows.Length - 1;

    public bool IsAtMaxLevel => Level >= MaxLevel;

    public int NextLevelXp => IsAtMaxLevel ? NoNextLevel : Rows[Level].Xp;

    public bool CanLevelUp => !IsAtMaxLevel && Xp >= NextLevelXp;

    public bool CanClaimExtra => IsAtMaxLevel && Xp >= Rows[^1].Xp;

    /// <summary>The next level is priced in experience, so buying it takes all there is and gems for the rest.</summary>
    public Funds NextLevelPrice => new(PassXP: Rows[Level].Xp);

    /// <summary>The part of a match's experience that today's allowance lets through.</summary>
    public static int Allowed(int earned, int allowance) => Math.Min(earned, allowance);

    /// <summary>One level on, paid for in experience. The game takes them one by one, to show each.</summary>
    public PassProgress LevelUp() => this with { Level = Level + 1, Xp = Xp - NextLevelXp };

    /// <summary>With more experience, and every level that it completes.</summary>
    public PassProgress Gain(int xp)
    {
        var progress = this with { Xp = Xp + xp };
        while (progress.CanLevelUp)
            progress = progress.LevelUp();
        return progress;
    }

    public PassProgress ClaimExtra() => this with { Xp = Xp - Rows[^1].Xp };
}
