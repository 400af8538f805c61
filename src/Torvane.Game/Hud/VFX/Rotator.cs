using Torvane.Engine.Scenes;

namespace Torvane.Game.Hud.VFX;

/// <summary>Turns its node about the upright line through the place where it was created.</summary>
public sealed class Rotator : Component, IUpdatable
{
    private Vector3 pivot;

    /// <summary>Degrees a second.</summary>
    public float Speed { get; set; } = 20;

    public void Update() => Node.RotateAround(pivot, Vector3.UnitY, Speed * Time.Delta);

    protected override void OnCreate() => pivot = Node.Position;
}
