/*
 * Chooses and builds hair and beards. Hair sets the sheen and the paint from roots to tips before
 * it calls Haircut, which runs the method for the style. Whiskers works with a plain colour of its
 * own and builds beards from Lock, Strand, Tress and Shell. Because the first three end in Strand,
 * a hat limits their thickness to 0.09 here as it does for hair.
 */
using Torvane.Game.Art.Characters.Looks;

namespace Torvane.Game.Art.Characters.Sculpting;

internal sealed partial class HeadSculptor
{
    private void Haircut()
    {
        // Any style not named here is given Locs, so a new style compiles without an entry but
        // appears as that.
        Action cut = Who.Hair.Style switch
        {
            HairStyle.Balding => Balding,
            HairStyle.Spiky => Spiky,
            HairStyle.Quiff => Quiff,
            HairStyle.Slick => Slick,
            HairStyle.Mohawk => Mohawk,
            HairStyle.FlatTop => FlatTop,
            HairStyle.Fade => Fade,
            HairStyle.Curls => Curls,
            HairStyle.Bowl => Bowl,
            HairStyle.Curtains => Curtains,
            HairStyle.Swept => Swept,
            HairStyle.Shaggy => Shaggy,
            HairStyle.Pixie => Pixie,
            HairStyle.Undercut => Undercut,
            HairStyle.Topknot => Topknot,
            HairStyle.Bun => Bun,
            HairStyle.TwinBuns => TwinBuns,
            HairStyle.Puff => Puff,
            HairStyle.Cornrows => Cornrows,
            HairStyle.Ponytail => Ponytail,
            HairStyle.Pigtails => Pigtails,
            HairStyle.Braids => Braids,
            HairStyle.Plait => Plait,
            HairStyle.Bob => Bob,
            HairStyle.Long => Long,
            HairStyle.Mane => Mane,
            HairStyle.Ringlets => Ringlets,
            _ => Locs,
        };
        cut();
    }

    private void Whiskers()
    {
        var color = Who.Hair.Color;
        // Set before the switch, so the cases share it; a beard without a case adds no shape.
        Use(color, Sheen);
        switch (Who.Hair.Beard)
        {
            case Beard.Walrus:
                Moustache(0.15f, new(0, -25, 0.06f), new(17, -29, 0.08f), new(36, -39, 0.05f));
                break;
            case Beard.Handlebar:
                // The latitude climbs from -28 to -15 while the lift grows to 0.16, which curls
                // the ends up and off the cheek.
                Moustache(0.085f, new(0, -24, 0.05f), new(18, -28, 0.06f), new(37, -26, 0.12f), new(41, -15, 0.16f));
                Lock(0.11f, new(0, -49, 0), new(0, -60, 0.1f), new(0, -66, 0.32f));
                break;
            case Beard.Horseshoe:
                Moustache(0.075f, new(1, -27, 0.03f), new(21, -29, 0.04f), new(30, -50, 0.03f));
                break;
            case Beard.Goatee:
                // Uses Strand because Lock would make it half as thick as it is wide, 0.125
                // instead of 0.07.
                Strand(0.25f, 0.07f, Over(2, new(0, -51, -0.03f), new(0, -60, 0.03f), new(0, -72, 0.15f)));
                Moustache(0.04f, new(2, -28, 0.01f), new(16, -28, 0.02f), new(28, -34, 0.01f));
                break;
            case Beard.Trimmed:
                Jawline(0.04f, 0.1f);
                Moustache(0.055f, new(0, -28, 0.02f), new(20, -29, 0.03f), new(33, -44, 0.02f));
                break;
            case Beard.Full:
                Jawline(0.1f, 0.2f);
                // The jaw is already laid in the darker colour, so the moustache and the tresses
                // stand out against it.
                Use(color.Lighter(0.06f), Sheen);
                Moustache(0.13f, new(0, -25, 0.06f), new(19, -28, 0.1f), new(42, -35, 0.16f));
                foreach (var yaw in new[] { -62, -32, 0, 32, 62 })
                {
                    var bush = On(yaw, -58, 0.2f);
                    // Whole-number division raises the roots towards the cheeks: -50 at yaw 0, -40
                    // at 32 and -30 at 62. The tip is the bush point drawn inwards to 0.6 and, as
                    // its y is negative, lowered by 44 percent.
                    Tress(0.27f, On(yaw, -50 + Math.Abs(yaw) / 3, 0.02f), bush, bush * new Vector3(0.6f, 1.44f, 1.1f));
                }

                break;
        }
    }

    /// <summary>
    /// The places describe one half and begin at or near yaw 0, so the halves meet below the nose.
    /// </summary>
    private void Moustache(float width, params Vector3[] places) => Clay.Mirrored(_ => Lock(width, places));

    /// <summary>
    /// The upper edge climbs to -6 beside the ear and falls to -80 behind it, which leaves almost
    /// nothing between edge and pole at the neck. The share is 0 at that edge and 1 at the pole, so
    /// thickness goes from cheek to chin.
    /// </summary>
    private void Jawline(float cheek, float chin) => Shell(
        yaw => ByYaw(yaw, -53, -52, -43, -34, -24, -6, -24, -50, -70, -80, -80, -80, -80),
        pole: -90,
        share => float.Lerp(cheek, chin, share));
}
