/*
 * Keeps one picture on all the boards at once: the start puts up the first, then each elapsed
 * AnimationTime advances the shared index and replays the boards' change animation.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Hud.VFX;

/// <summary>Shows the advertisements on the boards, one picture after another.</summary>
public sealed class AdsController(IReadOnlyList<Renderer> boards, IReadOnlyList<Texture> pictures) : Component, IUpdatable
{
    private float timer;
    private int index;

    /// <summary>The seconds that each picture stays.</summary>
    public float AnimationTime { get; init; } = 8;

    public void Update()
    {
        timer += Time.Delta;
        if (timer < AnimationTime)
            return;

        timer = 0;
        // Wraps after the last picture, so three give 0, 1, 2, 0; the list must not be empty.
        index = (index + 1) % pictures.Count;
        foreach (var board in boards)
        {
            board.Material.Texture = pictures[index];
            var change = board.Node.FindAbove<AnimationPlayer>();
            // Rewound before playing, so each change runs from its beginning; a board with no
            // player just swaps its texture.
            change?.Rewind();
            change?.Play();
        }
    }

    protected override void OnStart()
    {
        foreach (var board in boards)
            board.Material.Texture = pictures[0];
    }
}
