/*
 * Decorates sleeves and legs for the themed skins, over whatever base cloth is already there.
 * CostumeSleeve and CostumeLeg handle themes whose arms and legs differ, and send the rest to
 * CostumeLimb with the heights that suit an arm or a leg. Later calls cover earlier ones, so base
 * bands come before trims.
 */
using Torvane.Game.Art.Characters.Looks;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Characters.Painting;

// The sleeves and legs of the themed skins.
internal sealed partial class KitPainter
{
    private void CostumeSleeve()
    {
        switch (kit.Theme)
        {
            case SkinTheme.Street:
                // Starts at -1 and reaches 65, a little past the top edge, so no strip of the
                // cloth below shows there.
                Band(-1, 66, second);
                sketch.Box(-11, -1, 3, 66, accent);
                Band(46, 10, first);
                break;
            case SkinTheme.Retro:
                Band(20, 2.4f, accent);
                // Begins at 22.4, where the accent band of 2.4 from 20 ends, so the two touch.
                Band(22.4f, 5, second);
                break;
            case SkinTheme.Winter:
                Band(18, 7, Palette.Chalk);
                Zigzag(23, second, 1.5f);
                break;
            case SkinTheme.Pirate or SkinTheme.Royal:
                Band(38, 1.6f, Palette.Gold);
                Band(39.6f, 14, second);
                break;
            default:
                // Beach comes here for its sleeves but has its own case for legs; the suits come
                // here for both.
                CostumeLimb(gauntlet: 34, end: 51);
                break;
        }
    }

    private void CostumeLeg()
    {
        switch (kit.Theme)
        {
            case SkinTheme.Street or SkinTheme.Retro:
                ShortsAndSock();
                break;
            case SkinTheme.Beach:
                Band(-1, 66, second);
                sketch.Line(Wave(22), Palette.Chalk, 2);
                break;
            case SkinTheme.Winter:
                Band(-1, 66, second.Darker(0.45f));
                sketch.Box(-11, -1, 2.6f, 66, accent);
                break;
            case SkinTheme.Pirate:
                Band(-1, 66, Palette.Chalk);
                Repeat(5, x => sketch.Box(x - 1.2f, -1, 2.4f, 66, second));
                // Covers the striped trousers from 40 down as a boot, so it must follow the
                // stripes.
                Band(40, 25, Palette.Leather);
                break;
            case SkinTheme.Royal:
                Band(-1, 66, Palette.Chalk);
                sketch.Box(-11, -1, 3, 66, Palette.Gold);
                Band(40, 25, first);
                // Laid over the top 4 units of the boot as its cuff.
                Band(40, 4, Palette.Gold);
                break;
            default:
                CostumeLimb(gauntlet: 42, end: 60);
                break;
        }
    }

    /// <summary>An arm or a leg of a one-piece suit, with its decoration between the middle joint and the end.</summary>
    private void CostumeLimb(float gauntlet, float end)
    {
        // A theme without a case here keeps its plain cloth.
        switch (kit.Theme)
        {
            case SkinTheme.Beach:
                Blossoms();
                break;
            case SkinTheme.Ninja:
                Band(gauntlet, 30, second);
                // Wrappings 4 apart, stopping short of the end: an arm gets 35, 39, 43 and 47, a
                // leg 43 to 59, so four and five lines.
                for (var y = gauntlet + 1; y < end; y += 4)
                    sketch.Line(Sketch.Path($"M-11 {y}l22 3"), second.Darker(0.4f), 0.8f);
                break;
            case SkinTheme.Neon:
                // The stripe runs down one side, crosses to the middle above the gauntlet height
                // and goes on to the end: for an arm it turns at 22 and 29 and stops at 51.
                Glowing(Sketch.Path($"M-7 4V{gauntlet - 12}L0 {gauntlet - 5}V{end}"), second);
                break;
            case SkinTheme.Racer:
                sketch.Box(-11, -1, 5, 66, second);
                sketch.Box(-5, -1, 1.2f, 66, accent);
                // Ends up at 40 on an arm and 49 on a leg, over both side stripes.
                Chequers(end - 11);
                break;
            case SkinTheme.Inferno:
                Flames(end, 26);
                break;
            case SkinTheme.Frost:
                Fade(10, end - 10, second, first);
                // Drawn after the fade, which would otherwise cover it; it sits at 40 on an arm
                // and 48 on a leg.
                Zigzag(gauntlet + 6, Palette.Ice, 2.2f);
                break;
            case SkinTheme.Storm:
                Fade(10, 56, first, second);
                Glowing(Sketch.Path($"M-2 14L-7 {gauntlet - 4}L2 {gauntlet - 2}L-4 {end}"), accent);
                break;
            case SkinTheme.Galaxy:
                Starfield();
                break;
        }
    }
}
