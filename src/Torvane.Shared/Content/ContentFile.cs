using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Torvane.Shared.Content;

/// <summary>
/// One JSON table in a content folder. Reading is strict: an unknown key, a missing value or an unknown name is an
/// <see cref="InvalidDataException"/> that names the file and the entry.
/// </summary>
public sealed class ContentFile(string folder, string name)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    private string FullPath => Path.Combine(folder, name);

    public T Read<T>()
    {
        Require(File.Exists(FullPath), "the file is missing");
        try
        {
            var table = JsonSerializer.Deserialize<T>(File.ReadAllText(FullPath), Options) ?? throw Fault("the file is empty");
            Require(table is not IList rows || !rows.Contains(null), "an entry is null");
            return table;
        }
        catch (JsonException error)
        {
            throw Fault($"{error.Path}: {error.Message}");
        }
    }

    /// <summary>Writes a table as the designers lay it out: a plain row to a line, so that a change makes a small diff.</summary>
    public void Write<T>(T table) =>
        File.WriteAllText(FullPath, Format(JsonSerializer.SerializeToNode(table, Options), "") + "\n");

    /// <param name="problem">What is wrong otherwise. It should name the entry.</param>
    public void Require(bool sound, string problem)
    {
        if (!sound)
            throw Fault(problem);
    }

    public InvalidDataException Fault(string problem) => new($"content/{name}: {problem}");

    private static string Format(JsonNode? node, string indent)
    {
        if (node is null or JsonValue)
            return node?.ToJsonString(Options) ?? "null";

        string inner = indent + "  ";
        var members = node is JsonObject record
            ? record.Select(member => (Label: $"\"{member.Key}\": ", member.Value)).ToList()
            : [.. node.AsArray().Select(item => (Label: "", Value: item))];
        var texts = members.Select(member => member.Label + Format(member.Value, inner));
        if (indent.Length > 0 && members.All(member => member.Value is JsonValue))
            return node is JsonObject ? $"{{ {string.Join(", ", texts)} }}" : $"[{string.Join(", ", texts)}]";

        string lines = $"\n{inner}{string.Join($",\n{inner}", texts)}\n{indent}";
        return node is JsonObject ? $"{{{lines}}}" : $"[{lines}]";
    }
}
