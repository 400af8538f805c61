using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;

namespace Torvane.Game.Hud.VFX;

/// <summary>Slides the repeating texture of its image sideways, without end.</summary>
public sealed class UVRectScroller : Component, IUpdatable
{
    /// <summary>Texture widths per second.</summary>
    public float scrollSpeed { get; set; } = 0.1f;

    public void Update()
    {
        if (Node is not Image rawImage)
            return;

        var x = rawImage.UvRect.X + scrollSpeed * Time.Delta;
        rawImage.UvRect = rawImage.UvRect with { X = x > 1 ? x - 1 : x };
    }
}
