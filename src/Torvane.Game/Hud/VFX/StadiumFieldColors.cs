/*
 * Offers the ground's colours through a singleton, from which EffectsColorizer takes its dust and
 * grass.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Hud.VFX;

/// <summary>The colours of what boots kick up from this scene's ground.</summary>
public sealed class StadiumFieldColors : Component
{
    public static StadiumFieldColors? Instance => World.Current.Singleton<StadiumFieldColors>();

    public Gradient GrassColors { get; init; } = Gradient.Through(Color.Hex(0x1F7A3A), Color.Hex(0x8FE05A));

    public Color DustColor { get; init; } = Color.Hex(0xDCEBC0);

    public bool HasGrass { get; init; } = true;

    /// <summary>
    /// EffectsColorizer looks this up once, in its own OnCreate, and without it keeps white dust
    /// and no grass.
    /// </summary>
    protected override void OnCreate() => World.SetSingleton(this);
}
