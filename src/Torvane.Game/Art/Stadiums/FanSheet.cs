/*
 * Composes one SVG sheet of supporters in two club colours, which the crowd's material uses as its
 * texture. Of lays out the grid and calls Figure for each cell; Figure turns the row into a view
 * and a pose, then stacks body, head, headwear and arms from the smaller helpers. Nothing here is
 * random: every variation comes from a remainder of the figure's number, so a column shows the
 * same person in each row.
 */
using Torvane.Engine.Graphics;

namespace Torvane.Game.Art.Stadiums;

/// <summary>
/// Draws a club's supporters: a column for each figure and, from the bottom, rows for resting, clapping and cheering seen
/// from the front, then for resting and cheering seen from behind.
/// </summary>
internal static class FanSheet
{
    /// <summary>
    /// Crowd passes both counts to its shader and draws a random figure below this one, so the grid
    /// and these numbers have to change together.
    /// </summary>
    public const int Figures = 14;
    public const int Rows = 5;

    private const int Resting = 0;
    private const int Cheering = 2;
    private const int FirstBack = 3;
    private const int Width = 72;
    private const int Height = 96;
    private const string Ink = "#1A1440";

    private static readonly string[] Skins = ["#F6C9A0", "#C98A5B", "#8A5636", "#EDB384", "#5E3A26"];
    private static readonly string[] Hairs = ["#2A1E24", "#6B3E22", "#E0B04A", "#1C1826", "#B5482A", "#C9C9D6"];

    /// <summary>The right arm of each pose, and where its hand is; the left is its mirror image.</summary>
    private static readonly (string Path, int X, int Y)[] Arms =
        [("M13 56L19 68L15 76", 14, 77), ("M13 56L20 66L8 61", 5, 59), ("M13 56L24 42L27 22", 27, 18)];

    public static SvgDrawing Of(Color first, Color second)
    {
        // Cells count along the rows from the bottom, while SVG's y runs down, hence the reversed
        // row. Cell 31 is figure 3 in row 2, moved to x = 3 * 72 + 36 = 252 and y = 2 * 96 = 192.
        // The half width puts x = 0 on the figure's middle, which the mirrored arm needs.
        var cells = Enumerable.Range(0, Figures * Rows).Select(cell => FormattableString.Invariant($"""
            <g transform="translate({cell % Figures * Width + Width / 2} {(Rows - 1 - cell / Figures) * Height})">
            {Figure(cell % Figures, cell / Figures, first, second)}</g>
            """));
        return new SvgDrawing($"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{Figures * Width}" height="{Rows * Height}"
              stroke-linejoin="round" stroke-linecap="round">{string.Concat(cells)}</svg>
            """);
    }

    private static string Figure(int figure, int row, Color first, Color second)
    {
        // Row 3 becomes pose 0 and row 4 pose 2: the back views skip clapping, so the row is
        // doubled.
        var (isBack, pose) = row < FirstBack ? (false, row) : (true, (row - FirstBack) * Cheering);
        // Figures 3, 7 and 11 wear the colours the other way round; the rest get one of three
        // tints of the first colour.
        var (shirt, trim) = figure % 4 == 3 ? (second, first) : (first.Lighter(figure % 3 * 0.07f), second);
        var (skin, arm) = (Skins[figure % Skins.Length], Arms[pose]);
        // The ink stroke is 3 wider than the sleeve over it, which leaves an outline of 1.5 on
        // both sides.
        var limb = $"""
            <path d="{arm.Path}" fill="none" stroke="{Ink}" stroke-width="11"/>
            <path d="{arm.Path}" fill="none" stroke="{shirt.Darker(0.12f).ToHex()}" stroke-width="8"/>
            <circle cx="{arm.X}" cy="{arm.Y}" r="5" fill="{skin}" stroke="{Ink}" stroke-width="1.5"/>
            """;
        var holdsScarf = pose == Cheering && figure % 3 == 0;
        // Later shapes cover earlier ones: headwear goes over the hair or face, and the arms come
        // last so that the hands lie over the scarf.
        return $"""
            <path d="M-12 78H12V93H3L0 85L-3 93H-12Z" fill="#272457"/>
            <path d="M-15 80V60Q-15 49 0 49Q15 49 15 60V80Z" fill="{shirt.ToHex()}" stroke="{Ink}" stroke-width="2"/>
            <path d="{ShirtPattern(figure)}" fill="none" stroke="{trim.ToHex()}" stroke-width="5" stroke-linecap="butt"/>
            <circle cy="36" r="15" fill="{skin}" stroke="{Ink}" stroke-width="2"/>
            {(isBack ? Nape(figure) : Face(pose))}
            {Headwear(figure, shirt.ToHex(), trim.ToHex(), isBack)}
            {(holdsScarf ? Scarf(shirt.ToHex(), trim.ToHex()) : "")}
            {limb}<g transform="scale(-1 1)">{limb}</g>
            """;
    }

    private static string Face(int pose) => $"""
        <path d="M-5 37V39M5 37V39" stroke="{Ink}" stroke-width="3.4"/>
        <path d="{(pose == Resting ? "M-3 45Q0 47 3 45Z" : "M-4 44H4Q0 52 -4 44Z")}" fill="#6E1B2E" stroke="#6E1B2E"/>
        """;

    private static string Nape(int figure) => $"""<ellipse cy="35" rx="14.5" ry="13" fill="{HairOf(figure)}"/>""";

    /// <summary>
    /// As 5 and 6 share no factor, figures 0 to 5 get hairs 0, 5, 4, 3, 2, 1. Skins repeat after
    /// five, so no two of the 14 figures share both skin and hair.
    /// </summary>
    private static string HairOf(int figure) => Hairs[figure * 5 % Hairs.Length];

    private static string ShirtPattern(int figure) => (figure % 3) switch
    {
        0 => "M-14 66H14",
        1 => "M-6 52V79M6 52V79",
        _ => "M-11 52Q0 59 11 52M6 55V72",
    };

    /// <summary>
    /// Dashes of shirt colour over a line of trim make the stripes. They need butt ends: the
    /// sheet's round ones would add 5.5 to each end of a dash and close the gaps of 8.
    /// </summary>
    private static string Scarf(string shirt, string trim) => $"""
        <path d="M-27 12Q0 7 27 12" fill="none" stroke="{trim}" stroke-width="11"/>
        <path d="M-27 12Q0 7 27 12" fill="none" stroke="{shirt}" stroke-width="11" stroke-dasharray="8" stroke-linecap="butt"/>
        """;

    private static string Headwear(int figure, string shirt, string trim, bool isBack)
    {
        var hair = HairOf(figure);
        // An empty band marks plain hair; the two hats, 0 and 3, take club colours instead.
        var (outline, fill, band) = (figure % 7) switch
        {
            0 => ("M-15 32Q-15 17 0 17Q15 17 15 32ZM-4 14a4 4 0 1 1 8 0a4 4 0 1 1 -8 0Z", shirt, "M-14 30H14"),
            1 => ("M-16 52Q-22 18 0 18Q22 18 16 52L12 34L2 27L-12 34Z", hair, ""),
            2 => ("M-15 36Q-26 26 -15 19Q-10 9 0 13Q10 9 15 19Q26 26 15 36Q10 27 0 28Q-10 27 -15 36Z", hair, ""),
            3 => ("M-15 31Q-14 18 0 18Q14 18 15 31Z", trim, "M-13 31H21"),
            4 => ("M-15 35L-16 21L-9 22L-6 14L0 19L7 14L9 22L16 21L15 35L10 28H-10Z", hair, ""),
            _ => ("M-15 36Q-18 18 0 18Q18 18 15 36Q12 30 6 27Q-4 33 -15 36Z", hair, ""),
        };
        // From behind, the outline takes the fill's colour, so that hair runs into the nape
        // without an ink line.
        return $"""
            <path d="{outline}" fill="{fill}" stroke="{(isBack ? fill : Ink)}" stroke-width="1.5"/>
            {(band == "" ? "" : $"""<path d="{band}" stroke="{trim}" stroke-width="5"/>""")}
            """;
    }
}
