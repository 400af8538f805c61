/*
 * Counts down a random wait in Update, plays the blink at zero and draws the next wait, so waits
 * run from one blink's start to the next.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Art.Characters;

/// <summary>Plays a blink every few seconds.</summary>
public sealed class BlinkController(AnimationPlayer blinkAnimation) : Component, IUpdatable
{
    private float blink_timer;

    public AnimationPlayer BlinkAnimation => blinkAnimation;

    public float MinTimeBlink { get; init; } = 2;

    public float MaxTimeBlink { get; init; } = 5;

    /// <summary>It was hidden, which stops a blink wherever it is.</summary>
    public Action? Interrupted { get; init; }

    public void Update()
    {
        blink_timer -= Time.Delta;
        if (blink_timer > 0)
            return;

        DrawWait();
        BlinkAnimation.Play();
    }

    /// <summary>
    /// Without this first draw the timer would start at 0 and the first update would blink at once.
    /// </summary>
    protected override void OnStart() => DrawWait();

    /// <summary>
    /// Lets the owner undo a half-played blink, as CharacterModel does by opening the eyes.
    /// </summary>
    protected override void OnDisable() => Interrupted?.Invoke();

    private void DrawWait() => blink_timer = World.CosmeticRandom.Range(MinTimeBlink, MaxTimeBlink);
}
