using Torvane.Engine.Maths;
using Torvane.Engine.Ui;

namespace Torvane.Desktop.Rendering.Ui;

/// <summary>What a widget inherits that cannot change within a batch of quads.</summary>
/// <param name="Clip">The only pixels that may be drawn.</param>
/// <param name="Band">
/// The shine. A pixel's (x, y, 1) times the first three parts is -1 and 1 at its edges; the last is its brightness.
/// </param>
internal readonly record struct Effects(Rect? Clip, bool IsGrey, float Light, Vector4 Band)
{
    public bool NeedsShader => IsGrey || Light != 0 || Band.W > 0;

    public Effects WithShine(Shine shine, Rect onScreen)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(shine.Rotation));
        var across = new Vector2(cos, -sin);
        var reach = Vector2.Dot(Vector2.Abs(across), onScreen.Size) / 2;
        var halfWidth = MathF.Max(reach * shine.Width, 1);
        var middle = Vector2.Dot(across, onScreen.Center) + (reach + halfWidth) * (2 * shine.Position - 1);
        return this with { Band = new Vector4(new Vector3(across, -middle) / halfWidth, Shine.Brightness) };
    }
}
