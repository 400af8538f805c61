using System.Globalization;
using System.Text.RegularExpressions;

namespace Torvane.Shared;

/// <summary>A remaining time as the backend reports it and the menus show it: "1d 2h 3m 4s".</summary>
public static partial class TimeText
{
    private static readonly int[] SecondsPerUnit = [86400, 3600, 60, 1];

    /// <summary>Without days, whole days are dropped rather than added to the hours.</summary>
    public static string Format(double seconds, bool showDays = true)
    {
        var time = TimeSpan.FromSeconds((long)Math.Max(seconds, 0));
        string clock = $"{time.Hours}h {time.Minutes}m {time.Seconds}s";
        return showDays ? $"{time.Days}d {clock}" : clock;
    }

    /// <summary>The seconds of the first time found in the text; 0 if it has none, or one too long to be true.</summary>
    public static int Parse(string text)
    {
        var match = Pattern().Match(text);
        long seconds = 0;
        for (int unit = 0; unit < SecondsPerUnit.Length; unit++)
        {
            if (!int.TryParse(match.Groups[unit + 1].ValueSpan, CultureInfo.InvariantCulture, out int count))
                return 0;
            seconds += (long)count * SecondsPerUnit[unit];
        }

        return seconds <= int.MaxValue ? (int)seconds : 0;
    }

    [GeneratedRegex(@"(\d+)d (\d+)h (\d+)m (\d+)s")]
    private static partial Regex Pattern();
}
