using System.Net;

namespace Torvane.LocalBackend.Http;

/// <summary>
/// Why a request is turned down. Throwing one undoes the request's transaction and answers with the error record, whose
/// message is the key of a text in content/texts/refusals.json.
/// </summary>
internal sealed class Refusal(HttpStatusCode status, string textKey) : Exception(textKey)
{
    public HttpStatusCode Status => status;

    /// <summary>The body is not the route's record, or holds an id or an amount that cannot be.</summary>
    public static Refusal BadRequest => new(HttpStatusCode.BadRequest, "REQUEST_NOT_VALID");

    public static Refusal NotAuthorised => new(HttpStatusCode.Unauthorized, "NOT_AUTHORISED");

    public static Refusal AccountDisabled => new(HttpStatusCode.Forbidden, "ACCOUNT_DISABLED");

    public static Refusal AccountReadOnly => new(HttpStatusCode.Forbidden, "ACCOUNT_READ_ONLY");

    public static Refusal AccountNotFound => new(HttpStatusCode.NotFound, "ACCOUNT_NOT_FOUND");

    public static Refusal NameNotValid => new(HttpStatusCode.BadRequest, "NAME_NOT_VALID");

    public static Refusal NameInUse => new(HttpStatusCode.Conflict, "NAME_ALREADY_IN_USE");

    public static Refusal EmailNotValid => new(HttpStatusCode.UnprocessableEntity, "EMAIL_NOT_VALID");

    // The options screen tells the next two from other failures by their status, 400.
    public static Refusal EmailInUse => new(HttpStatusCode.BadRequest, "EMAIL_ALREADY_IN_USE");

    public static Refusal CodeNotValid => new(HttpStatusCode.BadRequest, "CODE_NOT_VALID");

    public static Refusal TooManyAttempts => new(HttpStatusCode.TooManyRequests, "TOO_MANY_ATTEMPTS");

    public static Refusal NotEnoughGems => new(HttpStatusCode.Conflict, "NOT_ENOUGH_GEMS");

    /// <summary>The request makes sense, but not for this player now: owned already, not reached, out of order.</summary>
    public static Refusal NotAvailable => new(HttpStatusCode.Conflict, "NOT_AVAILABLE");

    public static Refusal ReceiptNotValid => new(HttpStatusCode.PaymentRequired, "RECEIPT_NOT_VALID");

    public static Refusal NoServer => new(HttpStatusCode.ServiceUnavailable, "NO_MATCH_SERVER");
}
