using Raylib_cs;
using Torvane.Engine.Scenes;

namespace Torvane.Desktop.Rendering;

/// <summary>Draws one frame of a world, by reading it.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly TextureCache textures = new();

    public void Draw(World world)
    {
        using var scope = world.Enter();
        textures.BeginFrame();
        Raylib.ClearBackground(Color.Black);
    }

    public void Dispose() => textures.Dispose();
}
