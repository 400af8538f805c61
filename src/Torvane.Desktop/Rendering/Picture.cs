using Raylib_cs;
using SkiaSharp;
using Color = Torvane.Engine.Graphics.Color;

namespace Torvane.Desktop.Rendering;

/// <summary>Pixels read back from the screen: four bytes each (red, green, blue, alpha), the top row first.</summary>
public sealed class Picture(int width, int height, byte[] pixels)
{
    public int Width => width;

    public int Height => height;

    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>The colour at a pixel counted from the top left corner.</summary>
    public Color this[int x, int y]
    {
        get
        {
            var pixel = Pixels.Slice((y * width + x) * 4, 4);
            return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f);
        }
    }

    public void SavePng(string path)
    {
        using var image = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque), pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    internal static unsafe Picture OfScreen()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        Raylib.UnloadImage(image);
        return new Picture(image.Width, image.Height, pixels);
    }
}
