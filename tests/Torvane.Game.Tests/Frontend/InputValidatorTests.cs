/*
 * Checks the e-mail validator row by row: letter case is ignored, while spaces, a second at sign,
 * an empty name and a missing ending are refused.
 */
using Torvane.Game.Frontend.Profile;

namespace Torvane.Game.Tests.Frontend;

public sealed class InputValidatorTests
{
    /// <summary>
    /// "mari@example." has its dot after the at sign and still fails, because something must follow
    /// the dot.
    /// </summary>
    [Theory]
    [InlineData("mari@example.org", true)]
    [InlineData("MARI@Example.Org", true)]
    [InlineData("a@b.c", true)]
    [InlineData("mari@example", false)]
    [InlineData("mari @example.org", false)]
    [InlineData("mari@@example.org", false)]
    [InlineData("ma@ri@example.org", false)]
    [InlineData("@example.org", false)]
    [InlineData("mari@example.", false)]
    [InlineData("   ", false)]
    public void An_e_mail_address_has_one_at_sign_and_a_dot_after_it(string text, bool valid) =>
        Assert.Equal(valid, InputValidator.IsValidEmail(text));
}
