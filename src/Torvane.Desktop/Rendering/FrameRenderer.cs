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

    /// <summary>Where the time of each part of drawing is written down, when it is measured.</summary>
    public DrawingPhases? Phases
    {
        get => scene.Phases;
        set => scene.Phases = value;
    }

    /// <summary>Whether the last frame showed everything, and left no snapshot blank.</summary>
    public bool IsComplete => textures.WantedSnapshots.Count == 0;

    public void Draw(World world)
    {
        using var scope = world.Enter();
        scene.Draw(world);
        Phases?.Start();
        ui.Draw(world);
        Phases?.End(DrawingPhase.Hud);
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
