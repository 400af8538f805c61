using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;

namespace Torvane.Game.Hud.VFX;

/// <summary>Gives an effect the colours of its owner's team and of the ground that it is played on.</summary>
public sealed class EffectsColorizer : Component
{
    public List<TrailRenderer> TrailsToColorize { get; } = [];

    public List<ParticleSystem> ParticlesToColorize { get; } = [];

    public List<ParticleSystem> OppositeParticlesToColorize { get; } = [];

    public List<ParticleSystem> DustParticles { get; } = [];

    public List<ParticleSystem> GrassParticles { get; } = [];

    public Color DustColor { get; private set; } = Color.White;

    public Gradient? GrassGradient { get; private set; }

    /// <summary>Outside a stadium there is none to kick up.</summary>
    public bool HasGrass => GrassGradient is not null;

    /// <summary>Whether the owner plays for the local player's team. Without an answer it does.</summary>
    public Func<bool>? IsAllied { get; init; }

    public void Colorize()
    {
        var (own, opposite) = (StaticData.TopIndicatorAlliedColor, StaticData.TopIndicatorEnemyColor);
        if (IsAllied?.Invoke() == false)
            (own, opposite) = (opposite, own);

        foreach (var trail in TrailsToColorize)
            trail.ColorAlong = (trail.ColorAlong ?? Gradient.Through(own, own)).Recolored(own);

        Tint(ParticlesToColorize, own);
        Tint(OppositeParticlesToColorize, opposite);
        Tint(DustParticles, DustColor);
        foreach (var grass in GrassParticles)
            (grass.StartColors, grass.Node.Active) = (GrassGradient, HasGrass);
    }

    protected override void OnCreate()
    {
        if (StadiumFieldColors.Instance is { } ground)
            (DustColor, GrassGradient) = (ground.DustColor, ground.HasGrass ? ground.GrassColors : null);
    }

    protected override void OnStart() => Colorize();

    private static void Tint(List<ParticleSystem> systems, Color color)
    {
        foreach (var system in systems)
            system.StartColor = color;
    }
}
