/*
 * Logs a client in to a test backend and takes the trophy road, the season pass and the daily
 * rewards in turn. For each, the rewards' states are set first, and then Look opens the screen,
 * photographs it and rejects any visible label whose text is cut off. The screens share one
 * client, so what is done to the season pass, such as paying for the golden one, still holds in
 * the pictures after it.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Progression;
using Torvane.Game.Services;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared.Economy;
using Torvane.Testing;

namespace Torvane.Desktop.Tests;

/// <summary>The prize screens of a player some way into the game, against the real backend, in every language.</summary>
public sealed class ProgressionPictures(Studio studio)
{
    /// <summary>
    /// The screen that Look opened last, null before the first; it is closed when the next one
    /// opens.
    /// </summary>
    private PrizeScreen? shown;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public Task The_prize_screens_fit_their_texts_in_every_language(int language) => studio.Run(_ =>
    {
        using var backend = TestBackend.StartingWith(new Funds(1000, 40, 100, 800));
        var player = backend.NewPlayerWithTeam();
        // Crowns and experience are earned before the login, so the client starts out with them.
        backend.Play(player, crowns: 150, xp: 380);
        using var client = TestClient.LoggedIn(backend, player).Settle();
        var test = client.Test;
        Internationalization.SetLangIndexAndUpdateScene(language);
        // Progress is written straight into the client's user, and has to be there before the
        // screens set their rewards' states.
        client.User.ActualTrophyRoadIndex = 1;
        client.User.ActualSeasonPassFree = 1;
        client.User.ActualDailyReward = 3;

        var road = test.World.RequireSingleton<TrophyRoadController>();
        road.SetRewardsStates();
        Look(test, road, $"trophy-road-{language}");

        var pass = test.World.RequireSingleton<SeasonPassController>();
        // An empty action takes the place of the purchase; the test calls PayGoldenPass itself
        // further down.
        pass.BuyGoldenPass = () => { };
        pass.SetRewardsStates();
        Look(test, pass, $"season-pass-{language}");
        test.Click(pass.FreeCells[client.User.PassLvl].PayForXpButton);
        // The click has raised a dialog over the open pass, so the screen is not closed and opened
        // again.
        Look(test, pass, $"season-pass-buy-level-{language}", reopen: false);
        var popUp = test.World.RequireSingleton<ConfirmPopUpController>();
        var dialog = popUp.Dialog;
        Assert.False(dialog.Title.ParentWidget!.ScreenRect.Overlaps(dialog.CloseButton!.ScreenRect), "The title runs under the close button.");
        // Look searches only the nodes under the screen it is given, so the dialog's labels are
        // searched here.
        Assert.DoesNotContain(dialog.SelfAndDescendants(), node => node is Label { IsShown: true, IsClipped: true });
        popUp.HidePopUp();
        pass.PayGoldenPass();
        Look(test, pass, $"season-pass-golden-{language}");

        var daily = test.World.RequireSingleton<DailyRewardsController>();
        daily.SetRewardsStates();
        Look(test, daily, $"daily-rewards-{language}");
    });

    private void Look(TestWorld test, PrizeScreen screen, string name, bool reopen = true)
    {
        if (reopen)
        {
            shown?.CloseScreen();
            shown = screen;
            screen.OpenScreen();
        }

        test.Run(0.8f);
        studio.Photograph(test, $"home/{name}");
        Assert.DoesNotContain(screen.Screen.SelfAndDescendants(), node => node is Label { IsShown: true, IsClipped: true });
    }
}
