/*
 * Paints the texture that Costume puts on a head. Paint lays down skin, a white corner patch and
 * soft shading, then the marks, and last the eyes, brows and mouth, so that features lie over
 * marks. The drawing runs downwards from its middle, while UvOf maps points of the head into the
 * same square with up as positive. One sketch serves the whole picture and is finished at the end,
 * so a painter is made for each face.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Art.Characters.Looks;

namespace Torvane.Game.Art.Characters.Painting;

/// <summary>Paints a face as seen from the front, in hundredths of the head's radius from its middle.</summary>
internal sealed partial class FacePainter(Appearance who, Expression expression, bool eyesShut)
{
    /// <summary>
    /// Half of it is 112, which leaves 12 units around a head of radius 100. Changing it moves the
    /// texture coordinates too, since UvOf and Blank divide by it.
    /// </summary>
    private const float Side = 224;
    private const float PixelsPerUnit = 1.25f;
    private const float WhitePatch = 10;

    private static readonly Color Lash = Color.Hex(0x1E1220);

    private readonly Sketch sketch = new(new Vector2(Side), PixelsPerUnit);
    private readonly FaceLook face = who.Look.Face;
    private readonly Color skin = who.Look.Complexion;

    /// <summary>A white spot, for the parts of a head that bring their own colour.</summary>
    public static Vector2 Blank { get; } = new(WhitePatch / 2 / Side);

    private Color Crease => Palette.Flushed(skin, 1).Darker(0.15f);

    /// <summary>Where a point of a head of radius 1 lies in the picture.</summary>
    public static Vector2 UvOf(Vector3 point) => new Vector2(0.5f) + new Vector2(-point.X, point.Y) * (100 / Side);

    public Texture Paint()
    {
        sketch.Box(0, 0, Side, Side, skin);
        // The bottom left corner of the drawing is where texture coordinates start, so Blank, at 5
        // / 224 or about 0.022 both ways, hits the middle of this patch. Nothing else may be
        // painted there.
        sketch.Box(0, Side - WhitePatch, WhitePatch, WhitePatch, Color.White);
        using (sketch.At(Side / 2, Side / 2))
        {
            sketch.Mirrored(_ => sketch.Haze(55, 44, 28, 20, Palette.Rose.WithAlpha(0.16f)));
            sketch.Haze(0, 42, 19, 9, Crease.WithAlpha(0.4f));
            foreach (var mark in face.Marks)
                Mark(mark);

            sketch.Mirrored(Eye);
            sketch.Mirrored(Brow);
            // Moves the origin 57 units below the middle of the face, so mouth paths are written
            // around their own centre.
            using (sketch.At(0, 57))
                Mouth();
        }

        return sketch.Finish();
    }

    /// <summary>
    /// Marks that go through Mirrored appear on both cheeks; the scar, plaster and mole are drawn
    /// directly and stay on one side.
    /// </summary>
    private void Mark(FaceMark mark)
    {
        switch (mark)
        {
            case FaceMark.Freckles:
                foreach (var (x, y) in new[] { (30, 38), (41, 42), (52, 37), (50, 47), (62, 42) })
                    sketch.Mirrored(_ => sketch.Dot(x, y, 2, Crease.WithAlpha(0.7f)));
                break;
            case FaceMark.Blush:
                sketch.Mirrored(_ => sketch.Haze(54, 44, 23, 15, Palette.Rose.WithAlpha(0.36f)));
                break;
            case FaceMark.Stubble:
                // Takes the hair colour from the look rather than the skin, so it stays the same
                // when an outfit dyes the hair. The path closes below the chin at 102.
                sketch.Fill(
                    "M-100 20Q-74 58-40 54Q-28 41 0 43Q28 41 40 54Q74 58 100 20V102H-100Z", who.Look.Hair.Color.WithAlpha(0.26f));
                break;
            case FaceMark.Scar:
                sketch.Line("M66 30L52 56M54 38l12 5M50 47l11 5", Palette.Flushed(skin, 0.8f), 2.6f);
                break;
            case FaceMark.Plaster:
                sketch.Line("M-68 40L-48 48", Color.Hex(0xFBE6C8), 13);
                sketch.Line("M-56 39L-60 49", Color.Hex(0xE2B98C), 5);
                break;
            case FaceMark.Mole:
                sketch.Dot(36, 52, 2.6f, Crease.Darker(0.4f));
                break;
            case FaceMark.Wrinkles:
                sketch.Mirrored(_ => sketch.Line("M28 35Q42 40 56 33M67 16l8 3M27 46Q35 52 35 62", Crease.WithAlpha(0.45f), 2));
                break;
            case FaceMark.Stripes:
                sketch.Mirrored(_ => sketch.Line("M44 40L72 35M48 50L70 46", who.Look.Favourite, 5));
                break;
            case FaceMark.Bindi:
                sketch.Dot(0, -22, 4.5f, Color.Hex(0xC81E3C));
                break;
        }
    }
}
