/*
 * Carries colours through JSON strings by way of TryParse and ToHex; as ToHex omits alpha,
 * "#FF000080" is written back as "#FF0000".
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Torvane.Engine.Graphics;

/// <summary>Lets content tables write a colour as "#RRGGBB".</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    /// <summary>
    /// A null string becomes an empty span, which TryParse rejects.
    /// </summary>
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Color.TryParse(reader.GetString(), out var color) ? color : throw new JsonException("not a colour like \"#RRGGBB\"");

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToHex());
}
