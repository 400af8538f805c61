using Torvane.Engine.Graphics;

namespace Torvane.Game.Art.Characters;

/// <summary>What a skin puts on one renderer. The materials after the first are the outline that menus show.</summary>
public sealed class MeshRendererChanges(Mesh mesh, IReadOnlyList<Material> materials)
{
    public Mesh Mesh => mesh;

    public IReadOnlyList<Material> Materials => materials;

    public IReadOnlyList<Material> WithoutOutline { get; } = [materials[0]];
}
