using Torvane.Engine.Graphics;
using Torvane.Game.Art.Characters.Looks;

namespace Torvane.Game.Art.Characters.Painting;

/// <summary>
/// Prints the pieces of a kit. On a shirt the chest is 20 down and the hem 56; on a sleeve a short cuff is 26 down and a
/// long one 50; on a leg the shorts end 28 down and the sock begins at 40.
/// </summary>
/// <param name="crest">The club's crest as an SVG document, 128 square.</param>
internal sealed partial class KitPainter(Kit kit, string crest)
{
    private const float PixelsPerCentimetre = 4;

    /// <summary>Each piece is printed this much too large, so that its neighbours do not show along its edges.</summary>
    private const float Bleed = 1;

    /// <summary>The figures 0 to 9 as strokes, 6 wide and 12 high round their middle.</summary>
    private static readonly string[] Figures =
    [
        "M-3-3A3 3 0 0 1 3-3V3A3 3 0 0 1-3 3Z",
        "M-2-4L1-6V6",
        "M-3-3.4C-3-7 3-7 3-3C3 0-3 2-3 6H3",
        "M-3-6H3L-0.5-1.2C4.5-1.2 4 6 0 6Q-2.4 6-3 4",
        "M1.8 6V-6L-3.4 2.6H3.4",
        "M3-6H-2.4L-2.8-0.8C4.5-3 4.5 6 0 6Q-2.2 6-3 4.4",
        "M1.6-6Q-3-3-3 2.8A3 3.2 0 1 0-3 2.7",
        "M-3-6H3L-1 6",
        "M0-0.6A2.6 2.7 0 1 1 0.1-0.6A3.1 3.3 0 1 1 0-0.6",
        "M-1.6 6Q3 3 3-2.8A3 3.2 0 1 0 3-2.7",
    ];

    private readonly Sketch sketch = new(KitPiece.SheetSize, PixelsPerCentimetre);
    private readonly Color first = kit.First;
    private readonly Color second = kit.Second;
    private readonly Color accent = kit.Accent;

    public Texture Paint()
    {
        Print(KitPiece.Front, first, () => Shirt(isFront: true));
        Print(KitPiece.Back, first, () => Shirt(isFront: false));
        Print(KitPiece.Sleeve, first, kit.Theme is null ? Sleeve : CostumeSleeve);
        Print(KitPiece.Leg, first, kit.Theme is null ? ShortsAndSock : CostumeLeg);
        Print(KitPiece.Boot, kit.Boots, Boot);
        Print(KitPiece.Cape, second, Cape);
        Print(KitPiece.Trim, second);
        Print(KitPiece.Blank, Color.White);
        return sketch.Finish();
    }

    private void Print(KitPiece piece, Color ground, Action? print = null)
    {
        using var place = sketch.At(piece.Middle, piece.Top);
        using var edges = sketch.Within(-piece.Width / 2 - Bleed, -Bleed, piece.Width + 2 * Bleed, piece.Height + 2 * Bleed);
        Band(-Bleed, piece.Height + 2 * Bleed, ground);
        print?.Invoke();
    }

    /// <summary>A stripe right across the piece.</summary>
    private void Band(float top, float height, Color color) => sketch.Box(-30, top, 60, height, color);

    private void Fade(float top, float height, Color from, Color to) => sketch.Fade(-30, top, 60, height, from, to);

    private void Shirt(bool isFront)
    {
        if (kit.Theme is not null)
        {
            CostumeShirt(isFront);
        }
        else
        {
            // Mirrored on the back, so that a sash or a half meets itself at the seams.
            using (sketch.At(0, 0, isFront ? 1 : -1, 1))
                Pattern();

            Band(53.5f, 11, second);
            Band(52.5f, 1, accent);
        }

        Fade(36, 22, Palette.Night.WithAlpha(0), Palette.Night.WithAlpha(0.14f));
        if (!isFront)
        {
            Number(0, 30, 1.35f);
        }
        else if (kit.Theme is null)
        {
            Number(-9, 22.5f, 0.5f);
            using (sketch.At(3.5f, 16.5f, 12f / 128))
                sketch.Paste(crest);
        }
    }

    private void Number(float x, float y, float size)
    {
        const float Pitch = 9.4f;
        int[] digits = kit.Number switch
        {
            0 => [],
            < 10 => [kit.Number],
            _ => [kit.Number / 10, kit.Number % 10],
        };
        var color = Palette.Against(first);
        foreach (var (paint, width) in new[] { (Palette.Against(color), 4.4f), (color, 2.7f) })
        {
            for (var i = 0; i < digits.Length; i++)
            {
                using (sketch.At(x + (i - (digits.Length - 1) / 2f) * Pitch * size, y, size))
                    sketch.Line(Figures[digits[i]], paint, width);
            }
        }
    }

    private void Sleeve()
    {
        var contrasts = kit.Pattern is KitPattern.Yoke or KitPattern.Pale or KitPattern.Quarters or KitPattern.Cross;
        var (cloth, cuff) = contrasts ? (second, first) : (first, second);
        Band(-1, 66, cloth);
        sketch.Box(-11, -1, 2.6f, 24, cuff);
        Band(22.5f, 4.5f, cuff);
        Band(21.4f, 1.1f, accent);
        Band(46, 10, cuff);
    }

    private void ShortsAndSock()
    {
        Band(-1, 35, kit.Shorts);
        sketch.Box(-11, -1, 3, 30, kit.Shorts == first ? second : first);
        Band(26, 8, accent);
        Band(36, 8.2f, second);
        Band(46, 1.4f, second);
        Band(48.6f, 1.4f, accent);
    }

    private void Boot()
    {
        var flash = Palette.Against(kit.Boots);
        sketch.Fill("M-20-1H-11Q-9 9-13 17H-20Z", kit.Boots.Darker(0.3f));
        sketch.Fill("M-8 15L-2 8.5L-1.5 12L8 10.5L0 15.5L-0.5 13Z", flash);
        sketch.Line("M-1 3.5l-1.4 2M2 5.5l-1.2 2M5 7l-1 1.8", flash, 1.1f);
        sketch.Haze(14, 11, 6, 3, Color.White.WithAlpha(0.3f));
        Band(16.6f, 1.6f, Palette.Chalk);
        Band(18.2f, 3, Palette.Charcoal);
    }
}
