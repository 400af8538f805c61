using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Torvane.LocalBackend.Accounts;
using Torvane.Shared.Rest;

namespace Torvane.LocalBackend.Http;

/// <summary>A request that has been let in.</summary>
/// <param name="session">Whose bearer token it carried, on a route that asks for one.</param>
internal sealed class Call(byte[] body, Session? session)
{
    /// <summary>A number that is left out must not be read as id 0.</summary>
    private static readonly JsonSerializerOptions Strict = new(RestJson.Options)
    {
        TypeInfoResolver = RestJson.Options.TypeInfoResolver!.WithAddedModifier(RequireNumbers),
    };

    public Session Session => session ?? throw Refusal.NotAuthorised;

    public T Read<T>()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(body, Strict) ?? throw Refusal.BadRequest;
        }
        catch (JsonException)
        {
            throw Refusal.BadRequest;
        }
    }

    private static void RequireNumbers(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
            property.IsRequired = property.PropertyType == typeof(int);
    }
}
