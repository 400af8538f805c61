using Torvane.Engine.Maths;

namespace Torvane.Engine.Graphics;

/// <summary>
/// The look of a surface. Its colour is the product of <see cref="Color"/>, <see cref="Texture"/>, the vertex colours and
/// the renderer's colour. A change shows on every renderer that shares the material; <see cref="Copy"/> makes one's own.
/// </summary>
public sealed class Material
{
    public Shading Shading { get; set; }

    public Blend Blend { get; set; }

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>
    /// The part of the texture that the mesh's coordinates 0 to 1 cover: move it to scroll, enlarge it to tile.
    /// </summary>
    public Rect TextureArea { get; set; } = Rect.Unit;

    /// <summary>The pixels for each unit of a drawn texture's own size: more for a small drawing that is shown large.</summary>
    public float TextureDetail { get; set; } = 1;

    public bool IsDoubleSided { get; set; }

    /// <summary>Shows through whatever stands in front of it.</summary>
    public bool IsAlwaysOnTop { get; set; }

    public bool IgnoresFog { get; set; }

    /// <summary>Multiplies the ambient light on the side away from the light: warm for skin, for instance.</summary>
    public Color ShadeTint { get; set; } = Color.White;

    /// <summary>The strength of the light along the silhouette, from 0 to 1. Toon shading only.</summary>
    public float Rim { get; set; } = 0.4f;

    /// <summary>The strength of the highlight, from 0 to 1. Toon shading only.</summary>
    public float Gloss { get; set; }

    /// <summary>The thickness of an outline, in world units.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>
    /// The name of a surface shader: "net" stands for <c>content/shaders/net.vert</c>, which defines
    /// <c>void displace(inout Vertex v)</c>, and <c>net.frag</c>, which defines <c>void paint(inout Surface s)</c>. Either may
    /// be missing. The renderer's own <c>Scene.vert</c> and <c>Scene.frag</c> describe what they are given.
    /// </summary>
    public string? Shader { get; set; }

    /// <summary>What the surface shader reads; these come before <see cref="Stage.Globals"/>.</summary>
    public ShaderValues Values { get; private set; } = new();

    public bool IsBlended => Blend is Blend.Transparent or Blend.Additive;

    public static Material Toon(Texture? texture = null) => new() { Texture = texture };

    public static Material Matte(Texture? texture = null) => new() { Shading = Shading.Matte, Texture = texture };

    public static Material Unlit(Texture? texture = null) => new() { Shading = Shading.Unlit, Texture = texture };

    /// <summary>Unlit, see-through and double-sided: for markers, smoke and glass.</summary>
    public static Material Transparent(Texture? texture = null) => Effect(Blend.Transparent, texture);

    /// <summary>Unlit, glowing and double-sided: for sparks, beams and halos.</summary>
    public static Material Additive(Texture? texture = null) => Effect(Blend.Additive, texture);

    public static Material Outline(Color color, float width) =>
        new() { Shading = Shading.Outline, Color = color, OutlineWidth = width };

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.Values = Values.Copy();
        return copy;
    }

    private static Material Effect(Blend blend, Texture? texture) =>
        new() { Shading = Shading.Unlit, Blend = blend, Texture = texture, IsDoubleSided = true };
}
