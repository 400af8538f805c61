/*
 * Passes each hit to the shaders as a position and a time in one of three slots of globals.
 * StartWave hands the base class's Ripple a callback that rewrites the slot each frame, and Calm
 * zeroes it at the start and when a ripple ends.
 */
using Torvane.Engine.Scenes;

namespace Torvane.Game.Hud.VFX;

/// <summary>Ripples the boundary wall where the ball hits it.</summary>
public sealed class ForcefieldCollisionController : WaveController
{
    private static readonly string[] Positions = SlotNames("_CollisionPosition");
    private static readonly string[] WaveTimes = SlotNames("_WaveTime");

    public static ForcefieldCollisionController? Instance => World.Current.Singleton<ForcefieldCollisionController>();

    public float WaveDuration { get; init; } = 1;

    public void StartWave(Vector3 position) => Ripple(WaveDuration, (slot, progress) =>
    {
        Globals.Set(Positions[slot], new Vector4(position, 0));
        // Squaring makes the wave set off slowly and then gain speed: halfway through WaveDuration
        // the shader reads 0.25.
        Globals.Set(WaveTimes[slot], progress * progress);
    });

    protected override void OnCreate()
    {
        if (!World.TryClaimSingleton(this))
            Destroy();
    }

    protected override void Calm(int slot)
    {
        Globals.Set(Positions[slot], Vector4.Zero);
        Globals.Set(WaveTimes[slot], 0);
    }
}
