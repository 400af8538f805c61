using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Torvane.Shared.Rest;

/// <summary>
/// The JSON form of the REST records: compact, keys spelled and ordered as declared. Unknown keys are ignored, and a key that is
/// missing or null leaves the record's default, so no text, list or nested record is ever null on either side.
/// </summary>
public static class RestJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        // The text never lands in a web page, so names keep their accents.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new TextConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepNullsOut } },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string json)
        where T : class =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"Expected a {typeof(T).Name}, found null.");

    public static bool TryRead<T>(string? json, [NotNullWhen(true)] out T? record)
        where T : class
    {
        try
        {
            record = Read<T>(json ?? "");
            return true;
        }
        catch (JsonException)
        {
            record = null;
            return false;
        }
    }

    private static void KeepNullsOut(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.PropertyType.IsValueType || property.Set is not { } set)
                continue;

            property.Set = (record, value) =>
            {
                if (value is IList list && list.Contains(null))
                    throw new JsonException($"The list '{property.Name}' holds a null.");
                if (value is not null)
                    set(record, value);
            };
        }
    }

    /// <summary>
    /// Also reads a number as a text, because backends differ on whether ids, ports and status codes are quoted.
    /// </summary>
    private sealed class TextConverter : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number
                ? JsonElement.ParseValue(ref reader).GetRawText()
                : reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }
}
