using Raylib_cs;
using Torvane.Desktop.Rendering.Gpu;

namespace Torvane.Desktop.Rendering.Scene;

/// <summary>Where cameras draw, and how their pictures get smooth edges on the way to where they are shown.</summary>
internal sealed class Canvases : IDisposable
{
    private const int FramesKeptUnused = 30;
    private const int Samples = 4;

    /// <summary>
    /// Without a graphics card multisampling doubles the cost of a picture, so larger ones are filtered instead.
    /// </summary>
    private const int MostPixelsMultisampledInSoftware = 300_000;

    private readonly ExpiringCache<(int Width, int Height, bool IsMultisampled), Framebuffer> buffers =
        new(FramesKeptUnused, buffer => buffer.Dispose());

    private readonly bool isSoftware = GraphicsCard.IsSoftware;
    private readonly uint noVertices = Rlgl.LoadVertexArray();
    private ShaderProgram? smoothing;

    public void BeginFrame() => buffers.BeginFrame();

    /// <summary>Somewhere to draw a picture of that size.</summary>
    public Framebuffer For(int width, int height) => Buffer(width, height, Multisamples(width, height));

    /// <summary>Moves a finished picture to a target of the same size or, for the smoothest edges, half of it.</summary>
    public void Deliver(Framebuffer canvas, Framebuffer target)
    {
        if (Multisamples(canvas.Width, canvas.Height))
        {
            // Samples can only be blended into a buffer of just the same size and format.
            var blended = Buffer(canvas.Width, canvas.Height, isMultisampled: false);
            canvas.CopyTo(blended);
            blended.CopyTo(target);
        }
        else if (canvas.Width != target.Width)
        {
            canvas.CopyTo(target);
        }
        else
        {
            Smooth(canvas, target);
        }
    }

    public void Dispose()
    {
        buffers.Dispose();
        smoothing?.Dispose();
        Rlgl.UnloadVertexArray(noVertices);
    }

    private bool Multisamples(int width, int height) => !isSoftware || width * height <= MostPixelsMultisampledInSoftware;

    private Framebuffer Buffer(int width, int height, bool isMultisampled)
    {
        if (buffers.TryGet((width, height, isMultisampled), out var known))
            return known;

        var made = isMultisampled
            ? Framebuffer.Multisampled(width, height, Samples)
            : Framebuffer.OfTexture(width, height, hasDepth: true);
        return buffers.Add((width, height, isMultisampled), made);
    }

    private void Smooth(Framebuffer canvas, Framebuffer target)
    {
        smoothing ??= new ShaderProgram(ShaderProgram.Source("Smooth.vert"), ShaderProgram.Source("Smooth.frag"));
        target.Bind();
        smoothing.Use();
        smoothing.SetTexture("u_picture", 0, canvas.Texture.Id);
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(noVertices);
        Rlgl.DrawVertexArray(0, 3);
    }
}
