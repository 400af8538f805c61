using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;

namespace Torvane.Game.Hud.VFX;

/// <summary>Blows particles sideways while a horizontal list scrolls.</summary>
public sealed class ScrollViewParticleMovement : Component, IUpdatable
{
    private float LastScrollPosition { get; set; }

    public required ScrollView ScrollRect { get; init; }

    public required ParticleSystem ParticleSystem { get; init; }

    /// <summary>The particles' speed for a scroll from end to end within one frame.</summary>
    public required float VelocityConst { get; init; }

    public void Update()
    {
        var position = ScrollRect.NormalizedPosition;
        ParticleSystem.Drift = ParticleSystem.Drift with { X = (position - LastScrollPosition) * VelocityConst };
        LastScrollPosition = position;
    }

    protected override void OnStart() => LastScrollPosition = ScrollRect.NormalizedPosition;
}
