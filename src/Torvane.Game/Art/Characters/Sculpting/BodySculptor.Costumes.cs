/*
 * Adds the solid parts of a costume to the body by choosing a set of shapes for the character's
 * theme. Costume first sets the weights that tie new shapes to the skeleton, then runs one case
 * that calls the shared building methods. Some, such as Scarf, Streamers and the plain Ball and
 * Rod, rely on the colour last given to Use, so Use must come before them; Belt, Cuffs, Pauldrons
 * and Garland are handed their colours.
 */
using Torvane.Game.Art.Characters.Looks;
using Torvane.Shared.Content;

namespace Torvane.Game.Art.Characters.Sculpting;

// What each theme adds to the outline of a body.
internal sealed partial class BodySculptor
{
    private void Costume()
    {
        // Set before any shape is added, as the default for all cases. A theme without a case adds
        // nothing.
        Clay.Weigh(AlongSpine);
        switch (Who.Theme)
        {
            case SkinTheme.Street:
                Use(Kit.Second);
                Ball(new Vector3(0, 1.17f, -Chest.Y * 0.85f), new Vector3(0.17f, 0.085f, 0.1f), 10);
                Use(Palette.Gold, Metal);
                Rod(Necklace(0.15f), 0.011f, 4);
                // The pendant is centred 0.025 in front of the chest and is 0.014 deep to each
                // side, which leaves it just clear of the cloth.
                Ball(new Vector3(0, 1.01f, Chest.Y + 0.025f), new Vector3(0.04f, 0.04f, 0.014f));
                Cuffs(Palette.Chalk, 0.022f, onWrists: false);
                break;
            case SkinTheme.Retro:
                Use(Kit.Accent);
                Scarf(0.026f, tail: 0.12f);
                Cuffs(Palette.Chalk, 0.022f, onAnkles: false);
                break;
            case SkinTheme.Beach:
                Garland(0.1f, 0.046f, Kit.Accent, Kit.Second);
                SwimRing();
                break;
            case SkinTheme.Winter:
                Use(Kit.Accent);
                Scarf(0.052f, tail: 0.3f);
                Cuffs(Palette.Chalk, 0.032f);
                break;
            case SkinTheme.Ninja:
                Swords();
                // Swords changes the current colour several times, so the scarf's colour is set
                // again here and does not depend on how Swords ends.
                Use(Kit.Accent);
                Scarf(0.04f, tail: 0);
                // These take the place of the scarf's tail, which is given no length above, and
                // keep its colour.
                Streamers(new Vector3(0.03f, 1.2f, -0.1f));
                Belt(Kit.Accent, Palette.Steel);
                break;
            case SkinTheme.Pirate:
                Belt(Palette.Leather, Palette.Gold);
                CoatTails();
                Pauldrons(Palette.Gold, Metal, 1.25f);
                Cuffs(Palette.Leather, 0.028f, onWrists: false, height: 0.3f);
                break;
            case SkinTheme.Neon:
                Belt(Kit.Second, Kit.Accent, Lamp);
                Pauldrons(Kit.Accent, Lamp, 1.4f);
                Cuffs(Kit.Accent, 0.018f, finish: Lamp);
                break;
            case SkinTheme.Racer:
                Belt(Palette.Charcoal, Palette.Steel);
                Exhausts();
                Pauldrons(Kit.Accent, Metal, 1.45f);
                break;
            case SkinTheme.Inferno:
                Belt(Palette.Charcoal, Kit.Accent, Lamp);
                Wings();
                Pauldrons(Palette.Charcoal, Metal, 1.75f, spikes: Kit.Second);
                Cuffs(Kit.Second, 0.02f, finish: Lamp);
                break;
            case SkinTheme.Frost:
                Cape();
                Garland(0.03f, 0.052f, Palette.Chalk, Palette.Ice);
                Pauldrons(Kit.Second, Metal, 1.6f, spikes: Palette.Ice);
                Cuffs(Palette.Chalk, 0.028f);
                break;
            case SkinTheme.Storm:
                Belt(Kit.Accent, Palette.Chalk, Lamp);
                // Ends with the cloud's pale fade as the current colour, which does not matter to
                // the calls below because they pass their own.
                Thunderhead();
                Pauldrons(Palette.Steel, Metal, 1.7f, spikes: Kit.Accent);
                Cuffs(Kit.Accent, 0.02f, finish: Lamp);
                break;
            case SkinTheme.Galaxy:
                Cape();
                Belt(Palette.Gold, Kit.Accent, Metal);
                Pauldrons(Kit.Accent, Lamp, 1.6f);
                Cuffs(Palette.Gold, 0.018f, finish: Metal);
                break;
            case SkinTheme.Royal:
                Cape();
                // The second colour is only a slightly darker shade of the first, so the garland
                // looks like one pale trim with a little relief.
                Garland(0.06f, 0.055f, Palette.Chalk, Palette.Chalk.Darker(0.08f));
                Belt(Palette.Gold, Kit.Accent, Metal);
                Pauldrons(Palette.Gold, Metal, 1.7f);
                break;
        }
    }
}
