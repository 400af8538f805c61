using Torvane.Desktop.Rendering.Gpu;
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;

namespace Torvane.Desktop.Rendering.Scene;

/// <summary>What one variant of the scene shader does. Without a graphics card both sides of a branch are paid for.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Toon = 1 << 0,
    Matte = 1 << 1,
    Outline = 1 << 2,
    Textured = 1 << 3,
    Cutout = 1 << 4,
    Blended = 1 << 5,
    Shadowed = 1 << 6,
    Fogged = 1 << 7,
    Instanced = 1 << 8,
    Casting = 1 << 9,
    Displaced = 1 << 10,
    Painted = 1 << 11,
    Software = 1 << 12,
}

/// <summary>A variant of the scene shader, and the named values that its surface shader reads.</summary>
internal sealed record SceneShader(ShaderProgram Program, Uniform[] NamedValues);

/// <summary>Compiles each variant of the scene shader when it is first needed.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    private readonly Dictionary<(ShaderFeatures, string?), SceneShader> variants = [];
    private readonly ShaderFeatures always = GraphicsCard.IsSoftware ? ShaderFeatures.Software : ShaderFeatures.None;

    /// <exception cref="InvalidDataException">The surface shader is missing or has an error.</exception>
    public SceneShader Get(ShaderFeatures features, string? surface)
    {
        if (variants.TryGetValue((features, surface), out var known))
            return known;

        var program = surface is null ? Compile(features, "", "") : CompileWith(surface, features);
        Uniform[] named = [.. program.Uniforms.Where(uniform => uniform.Name is not ("time" or ['u', '_', ..]))];
        return variants[(features, surface)] = new SceneShader(program, named);
    }

    public void Dispose()
    {
        foreach (var variant in variants.Values)
            variant.Program.Dispose();
    }

    private ShaderProgram CompileWith(string surface, ShaderFeatures features)
    {
        var content = World.Current.Platform.Content;
        var (vertexFile, fragmentFile) = ($"shaders/{surface}.vert", $"shaders/{surface}.frag");
        var displaces = content.Exists(vertexFile);
        var paints = content.Exists(fragmentFile) || !displaces;
        features |= (displaces ? ShaderFeatures.Displaced : 0) | (paints ? ShaderFeatures.Painted : 0);
        try
        {
            return Compile(features, displaces ? content.ReadText(vertexFile) : "", paints ? content.ReadText(fragmentFile) : "");
        }
        catch (ShaderException refusal)
        {
            var blamesVertices = refusal.Stage == Gl.VertexShader || !paints || refusal.Message.Contains("displace");
            throw ContentFiles.Fault(blamesVertices ? vertexFile : fragmentFile, refusal.Message);
        }
    }

    private ShaderProgram Compile(ShaderFeatures features, string displace, string paint)
    {
        var defines = Enum.GetValues<ShaderFeatures>()
            .Where(feature => ((features | always) & feature) != 0)
            .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}\n");
        var head = $"#version 330\n{string.Concat(defines)}{ShaderProgram.Source("Light.glsl")}";

        // The count of lines starts again, so that an error gives the line of the surface shader's own file.
        return new ShaderProgram(
            $"{head}{ShaderProgram.Source("Scene.vert")}#line 1\n{displace}\n",
            $"{head}{ShaderProgram.Source("Scene.frag")}#line 1\n{paint}\n");
    }
}
