/*
 * Composes each badge as SVG text and hands the set out as textures. Draw pairs every tier with
 * one to five stars, and Badge stacks the layers from back to front: wings, crown, plate, face,
 * stars. Feather, Crown and Stars return fragments that are pasted into that text. All coordinates
 * share one space with its origin at the centre of the badge, running from -64 to 64.
 */
using Torvane.Engine.Graphics;

namespace Torvane.Game.Art;

/// <summary>Draws the character ranks: six tiers, each with its own metal and outline, of five steps counted in stars.</summary>
internal static class RankBadges
{
    private const int StepsInTier = 5;
    private const int DegreesBetweenStars = 17;
    private const string Ink = "#120D33";

    /// <summary>
    /// The outlines are centred on the origin because Badge shrinks them with a plain scale, which
    /// would otherwise shift them off centre.
    /// </summary>
    private const string Disc = "M-42 0a42 42 0 1 1 84 0a42 42 0 1 1 -84 0Z";
    private const string Hexagon = "M0 -46L40 -24V24L0 46L-40 24V-24Z";
    private const string Shield = "M0 -45Q18 -36 40 -38C45 8 30 34 0 46C-30 34 -45 8 -40 -38Q-18 -36 0 -45Z";
    private const string Jewel = "M-24 -39H24L44 -14L30 30L0 46L-30 30L-44 -14Z";

    // The right wing, from its lowest feather; the left is its mirror image.
    private static readonly string[] Feathers =
    [
        "M24 8L52 2Q52 24 24 28Z",
        "M24 -8L56 -20Q59 4 24 12Z",
        "M24 -24L56 -44Q61 -16 24 -4Z",
    ];

    /// <summary>
    /// The order is the order of rank, and Draw's result depends on it.
    /// </summary>
    private static readonly Tier[] Tiers =
    [
        new(Disc, Metal: "#DE8A4E", Shade: "#A3542C", Light: "#FFC794", Face: "#6B3420", Feathers: 0),
        new(Hexagon, Metal: "#C9D4EA", Shade: "#8492C0", Light: "#FFFFFF", Face: "#46548F", Feathers: 0),
        new(Shield, Metal: "#FFC531", Shade: "#EE8A12", Light: "#FFF0A0", Face: "#A8420F", Feathers: 1),
        new(Jewel, Metal: "#7FE6FF", Shade: "#2F9FE0", Light: "#E6FCFF", Face: "#1F4FC0", Feathers: 2),
        new(Hexagon, Metal: "#D27BFF", Shade: "#8A3BE0", Light: "#F5DCFF", Face: "#4A1C9C", Feathers: 3),
        new(Shield, Metal: "#FF5C5C", Shade: "#C21F45", Light: "#FFC531", Face: "#6E0F33", Feathers: 3, Crowned: true),
    ];

    /// <summary>
    /// Thirty textures, tier by tier: the index is five times the tier plus stars less one, so the
    /// third tier with 3 stars is at 12.
    /// </summary>
    public static Texture[] Draw() =>
        [.. Tiers.SelectMany(tier => Enumerable.Range(1, StepsInTier).Select(stars => Badge(tier, stars)))];

    /// <summary>
    /// Later elements cover earlier ones, so the plate hides the roots of the wings and the foot of
    /// the crown. The plate in defs has no fill, which lets each use give its own. Shifting the
    /// light copy up and left leaves a shaded rim at the lower right. The outlines of all the stars
    /// come before their fills, so no star's outline cuts into its neighbour.
    /// </summary>
    private static SvgDrawing Badge(Tier tier, int stars) => new($"""
        <svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="-64 -64 128 128" stroke-linejoin="round">
          <defs>
            <path id="plate" d="{tier.Outline}"/>
            <clipPath id="inside"><use href="#plate"/></clipPath>
            <g id="wing">{string.Concat(Feathers.Take(tier.Feathers).Select(feather => Feather(tier, feather)))}</g>
            <path id="star" d="M0 -11L3.4 -4.6L10.5 -3.4L5.5 1.8L6.5 8.9L0 5.7L-6.5 8.9L-5.5 1.8L-10.5 -3.4L-3.4 -4.6Z"/>
          </defs>
          <use href="#wing"/>
          <use href="#wing" transform="scale(-1 1)"/>
          {(tier.Crowned ? Crown(tier) : "")}
          <use href="#plate" fill="{tier.Shade}" stroke="{Ink}" stroke-width="9"/>
          <g clip-path="url(#inside)">
            <use href="#plate" fill="{tier.Shade}"/>
            <use href="#plate" x="-2" y="-4" fill="{tier.Light}"/>
            <use href="#plate" y="0.5" fill="{tier.Metal}" transform="scale(0.93)"/>
          </g>
          <g transform="scale(0.74)">
            <use href="#plate" fill="{tier.Face}" stroke="{Ink}" stroke-width="4"/>
            <path d="M-50 -50H50V-28L-50 22Z" fill="#FFFFFF" fill-opacity="0.14" clip-path="url(#inside)"/>
          </g>
          {Stars(stars, $"""stroke="{Ink}" stroke-width="7" """)}
          {Stars(stars, """fill="#FFE14A" """)}
        </svg>
        """);

    /// <summary>
    /// The fill goes over the inner half of the stroke, leaving 3.5 units of line outside the
    /// feather.
    /// </summary>
    private static string Feather(Tier tier, string outline) => $"""
        <path d="{outline}" stroke="{Ink}" stroke-width="7"/>
        <path d="{outline}" fill="{tier.Light}"/>
        """;

    private static string Crown(Tier tier) => $"""
        <path d="M-22 -34L-27 -55L-11 -47L0 -60L11 -47L27 -55L22 -34Z" fill="{tier.Light}" stroke="{Ink}" stroke-width="4"/>
        """;

    /// <summary>A row of stars that curves along the foot of the badge.</summary>
    private static string Stars(int count, string paint)
    {
        // Centres the row on 0 for any count: three stars give -17, 0 and 17. The division is
        // between integers and drops the fraction, so two stars give -8 and 8.
        var angles = Enumerable.Range(0, count).Select(star => (2 * star - count + 1) * DegreesBetweenStars / 2);
        // Each star hangs 74 units below the pivot at y = -30, where 17 degrees is about 22 units,
        // just over a star's width of 21. The invariant culture keeps the minus sign one that SVG
        // can read.
        return string.Concat(angles.Select(angle =>
            FormattableString.Invariant($"""<use href="#star" y="44" transform="rotate({angle} 0 -30)" {paint}/>""")));
    }

    private sealed record Tier(
        string Outline, string Metal, string Shade, string Light, string Face, int Feathers, bool Crowned = false);
}
