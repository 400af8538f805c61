/*
 * Decorates shirts and capes for the themed skins. CostumeShirt first lays the pattern that goes
 * right round and then, on the front only, adds a badge, fastening or sash over it. Both steps
 * switch on the kit's theme, and a theme may have a case in just one of them: Ninja and Pirate
 * only in the front, Beach, Winter and Galaxy only in the cloth. Cape works apart from these, with
 * a background, a hem and the number.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Art.Characters.Looks;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Characters.Painting;

// The tops and capes of the themed skins.
internal sealed partial class KitPainter
{
    /// <summary>
    /// The cloth must come first, since its bands and fades would paint over the front's details.
    /// </summary>
    private void CostumeShirt(bool isFront)
    {
        CostumeCloth();
        if (isFront)
            CostumeFront();
    }

    /// <summary>What goes all the way round.</summary>
    private void CostumeCloth()
    {
        switch (kit.Theme)
        {
            case SkinTheme.Street:
                // The remainder makes the splashes cycle through sizes 2, 3 and 4.
                Scatter(12, (x, y, i) => sketch.Star(x, y, 2 + i % 3, accent.WithAlpha(0.5f), points: 7, waist: 0.55f));
                Band(52, 12, second);
                break;
            case SkinTheme.Retro:
                // Three bands of 4 that touch, filling 24 to 36 without a gap.
                Band(24, 4, second);
                Band(28, 4, accent);
                Band(32, 4, Palette.Chalk);
                break;
            case SkinTheme.Beach:
                Blossoms();
                break;
            case SkinTheme.Winter:
                Band(24, 16, Palette.Chalk);
                // Has the colour of the band whose top edge it follows, so that edge turns jagged.
                // The stars below sit at 32, the middle of the band from 24 to 40.
                Zigzag(24, Palette.Chalk, 2);
                Zigzag(46, second, 1.6f);
                Repeat(11.2f, x => sketch.Star(x, 32, 5, second, points: 8, waist: 0.5f));
                Band(51, 13, second);
                break;
            case SkinTheme.Neon:
                sketch.Mirrored(_ => Glowing("M20 8V26L12 36V56M28 44H18", second));
                break;
            case SkinTheme.Racer:
                Band(-1, 19, second);
                Chequers(36);
                break;
            case SkinTheme.Inferno:
                Flames(54, 30);
                break;
            case SkinTheme.Frost:
                Fade(10, 46, first, second);
                // Each spike is 9.4 wide at its base, the same as the spacing, so neighbours meet
                // at 58 with their points up at 40.
                Repeat(9.4f, x => sketch.Fill(Sketch.Path($"M{x - 4.7f} 58l4.7-18l4.7 18Z"), Palette.Ice.WithAlpha(0.75f)));
                break;
            case SkinTheme.Storm:
                Fade(14, 42, first, second);
                sketch.Mirrored(_ => Glowing("M24 14L18 27L24 30L17 46", accent));
                break;
            case SkinTheme.Galaxy:
                Starfield();
                break;
            case SkinTheme.Royal:
                Scatter(30, (x, y, _) => sketch.Star(x, y, 1.8f, Palette.Gold.WithAlpha(0.45f), points: 4));
                break;
        }
    }

    private void CostumeFront()
    {
        switch (kit.Theme)
        {
            case SkinTheme.Street:
                sketch.Fill("M-9 39H9L14 50H-14Z", second);
                sketch.Line("M-4 10V24M4 10V21", Palette.Chalk, 1.3f);
                break;
            case SkinTheme.Retro:
                sketch.Line("M0 8V20", second, 4);
                sketch.Line("M0 14v0.1M0 18v0.1", Palette.Chalk, 1.7f);
                break;
            case SkinTheme.Ninja:
                sketch.Fill("M-22 4L0 28L22 4Z", Palette.Charcoal);
                // The first edge stops in the middle at 28 while the second carries on to the
                // other side, which makes one half of the jacket lie over the other.
                sketch.Line("M-22 4L0 28M22 4L-14 44", second, 4);
                sketch.Star(13, 31, 5, accent, points: 4, waist: 0.35f);
                break;
            case SkinTheme.Pirate:
                sketch.Box(-7, 0, 14, 64, Palette.Chalk);
                // Gives stripes at 16, 23, 30 and 37, each 3 high with 4 between them, and a pair
                // of gold clasps beside each.
                for (var y = 16; y < 44; y += 7)
                {
                    sketch.Box(-7, y, 14, 3, second);
                    sketch.Mirrored(_ => sketch.Line(Sketch.Path($"M10 {y + 2}h5"), Palette.Gold, 2));
                }

                // Starts at 7, the edge of the chalk panel, so the trim borders it on both sides.
                sketch.Mirrored(_ => sketch.Box(7, 0, 1.8f, 64, Palette.Gold));
                break;
            case SkinTheme.Neon:
                Glowing("M-8 19H8L0 33Z", accent);
                break;
            case SkinTheme.Racer:
                sketch.Line("M0 6V56", Palette.Steel, 1.2f);
                sketch.Dot(10, 26, 6, Palette.Chalk);
                // Shares its centre with the disc and is drawn after it, so the disc serves as its
                // ground.
                Number(10, 26, 0.42f);
                sketch.Line("M-15 24h9M-15 29h6", accent, 3);
                break;
            case SkinTheme.Inferno:
                sketch.Mirrored(_ => Glowing("M0 24L7 18L13 21L21 13", second));
                break;
            case SkinTheme.Frost:
                // Six arms of a snowflake, turned 0 to 300 degrees; 360 is left out because it
                // would repeat the first.
                for (var turn = 0; turn < 360; turn += 60)
                {
                    using (sketch.At(0, 29, degrees: turn))
                        sketch.Line("M0 0V9M-2.6 7.5L0 5L2.6 7.5", Color.White, 1.4f);
                }

                break;
            case SkinTheme.Storm:
                using (sketch.At(-1, 13, 0.56f))
                {
                    Glowing(BoltShape, accent);
                    // Fills the same shape over its glow, so the bolt has a solid middle.
                    sketch.Fill(BoltShape, accent);
                }

                break;
            case SkinTheme.Royal:
                sketch.Line("M-24 8L24 52", Palette.Gold, 9.5f);
                // Narrower than the gold line under it by 2.5, which leaves a gold border of 1.25
                // along both sides of the sash.
                sketch.Line("M-24 8L24 52", second, 7);
                sketch.Star(11, 24, 5.5f, Palette.Gold, points: 8, waist: 0.6f);
                sketch.Dot(11, 24, 2, accent);
                break;
        }
    }

    /// <summary>
    /// Paints background, then hem, then number, so the number stays on top. Galaxy gets stars on
    /// the first colour; other themes get a fade between shades of the second.
    /// </summary>
    private void Cape()
    {
        if (kit.Theme == SkinTheme.Galaxy)
        {
            Band(-1, 34, first);
            // Shrinks the pattern that shirts also use, more in height than in width, to suit the
            // cape's shorter stretch of cloth.
            using (sketch.At(0, -3, 0.75f, 0.58f))
                Starfield();
        }
        else
        {
            Fade(0, 32, second.Darker(0.2f), second.Lighter(0.1f));
        }

        var hem = kit.Theme == SkinTheme.Royal ? Palette.Gold : accent;
        Band(29.5f, 4, hem);
        // A thin line from 27.6 to 28.3, leaving 1.2 of the background visible above the broad hem
        // at 29.5.
        Band(27.6f, 0.7f, hem);
        // Squashes the number to 0.55 of its height while keeping its width.
        using (sketch.At(0, 14, 1, 0.55f))
            Number(0, 0, 0.9f);
    }
}
