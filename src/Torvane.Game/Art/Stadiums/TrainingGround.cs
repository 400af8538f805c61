/*
 * Builds the training pitch as one node from two halves of a single Scenery, the second flipped in
 * x. Plan lays the ground in bands from the pitch outwards, then adds the fence, the kit, the
 * floodlights and the woods. Things are placed by bay, which runs along the Bowl, and by outward
 * distance, which is negative on the pitch's side of the Bowl's zero line.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Match;
using Torvane.Shared;

namespace Torvane.Game.Art.Stadiums;

/// <summary>
/// Where the first match is played, before the player has a club: a fenced pitch among trees, with the kit left out.
/// </summary>
internal static class TrainingGround
{
    private const float FenceHeight = 1.1f;
    /// <summary>
    /// The track in Plan starts at this same distance, so that it meets the foot of the fence.
    /// </summary>
    private const float FenceLine = -0.7f;

    private static readonly Color Cone = Color.Hex(0xFF7A2B);
    /// <summary>
    /// Colours both the band of grass and the land that Fade carries on from it, so that no seam
    /// shows between them.
    /// </summary>
    private static readonly Color Lawn = Color.Hex(0x1C6645);

    public static Node Build()
    {
        // Club.NONE serves as an index into the team list. Its two colours paint the fence; the
        // landmark that comes with the style is not built here.
        var half = Scenery.Of(StadiumStyle.Of(StaticData.Instance.TeamDescriptions[(int)Club.NONE]), Plan);
        var mirrored = half.Raise(isMirrored: true);
        // Scaling x by -1 lays this half over the other side. It belongs with isMirrored, by which
        // Turf turns its stripes so that they go on alternating across the halfway line.
        mirrored.LocalScale = new Vector3(-1, 1, 1);
        return new Node("Training ground") { mirrored, half.Raise() };
    }

    private static void Plan(Scenery set)
    {
        Turf.Lay(set, Mowing.Stripes);
        set.Use(Color.Hex(0xA8503F)).Sweep(0, Bowl.Bays, new(FenceLine, 0), new(3, 0));
        // Draws three lines, ending at 0.6, 1.8 and 3.0, the last on the track's outer edge. The
        // limit of 3.1 leaves room for rounding in the float sum, and the height of 0.02 lifts the
        // lines off the track.
        for (var lane = 0.6f; lane < 3.1f; lane += 1.2f)
            set.Use(Palette.Steel).Sweep(0, Bowl.Bays, new(lane - 0.08f, 0.02f), new(lane, 0.02f));

        // Ends at 10 because the first ring in Surroundings starts there, with no darkness yet.
        // Move one and the other must follow.
        set.Lit(Lawn).Sweep(0, Bowl.Bays, new(3, 0), new(10, 0));
        Surroundings.Fade(set, Lawn);
        Fence(set);
        Kit(set);
        foreach (var corner in (ReadOnlySpan<float>)[Bowl.FarCorner + 1.5f, Bowl.NearSide - 1.5f])
        {
            using (set.On(corner, 4.5f))
                Props.Floodlight(set, 13);
        }

        // The second wood takes up at the bay where the first stops, and no trees are planted past
        // NearCorner + 1.
        set.Apart(side => Woods(side, 0.2f, Bowl.FarCorner + 1));
        set.Apart(end => Woods(end, Bowl.FarCorner + 1, Bowl.NearCorner + 1));
    }

    private static void Woods(Scenery set, float fromBay, float toBay)
    {
        // Each step sets a bush at 3.8, just beyond the track, and a tree somewhere from 6 to 16
        // behind it. Their sizes and shades are drawn in turn from set.Random, so an added or
        // reordered draw changes those after it.
        for (var bay = fromBay; bay < toBay; bay += 0.3f)
        {
            using (set.On(bay, 3.8f))
            {
                set.Use(Palette.Leaf.Darker(set.Random.Range(0.05f, 0.3f)))
                    .Ball(new(0, 0.4f, 0), set.Random.Range(0.8f, 1.1f), 8);
            }

            using (set.On(bay, set.Random.Range(6, 16), scale: set.Random.Range(1.1f, 1.9f)))
                Props.Tree(set, Palette.Leaf.Darker(set.Random.Range(0, 0.4f)));
        }
    }

    private static void Fence(Scenery set)
    {
        const float Back = FenceLine + 0.12f;
        set.Use(set.Style.First)
            .Sweep(0, Bowl.Bays, new(FenceLine, 0), new(FenceLine, FenceHeight), new(Back, FenceHeight), new(Back, 0));
        // Stands 0.03 in front of the fence and 0.02 above it, so that the two surfaces never
        // coincide. The strip runs from a height of 1.0 up to 1.12, then back over the top.
        var rail = new Vector2(FenceLine - 0.03f, FenceHeight + 0.02f);
        set.Use(set.Style.Second).Sweep(0, Bowl.Bays, rail with { Y = FenceHeight - 0.1f }, rail, rail with { X = Back });
        for (var bay = 0; bay < Bowl.Bays; bay++)
        {
            using (set.On(bay + 0.5f, FenceLine - 0.05f))
            {
                set.Crest(new(0, 0.52f, 0), 0.9f);
                set.Use(Palette.Gold).Mesh.Mirrored(
                    _ => set.Mesh.Quad(new(0.7f, 0.35f, 0), new(0.9f, 0.65f, 0), new(1.5f, 0.65f, 0), new(1.3f, 0.35f, 0)));
            }
        }
    }

    private static void Kit(Scenery set)
    {
        using (set.On(1.1f, 0.9f))
        {
            // Boxes are placed by their base: the legs are 0.5 tall, so the seat starts at 0.5.
            set.Use(Palette.Steel).Box(new(-1.5f, 0, 0), new(0.12f, 0.5f, 0.6f)).Box(new(1.5f, 0, 0), new(0.12f, 0.5f, 0.6f));
            set.Use(Palette.Wood.Lighter(0.25f))
                .Box(new(0, 0.5f, 0), new(3.6f, 0.1f, 0.7f)).Box(new(0, 0.8f, 0.4f), new(3.6f, 0.4f, 0.08f));
            for (var seat = -1; seat <= 1; seat++)
                set.Fan(new(seat * 0.95f, 0.3f, -0.1f), 1);
        }

        for (var i = 0; i < 3; i++)
        {
            using (set.On(2.2f + i * 0.2f, 1))
            {
                set.Use(Palette.Gold)
                    .Post(default, 0.1f, 0.3f).Post(new(0, 0.1f, 0), 1.2f, 0.12f, 0.32f, 6).Ball(new(0, 1.52f, 0), 0.2f);
            }

            // Places the balls in a zigzag, at distances 1.1, 1.45 and 1.1. A height of one radius
            // rests them on the ground.
            Props.Football(set, Bowl.At(0.25f + i * 0.11f, 1.1f + i % 2 * 0.35f, Pitch.BallRadius), Pitch.BallRadius);
        }

        for (var bay = 3.1f; bay < Bowl.NearSide; bay += 0.35f)
        {
            using (set.On(bay, 1.2f))
                set.Use(Cone).Box(default, new(0.45f, 0.04f, 0.45f)).Post(default, 0.55f, 0.18f, 0.03f, 6);
        }

        foreach (var bay in (ReadOnlySpan<float>)[1.8f, 3.6f, Bowl.End, Bowl.NearCorner])
        {
            using (set.On(bay, 0))
                set.Flag(default, 2.8f, 1.3f);
        }
    }
}
