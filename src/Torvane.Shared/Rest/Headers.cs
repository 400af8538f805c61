namespace Torvane.Shared.Rest;

/// <summary>The headers by which a caller says who it is.</summary>
public static class Headers
{
    public const string Authorization = "Authorization";
    public const string BearerPrefix = "Bearer ";
    public const string ServerKey = "server-api-key";
    public const string TitleKey = "X-SecretKey";
    public const string EntityToken = "X-EntityToken";
}
