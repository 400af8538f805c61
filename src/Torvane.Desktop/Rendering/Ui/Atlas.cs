using Raylib_cs;
using SkiaSharp;
using Torvane.Engine.Maths;

namespace Torvane.Desktop.Rendering.Ui;

/// <summary>
/// One texture for every glyph and box, so that a screen of them is a single batch. Pictures go on shelves of like
/// height; when there is no room left it starts afresh, and what is still needed is painted again.
/// </summary>
internal sealed class Atlas : IDisposable
{
    /// <summary>No picture may have a longer side.</summary>
    public const int LargestPicture = 1400;

    private const int SmallSide = 2048;
    private const int LargeSide = 4096;
    private const int TallestWindowForSmall = 1100;
    private const int ShelfStep = 8;

    /// <summary>A picture goes on no shelf that is taller than it by more than this ratio.</summary>
    private const float LoosestFit = 1.3f;

    /// <summary>Clear pixels round each picture, which filtering may read.</summary>
    private const int Gutter = 1;

    private readonly List<(int Y, int Height, int Used)> shelves = [];
    private bool isSmooth;

    /// <summary>Every picture is gone.</summary>
    public event Action? Cleared;

    public Texture2D Texture { get; private set; }

    /// <summary>Makes the texture as large as a window of that size needs.</summary>
    public void Suit(Vector2 window)
    {
        var side = window.Y > TallestWindowForSmall ? LargeSide : SmallSide;
        if (Texture.Width == side)
            return;

        Dispose();
        var blank = Raylib.GenImageColor(side, side, Color.Blank);
        Texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        isSmooth = false;
        Clear();
    }

    /// <summary>The texture, set to blend its pixels or, far more cheaply, to copy them one for one.</summary>
    public Texture2D Filtered(bool smooth)
    {
        if (smooth != isSmooth)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.SetTextureFilter(Texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        }

        isSmooth = smooth;
        return Texture;
    }

    /// <summary>Stores a picture, painted with y down, and returns its texture coordinates.</summary>
    public unsafe Rect Add(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(width + 2 * Gutter, height + 2 * Gutter, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(Gutter, Gutter + height);
        canvas.Scale(1, -1);
        canvas.ClipRect(SKRect.Create(width, height));
        paint(canvas);

        var (x, y) = Reserve(bitmap.Width, bitmap.Height);
        Raylib.UpdateTextureRec(Texture, new Rectangle(x, y, bitmap.Width, bitmap.Height), (void*)bitmap.GetPixels());
        return new Rect(new Vector2(x + Gutter, y + Gutter) / Texture.Width, new Vector2(width, height) / Texture.Width);
    }

    public void Dispose()
    {
        if (Texture.Width > 0)
            Raylib.UnloadTexture(Texture);
    }

    private (int X, int Y) Reserve(int width, int height)
    {
        var index = shelves.FindIndex(shelf =>
            shelf.Height >= height && shelf.Height < height * LoosestFit + ShelfStep && shelf.Used + width <= Texture.Width);
        if (index < 0)
        {
            var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
            if (shelves.Sum(shelf => shelf.Height) + shelfHeight > Texture.Height)
                Clear();

            index = shelves.Count;
            shelves.Add((shelves.Sum(shelf => shelf.Height), shelfHeight, 0));
        }

        var chosen = shelves[index];
        shelves[index] = chosen with { Used = chosen.Used + width };
        return (chosen.Used, chosen.Y);
    }

    private void Clear()
    {
        // Rectangles that are still waiting refer to the old pictures.
        Rlgl.DrawRenderBatchActive();
        shelves.Clear();
        Cleared?.Invoke();
    }
}
