using Torvane.Engine.Scenes;

namespace Torvane.Engine.Graphics;

/// <summary>Something that cameras see while it runs.</summary>
public abstract class Renderer(Material material) : Component
{
    /// <summary>Each draws the whole shape, in turn: a surface, then perhaps its outline.</summary>
    public IReadOnlyList<Material> Materials { get; set; } = [material];

    /// <summary>The first material. Setting it drops the others.</summary>
    public Material Material
    {
        get => Materials[0];
        set => Materials = [value];
    }

    /// <summary>
    /// Multiplies its materials' colours, so that one renderer can be tinted or faded without a material of its own.
    /// </summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Among see-through things a higher order is drawn on top; within one order, the nearer.</summary>
    public int SortingOrder { get; set; }

    protected override void OnEnable() => World.GetSystem<Stage>().Renderers.Add(this);

    protected override void OnDisable() => World.GetSystem<Stage>().Renderers.Remove(this);
}
