using Torvane.Engine.Scenes;

namespace Torvane.Engine.Graphics;

/// <summary>
/// The one light of a view, shining along its node's forward, with the ambient light that fills its shade. A camera that
/// sees none draws with these defaults, lit from over its shoulder and without shadows.
/// </summary>
public sealed class DirectionalLight : Component
{
    /// <summary>Multiplies a fully lit surface: under white it shows exactly its own colour.</summary>
    public Color Color { get; set; } = new(1, 0.99f, 0.96f);

    /// <summary>Multiplies a surface in the shade that faces up.</summary>
    public Color SkyAmbient { get; set; } = new(0.60f, 0.63f, 0.82f);

    /// <summary>Multiplies a surface in the shade that faces down.</summary>
    public Color GroundAmbient { get; set; } = new(0.56f, 0.48f, 0.64f);

    public Color RimColor { get; set; } = new(0.80f, 0.92f, 1);

    /// <summary>
    /// Shadows fall within this distance of the light's node; the less, the sharper they are. At 0 there are none.
    /// </summary>
    public float ShadowRange { get; set; }

    protected override void OnEnable() => World.GetSystem<Stage>().Lights.Add(this);

    protected override void OnDisable() => World.GetSystem<Stage>().Lights.Remove(this);
}
