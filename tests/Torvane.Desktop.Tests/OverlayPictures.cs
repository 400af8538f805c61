/*
 * Shows the loading and error overlays in the real window, once for each of three languages, and
 * photographs every state. The language is set before the overlays are attached to the test world.
 * One world holds them all through the test, so a panel is switched off before the next one is
 * shown, or both would be in the picture.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Game;
using Torvane.Game.Data;
using Torvane.Game.Services;
using Torvane.Testing;

namespace Torvane.Desktop.Tests;

public sealed class OverlayPictures(Studio studio)
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public Task The_overlays_fit_their_texts_in_every_language(int language) => studio.Run(test =>
    {
        Internationalization.SetLangIndexAndUpdateScene(language);
        test.Attach(new DevelopperSettings(new LaunchOptions()));
        var loading = test.Attach(new Loading());
        var errors = test.Attach(new ErrorScreenController());

        loading.ShowLoadingBar(3);
        loading.IncreaseLoading();
        Look(test, $"loading-initial-{language}");

        loading.ActiveLoadingData(false);
        loading.ActiveLoadingScene(true);
        Look(test, $"loading-scene-{language}");
        // A photograph holds one tip at most, so each is put through the label in turn; a failure
        // prints the tip that was cut.
        foreach (var tip in loading.LoadingTips)
        {
            loading.TipsText.Text = tip.Text;
            Assert.False(loading.TipsText.IsClipped, tip.Text);
        }

        errors.ShowMaintenanceScreen();
        Look(test, $"error-maintenance-{language}");
        errors.MaintenanceScreen.Active = false;
        errors.ActiveVersionErrorPanel();
        Look(test, $"error-version-{language}");
        errors.VersionErrorScreen.Active = false;
        errors.ShowErrorScreen();
        Look(test, $"error-generic-{language}");
    });

    private void Look(TestWorld test, string name) => studio.Look(test, name);
}
