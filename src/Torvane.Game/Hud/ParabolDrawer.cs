using Torvane.Engine.Graphics;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Hud;

/// <summary>
/// The aim arc of a lob, from the ground at its own place. It steps a point every <see cref="Interval"/> seconds and
/// ends where the arc meets the ground. Its steps cover half the ball's flight time, so the speeds are scaled by
/// <see cref="AimFactor"/>: at the square root of two the arc rises as high and lands as far as the ball.
/// </summary>
public sealed class ParabolDrawer : Component
{
    /// <summary>The factor at which the arc lands where a ball launched at the same speeds does.</summary>
    public static readonly float TrueAim = MathF.Sqrt(2);

    public required LineRenderer LineRenderer { get; init; }

    /// <summary>The most points the arc has.</summary>
    public int LineResolution { get; set; } = 240;

    /// <summary>Seconds between two points.</summary>
    public float Interval { get; set; } = 0.01f;

    public float AimFactor { get; set; } = TrueAim;

    /// <summary>The vertical speed at the last point drawn.</summary>
    public float Vy { get; private set; }

    private readonly float _gravity = RigidBody.Gravity;

    /// <param name="direction">The way of the lob over the ground; its height is not used.</param>
    /// <param name="forceZ">The ball's speed over the ground.</param>
    /// <param name="forceY">The ball's speed upwards.</param>
    public void Draw(Vector3 direction, float forceZ, float forceY)
    {
        var line = LineRenderer;
        line.PointCount = LineResolution;
        var origin = Node.Position;
        var v = AimFactor * forceY;
        for (var i = 0; i < line.PointCount; i++)
        {
            v -= _gravity * Interval;
            Vy = v;
            var along = Interval * forceZ * AimFactor * i;
            var point = new Vector3(origin.X + direction.X * along, Interval * v * i, origin.Z + direction.Z * along);
            if (point.Y < 0)
            {
                line.PointCount = i;
                break;
            }

            line.SetPoint(i, point);
        }
    }
}
