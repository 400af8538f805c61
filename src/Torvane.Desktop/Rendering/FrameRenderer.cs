using Raylib_cs;
using Torvane.Desktop.Rendering.Ui;
using Torvane.Engine.Scenes;

namespace Torvane.Desktop.Rendering;

/// <summary>Draws one frame of a world, by reading it.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly UiRenderer ui;

    public FrameRenderer() => ui = new UiRenderer(textures);

    public void Draw(World world)
    {
        using var scope = world.Enter();
        textures.BeginFrame();
        Raylib.ClearBackground(Color.Black);
        ui.Draw(world);
    }

    public void Dispose()
    {
        ui.Dispose();
        textures.Dispose();
    }
}
