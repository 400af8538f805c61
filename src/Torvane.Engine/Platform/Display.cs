using Torvane.Engine.Maths;

namespace Torvane.Engine.Platform;

/// <summary>The surface that the game is shown on, in pixels from its bottom left corner.</summary>
public sealed class Display
{
    public static Vector2 OpeningSize => new(1280, 720);

    public Vector2 Size { get; private set; } = OpeningSize;

    /// <summary>The part that nothing covers; in a desktop window, all of it.</summary>
    public Rect SafeArea { get; set; } = new(Vector2.Zero, OpeningSize);

    public void Resize(Vector2 size)
    {
        Size = size;
        SafeArea = new Rect(Vector2.Zero, size);
    }
}
