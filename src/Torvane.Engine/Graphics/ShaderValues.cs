namespace Torvane.Engine.Graphics;

/// <summary>Values that surface shaders read through uniforms of the same name. One that was never set reads as zero.</summary>
public sealed class ShaderValues
{
    private readonly Dictionary<string, Vector4> vectors = [];
    private readonly Dictionary<string, Texture> textures = [];

    public void Set(string name, float value) => vectors[name] = new Vector4(value, 0, 0, 0);

    public void Set(string name, Vector4 value) => vectors[name] = value;

    public void Set(string name, Color value) => vectors[name] = value.ToVector();

    public void Set(string name, Texture value) => textures[name] = value;

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    /// <summary>A number, vector or colour, if it was set.</summary>
    public Vector4? FindVector(string name) => vectors.TryGetValue(name, out var value) ? value : null;

    public Texture? FindTexture(string name) => textures.GetValueOrDefault(name);

    internal ShaderValues Copy()
    {
        var copy = new ShaderValues();
        foreach (var (name, value) in vectors)
            copy.Set(name, value);
        foreach (var (name, value) in textures)
            copy.Set(name, value);

        return copy;
    }
}
