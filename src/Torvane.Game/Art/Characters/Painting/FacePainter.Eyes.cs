/*
 * Draws one eye and one brow, which Paint mirrors to make the pair. The character's eye shape
 * gives the open lids, the expression bends them, and the outline built from them is filled and
 * then used to clip the iris. Shut eyes skip all that and leave a lash line. The brow is placed
 * from the unbent lids, so it does not follow a blink.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Art.Characters.Looks;

namespace Torvane.Game.Art.Characters.Painting;

// One eye and its brow, with +x towards the ear.
internal sealed partial class FacePainter
{
    private const float EyeAcross = 41;
    private const float EyeDown = 9;

    /// <summary>
    /// A pointed jaw gets larger eyes: 1.18 at Jaw 0, 1.02 at Jaw 1.
    /// </summary>
    private float EyeSize => float.Lerp(1.18f, 1.02f, face.Jaw);

    private Lids OpenLids => face.Eyes switch
    {
        EyeShape.Round => new(21, 31, 30, 22, 1),
        EyeShape.Almond => new(22, 26, 30, 21, 5),
        EyeShape.Narrow => new(22, 20, 23, 16, 5),
        EyeShape.Sleepy => new(22, 14, 12, 23, -1),
        EyeShape.Fierce => new(22, 13, 27, 21, 9),
        _ => new(17, 26, 25, 18, 0),
    };

    private void Eye(int side)
    {
        using var place = sketch.At(EyeAcross, EyeDown, EyeSize);
        // Effort replaces all but the width, so eye shapes differ little while straining; Grin and
        // Dismay keep more of the character's own lids.
        var lids = expression switch
        {
            Expression.Grin => OpenLids with { Lower = OpenLids.Lower * 0.65f },
            Expression.Effort => OpenLids with { Inner = 7, Outer = 22, Lower = 15, Slant = 10 },
            Expression.Dismay => OpenLids with { Inner = 32, Outer = 17, Slant = -4 },
            _ => OpenLids,
        };
        // Down is positive, so a higher outer corner has a smaller y: Fierce, with a slant of 9,
        // puts it at -6 against 5 for the inner one.
        var (width, corner) = (lids.Width, 3 - lids.Slant);
        if (eyesShut)
        {
            // The control point bows the closed lid upwards in a grin and downwards otherwise; the
            // middle of the curve lies at -5.5 or 12.5.
            var sag = expression == Expression.Grin ? -16 : 20;
            Lashes(Sketch.Path($"M{-width} 6Q0 {sag} {width} 4"), width, 4);
            return;
        }

        var upper = Sketch.Path($"M{-width} 5C{-width} {3 - lids.Inner} {width * 0.85f} {1 - lids.Outer} {width} {corner}");
        // Carries on from the outer corner where the upper lid ends and returns to its start, so
        // the two strings must stay joined in this order.
        var outline = upper + Sketch.Path($"C{width} {lids.Lower + 1} {-width * 0.8f} {lids.Lower + 2} {-width} 5Z");
        sketch.Haze(0, -6, width + 10, 28, Crease.WithAlpha(0.3f));
        sketch.Line(outline, Crease, 2.6f);
        sketch.Fill(outline, Color.White);
        using (sketch.Within(outline))
        {
            // The iris is limited by both width and opening. At rest, Round takes 14.72 from its
            // lids rather than 15.12 from its width, while Small takes 12.24 from its width.
            var radius = MathF.Min(width * 0.72f, 9 + (lids.Lower + lids.Outer) * 0.11f);
            Iris(side, expression == Expression.Dismay ? radius * 0.8f : radius);
            sketch.Line(upper, Palette.Night.WithAlpha(0.2f), 12);
        }

        Lashes(upper, width, corner);
    }

    private void Iris(int side, float radius)
    {
        var color = who.IsElemental ? who.Kit.Accent.Darker(0.15f) : face.Iris;
        // The ovals below are drawn for a radius of 10 and scaled to the one wanted.
        using var place = sketch.At(-2.5f, 2, radius / 10);
        sketch.Oval(0, 0, 10, 11.8f, color.Darker(0.6f));
        sketch.Oval(0, 0.3f, 8.6f, 10.3f, color);
        sketch.Haze(0, 6, 7.5f, 5, color.Lighter(0.45f));
        sketch.Oval(0, -0.4f, 5.2f, 6.4f, Lash);

        // Both eyes catch the same lamp, so the glints are not mirrored.
        sketch.Dot(-3.8f * side, -3.6f, 3.1f, Color.White);
        sketch.Dot(4 * side, 4.6f, 1.4f, Color.White.WithAlpha(0.85f));
    }

    private void Lashes(string lid, float width, float corner)
    {
        sketch.Line(lid, Lash, who.IsMale ? 4 : 4.8f);
        if (!who.IsMale)
            sketch.Fill(Sketch.Path($"M{width - 1} {corner + 3}q7-3 9-11q-6 3-13 0Z"), Lash);
    }

    private void Brow(int side)
    {
        // A smirk lifts only the brow on the positive side.
        var (frown, raise) = expression switch
        {
            Expression.Grin => (face.Frown * 0.3f - 0.2f, 4f),
            Expression.Effort => (1.5f, -6),
            Expression.Dismay => (-1.5f, 4),
            _ => (face.Frown, face.Mouth == MouthShape.Smirk && side > 0 ? 5 : 0),
        };
        var half = float.Lerp(2.6f, 7, face.Brows);
        // Clears the taller lid bulge as scaled by EyeSize. Round eyes with Jaw 0.5 and Brows 0
        // give 9 - 15 - 21.1 - 1.3, about -28.4.
        var height = EyeDown - 15 - MathF.Max(OpenLids.Inner, OpenLids.Outer) * 0.62f * EyeSize - half * 0.5f - raise;
        var color = who.Hair.Color.Darker(who.IsLegend ? 0.4f : 0.28f);
        var brow = Sketch.Path($"M-21 {half}L-22 {2 - half}Q4 {-7 - half} 24 {3 - half * 0.3f}Q4 {half - 6} -21 {half}Z");
        using var place = sketch.At(EyeAcross, height, degrees: -12 * frown);
        sketch.Fill(brow, color);
        sketch.Line(brow, color, 2.5f);
    }

    /// <summary>Half an eye's width, how far its lids bulge, and how much higher its outer corner is.</summary>
    private readonly record struct Lids(float Width, float Inner, float Outer, float Lower, float Slant);
}
