/*
 * Checks a profile's name while the command line is parsed, so a bad one ends the run before a
 * folder is made from it.
 */
using System.CommandLine;

namespace Torvane;

/// <summary><c>--profile NAME</c>. The name becomes a folder's, so it is kept to plain characters.</summary>
internal sealed class ProfileOption : Option<string>
{
    public ProfileOption()
        : base("--profile")
    {
        Description = "The player on this computer; each has an account and settings of its own.";
        HelpName = "NAME";
        DefaultValueFactory = _ => "default";
        Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string>() is not { Length: > 0 } name || !name.All(IsPlain))
                result.AddError("A profile's name is made of letters, digits, \"-\" and \"_\".");
        });
    }

    /// <summary>
    /// Letters and digits of any script pass, so "Zoë" is accepted, while "a/b" and ".." are
    /// refused.
    /// </summary>
    private static bool IsPlain(char character) => char.IsLetterOrDigit(character) || character is '-' or '_';
}
