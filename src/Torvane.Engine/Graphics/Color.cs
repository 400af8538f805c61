/*
 * Holds four floats that are not clamped until they become bytes, so products may leave the range
 * 0 to 1 in between. Multiplying and blending go through ToVector and From, which treats alpha
 * like the other parts. Text comes in through TryParse, which Parse wraps with an exception, and
 * leaves through ToHex.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Torvane.Engine.Maths;

namespace Torvane.Engine.Graphics;

/// <summary>A colour as the screen shows it (sRGB), each part from 0 to 1, with straight alpha.</summary>
[JsonConverter(typeof(ColorJsonConverter))]
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// The default struct skips the constructor's alpha of 1, so this is black with alpha 0.
    /// </summary>
    public static Color Clear => default;

    public static Color operator *(Color left, Color right) => From(left.ToVector() * right.ToVector());

    /// <summary>An opaque colour written as <c>0xRRGGBB</c>.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour like \"#RRGGBB\".");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits])
            return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;

        // Eight digits carry alpha in the lowest byte: 0xFF000080 shifts down to 0xFF0000 for Hex,
        // and 0x80 gives 128 / 255, about 0.5.
        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8).WithAlpha((value & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// Colour is not weighted by alpha: halfway from White to Clear, every part is 0.5, so it greys
    /// as it fades.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => From(Vector4.Lerp(from.ToVector(), to.ToVector(), t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Mixed with that share of white.</summary>
    public Color Lighter(float share) => Lerp(this, White.WithAlpha(A), share);

    /// <summary>Mixed with that share of black.</summary>
    public Color Darker(float share) => Lerp(this, Black.WithAlpha(A), share);

    public Vector4 ToVector() => new(R, G, B, A);

    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>"#RRGGBB", without the alpha.</summary>
    public string ToHex() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    private static Color From(Vector4 parts) => new(parts.X, parts.Y, parts.Z, parts.W);

    /// <summary>
    /// Clamping first keeps the cast within a byte: 1.2 gives 255, 0.2 gives 51.
    /// </summary>
    private static byte ToByte(float part) => (byte)MathF.Round(Scalar.Clamp01(part) * 255);
}
