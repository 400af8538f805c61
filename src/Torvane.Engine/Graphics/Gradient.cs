using Torvane.Engine.Maths;

namespace Torvane.Engine.Graphics;

/// <summary>A colour that changes through keys, from 0 to 1.</summary>
public sealed class Gradient() : Curve<Color>(Color.Lerp)
{
    /// <summary>Passes through two or more colours at even steps.</summary>
    public static Gradient Through(params ReadOnlySpan<Color> colors)
    {
        var gradient = new Gradient();
        for (var i = 0; i < colors.Length; i++)
            gradient.Add(i / (colors.Length - 1f), colors[i]);

        return gradient;
    }

    /// <summary>A gradient of one colour that fades as this one does.</summary>
    public Gradient Recolored(Color color)
    {
        var gradient = new Gradient();
        foreach (var key in Keys)
            gradient.Add(key.Time, color.WithAlpha(key.Value.A), key.Ease);

        return gradient;
    }
}
