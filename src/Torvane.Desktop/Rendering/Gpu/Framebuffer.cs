/*
 * Wraps an OpenGL framebuffer with the texture or storage it draws into, and frees them together.
 * Static methods build each kind; Bind then directs drawing to it and sets the viewport, and
 * CopyTo passes its colours on to another buffer. The OpenGL binding is shared state: the methods
 * that create a framebuffer leave it bound, so callers must bind their own target again.
 */
using Raylib_cs;

namespace Torvane.Desktop.Rendering.Gpu;

/// <summary>Somewhere to draw: the window, a texture, or storage that can only be copied from.</summary>
internal sealed unsafe class Framebuffer : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    /// <summary>
    /// Names of the renderbuffers, kept so that Dispose can delete them.
    /// </summary>
    private readonly List<uint> storage = [];
    private readonly uint id;

    private Framebuffer(uint id, int width, int height) => (this.id, Width, Height) = (id, width, height);

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>What was drawn, for those that draw into a texture.</summary>
    public Texture2D Texture { get; private set; }

    /// <summary>
    /// Name 0 is the window's own framebuffer. Its size stays 0 by 0, an empty viewport, until
    /// FollowWindow has run.
    /// </summary>
    public static Framebuffer OfWindow() => new(0, 0, 0);

    /// <summary>A texture that starts out transparent.</summary>
    public static Framebuffer OfTexture(int width, int height, bool hasDepth = false)
    {
        var buffer = new Framebuffer(Rlgl.LoadFramebuffer(), width, height);
        var texture = Rlgl.LoadTexture(null, width, height, Format, 1);
        buffer.Attach(texture, FramebufferAttachType.ColorChannel0, Gl.ClampToEdge);
        // AttachStorage and Clear act on whichever framebuffer is bound, so this comes before
        // them.
        buffer.Bind();
        if (hasDepth)
            buffer.AttachStorage(Gl.DepthAttachment, Gl.Depth24, samples: 0);

        Rlgl.ClearColor(0, 0, 0, 0);
        Gl.Clear(Gl.ColorBit);
        return buffer;
    }

    public static Framebuffer Multisampled(int width, int height, int samples)
    {
        var buffer = new Framebuffer(Rlgl.LoadFramebuffer(), width, height);
        buffer.Bind();
        buffer.AttachStorage(Gl.ColorAttachment, Gl.Rgba8, samples);
        buffer.AttachStorage(Gl.DepthAttachment, Gl.Depth24, samples);
        return buffer;
    }

    /// <summary>A texture of depths, which a shader compares with instead of reading.</summary>
    public static Framebuffer OfDepths(int side)
    {
        var buffer = new Framebuffer(Rlgl.LoadFramebuffer(), side, side);
        // The small texture only supplies a name; TexImage2D below gives it its real size and
        // 16-bit depths.
        var texture = Rlgl.LoadTextureDepth(1, 1, false);
        Rlgl.EnableTexture(texture);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Depth16, side, side, 0, Gl.Depth, Gl.UnsignedShort, null);
        Gl.TexParameteri(Gl.Texture2D, Gl.CompareMode, Gl.CompareToReference);

        // Beyond its edge nothing casts a shadow.
        var farthest = Vector4.One;
        Gl.TexParameterfv(Gl.Texture2D, Gl.BorderColor, &farthest);
        buffer.Attach(texture, FramebufferAttachType.Depth, Gl.ClampToBorder);
        buffer.Bind();
        // There is no colour attachment, so drawing and reading colours are turned off; OpenGL 3.3
        // would otherwise call the framebuffer incomplete.
        Gl.DrawBuffer(0);
        Gl.ReadBuffer(0);
        return buffer;
    }

    /// <summary>
    /// Call this again after the window changes size. The lower limit of 1 keeps both sides above
    /// zero for a window without area.
    /// </summary>
    public void FollowWindow() => (Width, Height) = (Math.Max(Raylib.GetRenderWidth(), 1), Math.Max(Raylib.GetRenderHeight(), 1));

    public void Bind()
    {
        Rlgl.EnableFramebuffer(id);
        Rlgl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Copies the colours, blending samples or, to a smaller buffer, pixels.</summary>
    public void CopyTo(Framebuffer other)
    {
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, id);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, other.id);
        // Linear blends neighbours when the picture shrinks: from 1600 by 900 to 800 by 450, each
        // pixel averages four. Multisampled sources need a target of equal size, since OpenGL
        // refuses to scale them.
        var filter = Width == other.Width ? Gl.Nearest : Gl.Linear;
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, other.Width, other.Height, Gl.ColorBit, filter);
    }

    public void Dispose()
    {
        // The address of a local can be passed without pinning this object. For the window the
        // name is 0, which OpenGL ignores here.
        var name = id;
        Gl.DeleteFramebuffers(1, &name);
        Raylib.UnloadTexture(Texture);
        foreach (var part in storage)
            Gl.DeleteRenderbuffers(1, &part);
    }

    private void Attach(uint texture, FramebufferAttachType role, int wrap)
    {
        Rlgl.EnableTexture(texture);
        // The texture has a single level, so the filter for shrinking must not be one that expects
        // mipmaps.
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapS, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapT, wrap);
        Rlgl.DisableTexture();
        Rlgl.FramebufferAttach(id, texture, role, FramebufferAttachTextureType.Texture2D, 0);
        Texture = new Texture2D { Id = texture, Width = Width, Height = Height, Mipmaps = 1, Format = Format };
    }

    private void AttachStorage(int role, int format, int samples)
    {
        uint part;
        Gl.GenRenderbuffers(1, &part);
        Gl.BindRenderbuffer(Gl.Renderbuffer, part);
        // With 0 samples this makes ordinary storage, so one call serves both kinds of buffer.
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, format, Width, Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, role, Gl.Renderbuffer, part);
        storage.Add(part);
    }
}
