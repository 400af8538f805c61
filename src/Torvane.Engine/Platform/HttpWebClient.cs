using System.Text;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Platform;

/// <summary>Real HTTP, off the main loop.</summary>
public sealed class HttpWebClient(HttpMessageHandler handler) : IWebClient, IDisposable
{
    /// <summary>A server that accepts a request and never answers must not hang the game for good.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly HttpClient http = new(handler) { Timeout = Patience };

    // No redirects: they would carry our key headers to whatever host a reply names.
    public HttpWebClient()
        : this(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false })
    {
    }

    public void Send(WebRequest request, Action<WebReply> completed)
    {
        var world = World.Current;
        _ = Task.Run(async () =>
        {
            var reply = await SendAsync(request);
            world.Post(() => completed(reply));
        });
    }

    /// <summary>The exchange itself, for a caller that has no frames to wait in. It never throws.</summary>
    public async Task<WebReply> SendAsync(WebRequest request)
    {
        try
        {
            using var message = ToMessage(request);
            using var response = await http.SendAsync(message).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            var status = (int)response.StatusCode;
            return new WebReply(status, text, status < 400 ? null : $"HTTP/{response.Version} {status} {response.ReasonPhrase}");
        }
        catch (Exception exception)
        {
            return new WebReply(0, "", exception.Message);
        }
    }

    public void Dispose() => http.Dispose();

    private static HttpRequestMessage ToMessage(WebRequest request)
    {
        var message = new HttpRequestMessage(request.Method, request.Url);

        // An empty body still carries the content type that the caller set, as the backend's routes expect of every request.
        bool describesBody = request.Body is not null || request.Headers.ContainsKey("Content-Type");
        if (describesBody)
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body ?? ""));

        foreach (var (name, value) in request.Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} holds a line break.");

            // The framework files headers that describe the body apart from the rest.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }
}
