namespace Torvane.Engine.Graphics;

/// <summary>Which way a flat picture is turned.</summary>
public enum Facing
{
    /// <summary>Always towards the camera.</summary>
    Camera,

    /// <summary>Lying in its node's level plane, its top towards the node's forward.</summary>
    Ground,

    /// <summary>Standing in its node's upright plane, to be read looking along the node's forward.</summary>
    Upright,
}

/// <summary>Shows a flat picture in the scene; without a picture, its material's texture or plain colour.</summary>
public sealed class SpriteRenderer(Texture? sprite = null) : Renderer(Material.Transparent())
{
    public Texture? Sprite { get; set; } = sprite;

    /// <summary>Its width and height, before the node's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the picture that lies on the node, from (0, 0) at its bottom left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Facing Facing { get; set; }

    /// <summary>With this, a texture that repeats is laid in tiles of that size instead of being stretched.</summary>
    public Vector2? TileSize { get; set; }
}
