namespace Torvane.Engine.Graphics;

/// <summary>One particle. Its size and colour are those it was born with; its angles are in degrees.</summary>
public record struct Particle(
    Vector3 Position, Vector3 Velocity, float Lifetime, float Size, Color Color, float Angle, float Spin, float Tumble)
{
    public float Age { get; set; }

    /// <summary>How much of its life has passed, from 0 to 1.</summary>
    public readonly float Progress => Age / Lifetime;
}

/// <summary>A number of particles let out at once, that many seconds into each run of their system.</summary>
public readonly record struct Burst(int Count, float Time = 0);
