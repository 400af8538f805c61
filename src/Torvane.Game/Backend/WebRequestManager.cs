using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Backend;

/// <summary>
/// The one client of the REST backend and the title service, for games and match servers alike. Every operation returns at once
/// and never throws; its callbacks run in a later frame, even if the caller's scene has closed by then. Unless an operation says
/// otherwise, a failure shows the error screen instead of calling back.
/// </summary>
/// <param name="developmentAddress">Where internal builds go instead, if the deployment keeps them apart.</param>
public sealed partial class WebRequestManager(BackendAccess access, Uri? developmentAddress = null) : Component
{
    /// <summary>Requests that must reach the backend in order. Only the first is in flight.</summary>
    private readonly LinkedList<(WebRequest Request, Action<WebReply> Completed)> line = [];

    private enum Credential
    {
        None,
        Bearer,
        ServerKey,
        TitleKey,
    }

    public static WebRequestManager Instance => World.Current.RequireSingleton<WebRequestManager>();

    /// <summary>Ends with "/".</summary>
    public Uri BaseUrl { get; private set; } = access.Address;

    /// <summary>Some request of the player's has yet to be answered.</summary>
    public bool IsBusy => line.Count > 0;

    public void SetBaseUrl() => BaseUrl = DevelopperSettings.Instance.IsInternalApk && developmentAddress is not null
        ? (access with { Address = developmentAddress }).Address
        : access.Address;

    protected override void OnCreate()
    {
        if (this.PersistAsSingleton())
            SetBaseUrl();
    }

    private WebRequest Get(string path, Credential credential, object? body = null) =>
        Request(HttpMethod.Get, path, credential, body);

    private WebRequest Post(string path, Credential credential, object? body = null) =>
        Request(HttpMethod.Post, path, credential, body);

    private WebRequest Request(HttpMethod method, string path, Credential credential, object? body)
    {
        var request = new WebRequest(method, BaseUrl.AbsoluteUri + path) { Body = body is null ? null : RestJson.Write(body) };
        request.Headers["Content-Type"] = "application/json";
        if (credential == Credential.Bearer)
            request.Headers[Headers.Authorization] = Headers.BearerPrefix + UserData.Instance.AccessToken;
        else if (credential == Credential.ServerKey)
            request.Headers[Headers.ServerKey] = access.ServerKey;
        else if (credential == Credential.TitleKey)
            request.Headers[Headers.TitleKey] = access.TitleKey;

        return request;
    }

    private void Send(WebRequest request, Action<WebReply> succeeded, Action<WebReply> failed) =>
        World.Platform.Web.Send(request, reply => (reply.Succeeded ? succeeded : failed)(reply));

    /// <summary>
    /// Sends a request once those before it have been answered. Claims are only accepted in order, and a read that overtook a
    /// change would bring back what the player has just left behind.
    /// </summary>
    /// <param name="isSequel">It belongs to the request that is being completed, and goes ahead of those that wait.</param>
    private void SendInOrder(WebRequest request, Action<WebReply> succeeded, Action<WebReply> failed, bool isSequel = false)
    {
        (WebRequest, Action<WebReply>) entry = (request, reply => (reply.Succeeded ? succeeded : failed)(reply));
        if (isSequel)
            line.AddAfter(line.First!, entry);
        else
            line.AddLast(entry);

        if (line.Count == 1)
            SendFirstInLine();
    }

    private void SendFirstInLine()
    {
        var (request, completed) = line.First!.Value;
        World.Platform.Web.Send(request, reply =>
        {
            World.Guard(reply, completed);
            line.RemoveFirst();
            if (line.Count > 0)
                SendFirstInLine();
        });
    }

    /// <summary>Reports a change that the profile already shows.</summary>
    private void SendChange(WebRequest request, string successLine) =>
        SendInOrder(request, _ => Log.Info(successLine), ChangeFailed);

    /// <summary>Logs a request's body, which must hold no secret.</summary>
    private WebRequest Logged(WebRequest request)
    {
        Log.Info($"{request.Url} {request.Body}".TrimEnd());
        return request;
    }

    /// <summary>
    /// Handles a successful reply by reading its record. One that is no such record fails, with its text left out.
    /// </summary>
    private static Action<WebReply> Reading<T>(Action<T> read, Action<WebReply> failed)
        where T : class => reply =>
    {
        if (RestJson.TryRead<T>(reply.Text, out var record))
            read(record);
        else
            failed(reply with { Text = "", Error = $"The reply is not a {typeof(T).Name}." });
    };

    /// <summary>Logs a reply, which must hold no secret, before it is handled.</summary>
    private Action<WebReply> Logging(string prefix, Action<WebReply> handle) => reply =>
    {
        Log.Info(prefix + reply.Text);
        handle(reply);
    };
}
