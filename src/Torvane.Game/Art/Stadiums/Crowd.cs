using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Art.Stadiums;

/// <summary>The spectators: drawn figures that face the camera, and that a shader sways, waves and makes jump.</summary>
public static class Crowd
{
    private static readonly Vector2 FanSize = new(1.05f, 1.4f);
    private static readonly Mesh Card = new MeshBuilder().Quad(new Vector3(0, FanSize.Y / 2, 0), FanSize).Build();

    /// <summary>Has the fans of those halves jump with their arms up for a while.</summary>
    public static void Cheer(World world, StadiumHalf halves, float seconds)
    {
        var globals = world.GetSystem<Stage>().Globals;
        var ends = globals.GetVector("_CheerUntil");
        var end = (float)world.Time.Now + seconds;
        globals.Set("_CheerUntil", ends with
        {
            X = halves.HasFlag(StadiumHalf.Local) ? end : ends.X,
            Y = halves.HasFlag(StadiumHalf.Opponent) ? end : ends.Y,
        });
    }

    /// <summary>The instance's data are which figure it is, its phase, how lively it is and its size.</summary>
    internal static MeshInstance Fan(Matrix4x4 seat, float brightness, Random random) => new(
        seat,
        new Color(brightness, brightness, MathF.Min(brightness + 0.08f, 1)).Darker(random.Range(0, 0.08f)),
        new Vector4(random.Next(FanSheet.Figures), random.NextSingle(), random.NextSingle(), random.Range(0.9f, 1.06f)));

    internal static InstancedMeshRenderer Of(IReadOnlyList<MeshInstance> fans, StadiumStyle style, StadiumHalf half)
    {
        var material = Material.Unlit(FanSheet.Of(style.First, style.Second));
        (material.Blend, material.IsDoubleSided, material.Shader) = (Blend.Cutout, true, "crowd");
        material.Values.Set("_Sheet", new Vector4(FanSheet.Figures, FanSheet.Rows, 0, 0));
        material.Values.Set("_First", style.First);
        material.Values.Set("_Second", style.Second);
        material.Values.Set("_Half", half == StadiumHalf.Local ? Vector4.UnitX : Vector4.UnitY);
        return new InstancedMeshRenderer(Card, material, fans) { CullingMargin = 0.6f };
    }
}
