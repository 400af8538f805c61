using Torvane.Desktop.Rendering.Scene;
using Torvane.Desktop.Rendering.Ui;
using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;

namespace Torvane.Desktop.Rendering;

/// <summary>Draws one frame of a world, by reading it.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui;

    public FrameRenderer()
    {
        scene = new SceneRenderer(textures);
        ui = new UiRenderer(textures);
    }

    /// <summary>Whether the last frame showed everything, and left no snapshot blank.</summary>
    public bool IsComplete => textures.WantedSnapshots.Count == 0;

    public void Draw(World world)
    {
        using var scope = world.Enter();
        scene.Draw(world);
        ui.Draw(world);
    }

    public TextureCache Textures => textures;

    public PixelTexture ReadBack(Texture texture) => textures.ReadBack(texture);

    public void Dispose()
    {
        ui.Dispose();
        scene.Dispose();
        textures.Dispose();
    }
}
