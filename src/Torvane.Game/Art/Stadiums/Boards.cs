/*
 * Builds the ring once as two meshes, housings and picture faces, which every group then shares.
 * Build wraps them in a node with its own material, the AdsController that is given the faces and
 * the pictures, and the clip that drives the wipe. The ring is alike on opposite sides except for
 * one extra face at -z, so the yaw given to Build decides which camera that face serves.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Match;

namespace Torvane.Game.Art.Stadiums;

/// <summary>The ring of advertising boards.</summary>
internal static class Boards
{
    private const float Height = 0.9f;
    private const float Thickness = 0.2f;
    private const float Side = Pitch.HalfWidth + Turf.Margin;
    private const float End = Pitch.HalfLength + 2.7f;

    /// <summary>The length of board that one picture fills; it holds two advertisements.</summary>
    private const float PictureLength = 11.2f;
    /// <summary>
    /// Both lengths are multiples of half a picture, so no advertisement is cut: a side shows six
    /// and an end three.
    /// </summary>
    private const float SideLength = 3 * PictureLength;
    private const float EndLength = 1.5f * PictureLength;
    private const float ChangeTime = 0.5f;

    private static readonly Texture[] Pictures =
        [.. Enumerable.Range(1, 4).Select(number => new SvgFile($"art/boards/sponsors-{number}.svg") { Repeats = true })];

    private static readonly (Mesh Housings, Mesh Faces) Ring = BuildRing();

    /// <summary>Hidden boards that all read well to a camera that looks the way of <paramref name="yaw"/>.</summary>
    public static Node Build(float yaw)
    {
        // A material for each group lets one wipe without the other; the clip takes _Wipe from 1
        // to 0.
        var screen = Material.Unlit(Pictures[0]);
        screen.Shader = "board";
        var faces = new MeshRenderer(Ring.Faces, screen);
        var change = new Clip("Change", ChangeTime).Number(dark => screen.Values.Set("_Wipe", dark), (0, 1), (ChangeTime, 0));
        var group = new Node("Publicity")
        {
            new MeshRenderer(Ring.Housings, Material.Matte()),
            faces,
            new AdsController([faces], Pictures),
            new AnimationPlayer { change },
        };
        (group.Active, group.LocalRotation) = (false, Quaternion.Euler(0, yaw, 0));
        return group;
    }

    private static (Mesh Housings, Mesh Faces) BuildRing()
    {
        var (housings, faces) = (new MeshBuilder { Color = Palette.Night }, new MeshBuilder());
        Run(0, Side, SideLength);
        Run(90, End, EndLength);
        Run(270, End, EndLength);
        Run(180, Side, SideLength);

        // The camera sees the near boards from behind, so they have a face there too.
        Face(-Side - Thickness - 0.01f, SideLength);
        return (housings.Build(), faces.Build());

        void Run(float yaw, float distance, float length)
        {
            // The box grows outwards from the given distance, and the face floats 0.01 in front of
            // it so that the two don't flicker.
            using (housings.At(default, new Vector3(0, yaw, 0)))
                housings.Box(new(0, Height / 2, distance + Thickness / 2), new(length + 0.1f, Height + 0.08f, Thickness));

            using (faces.At(default, new Vector3(0, yaw, 0)))
                Face(distance - 0.01f, length);
        }

        void Face(float z, float length)
        {
            // The width counts pictures, 33.6 / 11.2 = 3 along a side, and so relies on a
            // repeating texture. The hundredth left out at top and bottom keeps opposite edges
            // from blending.
            faces.UvArea = new Rect(0, 0.01f, length / PictureLength, 0.98f);
            faces.Quad(new(0, Height / 2 + 0.03f, z), new Vector2(length, Height - 0.06f));
        }
    }
}
