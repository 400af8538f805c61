using Torvane.LocalBackend.Tests.Support;

namespace Torvane.Game.Tests.Support;

/// <summary>League tables made by playing, on the real backend.</summary>
internal static class Leagues
{
    public const string Viewer = "Marisol";

    private static readonly string[] Rivals =
    [
        "Tavoro", "Ilkanen", "Brennan", "Odessa", "Kikorra", "Rasmus", "Yarali", "Teodor", "Nellwyn", "Amaruq", "Suvilo",
        "Quenby", "Lorcan", "Mireva", "Dagny", "Zoltan", "Ferelith", "Oyelaran", "Henrike",
    ];

    public static TimeSpan Cycle { get; } = TimeSpan.FromDays(TestBackend.Content.Progress.League.CycleDays);

    /// <summary>
    /// A table of the second league with all three zones. Each of its players first wins a cycle alone, so the viewer's next
    /// read reports that promotion and its prize.
    /// </summary>
    /// <param name="place">The viewer's place in the table, from 1.</param>
    public static TestPlayer SecondLeague(TestBackend backend, int players = 12, int place = 5)
    {
        var table = Enumerable.Range(0, players)
            .Select(index => backend.NewPlayerWithTeam(index == place - 1 ? Viewer : Rivals[index]))
            .ToList();
        foreach (var player in table)
        {
            backend.Play(player, crowns: 10);
            backend.Calendar.Now += Cycle;
        }

        foreach (var (index, player) in table.Index())
            backend.Play(player, crowns: 12 * (players - index) + 3);

        return table[place - 1];
    }
}
