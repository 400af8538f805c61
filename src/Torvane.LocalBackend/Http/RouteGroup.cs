using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Torvane.LocalBackend.Accounts;
using Torvane.LocalBackend.Storage;
using Torvane.Shared.Rest;

namespace Torvane.LocalBackend.Http;

/// <summary>
/// Maps the routes that one kind of caller may use. A handler runs in one transaction, which is committed before its result
/// goes out as JSON.
/// </summary>
/// <param name="admit">Throws a <see cref="Refusal"/> at anyone else.</param>
internal sealed class RouteGroup(IEndpointRouteBuilder routes, Database database, Func<HttpContext, Task<Session?>> admit)
{
    private static readonly object Done = new { success = true };

    public IEndpointConventionBuilder Get(string path, Func<Call, object> handle) =>
        routes.MapGet(path, Serve(InTransaction(handle)));

    public IEndpointConventionBuilder Post(string path, Func<Call, object> handle) => PostSlow(path, InTransaction(handle));

    public IEndpointConventionBuilder Post(string path, Action<Call> handle) => Post(path, call =>
    {
        handle(call);
        return Done;
    });

    /// <summary>For work that must not hold up other requests. The handler opens its own transaction.</summary>
    public IEndpointConventionBuilder PostSlow(string path, Func<Call, Task<object>> handle) =>
        routes.MapPost(path, Serve(handle));

    /// <inheritdoc cref="PostSlow(string, Func{Call, Task{object}})"/>
    public IEndpointConventionBuilder PostSlow(string path, Func<Call, object> handle) =>
        PostSlow(path, call => Task.FromResult(handle(call)));

    private Func<Call, Task<object>> InTransaction(Func<Call, object> handle) =>
        call => Task.FromResult(database.Transact(() => handle(call)));

    private RequestDelegate Serve(Func<Call, Task<object>> handle) => async http =>
    {
        var session = await admit(http);
        using var body = new MemoryStream();
        await http.Request.Body.CopyToAsync(body, http.RequestAborted);
        var reply = await handle(new Call(body.ToArray(), session));
        await http.Response.WriteAsJsonAsync(reply, RestJson.Options);
    };
}
