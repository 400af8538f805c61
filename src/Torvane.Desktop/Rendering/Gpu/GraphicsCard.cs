namespace Torvane.Desktop.Rendering.Gpu;

/// <summary>What does the drawing.</summary>
internal static unsafe class GraphicsCard
{
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];

    /// <summary>There is no card: the processor fills every pixel, and each sample and texture read counts.</summary>
    public static bool IsSoftware
    {
        get
        {
            var name = new string(Gl.GetString(Gl.RendererName));
            return SoftwareNames.Any(software => name.Contains(software, StringComparison.Ordinal));
        }
    }
}
