using System.Diagnostics;
using Raylib_cs;
using SkiaSharp;
using Svg.Skia;
using Torvane.Desktop.Rendering;
using Torvane.Desktop.Sound;
using Torvane.Engine.Graphics;
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;

namespace Torvane.Desktop.Window;

/// <summary>The native window that shows a world and tells it what the player does. A process has one at most.</summary>
public sealed class GameWindow : IDisposable
{
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 360;
    private const int IconSize = 128;

    private readonly FrameRenderer renderer;
    private readonly WindowInput input;

    // The first drawing of a process costs more than opening the window, so the icon is drawn meanwhile and set when ready.
    private Task<SKBitmap>? pendingIcon;

    /// <param name="firstDrawings">What the first frames show: they are read while the window opens.</param>
    /// <exception cref="PlatformNotSupportedException">There is nowhere to open a window.</exception>
    public GameWindow(string title, SvgFile icon, params IEnumerable<Texture> firstDrawings)
    {
        // The window library crashes where it should fail, so ask first.
        if (OperatingSystem.IsLinux())
            X11.RequireDisplay();

        pendingIcon = Task.Run(() => DrawIcon(icon));
        var readings = firstDrawings.OfType<SvgFile>()
            .Select(file => (file, TextureCache.StartReading(World.Current.Platform.Content, file)))
            .ToList();

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow((int)Display.OpeningSize.X, (int)Display.OpeningSize.Y, title);
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        renderer = new FrameRenderer();
        foreach (var (file, reading) in readings)
            renderer.Textures.Order(file, reading);

        input = new WindowInput();
    }

    private static double SecondsSinceStart => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    private static Vector2 Size => Vector2.Max(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);

    /// <summary>Steps, shows and sounds the world in real time, until it quits or the player closes the window.</summary>
    /// <param name="times">Where to write each frame's cost; the frame rate has no cap then.</param>
    public void Run(World world, FrameTimes? times = null)
    {
        using var sound = new SoundDevice();
        renderer.Phases = times?.Phases;
        var isFirst = true;
        while (!world.IsQuitting && !Raylib.WindowShouldClose())
        {
            times?.BeginFrame();
            if (world.Platform.Display.Size != Size)
                world.Platform.Display.Resize(Size);

            Listen(world);
            world.Step(Raylib.GetFrameTime());
            sound.Follow(world);
            Raylib.SetTargetFPS(times is null ? world.TargetFrameRate : 0);
            times?.EndLogic();
            Raylib.BeginDrawing();
            renderer.Draw(world);
            times?.Phases.Start();
            Raylib.EndDrawing();
            times?.Phases.End(DrawingPhase.Present);
            times?.EndFrame(world);
            if (isFirst)
                world.Log.Info($"The first picture was shown {SecondsSinceStart:F3} s after the start.");

            isFirst = false;
            if (pendingIcon is { IsCompleted: true })
                SetIcon();
        }
    }

    /// <summary>Tells the world what the player did with the mouse and keys since the last call, as each frame of <see cref="Run"/> does.</summary>
    public void Listen(World world) => input.Report(world.Input);

    /// <summary>Shows the world as it stands.</summary>
    public void Draw(World world)
    {
        Raylib.BeginDrawing();
        renderer.Draw(world);
        Raylib.EndDrawing();
    }

    /// <summary>Draws the world as it stands, and returns what the window would show.</summary>
    public Picture Photograph(World world)
    {
        Raylib.BeginDrawing();
        do
            renderer.Draw(world);
        while (!renderer.IsComplete);

        var picture = Picture.OfScreen();
        Raylib.EndDrawing();
        return picture;
    }

    internal PixelTexture ReadBack(Texture texture) => renderer.ReadBack(texture);

    public void Dispose()
    {
        pendingIcon?.ContinueWith(static drawn => drawn.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        input.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    private static SKBitmap DrawIcon(SvgFile icon)
    {
        using var svg = SKSvg.CreateFromSvg(ContentFiles.Shipped.ReadText(icon.Path));
        var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(IconSize / svg.Picture!.CullRect.Width);
        canvas.DrawPicture(svg.Picture);
        return bitmap;
    }

    private unsafe void SetIcon()
    {
        using var bitmap = pendingIcon!.GetAwaiter().GetResult();
        pendingIcon = null;
        Raylib.SetWindowIcon(new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = IconSize,
            Height = IconSize,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }
}
