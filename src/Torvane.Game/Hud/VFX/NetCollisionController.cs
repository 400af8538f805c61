/*
 * Turns a shot's impact into shader globals. StartWave sets the values common to all waves, then
 * the base class's Ripple rewrites one of three slots each frame until the duration is over and
 * Calm zeroes it.
 */
using Torvane.Engine.Scenes;

namespace Torvane.Game.Hud.VFX;

/// <summary>Bulges a goal's net where a shot hits it.</summary>
public sealed class NetCollisionController : WaveController
{
    private static readonly string[] Positions = SlotNames("_Wave");
    private static readonly string[] Normals = SlotNames("_WaveNormal");

    public static NetCollisionController? Instance => World.Current.Singleton<NetCollisionController>();

    public float WaveDuration { get; init; } = 2;

    public float WaveRadius { get; init; } = 1.5f;

    public float WaveSoftness { get; init; } = 6;

    public float WaveStrength { get; init; } = 2.25f;

    public void StartWave(Vector3 position, Vector3 normal, float strength)
    {
        // These three names carry no slot, so they also apply to waves still running.
        Globals.Set("_WaveRangeMultiplier", WaveRadius);
        Globals.Set("_WaveSoftnessMultiplier", WaveSoftness);
        Globals.Set("_WaveStrengthMultiplier", WaveStrength);
        Ripple(WaveDuration, (slot, progress) =>
        {
            // The fourth component carries the progress from 0 towards 1, while the normal's
            // carries a strength that stays fixed throughout.
            Globals.Set(Positions[slot], new Vector4(position, progress));
            Globals.Set(Normals[slot], new Vector4(normal, strength));
        });
    }

    protected override void OnCreate()
    {
        if (!World.TryClaimSingleton(this))
            Destroy();
    }

    protected override void Calm(int slot)
    {
        Globals.Set(Positions[slot], Vector4.Zero);
        Globals.Set(Normals[slot], Vector4.Zero);
    }
}
