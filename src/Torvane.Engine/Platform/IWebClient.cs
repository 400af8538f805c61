namespace Torvane.Engine.Platform;

/// <summary>Sends HTTP requests for the current world.</summary>
public interface IWebClient
{
    /// <summary>Returns at once. <paramref name="completed"/> runs once, in a later frame, whatever happens.</summary>
    void Send(WebRequest request, Action<WebReply> completed);
}

/// <summary>An HTTP request. Any method may have a body, or none.</summary>
public sealed class WebRequest(HttpMethod method, string url)
{
    public HttpMethod Method => method;

    public string Url => url;

    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>Sent as UTF-8.</summary>
    public string? Body { get; init; }
}

/// <summary>What came back.</summary>
/// <param name="Status">The HTTP status, or 0 when no reply came.</param>
/// <param name="Error">What went wrong, when no reply came or its status is 400 or above.</param>
public sealed record WebReply(int Status, string Text, string? Error)
{
    public bool Succeeded => Error is null;
}
