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

    /// <exception cref="PlatformNotSupportedException">There is nowhere to open a window.</exception>
    public GameWindow(string title, SvgFile icon)
    {
        // The window library crashes where it should fail, so ask first.
        if (OperatingSystem.IsLinux())
            X11.RequireDisplay();

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow((int)Display.OpeningSize.X, (int)Display.OpeningSize.Y, title);
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        SetIcon(icon);
        renderer = new FrameRenderer();
        input = new WindowInput();
    }

    private static Vector2 Size => Vector2.Max(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);

    /// <summary>Steps, shows and sounds the world in real time, until it quits or the player closes the window.</summary>
    public void Run(World world)
    {
        using var sound = new SoundDevice();
        while (!world.IsQuitting && !Raylib.WindowShouldClose())
        {
            if (world.Platform.Display.Size != Size)
                world.Platform.Display.Resize(Size);

            input.Report(world.Input);
            world.Step(Raylib.GetFrameTime());
            sound.Follow(world);
            Raylib.SetTargetFPS(world.TargetFrameRate);
            Draw(world);
        }
    }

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
        input.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    private static unsafe void SetIcon(SvgFile icon)
    {
        using var svg = SKSvg.CreateFromSvg(ContentFiles.Shipped.ReadText(icon.Path));
        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(IconSize / svg.Picture!.CullRect.Width);
        canvas.DrawPicture(svg.Picture);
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
