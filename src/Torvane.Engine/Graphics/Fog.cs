using Torvane.Engine.Scenes;

namespace Torvane.Engine.Graphics;

/// <summary>Haze that thickens evenly between two distances ahead of the camera, for as long as it is enabled.</summary>
public sealed class Fog : Component
{
    /// <summary>Its alpha is how much the fog hides at its thickest.</summary>
    public Color Color { get; set; } = Color.White;

    public float Start { get; set; }

    public float End { get; set; } = 100;

    protected override void OnEnable() => World.GetSystem<Stage>().Fogs.Add(this);

    protected override void OnDisable() => World.GetSystem<Stage>().Fogs.Remove(this);
}
