/*
 * Drives the profile and options screens of a logged-in client against a test backend and takes
 * pictures of their states. A player is set up with funds, a club and crowns, and the client waits
 * for that profile before the language is set and the screens are fetched. States that clicks
 * alone would not easily reach are put on show by setting panels or calling the controller
 * directly.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Scenes;
using Torvane.Game;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Profile;
using Torvane.Game.Services;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Shared.Economy;
using Torvane.Testing;

namespace Torvane.Desktop.Tests.Frontend;

public sealed class ProfilePictures(Studio studio)
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public Task The_profile_and_the_options_fit_their_texts_in_every_language(int language) => studio.Run(_ =>
    {
        using var backend = TestBackend.StartingWith(new Funds(5000, 2000, 100, 800));
        var player = backend.NewPlayerWithTeam();
        player.UnlockClub(Club.ELDRA).Accepted();
        backend.Play(player, crowns: 140);
        var device = TestClient.DeviceAt(TutorialStage.Finished, player);
        var options = new LaunchOptions { SurpriseBallInfoUrl = "https://example.org/balls" };
        using var client = new TestClient(backend, device, options).WaitForProfile().Settle();
        var test = client.Test;
        Internationalization.SetLangIndexAndUpdateScene(language);
        var profile = test.World.RequireSingleton<ProfileManager>();
        var settings = test.World.RequireSingleton<OptionsController>();
        // Replaced by an empty action, so asking for resources does not carry the test away from
        // the profile.
        profile.GetResourcesInStore = () => { };

        test.Click(client.Home.Screen.ProfileButton);
        Look(test, $"profile-{language}", settle: 1);
        test.Click(profile.EditNameButton);
        test.Type(profile.ChangeNameInput, "Marisol Vega");
        Look(test, $"profile-rename-{language}");
        (client.User.Gems, client.User.ActualTrophyRoadIndex) = (20, 1);
        // The client has just been left with 20 gems, too few for the new name, so this click
        // brings up the panel for missing resources and does not rename the player.
        test.Click(profile.ChangeNameButton);
        Look(test, $"profile-need-gems-{language}");
        profile.ChangeNamePanel.Active = false;
        profile.GetResourcesPanel.Active = false;
        profile.NameAlreadyExistPopup.Active = true;
        Look(test, $"profile-name-taken-{language}");
        profile.NameAlreadyExistPopup.Active = false;

        test.Click(profile.OptionsButton);
        Look(test, $"options-{language}");
        test.Click(settings.KickDirectionDropDown);
        Look(test, $"options-kick-{language}");
        test.Click(settings.KickDirectionDropDown.Entries[1]);
        test.Click(settings.InitiateSettleAccountButton);
        Look(test, $"options-bind-email-{language}");
        // These calls show the address message, the code panel and its error text directly, so the
        // pictures need no real e-mail and no wrong code typed in.
        settings.ShowEmailInUseMessage();
        settings.ShowCodePanel();
        settings.ShowWrongCodeMessage();
        Look(test, $"options-bind-code-{language}");
        settings.CancelSettleProcess();
        test.Click(settings.LogOutButton);
        Look(test, $"options-log-out-{language}");
    });

    private void Look(TestWorld test, string name, float settle = 0.5f) => studio.Look(test, $"home/{name}", settle);
}
