/*
 * Wraps the rest of the request pipeline and turns its failures into one JSON error record.
 * InvokeAsync runs the next step, then sorts what comes back: a bare error status, a refusal, an
 * unreadable request or an unexpected fault. Each case ends in ReplyAsync with a status and a text
 * key.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Logging;
using Torvane.Shared.Rest;
using Torvane.Shared.Rest.Authentication;

namespace Torvane.LocalBackend.Http;

/// <summary>Gives every failure the error record. Neither it nor the log repeats a header or a body.</summary>
internal sealed class ErrorReplies(ILogger log)
{
    private const string InternalError = "BACKEND_ERROR";

    public async Task InvokeAsync(HttpContext http, RequestDelegate next)
    {
        try
        {
            await next(http);

            // The router answers an unknown path or method with a bare status.
            if (http.Response is { HasStarted: false, StatusCode: >= StatusCodes.Status400BadRequest })
                await ReplyAsync(http, http.Response.StatusCode, Refusal.BadRequest.Message);
        }
        catch (Refusal refusal)
        {
            // A refusal is an expected outcome, so it is logged as information without a stack
            // trace. The route is null when no endpoint was matched.
            log.LogInformation("Refused {Route}: {Reason}", http.GetEndpoint()?.DisplayName, refusal.Message);
            await ReplyAsync(http, (int)refusal.Status, refusal.Message);
        }
        catch (BadHttpRequestException unreadable)
        {
            // Keeps the status the framework chose, such as 413 for a body that is too large.
            await ReplyAsync(http, unreadable.StatusCode, Refusal.BadRequest.Message);
        }
        catch (Exception fault) when (!http.RequestAborted.IsCancellationRequested)
        {
            // The exception goes to the log only, and the caller gets just a fixed key. If the
            // caller has hung up, the filter lets the exception pass, as nobody is left to answer.
            log.LogError(fault, "Failed {Route}", http.GetEndpoint()?.DisplayName);
            await ReplyAsync(http, StatusCodes.Status500InternalServerError, InternalError);
        }
    }

    private static Task ReplyAsync(HttpContext http, int status, string textKey)
    {
        var error = new HTTPError
        {
            message = textKey,
            error = ReasonPhrases.GetReasonPhrase(status),
            statusCode = status.ToString(CultureInfo.InvariantCulture),
        };
        // Must precede the write, which starts the response and fixes its status.
        http.Response.StatusCode = status;
        return http.Response.WriteAsJsonAsync(error, RestJson.Options);
    }
}
