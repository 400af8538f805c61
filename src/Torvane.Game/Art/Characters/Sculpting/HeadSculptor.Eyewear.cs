/*
 * Makes what is worn over the eyes. Facing turns Clay so that flat shapes lie against the head,
 * and Rim and Frame build the parts that several pieces share. Most shapes are written for the
 * positive side and mirrored, while Monocle and EyePatch cover one eye. Glasses sets only a finish
 * and takes its colour from Wear, so it needs to be called through there.
 */
using Torvane.Engine.Graphics;
using Torvane.Game.Art.Characters.Looks;

namespace Torvane.Game.Art.Characters.Sculpting;

internal sealed partial class HeadSculptor
{
    /// <summary>
    /// Rims, lenses and the patch are all placed from this one spot, so they stay in line when it
    /// moves.
    /// </summary>
    private const float EyeYaw = 24;
    private const float EyeLatitude = -5;

    /// <summary>Lays the next shapes on the head, with their y axis pointing out of it.</summary>
    private MeshBuilder.Scope Facing(float yaw, float latitude, float lift) =>
        Clay.At(On(yaw, latitude, lift), new Vector3(90 - latitude, yaw * 0.85f, 0));

    private void Rim(float thickness)
    {
        using (Facing(EyeYaw, EyeLatitude, 0.08f))
            Hoop(Vector3.Zero, 0.34f, thickness, sides: 16, round: 3);
    }

    /// <summary>Half of the bridge of a pair of glasses, and the arm to the ear.</summary>
    private void Frame()
    {
        // The bridge starts at yaw 0, where its mirror image meets it. It ends at 7 and the arm
        // starts at 41, both 17 degrees from the eye's centre, near the edges of the rim.
        Rod([On(0, 0, 0.11f), On(7, -1, 0.1f)], 0.03f, 4);
        Rod(Over(2, new(41, -1, 0.11f), new(66, 2, 0.08f), new(92, 2, 0.05f)), 0.028f, 4);
    }

    private void Glasses() => Clay.Mirrored(_ =>
    {
        Clay.Finish = Metal;
        Rim(0.032f);
        Frame();
    });

    private void Monocle()
    {
        Use(Palette.Gold, Metal);
        // Rim draws only on the positive side, so a negative x scale moves rim and cord to the
        // other eye.
        using var left = Clay.At(Vector3.Zero, scale: new Vector3(-1, 1, 1));
        Rim(0.036f);
        Rod(Over(2, new(39, -14, 0.1f), new(52, -38, 0.14f), new(84, -24, 0.05f)), 0.018f, 4);
    }

    private void Shades() => Clay.Mirrored(_ =>
    {
        // Set again for each side, because the fade used for the lens replaces this brush.
        Use(Trinket, Metal);
        Rim(0.045f);
        Frame();
        UseFade(Color.Lerp(Palette.Night, Trinket, 0.5f), -0.4f, Palette.Ink, 0.1f, Metal);
        using (Facing(EyeYaw, EyeLatitude, 0.08f))
            Ball(Vector3.Zero, new Vector3(0.34f, 0.05f, 0.34f), 10);
    });

    /// <summary>Pushed up on the brow.</summary>
    private void Goggles()
    {
        Use(Palette.Charcoal);
        // A hat needs more lift, so the band and the lenses go out together and lie over it.
        Band(40, 10, 9, Who.HasHat ? 0.24f : 0.18f);
        Clay.Mirrored(_ =>
        {
            using var place = Facing(22, 42, Who.HasHat ? 0.3f : 0.25f);
            Use(Trinket, Metal);
            Hoop(Vector3.Zero, 0.25f, 0.075f, sides: 10, round: 4);
            Use(Color.Hex(0x8FE3FF), Metal);
            Ball(Vector3.Zero, new Vector3(0.24f, 0.08f, 0.24f));
        });
    }

    private void Visor()
    {
        UseFade(Kit.Second.Darker(0.35f), -0.45f, Palette.Ink, 0.05f, Metal with { Gloss = 0.3f, Glow = 0.6f });
        // Both edges have a lift of 0, which brings the shield back to the head. The pinch of 0.4
        // shrinks its latitudes towards the ends: the upper 13 becomes 7.8 at a yaw of 80.
        Wraparound([(-19, 0), (-17, 0.12f), (-3, 0.15f), (11, 0.13f), (13, 0)], pinch: 0.4f);
        Use(Kit.Second, Lamp);
        // Follows the shield's upper edge. The 0.3 is 12 * 0.4 / 16, the same narrowing as the
        // pinch, so the strip falls from 12 to 7.2 at its ends; change the two together.
        Rod([.. Enumerable.Range(-4, 9).Select(step => On(step * 20, 12 - step * step * 0.3f, 0.13f))], 0.045f, 4);
        Clay.Mirrored(_ =>
        {
            Use(Kit.Second, Lamp);
            Ball(On(88, 0, 0.1f), new Vector3(0.16f, 0.24f, 0.24f));
            Use(Kit.Accent.Lighter(0.3f), Lamp);
            foreach (var yaw in (ReadOnlySpan<float>)[14, 23, 32])
                Rod([On(yaw, yaw == 23 ? -12 : -8, 0.14f), On(yaw, yaw == 23 ? 6 : 2, 0.15f)], 0.055f, 4);
        });
    }

    /// <summary>A shield from ear to ear with that section, which narrows by a share at its ends.</summary>
    private void Wraparound((float Latitude, float Lift)[] section, float pinch) => Clay.Loft(
    [
        .. Enumerable.Range(-4, 9).Select(step =>
            Array.ConvertAll(section, edge => On(step * 20, edge.Latitude * (1 - pinch * step * step / 16), edge.Lift))),
    ]);

    private void EyePatch()
    {
        Use(Palette.Ink);
        // The strap passes over the eye from below one ear to the far side of the brow, and the
        // patch then covers it there.
        Rod(Over(3, new(88, -16, 0.01f), new(EyeYaw, 0, 0.02f), new(-40, 42, 0.02f)), 0.03f, 4);
        using (Facing(EyeYaw + 1, EyeLatitude, 0))
            Ball(Vector3.Zero, new Vector3(0.31f, 0.08f, 0.28f), 10);
    }
}
