/*
 * Checks three ways of picking a character by its place on the ground: the best placed for
 * control, the nearest, and the mate a pass stick points at. Each case writes its points as text,
 * which Points turns into vectors, and expects an index into them.
 */
using Torvane.Game.Match;

namespace Torvane.Game.Tests.Match;

public sealed class ControlPickTests
{
    /// <summary>
    /// Behind means negative X for team 0 and positive X for team 1, so the same two points give 0
    /// and then 1. In the fourth case 5.5 loses to the 5 now held by the first point, though it
    /// would have beaten 6.
    /// </summary>
    [Theory]
    [InlineData("5 0, 4.5 0, 4.2 0", -1, 2)]
    [InlineData("4.2 0, 4.5 0, 5 0", -1, 0)]
    [InlineData("5 0, -3 0", 0, 0)]
    [InlineData("-3 0, 5.5 0", 0, 0)]
    [InlineData("5 0, -3 0", 1, 1)]
    public void The_best_placed_counts_those_behind_the_point_as_further(string xz, int teamInPossession, int chosen)
    {
        // The point is the origin; from 5 the one 3 behind scores 6, but the best is then measured as 5.
        Assert.Equal(chosen, ControlPick.Best(Points(xz), Vector3.Zero, teamInPossession));
    }

    /// <summary>
    /// In the last case 2.5 is half a unit nearer than 3 and does not take over, so 1.9 is still
    /// compared with 3 and wins by 1.1.
    /// </summary>
    [Theory]
    [InlineData("3 0, 2.5 0", 0)]
    [InlineData("3 0, 1.9 0", 1)]
    [InlineData("3 0, 2.5 0, 1.9 0", 2)]
    public void A_later_character_is_nearest_only_when_more_than_a_unit_nearer(string xz, int chosen) =>
        Assert.Equal(chosen, ControlPick.Nearest(Points(xz), Vector3.Zero));

    /// <summary>
    /// For the stick (1, 0) the mate at (-4, 0) is exactly on the axis but behind, so the one 0.5
    /// off wins. With nobody ahead the answer is -1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "2 3, 2 0.5, -4 0", 1)]
    [InlineData(0, 1, "2 3, 0.5 2, -4 0", 1)]
    [InlineData(1, 1, "2 3, 2 2.5, 1 1", 2)]
    [InlineData(-1, 0, "2 3, 2 0.5", -1)]
    public void A_pass_stick_aims_at_the_mate_least_off_its_main_axis(float x, float y, string xz, int chosen) =>
        Assert.Equal(chosen, PassStick.Aimed([.. Points(xz).Select(point => (Vector3?)point)], Vector3.Zero, new Vector2(x, y)));

    /// <summary>
    /// Each pair is X and Z at height zero, parsed independently of the machine's culture, so that
    /// 4.5 keeps its decimal point.
    /// </summary>
    private static Vector3[] Points(string xz) => [.. xz.Split(", ").Select(pair =>
    {
        var parts = pair.Split(' ').Select(part => float.Parse(part, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return new Vector3(parts[0], 0, parts[1]);
    })];
}
