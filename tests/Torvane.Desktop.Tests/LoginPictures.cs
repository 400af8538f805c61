/*
 * Opens the login screen with a local-server setting and a test address, and walks it through the
 * LoginPanel values in three languages. The language is set before the screen is attached, and a
 * panel gets half a second to settle before it is photographed and checked.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Ui;
using Torvane.Game.Backend.Authentication;
using Torvane.Game.Data;
using Torvane.Game.Services;
using Torvane.Shared;

namespace Torvane.Desktop.Tests;

public sealed class LoginPictures(Studio studio)
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public Task The_login_panels_fit_their_texts_in_every_language(int language) => studio.Run(test =>
    {
        Internationalization.SetLangIndexAndUpdateScene(language);
        test.Attach(new DevelopperSettings(new Game.LaunchOptions { IsLocalServer = true }));
        var access = new BackendAccess { Address = new Uri("https://backend.test") };
        var login = test.Attach(new AuthenticationController(access) { TermsUrl = "terms", PolicyUrl = "policy" });
        login.Screen.EmailText.Text = "marisol@example.org";

        foreach (var panel in Enum.GetValues<LoginPanel>())
        {
            login.SetActiveCanvasGroup(panel);
            test.Run(0.5f);
            studio.Photograph(test, $"login-{panel.ToString().ToLowerInvariant()}-{language}");
            // The search covers the whole screen and not just the current panel, so labels that
            // are hidden are left out.
            Assert.DoesNotContain(login.Screen.SelfAndDescendants(), node => node is Label { IsShown: true, IsClipped: true });
        }
    });
}
