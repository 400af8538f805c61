/*
 * Names the OpenGL values that are passed as plain integers to the function pointers in the other
 * half of Gl. The standard fixes these numbers, and the compiler cannot check them: a wrong one
 * shows only at run time, as an OpenGL error or a wrong picture.
 */
namespace Torvane.Desktop.Rendering.Gpu;

internal static partial class Gl
{
    public const int UnsignedByte = 0x1401;
    public const int UnsignedShort = 0x1403;
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    /// <summary>
    /// GetActiveUniform reports a uniform's type with values such as these, Float and Sampler2D.
    /// </summary>
    public const int FloatVec2 = 0x8B50;
    public const int FloatVec3 = 0x8B51;
    public const int FloatVec4 = 0x8B52;
    public const int Sampler2D = 0x8B5E;

    public const int Triangles = 0x0004;
    public const int Clockwise = 0x0900;
    public const int Anticlockwise = 0x0901;
    public const int ArrayBuffer = 0x8892;
    public const int ElementArrayBuffer = 0x8893;
    public const int StreamDraw = 0x88E0;
    public const int StaticDraw = 0x88E4;

    /// <summary>
    /// The two bits are flags and can be joined: DepthBit | ColorBit is 0x4100, which clears both
    /// in one call.
    /// </summary>
    public const int DepthBit = 0x0100;
    public const int ColorBit = 0x4000;
    /// <summary>
    /// Binding to this or to DrawFramebuffer changes one side only, which a copy between two
    /// buffers needs; Framebuffer stands for both sides.
    /// </summary>
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int Framebuffer = 0x8D40;
    public const int Renderbuffer = 0x8D41;
    public const int ColorAttachment = 0x8CE0;
    public const int DepthAttachment = 0x8D00;
    public const int Rgba8 = 0x8058;
    public const int Depth = 0x1902;
    public const int Depth16 = 0x81A5;
    public const int Depth24 = 0x81A6;

    public const int Texture2D = 0x0DE1;
    public const int MagFilter = 0x2800;
    public const int MinFilter = 0x2801;
    public const int WrapS = 0x2802;
    public const int WrapT = 0x2803;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    public const int ClampToEdge = 0x812F;
    public const int ClampToBorder = 0x812D;
    public const int BorderColor = 0x1004;
    public const int CompareMode = 0x884C;
    public const int CompareToReference = 0x884E;

    public const int FragmentShader = 0x8B30;
    public const int VertexShader = 0x8B31;
    public const int CompileStatus = 0x8B81;
    public const int LinkStatus = 0x8B82;
    public const int ActiveUniforms = 0x8B86;
    public const int RendererName = 0x1F01;
}
