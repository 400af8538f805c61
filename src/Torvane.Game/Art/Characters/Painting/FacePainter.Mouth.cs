/*
 * Draws the mouth around an origin that Paint has already moved to its place on the face. The
 * expression picks a shape, with the character's own used only at rest, and the shape goes to
 * Closed, which draws lips and a line, or to Open, which clips tongue and teeth to the outline.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Art.Characters.Looks;

namespace Torvane.Game.Art.Characters.Painting;

internal sealed partial class FacePainter
{
    private static readonly Color Throat = Color.Hex(0x581426);
    private static readonly Color Tongue = Color.Hex(0xF0707C);

    private Color LipLine => Crease.Darker(0.5f);

    private void Mouth()
    {
        var shape = expression switch
        {
            Expression.Grin => MouthShape.Laugh,
            Expression.Effort => MouthShape.Gritted,
            Expression.Dismay => MouthShape.Wail,
            _ => face.Mouth,
        };
        // Scales the whole mouth, line widths included in the drawing's proportions, so both sexes
        // share one set of paths.
        using var size = sketch.At(0, 0, who.IsMale ? 1 : 0.88f);
        switch (shape)
        {
            case MouthShape.Smile:
                Closed("M-23-2Q0 15 23-2", "M-21-1Q-8-1 0 2Q8-1 21-1Q13 15 0 15Q-13 15-21-1Z");
                break;
            case MouthShape.Smirk:
                Closed("M-17 4Q8 11 25-5M22-8l6 4", "M-16 4Q-6-2 1 1Q9-3 23-4Q16 14 2 15Q-9 14-16 4Z");
                break;
            case MouthShape.Firm:
                Closed("M-17 3Q0 8 17 3", "M-17 3Q-7-4 0-1Q7-4 17 3Q11 14 0 14Q-11 14-17 3Z");
                break;
            case MouthShape.Teeth:
                Open("M-27-5Q0 3 27-5Q20 17 0 17Q-20 17-27-5Z", teethTo: 9, tongueAt: 21);
                break;
            case MouthShape.Laugh:
                Open("M-29-7Q0 0 29-7Q25 25 0 25Q-25 25-29-7Z", teethTo: 4, tongueAt: 22);
                break;
            case MouthShape.Gritted:
                // Teeth down to 20 pass the lower lip at 15 and fill the mouth, and a tongue
                // centred on 40 falls wholly outside the clip.
                Open("M-21-4Q0-1 21-4Q31 4 24 15Q0 11-24 15Q-31 4-21-4Z", teethTo: 20, tongueAt: 40);
                sketch.Line("M-25 5H25M-12-2V12M0-2V12M12-2V12", LipLine.WithAlpha(0.35f), 1.6f);
                break;
            case MouthShape.Wail:
                Open("M-20 17Q-17-4 0-4Q17-4 20 17Q0 12-20 17Z", teethTo: 1, tongueAt: 17);
                break;
        }
    }

    /// <summary>
    /// The lips path is used only with lipstick; without it a soft shadow below the mouth stands
    /// in. The line comes last so that lipstick cannot cover it.
    /// </summary>
    private void Closed(string line, string lips)
    {
        if (face.Lipstick is { } lipstick)
        {
            sketch.Fill(lips, lipstick);
            sketch.Oval(-3, 11, 5, 1.4f, Color.White.WithAlpha(0.4f));
        }
        else
        {
            sketch.Line("M-7 16Q1 18 9 15", Crease.WithAlpha(0.5f), 3);
        }

        sketch.Line(line, LipLine, 3.4f);
    }

    private void Open(string outline, float teethTo, float tongueAt)
    {
        // Stroked before the fill, which then hides the inner half of the line.
        sketch.Line(outline, face.Lipstick ?? LipLine, face.Lipstick is null ? 4.5f : 7);
        sketch.Fill(outline, Throat);
        using var inside = sketch.Within(outline);
        sketch.Oval(2, tongueAt, 15, 10, Tongue);
        // Centred 16 above teethTo with a half-height of 16, so its lower edge lands on teethTo.
        // It follows the tongue and covers it where they overlap.
        sketch.Oval(0, teethTo - 16, 44, 16, Color.White);
    }
}
