/*
 * Holds OpenGL functions as typed pointers, which Find looks up by name and which are then called
 * like methods. The first use of a field fills them all, so a window's context must be current by
 * then. If one function is missing, the initialiser fails and the class stays unusable for the
 * rest of the run. Constants in the other half are compiled into their callers and do not trigger
 * the lookup. Nothing checks the signatures: each must match the native function exactly.
 */
using System.Runtime.InteropServices;

namespace Torvane.Desktop.Rendering.Gpu;

/// <summary>The OpenGL calls that the window library does not pass on. They exist once the window is open.</summary>
internal static unsafe partial class Gl
{
    public static readonly delegate* unmanaged<int, uint, void> BindBuffer =
        (delegate* unmanaged<int, uint, void>)Find("glBindBuffer");

    /// <summary>
    /// The size is in bytes and as wide as a pointer, hence nint.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData =
        (delegate* unmanaged<int, nint, void*, int, void>)Find("glBufferData");

    public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find("glClear");

    /// <summary>
    /// Blocks until the drawing asked for so far is done; DrawingPhases uses it to charge each
    /// phase with its own cost.
    /// </summary>
    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find("glFinish");

    public static readonly delegate* unmanaged<int, void> FrontFace = (delegate* unmanaged<int, void>)Find("glFrontFace");

    /// <summary>
    /// The nint is a byte offset into the bound element buffer, and the last argument is the number
    /// of instances.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, int, void> DrawElementsInstanced =
        (delegate* unmanaged<int, int, int, nint, int, void>)Find("glDrawElementsInstanced");

    /// <summary>
    /// The text belongs to the driver and ends in a zero byte; it must not be freed.
    /// </summary>
    public static readonly delegate* unmanaged<int, sbyte*> GetString = (delegate* unmanaged<int, sbyte*>)Find("glGetString");

    public static readonly delegate* unmanaged<int, uint, void> BindRenderbuffer =
        (delegate* unmanaged<int, uint, void>)Find("glBindRenderbuffer");

    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");

    public static readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample");

    public static readonly delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<int, int, int, uint, void>)Find("glFramebufferRenderbuffer");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");

    /// <summary>
    /// The numbers are corners, not sizes: x0, y0, x1, y1 of the source, then of the target, then
    /// the mask and the filter.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");

    public static readonly delegate* unmanaged<int, void> DrawBuffer = (delegate* unmanaged<int, void>)Find("glDrawBuffer");

    public static readonly delegate* unmanaged<int, void> ReadBuffer = (delegate* unmanaged<int, void>)Find("glReadBuffer");

    public static readonly delegate* unmanaged<int, int, int, void> TexParameteri =
        (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");

    public static readonly delegate* unmanaged<int, int, Vector4*, void> TexParameterfv =
        (delegate* unmanaged<int, int, Vector4*, void>)Find("glTexParameterfv");

    /// <summary>
    /// A null data pointer reserves the texture's memory without filling it.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexImage2D");

    public static readonly delegate* unmanaged<int, uint> CreateShader = (delegate* unmanaged<int, uint>)Find("glCreateShader");

    /// <summary>
    /// Takes an array of texts and one of their lengths; null for the lengths means that each text
    /// ends in a zero byte.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource =
        (delegate* unmanaged<uint, int, byte**, int*, void>)Find("glShaderSource");

    public static readonly delegate* unmanaged<uint, void> CompileShader =
        (delegate* unmanaged<uint, void>)Find("glCompileShader");

    public static readonly delegate* unmanaged<uint> CreateProgram = (delegate* unmanaged<uint>)Find("glCreateProgram");

    public static readonly delegate* unmanaged<uint, uint, void> AttachShader =
        (delegate* unmanaged<uint, uint, void>)Find("glAttachShader");

    public static readonly delegate* unmanaged<uint, void> LinkProgram = (delegate* unmanaged<uint, void>)Find("glLinkProgram");

    /// <summary>
    /// A shader still attached to a program is only marked, and goes once it is detached or the
    /// program is deleted.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> DeleteShader = (delegate* unmanaged<uint, void>)Find("glDeleteShader");

    /// <summary>
    /// Compiling and linking return nothing, so success has to be asked for: CompileStatus here,
    /// LinkStatus through GetProgramiv.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, int*, void> GetShaderiv =
        (delegate* unmanaged<uint, int, int*, void>)Find("glGetShaderiv");

    public static readonly delegate* unmanaged<uint, int, int*, void> GetProgramiv =
        (delegate* unmanaged<uint, int, int*, void>)Find("glGetProgramiv");

    /// <summary>
    /// The first int is the room in the buffer, including the closing zero; the length written back
    /// leaves that zero out.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, int*, sbyte*, void> GetShaderInfoLog =
        (delegate* unmanaged<uint, int, int*, sbyte*, void>)Find("glGetShaderInfoLog");

    public static readonly delegate* unmanaged<uint, int, int*, sbyte*, void> GetProgramInfoLog =
        (delegate* unmanaged<uint, int, int*, sbyte*, void>)Find("glGetProgramInfoLog");

    /// <summary>
    /// The second argument is an index from 0 to one less than ActiveUniforms, which is not the
    /// uniform's location.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, int, int*, int*, int*, sbyte*, void> GetActiveUniform =
        (delegate* unmanaged<uint, int, int, int*, int*, int*, sbyte*, void>)Find("glGetActiveUniform");

    /// <summary>
    /// The byte says whether to transpose. Matrix4x4 lies in memory row by row and OpenGL reads by
    /// column, so with 0 a matrix made for row vectors, v * M, works as M * v in the shader.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, byte, Matrix4x4*, void> UniformMatrix4fv =
        (delegate* unmanaged<int, int, byte, Matrix4x4*, void>)Find("glUniformMatrix4fv");

    // With this the calls are looked up at their first use, and never before there is a window.
    static Gl()
    {
    }

    private static nint Find(string name)
    {
        // Loading the library again for each name yields the same one, and nothing unloads it, so
        // the addresses stay valid.
        var library = NativeLibrary.Load(
            OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1");
        // Exports come first because wglGetProcAddress does not return the oldest functions: on
        // Windows glClear is found here, and glCreateShader below.
        if (NativeLibrary.TryGetExport(library, name, out var address))
            return address;

        var lookUp = NativeLibrary.GetExport(library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        // The native call expects text ending in a zero byte, and fixed keeps the array in place
        // meanwhile.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            address = ((delegate* unmanaged<byte*, nint>)lookUp)(text);

        // On Windows, 0 can also mean that this thread has no current context. Throwing here
        // prevents a later call through a null pointer.
        return address != 0 ? address : throw new PlatformNotSupportedException("Torvane needs OpenGL 3.3.");
    }
}
