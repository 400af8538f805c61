using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Match;

namespace Torvane.Game.Art.Stadiums;

/// <summary>The force field round the pitch: a glow along its foot, and a honeycomb that shows only where it is hit.</summary>
internal static class BoundaryWall
{
    private const float GlowHeight = 0.9f;

    private static readonly Color Light = Color.Hex(0x3CE0FF);

    public static Node Build()
    {
        // A whole see-through wall would be dear to draw, so the shader carries one patch to each ripple. Its colour says which.
        var patches = new MeshBuilder();
        foreach (var slot in (ReadOnlySpan<Color>)[new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)])
        {
            patches.Color = slot;
            patches.Quad(Vector3.Zero, new Vector2(2));
        }

        var field = Shining("forcefield");
        field.Values.Set("_Walls", new Vector4(Pitch.HalfLength, Pitch.Ceiling, Pitch.HalfWidth, 0));
        field.Values.Set("_GoalMouth", new Vector4(Pitch.GoalWidth / 2, Pitch.GoalHeight, 0, 0));
        return new Node("Wall")
        {
            new MeshRenderer(Foot(), Shining("wall-glow")) { SortingOrder = Markings.SortingOrder + 1 },
            new MeshRenderer(patches.Build(), field) { CullingMargin = Pitch.HalfLength },
        };
    }

    private static Material Shining(string shader)
    {
        var material = Material.Transparent();
        (material.Shader, material.Color) = (shader, Light);
        return material;
    }

    private static Mesh Foot()
    {
        var mesh = new MeshBuilder();
        return mesh.Mirrored(_ =>
        {
            foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            {
                var corner = new Vector3(Pitch.HalfLength, 0, side * Pitch.HalfWidth);
                Stretch(corner with { X = 0 }, corner);
                Stretch(corner, corner with { Z = side * Pitch.GoalWidth / 2 });
            }
        }).Build();

        void Stretch(Vector3 start, Vector3 end) =>
            mesh.Quad(start, start with { Y = GlowHeight }, end with { Y = GlowHeight }, end);
    }
}
