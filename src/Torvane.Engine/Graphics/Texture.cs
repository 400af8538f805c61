namespace Torvane.Engine.Graphics;

/// <summary>
/// A picture, as a description: it has no pixels until something draws it. Texture coordinates run from (0, 0) at the
/// bottom left to (1, 1) at the top right.
/// </summary>
public abstract record Texture
{
    /// <summary>Whether it tiles outside 0 to 1, instead of stretching its edge.</summary>
    public bool Repeats { get; init; }
}

/// <summary>An SVG file of the content folder, drawn sharp at the size it is needed. Equal paths share their pixels.</summary>
public sealed record SvgFile(string Path) : Texture;

/// <summary>An SVG document written by code. Equal documents share their pixels.</summary>
public sealed record SvgDrawing(string Markup) : Texture
{
    // Looked up every frame, and a document can be long.
    private readonly int hash = Markup.GetHashCode(StringComparison.Ordinal);

    public override int GetHashCode() => hash;
}

/// <summary>Pixels worked out by code: four bytes each (red, green, blue, straight alpha), the top row first.</summary>
public sealed record PixelTexture(int Width, int Height, byte[] Pixels) : Texture
{
    /// <summary>Asks <paramref name="colorAt"/> for the texture coordinates of each pixel's centre.</summary>
    public static PixelTexture Paint(int width, int height, Func<Vector2, Color> colorAt)
    {
        var pixels = new byte[width * height * 4];
        for (var at = 0; at < pixels.Length; at += 4)
        {
            var (row, column) = Math.DivRem(at / 4, width);
            var color = colorAt(new Vector2((column + 0.5f) / width, 1 - (row + 0.5f) / height));
            (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = color.ToBytes();
        }

        return new PixelTexture(width, height, pixels);
    }
}

/// <summary>A picture that a camera draws into. Each one is its own, whatever its size.</summary>
public sealed record RenderTexture(int Width, int Height) : Texture
{
    public bool Equals(RenderTexture? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
