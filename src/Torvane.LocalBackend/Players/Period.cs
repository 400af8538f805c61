namespace Torvane.LocalBackend.Players;

/// <summary>One of the equal spans that time is cut into: a day, a league cycle, a season. All begin at midnight UTC.</summary>
/// <param name="Number">Rises by one from each to the next.</param>
internal readonly record struct Period(int Number, TimeSpan Remaining)
{
    /// <summary>Counted from a Monday, so that periods of seven days are weeks.</summary>
    public static Period At(DateTimeOffset now, int days)
    {
        long length = days * TimeSpan.TicksPerDay;
        var (number, elapsed) = Math.DivRem(now.UtcTicks, length);
        return new Period((int)number, TimeSpan.FromTicks(length - elapsed));
    }

    /// <summary>Rounded up, so that a game that counts it down does not ask again too soon.</summary>
    public int RemainingSeconds => (int)Math.Ceiling(Remaining.TotalSeconds);
}
