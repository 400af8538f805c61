/*
 * Places the node at each update from the clock alone; no angle is stored, so changing the speed
 * mid-run makes it jump.
 */
using Torvane.Engine.Scenes;

namespace Torvane.Game.Hud.VFX;

/// <summary>For developer scenes: carries its node round the origin, facing it.</summary>
public sealed class _tests_rotate_around_point : Component, IUpdatable
{
    private const float Height = 0.5f;

    public float RadiansPerSecond { get; set; } = 1;

    public float CircleRadius { get; set; } = 15;

    public Vector3 CalculatePosition()
    {
        var (sin, cos) = Math.SinCos(Time.Now * RadiansPerSecond);
        return new Vector3(CircleRadius * (float)cos, Height, CircleRadius * (float)sin);
    }

    public void Update()
    {
        Node.Position = CalculatePosition();
        // The target is at the node's own height, so the node turns without tilting.
        Node.LookAt(new Vector3(0, Height, 0));
    }
}
