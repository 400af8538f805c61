using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Hud.VFX;

/// <summary>Bobs its node up and down, at a pace and by a height of its own.</summary>
public sealed class LevitatingObject : Component, IUpdatable
{
    private Vector3 initialPosition;
    private float timeOffset;
    private float frequency;
    private float amplitude;

    public float MinFrequency { get; init; } = 0.15f;

    public float MaxFrequency { get; init; } = 0.5f;

    public float MinAmplitude { get; init; } = 1;

    public float MaxAmplitude { get; init; } = 1.5f;

    public float MaxTimeOffset { get; init; } = 4;

    public void Update()
    {
        // Measured from the parent, so that it stays with a stadium that is moved or turned afterwards.
        Node.LocalPosition = initialPosition;
        Node.Position += Vector3.UnitY * amplitude * (float)Math.Sin((Time.Now + timeOffset) * frequency);
    }

    protected override void OnStart()
    {
        initialPosition = Node.LocalPosition;
        frequency = World.CosmeticRandom.Range(MinFrequency, MaxFrequency);
        amplitude = World.CosmeticRandom.Range(MinAmplitude, MaxAmplitude);
        timeOffset = World.CosmeticRandom.Range(0, MaxTimeOffset);
    }
}
