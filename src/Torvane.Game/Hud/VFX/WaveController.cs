using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Hud.VFX;

/// <summary>Runs ripples that shaders draw from globals. It has three slots, and takes them in turn.</summary>
public abstract class WaveController : Component
{
    protected const int Slots = 3;

    private int nextSlot;

    protected ShaderValues Globals => World.GetSystem<Stage>().Globals;

    protected static string[] SlotNames(string stem) => [.. Enumerable.Range(0, Slots).Select(slot => $"{stem}_{slot}")];

    protected override void OnStart()
    {
        for (var slot = 0; slot < Slots; slot++)
            Calm(slot);
    }

    /// <param name="show">Given the slot and how far the ripple has run, from 0 to 1, every frame.</param>
    protected void Ripple(float duration, Action<int, float> show)
    {
        var slot = nextSlot;
        nextSlot = (slot + 1) % Slots;
        StartRoutine(Run());

        IEnumerable<Wait> Run()
        {
            var start = Time.Now;
            while (Time.Now - start < duration)
            {
                show(slot, (float)(Time.Now - start) / duration);
                yield return Wait.NextFrame;
            }

            Calm(slot);
        }
    }

    /// <summary>Zeroes a slot's globals.</summary>
    protected abstract void Calm(int slot);
}
