using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;

namespace Torvane.Game.Hud.VFX;

/// <summary>Sweeps a shine across its widget every few seconds.</summary>
public sealed class AutomaticShinyEffect : Component, IUpdatable
{
    private const float Rotation = 30;

    private Shine shine = null!;

    /// <summary>Sweeps per second, while one is under way.</summary>
    public float speed { get; set; } = 0.5f;

    /// <summary>Seconds from the start of one sweep to the start of the next.</summary>
    public float timeBetween { get; set; } = 5;

    public void Update() => shine.Position += speed * Time.Delta;

    protected override void OnStart()
    {
        shine = ((Widget)Node).Shine ??= new Shine();
        shine.Rotation = Rotation;
        CallLater(Initialize, timeBetween);
    }

    private void Initialize()
    {
        shine.Position = 0;
        CallLater(Initialize, timeBetween);
    }
}
