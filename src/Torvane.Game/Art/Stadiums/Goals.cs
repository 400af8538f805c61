/*
 * Makes the frames and nets of both goals once, as two static meshes, and puts them in a node with
 * a material each. The mesh builders describe the goal at +x and leave the other to Mirrored.
 * Frames and nets share the same four limits, so the nets hang on the centre lines of the tubes,
 * and a change to one limit moves both.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Match;

namespace Torvane.Game.Art.Stadiums;

/// <summary>Both goals, with nets that a shot bulges.</summary>
internal static class Goals
{
    private const float Front = Pitch.HalfLength;
    private const float Back = Front + Pitch.GoalDepth;
    /// <summary>
    /// Half the goal's width plus the post's radius is the middle of the post, so the clear opening
    /// is exactly GoalWidth; Top does the same for the height.
    /// </summary>
    private const float Side = Pitch.GoalWidth / 2 + Pitch.PostRadius;
    private const float Top = Pitch.GoalHeight + Pitch.PostRadius;
    private const float MeshSize = 0.2f;
    private const float Sag = 0.12f;

    private static readonly Mesh Frames = BuildFrames();
    private static readonly Mesh Nets = BuildNets();

    public static Node Build()
    {
        var cord = Material.Transparent();
        cord.Shader = "net";
        cord.Values.Set("_GoalLine", Front);
        // The shader moves the net beyond its mesh, so the margin keeps a bulging net from being
        // culled.
        return new Node("Goals")
        {
            new MeshRenderer(Frames, new Material { Gloss = 0.7f }) { CastsShadows = true },
            new MeshRenderer(Nets, cord) { CullingMargin = 1 },
        };
    }

    private static Mesh BuildFrames()
    {
        const float Bend = 0.12f;
        var mesh = new MeshBuilder { Sides = 10 };
        return mesh.Mirrored(_ =>
        {
            // One post from the ground to the crossbar, its corner cut by a middle point 0.03 in
            // from both lines.
            Vector3[] post =
            [
                new(Front, 0, Side), new(
                    Front, Top - Bend, Side), new(Front, Top - Bend / 4, Side - Bend / 4), new(Front, Top, Side - Bend),
            ];
            (mesh.Color, mesh.Finish) = (Color.White, new Finish(Glow: 0.35f));
            // The same points reversed, with z negated, carry the tube over the bar and down the
            // other post in one piece.
            mesh.Tube([.. post, .. Enumerable.Reverse(post).Select(point => point with { Z = -point.Z })], Pitch.PostRadius);
            (mesh.Color, mesh.Finish) = (Palette.Steel.Darker(0.25f), default);
            // Colour and finish stay set on the builder, so the glow has to be cleared before the
            // steel.
            mesh.Cylinder(new(Back, 0.04f, -Side), new(Back, 0.04f, Side), 0.045f);
            mesh.Cylinder(new(Back, Top, -Side), new(Back, Top, Side), 0.035f);
            foreach (var z in (ReadOnlySpan<float>)[-Side, Side])
                mesh.Tube([new(Front, 0.04f, z), new(Back, 0.04f, z), new(Back, Top, z), new(Front, Top, z)], 0.05f);
        }).Build();
    }

    /// <summary>Every sheet faces outwards, and its texture coordinates count the meshes of the net.</summary>
    private static Mesh BuildNets()
    {
        var mesh = new MeshBuilder();
        return mesh.Mirrored(_ =>
        {
            // In each call the cross product of up and across points out of the goal. That is why
            // the +z side starts at the back and runs forwards; swapping its ends would turn it
            // inwards.
            Sheet(new(Back, 0, -Side), new(0, 0, 2 * Side), new(0, Top, 0), Vector3.Zero);
            Sheet(new(Front, 0, -Side), new(Pitch.GoalDepth, 0, 0), new(0, Top, 0), Vector3.Zero);
            Sheet(new(Back, 0, Side), new(-Pitch.GoalDepth, 0, 0), new(0, Top, 0), Vector3.Zero);
            Sheet(new(Front, Top, -Side), new(Pitch.GoalDepth, 0, 0), new(0, 0, 2 * Side), new(0, -Sag, 0));
        }).Build();

        void Sheet(Vector3 corner, Vector3 across, Vector3 up, Vector3 sag)
        {
            // Whole meshes only, with two to a segment: a length of 1.5 gives 7 columns and 3
            // segments. Less than 0.4 would give no segments at all.
            var (columns, rows) = ((int)(across.Length() / MeshSize), (int)(up.Length() / MeshSize));
            mesh.UvArea = new Rect(0, 0, columns, rows);
            // The sines are zero along the edges, so a sagging roof still meets its frame, and
            // drops the full 0.12 at its middle.
            mesh.Surface(columns / 2, rows / 2, (u, v) => corner + across * u + up * v + sag * float.SinPi(u) * float.SinPi(v));
        }
    }
}
