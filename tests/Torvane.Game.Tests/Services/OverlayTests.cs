/*
 * Drives the loading panel and the error screen in a small world and reads back what they show.
 * Open attaches the services, then loads a main menu that holds just the error controller, so the
 * static instances are there before a test uses them.
 */
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Services;
using Torvane.Testing;

namespace Torvane.Game.Tests.Services;

public sealed class OverlayTests
{
    [Theory]
    [InlineData(3, "33% 66% 100% 100%")]
    [InlineData(0, "100% 100% 100% 100%")]
    public void The_bar_counts_its_steps_and_stays_full(int steps, string expected)
    {
        using var test = Open();
        Loading.Instance.ShowLoadingBar(steps);

        // The query is lazy: the steps are taken as Join reads it, so reading it twice would move
        // the bar on. Of three steps, two make 66%, cut rather than rounded, and the fourth stays
        // at 100%.
        var shown = Enumerable.Range(0, 4).Select(_ =>
        {
            Loading.Instance.IncreaseLoading();
            return Loading.Instance.LoadingPercent.Text;
        });

        Assert.Equal(expected, string.Join(' ', shown));
    }

    [Fact]
    public void A_tip_is_chosen_only_when_the_panel_comes_up()
    {
        using var test = Open();

        Assert.Single(TipsSeen(hideBetween: false));
        Assert.True(TipsSeen(hideBetween: true).Count > 1);

        static HashSet<string> TipsSeen(bool hideBetween) => [.. Enumerable.Range(0, 20).Select(_ =>
        {
            // Passing true here leaves the panel up, so one tip lasts all twenty rounds; passing
            // false hides it, and each round draws again.
            Loading.Instance.ActiveLoadingScene(!hideBetween);
            Loading.Instance.ActiveLoadingScene(true);
            return Loading.Instance.TipsText.Text;
        })];
    }

    [Fact]
    public void Without_tips_the_panel_still_comes_up()
    {
        using var content = new TempFolder();
        Directory.CreateDirectory(content.File("texts"));
        // Renaming the prefix leaves the other texts whole but no key that counts as a tip.
        var texts = ContentFiles.Shipped.ReadText("texts/overlays.json").Replace("LOADING_TIP_", "OTHER_", StringComparison.Ordinal);
        File.WriteAllText(content.File("texts/overlays.json"), texts);
        using var test = Open(new TestPlatform { Content = new ContentFiles(content.Path) });

        Loading.Instance.ActiveLoadingScene(true);

        Assert.True(Loading.Instance.LoadingPanel.IsShown);
        Assert.False(Loading.Instance.TipsText.IsShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ok_does_only_what_the_latest_error_asked_for(bool reload)
    {
        using var test = Open();
        var errors = ErrorScreenController.Instance!;
        Loading.Instance.ActiveLoadingData(false);
        errors.ShowErrorScreen("START_ERROR", !reload);
        // The two errors ask for opposite things, so acting on the first would fail both cases.
        errors.ShowErrorScreen("A_KEY_FROM_A_NEWER_BACKEND", reload);
        test.Run(1);

        test.Click(errors.OkButton.ScreenPosition);
        test.Step();

        // A reload destroys the old controller, so the instance is fetched afresh.
        Assert.False(ErrorScreenController.Instance!.ErrorScreen.IsShown);
        Assert.Equal((reload, reload), (errors.IsDestroyed, Loading.Instance.IsUp));
    }

    private static TestWorld Open(TestPlatform? device = null)
    {
        var test = new TestWorld(device);
        test.Attach(new DevelopperSettings(new LaunchOptions()));
        test.Attach(new Loading());
        test.World.Scenes.Register(SceneNames.MainMenu, root => root.Add(new Node { new ErrorScreenController() }));
        test.World.Scenes.Load(SceneNames.MainMenu);
        test.Step();
        return test;
    }
}
