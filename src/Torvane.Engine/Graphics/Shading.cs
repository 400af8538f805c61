namespace Torvane.Engine.Graphics;

/// <summary>How a surface answers the light.</summary>
public enum Shading
{
    /// <summary>Soft-edged bands, rim light and highlights, worked out for each pixel: for characters and round props.</summary>
    Toon,

    /// <summary>
    /// The same light and shade, worked out for each vertex and much cheaper: for ground, buildings and crowds.
    /// </summary>
    Matte,

    Unlit,

    /// <summary>A line round the mesh in the material's colour; it follows the first material in a renderer's list.</summary>
    Outline,
}

/// <summary>How a surface covers what lies behind it.</summary>
public enum Blend
{
    Opaque,

    /// <summary>Opaque, with holes where its alpha is below one half.</summary>
    Cutout,

    Transparent,

    /// <summary>Adds its light, weighted by its alpha.</summary>
    Additive,
}
