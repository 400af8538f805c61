/*
 * Adds the optional heights of a stadium in two independent steps: Grandstand puts a seated tier
 * behind the goal and boxes along the far side, and Cover adds the roof, the screen and two
 * ornaments. Almost everything is placed through Bowl, in bays along the stand and in pairs of
 * outwards and height. The tier, its gables and the roof all take their bays from Upper, so they
 * begin and end together. The boxes stop at bay 5, one bay before the tier starts.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;

namespace Torvane.Game.Art.Stadiums;

// What stands above the lower tier.
internal static partial class Grandstands
{
    /// <summary>
    /// Cover stands the big screen at this height, on the roof of the boxes.
    /// </summary>
    private const float BoxesHeight = 6.6f;
    /// <summary>
    /// Keep this even: the ridges and peaks of RoofPoint lie at 0.5, and an odd number of steps
    /// would miss them and flatten the roof.
    /// </summary>
    private const int RoofSteps = 4;

    /// <summary>
    /// Bays 6 to 12: the straight stretch behind the goal, and one bay of the curve at either end.
    /// </summary>
    private static readonly Tier Upper = new(Bowl.End - 1, Bowl.NearCorner + 1, new Vector2(Bowl.Depth - 0.4f, 5.4f), 0.66f);

    /// <summary>The front and the back of the roof, outwards and up.</summary>
    private static readonly Vector2 Eaves = new(6.4f, 13.6f);
    private static readonly Vector2 Gutter = new(12.8f, 11.8f);

    /// <summary>A grandstand behind the goal, and lit boxes along the far side.</summary>
    private static void Grandstand(Scenery set)
    {
        set.Apart(UpperTier).Apart(Boxes);
        // Outwards 0 is the front wall, so the strip hangs 0.04 in front of it.
        set.Lit(set.Style.Light).Sweep(0, Bowl.Bays, new(-0.04f, 0.42f), new(-0.04f, 0.56f));
    }

    private static void UpperTier(Scenery set)
    {
        var (style, front, back) = (set.Style, Upper.Front, Upper.Back);
        var parapet = back + new Vector2(0.3f, 0.8f);
        Upper.Build(set);
        Upper.Seat(set, 0, 1);
        // The order of the points decides which way a strip faces. Those at the front climb and so
        // face the pitch; those behind the parapet descend and so face away from it.
        set.Use(style.First).Sweep(Upper.From, Upper.To, front with { Y = RimHeight }, front + new Vector2(0, 0.5f));
        set.Lit(style.Light).Sweep(Upper.From, Upper.To, new(front.X - 0.05f, 4.9f), new(front.X - 0.05f, 5.3f));
        set.Use(style.Second).Sweep(Upper.From, Upper.To, back, back with { Y = parapet.Y }, parapet);
        set.Use(style.First).Sweep(Upper.From, Upper.To, parapet, parapet with { Y = 7 });
        set.Lit(Palette.Window).Sweep(Upper.From, Upper.To, parapet with { Y = 7 }, parapet with { Y = 6.2f });
        set.Use(Palette.Concrete).Sweep(Upper.From, Upper.To, parapet with { Y = 6.2f }, new(Bowl.Depth + 2, 0));
        // Counts joints and not bays, so the last one is included: seven columns for six bays.
        for (var bay = Upper.From; bay <= Upper.To; bay++)
            set.Use(Palette.Steel).Bar(Bowl.At(bay, parapet.X + 0.1f, 0), Bowl.At(bay, parapet.X + 0.1f, parapet.Y), 0.3f);

        // The tier's cross-section as (outwards, height). It repeats the points of the sweeps
        // above and has to follow them, or the ends will show gaps.
        Vector2[] gable =
        [
            new(front.X, 0), front + new Vector2(0, 0.7f), back with { Y = parapet.Y },
            parapet, parapet with { Y = 6.2f }, new(Bowl.Depth + 2, 0),
        ];
        foreach (var bay in (ReadOnlySpan<int>)[Upper.From, Upper.To])
        {
            // On points +z outwards; the further turn by -90 lays x there instead, so that the
            // gable's first coordinate runs outwards.
            using (set.On(bay, 0))
            using (set.At(default, yaw: -90))
            {
                set.Use(style.First.Darker(0.15f)).Cutout(default, gable, 0.4f);
                // Here -z points away from the stand, towards a camera on the near side. At the
                // other end the same spot would be inside the stand.
                if (bay == Upper.To)
                    set.Crest(new(9.2f, 6, -0.3f), 3.8f);
            }
        }
    }

    private static void Boxes(Scenery set)
    {
        const int Last = Bowl.FarCorner + 1;
        const float Glass = Bowl.Depth + 0.1f;
        set.Use(Palette.Ink).Sweep(0, Last, new(Glass, RimHeight), new(Glass, BoxesHeight));
        set.Use(set.Style.Second).Sweep(0, Last, new(Glass - 0.5f, BoxesHeight - 0.4f), new(Glass - 0.5f, BoxesHeight));
        set.Use(set.Style.First).Sweep(0, Last, new(Glass - 0.5f, BoxesHeight), new(Glass + 2, BoxesHeight), new(Glass + 2, 0));
        var sill = new Vector2(Glass - 0.05f, RimHeight + 0.35f);
        // Three panes to a bay, with 0.08 of a pane's width left dark on both sides: pane 4 runs
        // from bay 1.36 to 1.64. They lie 0.05 in front of the ink backdrop, which shows as the
        // window frames.
        for (var pane = 0; pane < Last * 3; pane++)
        {
            set.Lit(Color.Lerp(Palette.Window, Palette.Fire, set.Random.Range(0, 0.4f)));
            set.Panel((pane + 0.08f) / 3, (pane + 0.92f) / 3, sill, sill with { Y = BoxesHeight - 0.6f });
        }

        // Closes the open end of the boxes, from the fascia at 6 outwards to just past the back
        // wall at 8.5.
        using (set.On(Last, Glass + 0.8f))
            set.Use(set.Style.First).Box(default, new(0.4f, BoxesHeight + 0.1f, 2.6f));
    }

    /// <summary>A roof on trusses over the grandstand, and a big screen.</summary>
    private static void Cover(Scenery set)
    {
        set.Apart(Roof);
        using (set.On(Bowl.FarCorner + 0.2f, Bowl.Depth + 0.8f, BoxesHeight))
        {
            set.Use(Palette.Steel).Bar(new(-2, 0, 0), new(-2, 1, 0), 0.25f).Bar(new(2, 0, 0), new(2, 1, 0), 0.25f);
            // The frame is 0.6 larger than the screen each way, for a border of 0.3, and the
            // screen lies 0.05 in front of it.
            set.Use(set.Style.Second).Box(new(0, 0.8f, 0), new(7.6f, 4.6f, 0.6f));
            Props.Screen(set, new(0, 3.1f, -0.35f), new(7, 4));
        }

        // A pair of the club's ornaments stands behind the goal line.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            using (set.At(new(17.55f, 0, side * 6.4f), scale: 0.42f))
            {
                // The ornament is raised by the plinth's 0.6; both are measured before the scale
                // of 0.42, so it really sits about 0.25 up.
                set.Use(set.Style.Second).Post(default, 0.6f, 1.5f, 1.4f, 8);
                using (set.At(new(0, 0.6f, 0)))
                    set.Style.Landmark.Ornament(set);
            }
        }
    }

    private static void Roof(Scenery set)
    {
        for (var bay = Upper.From; bay < Upper.To; bay++)
        {
            // Lambdas share a for loop's variable, so the copy ties each surface to its own bay.
            var first = bay;
            set.Use(bay % 2 == 0 ? set.Style.First : set.Style.Second)
                .Mesh.Surface(RoofSteps, RoofSteps, (u, v) => RoofPoint(first, u, v));
            // Running u backwards turns the same surface over, which gives the roof an underside.
            set.Use(Palette.Concrete).Mesh.Surface(RoofSteps, RoofSteps, (u, v) => RoofPoint(first, 1 - u, v));
            set.Lit(set.Style.Light).Pipe([.. Steps().Select(u => RoofPoint(first, u, 0))], 0.13f, sides: 4);
        }

        for (var bay = Upper.From; bay <= Upper.To; bay++)
        {
            // One rafter on each joint, at the roof's own edge. The lower chord drops from 0.3
            // under it at the front to 1.9 at the back, so the truss deepens towards its support.
            Vector3[] rafter = [.. Steps().Select(v => RoofPoint(bay, 0, v))];
            set.Use(Palette.Steel)
                .Truss(rafter, [.. rafter.Select((point, i) => point - Vector3.UnitY * (0.3f + 0.4f * i))], 0.13f);
            set.Bar(rafter[^1], Bowl.At(bay, Gutter.X - 0.7f, 7), 0.22f);
        }

        static IEnumerable<float> Steps() => Enumerable.Range(0, RoofSteps + 1).Select(step => (float)step / RoofSteps);

        // Both across and back run from 0 to 1. The part of the lift that varies with across is
        // zero at 0 and 1, so neighbouring bays meet without a gap; a new shape has to keep to
        // that.
        Vector3 RoofPoint(int bay, float across, float back)
        {
            // At the middle of a bay, vaults rise 2 and peaks 2.1. The last shape is a tent with
            // one tip: 3.4 there, but only 0.85 a quarter of the way back, as the square makes its
            // slopes hollow.
            var lift = set.Style.Roofing switch
            {
                Roofing.Vaults => 1.3f * float.SinPi(across) + 0.7f * float.SinPi(back),
                Roofing.Peaks => (2.6f - back) * (1 - MathF.Abs(2 * across - 1)),
                _ => 3.4f * (1 - MathF.Abs(2 * across - 1)) * MathF.Pow(1 - MathF.Abs(2 * back - 1), 2),
            };
            // The base line falls from 13.6 at the front to 11.8 at the back; halfway it is 12.7,
            // so the tent's tip reaches 16.1.
            var line = Vector2.Lerp(Eaves, Gutter, back);
            return Bowl.At(bay + across, line.X, line.Y + lift);
        }
    }
}
