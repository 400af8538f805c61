using Torvane.Engine.Scenes;

namespace Torvane.Engine.Graphics;

/// <summary>Shows a mesh at its node.</summary>
public class MeshRenderer(Mesh? mesh = null, Material? material = null) : Renderer(material ?? Material.Toon())
{
    public Mesh? Mesh { get; set; } = mesh;

    /// <summary>Casting a shadow means drawing the mesh twice.</summary>
    public bool CastsShadows { get; set; }

    public bool ReceivesShadows { get; set; }

    /// <summary>
    /// How far bones or a shader may carry vertices beyond <see cref="LocalBounds"/>, so that they are not culled.
    /// </summary>
    public float CullingMargin { get; set; }

    /// <summary>The node in whose space the mesh lies.</summary>
    public virtual Node Frame => Node;

    /// <summary>The box round what it shows at rest, in the space of <see cref="Frame"/>.</summary>
    public virtual Bounds LocalBounds => Mesh?.Bounds ?? Bounds.Empty;
}
