using Raylib_cs;
using SkiaSharp;
using Svg.Skia;
using Torvane.Desktop.Rendering.Gpu;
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
    private const int FramesKeptUnused = 7200;

    /// <summary>Panels make a new target whenever their size changes, so abandoned ones go sooner.</summary>
    private const int FramesTargetsAreKept = 300;

    private const int LongestSide = 4096;

    /// <summary>Drawings are rasterised in steps of this ratio, so that a growing image is not redrawn every frame.</summary>
    private const float ScaleStep = 1.25f;

    private readonly ExpiringCache<Texture, SKSvg> drawings = new(FramesKeptUnused, svg => svg.Dispose());
    private readonly ExpiringCache<(Texture Source, int ScaleSteps), Texture2D> images =
        new(FramesKeptUnused, Raylib.UnloadTexture);
    private readonly ExpiringCache<Texture, Framebuffer> snapshots = new(FramesKeptUnused, buffer => buffer.Dispose());
    private readonly ExpiringCache<Texture, Framebuffer> targets = new(FramesTargetsAreKept, buffer => buffer.Dispose());
    private readonly List<Snapshot> wanted = [];
    private readonly Dictionary<SvgFile, Task<SKSvg>> ordered = [];
    private readonly bool isSoftware = GraphicsCard.IsSoftware;

    public static Texture Blank { get; } = new PixelTexture(1, 1, new byte[4]);

    /// <summary>
    /// The snapshots that were asked for since the frame began, and showed as blanks as they are yet to be taken.
    /// </summary>
    public IReadOnlyList<Snapshot> WantedSnapshots => wanted;

    public void BeginFrame()
    {
        wanted.Clear();
        drawings.BeginFrame();
        images.BeginFrame();
        snapshots.BeginFrame();
        targets.BeginFrame();
    }

    /// <summary>Reads a drawing on another thread. Given to <see cref="Order"/>, it spares the first frame that shows it.</summary>
    public static Task<SKSvg> StartReading(ContentFiles content, SvgFile file) => Task.Run(() => Read(file, content));

    /// <summary>Takes a drawing that is being read already, for when it is first drawn.</summary>
    public void Order(SvgFile file, Task<SKSvg> reading) => ordered.TryAdd(file, reading);

    /// <summary>A texture's own size: its pixels, or the size that its SVG document declares.</summary>
    public Vector2 SizeOf(Texture texture) => texture switch
    {
        PixelTexture painted => new Vector2(painted.Width, painted.Height),
        RenderTexture target => new Vector2(target.Width, target.Height),
        Snapshot snapshot => new Vector2(snapshot.Width, snapshot.Height),
        _ => new Vector2(Drawing(texture).CullRect.Width, Drawing(texture).CullRect.Height),
    };

    /// <param name="scale">Screen pixels for each unit of <see cref="SizeOf"/>; only drawings can make use of it.</param>
    public Texture2D Get(Texture texture, float scale = 1)
    {
        if (texture is RenderTexture or Snapshot)
            return Drawn(texture);

        var steps = texture is PixelTexture ? 0 : (int)MathF.Ceiling(MathF.Log(MathF.Max(scale, 0.01f), ScaleStep));
        return images.TryGet((texture, steps), out var pixels)
            ? pixels
            : images.Add((texture, steps), Rasterise(texture, MathF.Pow(ScaleStep, steps)));
    }

    /// <summary>Where a camera draws a render texture or a snapshot.</summary>
    public Framebuffer Target(Texture texture)
    {
        var (cache, size) = (texture is Snapshot ? snapshots : targets, Vector2.Max(SizeOf(texture), Vector2.One));
        return cache.TryGet(texture, out var target)
            ? target
            : cache.Add(texture, Framebuffer.OfTexture((int)size.X, (int)size.Y));
    }

    /// <summary>Makes a picture that will not change again look smooth when it is shown smaller.</summary>
    public void AddSmallerCopies(Texture2D texture)
    {
        // A software renderer samples only the full-size picture, so its smaller copies would be made for nothing.
        if (isSoftware)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return;
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureFilter(texture, TextureFilter.Anisotropic8X);
    }

    /// <summary>Copies a texture's pixels back from the graphics card.</summary>
    public unsafe PixelTexture ReadBack(Texture texture)
    {
        var image = Raylib.LoadImageFromTexture(Get(texture));
        Raylib.ImageFlipVertical(ref image);
        var layout = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var stored = new SKPixmap(layout, (nint)image.Data);
        using var straight = new SKBitmap(layout.WithAlphaType(SKAlphaType.Unpremul));
        stored.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        Raylib.UnloadImage(image);
        return new PixelTexture(layout.Width, layout.Height, straight.Bytes);
    }

    public void Dispose()
    {
        foreach (var reading in ordered.Values)
            reading.ContinueWith(static read => read.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);

        drawings.Dispose();
        images.Dispose();
        snapshots.Dispose();
        targets.Dispose();
    }

    private Texture2D Drawn(Texture texture)
    {
        if ((texture is Snapshot ? snapshots : targets).TryGet(texture, out var target))
            return target.Texture;
        if (texture is Snapshot snapshot && !wanted.Contains(snapshot))
            wanted.Add(snapshot);

        return Get(Blank);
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
        if (drawings.TryGet(texture, out var known))
            return known.Picture!;

        var svg = texture is SvgFile file && ordered.Remove(file, out var reading)
            ? reading.GetAwaiter().GetResult()
            : Read(texture, World.Current.Platform.Content);
        drawings.Add(texture, svg);
        return svg.Picture!;
    }

    private static SKSvg Read(Texture texture, ContentFiles content)
    {
        var path = (texture as SvgFile)?.Path;
        var svg = new SKSvg();
        try
        {
            _ = svg.FromSvg(path is null ? ((SvgDrawing)texture).Markup : content.ReadText(path))
                ?? throw new FormatException("it draws nothing");
            return svg;
        }
        catch (Exception exception) when (path is not null && exception is (System.Xml.XmlException or FormatException))
        {
            svg.Dispose();
            throw ContentFiles.Fault(path, exception.Message);
        }
    }

    private unsafe Texture2D Upload(SKBitmap bitmap, bool repeats)
    {
        var uploaded = Raylib.LoadTextureFromImage(new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
        AddSmallerCopies(uploaded);
        Raylib.SetTextureWrap(uploaded, repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        return uploaded;
    }
}
