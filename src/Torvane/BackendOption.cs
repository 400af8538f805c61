using System.CommandLine;
using System.CommandLine.Parsing;
using Torvane.Shared;

namespace Torvane;

/// <summary><c>--backend URL</c>.</summary>
internal sealed class BackendOption : Option<Uri?>
{
    public BackendOption()
        : base("--backend")
    {
        Description = "A backend elsewhere, in place of the local one. Its keys come from backend.env or the environment.";
        HelpName = "URL";
        CustomParser = result => ParseAddress(result.Tokens[0].Value, result);
    }

    /// <summary>
    /// Null, with the error added to <paramref name="result"/>, unless it is an address that secrets may be sent to.
    /// </summary>
    public static Uri? ParseAddress(string text, SymbolResult result)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && BackendAccess.IsSafeForSecrets(address))
            return address;

        result.AddError("A backend's address begins with https://, or on loopback with http://.");
        return null;
    }
}
