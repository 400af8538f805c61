using System.Buffers.Binary;
using SkiaSharp;
using Torvane.Desktop.Window;
using Torvane.Engine.Graphics;

namespace Torvane.Desktop.Rendering;

/// <summary>For developers: turns a texture into a PNG written in Base64, and back.</summary>
public static class TextureToBase64Tool
{
    // The low halves of the width and the height in a PNG's header.
    private const int WidthOffset = 18;
    private const int HeightOffset = 22;

    /// <inheritdoc cref="DeCompress"/>
    public static string Texture2DToBase64(Texture texture, GameWindow window)
    {
        var readable = DeCompress(texture, window);
        using var image = SKImage.FromPixelCopy(Layout(readable.Width, readable.Height), readable.Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return Convert.ToBase64String(png.AsSpan());
    }

    /// <summary>Works from a texture's pixels as the window holds them: a camera's picture must have been shown.</summary>
    public static PixelTexture DeCompress(Texture source, GameWindow window) => window.ReadBack(source);

    /// <exception cref="FormatException">The text is not a PNG in Base64.</exception>
    public static PixelTexture Base64ToTexture2D(string encodedData)
    {
        var bytes = Convert.FromBase64String(encodedData);
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec?.EncodedFormat != SKEncodedImageFormat.Png)
            throw new FormatException("The text does not hold a PNG.");

        GetImageSize(bytes, out var width, out var height);
        return codec.GetPixels(Layout(width, height), out var pixels) == SKCodecResult.Success
            ? new PixelTexture(width, height, pixels)
            : throw new FormatException("The PNG is damaged, or too large.");
    }

    public static void GetImageSize(ReadOnlySpan<byte> imageData, out int width, out int height) =>
        (width, height) = (ReadInt(imageData, WidthOffset), ReadInt(imageData, HeightOffset));

    public static int ReadInt(ReadOnlySpan<byte> imageData, int offset) =>
        BinaryPrimitives.ReadUInt16BigEndian(imageData[offset..]);

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
