namespace Torvane.Engine.Graphics;

/// <summary>
/// A still, smooth-edged picture of models, such as a portrait. It costs nothing until it is first shown. Then
/// <paramref name="Arrange"/> fills a live, empty diorama and returns a camera in it; the picture is taken, and the
/// diorama destroyed. Snapshots with the same key and size share their pixels.
/// </summary>
public sealed record Snapshot(string Key, int Width, int Height, Func<Diorama, Camera> Arrange) : Texture
{
    public bool Equals(Snapshot? other) => other is not null && (Key, Width, Height) == (other.Key, other.Width, other.Height);

    public override int GetHashCode() => HashCode.Combine(Key, Width, Height);
}
