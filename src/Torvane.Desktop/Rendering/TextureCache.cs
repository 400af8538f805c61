using Raylib_cs;
using SkiaSharp;
using Svg.Skia;
using Torvane.Engine.Graphics;
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;

namespace Torvane.Desktop.Rendering;

/// <summary>
/// The pixels behind the game's textures, made when first drawn and dropped after a long time unused. On the graphics
/// card every texture has premultiplied alpha and its bottom row first.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int FramesKeptUnused = 3600;
    private const int LongestSide = 4096;

    /// <summary>Drawings are rasterised in steps of this ratio, so that a growing image is not redrawn every frame.</summary>
    private const float ScaleStep = 1.25f;

    private readonly Dictionary<Texture, SKSvg> drawings = [];
    private readonly Dictionary<(Texture Source, int ScaleSteps), Entry> entries = [];
    private readonly Dictionary<RenderTexture, RenderTexture2D> targets = [];
    private long frame;

    public void BeginFrame()
    {
        if (++frame % FramesKeptUnused != 0)
            return;

        foreach (var (key, entry) in entries.Where(pair => frame - pair.Value.LastUsed > FramesKeptUnused).ToArray())
        {
            Raylib.UnloadTexture(entry.Pixels);
            entries.Remove(key);
        }
    }

    /// <summary>A texture's own size: its pixels, or the size that its SVG document declares.</summary>
    public Vector2 SizeOf(Texture texture) => texture switch
    {
        PixelTexture painted => new Vector2(painted.Width, painted.Height),
        RenderTexture target => new Vector2(target.Width, target.Height),
        _ => new Vector2(Drawing(texture).CullRect.Width, Drawing(texture).CullRect.Height),
    };

    /// <param name="scale">Screen pixels for each unit of <see cref="SizeOf"/>; only drawings can make use of it.</param>
    public Texture2D Get(Texture texture, float scale = 1)
    {
        if (texture is RenderTexture target)
            return Target(target).Texture;

        var steps = texture is PixelTexture ? 0 : (int)MathF.Ceiling(MathF.Log(MathF.Max(scale, 0.01f), ScaleStep));
        if (!entries.TryGetValue((texture, steps), out var entry))
            entries.Add((texture, steps), entry = new Entry(Rasterise(texture, MathF.Pow(ScaleStep, steps))));

        entry.LastUsed = frame;
        return entry.Pixels;
    }

    public RenderTexture2D Target(RenderTexture texture)
    {
        if (targets.TryGetValue(texture, out var target))
            return target;

        target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return targets[texture] = target;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            Raylib.UnloadTexture(entry.Pixels);
        foreach (var target in targets.Values)
            Raylib.UnloadRenderTexture(target);
        foreach (var drawing in drawings.Values)
            drawing.Dispose();
    }

    private Texture2D Rasterise(Texture texture, float scale)
    {
        var natural = SizeOf(texture);
        var size = Vector2.Clamp(Vector2.Round(natural * scale), Vector2.One, new Vector2(LongestSide));
        using var bitmap = new SKBitmap((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(0, size.Y);
        canvas.Scale(size.X / natural.X, -size.Y / natural.Y);
        if (texture is PixelTexture painted)
        {
            var layout = new SKImageInfo(painted.Width, painted.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var image = SKImage.FromPixelCopy(layout, painted.Pixels);
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        }
        else
        {
            canvas.DrawPicture(Drawing(texture));
        }

        return Upload(bitmap, texture.Repeats);
    }

    private SKPicture Drawing(Texture texture)
    {
        if (drawings.TryGetValue(texture, out var known))
            return known.Picture!;

        var path = (texture as SvgFile)?.Path;
        var svg = new SKSvg();
        try
        {
            _ = svg.FromSvg(path is null ? ((SvgDrawing)texture).Markup : World.Current.Platform.Content.ReadText(path))
                ?? throw new FormatException("it draws nothing");
        }
        catch (Exception exception) when (path is not null && exception is (System.Xml.XmlException or FormatException))
        {
            throw ContentFiles.Fault(path, exception.Message);
        }

        drawings.Add(texture, svg);
        return svg.Picture!;
    }

    private static unsafe Texture2D Upload(SKBitmap bitmap, bool repeats)
    {
        var uploaded = Raylib.LoadTextureFromImage(new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
        Raylib.GenTextureMipmaps(ref uploaded);
        Raylib.SetTextureFilter(uploaded, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(uploaded, repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        return uploaded;
    }

    private sealed class Entry(Texture2D pixels)
    {
        public Texture2D Pixels => pixels;

        public long LastUsed { get; set; }
    }
}
