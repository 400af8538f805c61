using System.Text;
using Raylib_cs;

namespace Torvane.Desktop.Rendering.Gpu;

/// <summary>A uniform that a program really reads.</summary>
internal readonly record struct Uniform(string Name, int Location, int Type);

/// <summary>
/// A shader that the driver refused, with the driver's own words. Without a stage, the two do not fit together.
/// </summary>
internal sealed class ShaderException(int? stage, string message) : Exception(message)
{
    public int? Stage => stage;
}

/// <summary>A vertex and a fragment shader, linked. Setting a uniform that they do not read does nothing.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private const int LongestText = 2048;

    private readonly uint id = Gl.CreateProgram();
    private readonly Dictionary<string, Uniform> uniforms = [];

    /// <exception cref="ShaderException">The sources have an error.</exception>
    public ShaderProgram(string vertexSource, string fragmentSource)
    {
        Attach(Gl.VertexShader, vertexSource);
        Attach(Gl.FragmentShader, fragmentSource);
        Gl.LinkProgram(id);

        int isLinked, count, size, type;
        var text = stackalloc sbyte[LongestText];
        Gl.GetProgramiv(id, Gl.LinkStatus, &isLinked);
        if (isLinked == 0)
        {
            Gl.GetProgramInfoLog(id, LongestText, null, text);
            throw Refusal(null, text);
        }

        Gl.GetProgramiv(id, Gl.ActiveUniforms, &count);
        for (var i = 0; i < count; i++)
        {
            Gl.GetActiveUniform(id, i, LongestText, null, &size, &type, text);
            var uniform = new Uniform(new string(text), Rlgl.GetLocationUniform(id, text), type);
            uniforms.Add(uniform.Name, uniform);
        }
    }

    public IEnumerable<Uniform> Uniforms => uniforms.Values;

    /// <summary>The text of one of the renderer's own shader files.</summary>
    public static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    public void Use() => Rlgl.EnableShader(id);

    /// <summary>Sets a number or a vector from as many parts as it has.</summary>
    public void Set(string name, Vector4 value)
    {
        if (!uniforms.TryGetValue(name, out var uniform))
            return;

        var type = uniform.Type switch
        {
            Gl.FloatVec4 => ShaderUniformDataType.Vec4,
            Gl.FloatVec3 => ShaderUniformDataType.Vec3,
            Gl.FloatVec2 => ShaderUniformDataType.Vec2,
            _ => ShaderUniformDataType.Float,
        };
        Rlgl.SetUniform(uniform.Location, &value, (int)type, 1);
    }

    public void Set(string name, Vector3 value) => Set(name, value.AsVector4());

    public void Set(string name, float value) => Set(name, new Vector4(value));

    public void Set(string name, Matrix4x4 value)
    {
        // Our rows are read as columns, which is just the change from vector-times-matrix to matrix-times-vector.
        if (uniforms.TryGetValue(name, out var uniform))
            Gl.UniformMatrix4fv(uniform.Location, 1, 0, &value);
    }

    public void SetTexture(string name, int slot, uint texture)
    {
        if (!uniforms.TryGetValue(name, out var uniform))
            return;

        Rlgl.SetUniform(uniform.Location, &slot, (int)ShaderUniformDataType.Sampler2D, 1);
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(id);

    private void Attach(int stage, string source)
    {
        var shader = Gl.CreateShader(stage);
        fixed (byte* text = Encoding.UTF8.GetBytes(source + '\0'))
            Gl.ShaderSource(shader, 1, &text, null);

        Gl.CompileShader(shader);
        int isCompiled;
        var log = stackalloc sbyte[LongestText];
        Gl.GetShaderiv(shader, Gl.CompileStatus, &isCompiled);
        Gl.GetShaderInfoLog(shader, LongestText, null, log);
        Gl.AttachShader(id, shader);
        Gl.DeleteShader(shader);
        if (isCompiled == 0)
            throw Refusal(stage, log);
    }

    private ShaderException Refusal(int? stage, sbyte* log)
    {
        Dispose();
        return new ShaderException(stage, new string(log).Trim());
    }
}
