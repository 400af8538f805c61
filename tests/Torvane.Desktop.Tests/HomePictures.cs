/*
 * Takes pictures of the home screen, its confirmation pop-ups and the reward reveals, and supplies
 * the home that other picture tests start from. OpenHome starts the game, steps it and sets the
 * language, then hands over to ShowHome, which builds a profile in memory and brings the home up
 * without a backend. The test walks one world through menus, a pop-up for each listed confirmation
 * type, and the reveals. A stage is closed before the next opens, since pop-ups and reveals reuse
 * the same singletons.
 */
using Torvane.Desktop.Tests.Support;
using Torvane.Engine.Scenes;
using Torvane.Game;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Services;
using Torvane.Game.Session;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;
using Torvane.Testing;

namespace Torvane.Desktop.Tests;

/// <summary>The home screen and the pop-ups that every menu shares, in every language, with a profile of our own.</summary>
public sealed class HomePictures(Studio studio)
{
    /// <summary>
    /// Takes the third place in the team instead of StarterIds[2], and its club also gives the
    /// stadium and the avatar.
    /// </summary>
    private const int Captain = 3;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public Task The_home_screen_and_its_pop_ups_fit_their_texts_in_every_language(int language) => studio.Run(test =>
    {
        var home = OpenHome(test, language);
        Look(test, $"home-{language}");

        home.OpenTeamMenu(1);
        test.Run(1.5f);
        Look(test, $"home-team-menu-{language}");
        home.ActivateStadiumView();
        test.Run(2);
        Look(test, $"home-stadium-view-{language}");
        home.DeActivateStadiumView();
        home.CloseTeamMenu();
        test.Run(1);
        // Single throws unless the home screen holds exactly one training menu.
        var training = home.Screen.Root.Children.OfType<TrainingMenu>().Single();
        training.Open();
        Look(test, $"home-training-{language}");
        training.Active = false;

        var popUp = test.World.RequireSingleton<ConfirmPopUpController>();
        var button = home.Screen.PlayButton;
        ConfirmationType[] shownTypes =
        [
            ConfirmationType.IMPROVE_CHARACTER,
            ConfirmationType.UNLOCK_CLUB,
            ConfirmationType.UNLOCK_PLAYER,
            ConfirmationType.UNLOCK_SKIN,
            ConfirmationType.BUY_SKIN,
            ConfirmationType.BUY_CHARACTER,
            ConfirmationType.BUY_CURRENCY,
            ConfirmationType.IMPROVE_STADIUM,
            ConfirmationType.AUTO_CHANGE_CAPTAIN,
        ];
        // One pop-up instance serves all these types, so each pass sets its values, content and
        // price in that order and hides it again before the next.
        foreach (var type in shownTypes)
        {
            popUp.AssignInitialValues(button, type);
            // The currency type shows an amount, the skin types show skin 2 of a starter, and the
            // others show a character in skin 0, the captain for a club. The captain change and
            // the stadium get neither.
            if (type == ConfirmationType.BUY_CURRENCY)
                popUp.AddCurrency(Currency.POWER_POINTS, Game.Art.Icons.Of(RewardAmountType.ORBShigh), 600);
            else if (type is ConfirmationType.UNLOCK_SKIN or ConfirmationType.BUY_SKIN)
                popUp.AddCharacter(GameContent.StarterIds[1], 2);
            else if (type is not (ConfirmationType.AUTO_CHANGE_CAPTAIN or ConfirmationType.IMPROVE_STADIUM))
                popUp.AddCharacter(type == ConfirmationType.UNLOCK_CLUB ? Captain : GameContent.StarterIds[1], 0);

            // The profile holds 12450 coins, 385 gems, 90 power points and 60 character points.
            // Prices of 40 gems or 3000 coins can therefore be paid, while 5000 power points or
            // 180 character points cannot, so the pictures cover both cases.
            var price = type switch
            {
                ConfirmationType.IMPROVE_CHARACTER => new Funds(Coins: 100, PowerPoints: 5000),
                ConfirmationType.UNLOCK_CLUB or ConfirmationType.UNLOCK_PLAYER or ConfirmationType.BUY_CHARACTER => new Funds(CharacterPoints: 180),
                ConfirmationType.IMPROVE_STADIUM => new Funds(Coins: 3000),
                _ => new Funds(Gems: 40),
            };
            popUp.RefreshCurrenciesUI(popUp.SetCosts(price), ConfirmPopUpController.MainPrice(type, price));
            popUp.ShowPopUp(ActiveSection.MAIN_MENU);
            if (type == ConfirmationType.IMPROVE_CHARACTER)
                popUp.Accept();
            // IMPROVE_CHARACTER in language 0 becomes confirm-improve-character-0. The lower case
            // is invariant, so the names do not depend on the machine's culture.
            Look(test, $"confirm-{type.ToString().ToLowerInvariant().Replace('_', '-')}-{language}");
            popUp.HidePopUp();
        }

        var reveal = test.World.RequireSingleton<GainRewardsController>();
        reveal.SetReward(Currency.GEMS, RewardAmountType.GEMShigh);
        reveal.ShowRewardsScreen(ActiveSection.MAIN_MENU);
        test.Run(0.3f);
        Look(test, $"reveal-currency-{language}");
        test.Run(1.1f);
        Look(test, $"reveal-currency-flight-{language}");
        reveal.Exit();

        string captain = new SkinKey(Captain, 0).ToString();
        reveal.ShowCharacterScreen(captain, GainRewardsController.CaptainKind, ActiveSection.MAIN_MENU);
        test.Run(3);
        Look(test, $"reveal-captain-{language}");
        reveal.Exit();

        reveal.ShowCharacterScreen(new SkinKey(GameContent.StarterIds[1], 2).ToString(), GainRewardsController.SkinKind, ActiveSection.MAIN_MENU);
        test.Run(3);
        Look(test, $"reveal-skin-{language}");
        reveal.Exit();

        reveal.ShowSorpriseBallScreen(0, ActiveSection.STORE);
        // No backend answers here, so the test itself hands over the reply with the ball's
        // rarities and prize.
        reveal.ProcessTrophyRewardResponse(new SorpriseTrophyResponseDTO
        {
            rarityArray = [0, 1, 1, 2],
            calculatedRewardType = "COINS",
            calculatedReward = "COINShigh",
        });
        test.Run(1);
        // The ball gets five touches in all, with pictures after the second, the fourth and the
        // fifth; the runs between them let the animation catch up.
        reveal.TouchSorpriseBall();
        reveal.TouchSorpriseBall();
        test.Run(0.5f);
        Look(test, $"reveal-ball-{language}");
        reveal.TouchSorpriseBall();
        reveal.TouchSorpriseBall();
        test.Run(0.4f);
        Look(test, $"reveal-ball-ready-{language}");
        reveal.TouchSorpriseBall();
        test.Run(2.5f);
        Look(test, $"reveal-ball-prize-{language}");
    });

    /// <summary>Starts the game in that language and shows the home of <see cref="ShowHome"/>.</summary>
    internal static HomeManager OpenHome(TestWorld test, int language, Action<UserDataDTO>? tailor = null)
    {
        GameApp.Start(test.World, new LaunchOptions());
        // Gives the start-up two steps before the language is set and the home is filled.
        test.Step(2);
        Internationalization.SetLangIndexAndUpdateScene(language);
        return ShowHome(test, tailor);
    }

    /// <summary>A profile with a club, on the home field, as the start-up leaves it; a screen's pictures may tailor it.</summary>
    internal static HomeManager ShowHome(TestWorld test, Action<UserDataDTO>? tailor = null)
    {
        using var entered = test.World.Enter();
        var user = UserData.Instance;
        var characters = StaticData.Instance.CharactersPrefab;
        var team = new[] { GameContent.StarterIds[0], GameContent.StarterIds[1], Captain, GameContent.StarterIds[3] };
        // Level and crowns grow with the slot: slot 0 has level 3 and no crowns, and the captain
        // in slot 2 has level 5 and 80 crowns.
        var profile = new UserDataDTO
        {
            coins = 12450,
            gems = 385,
            crowns = 1240,
            powerPoint = 90,
            characterPoints = 60,
            dailyWins = 3,
            stadium = (int)characters[Captain].Team,
            ownedCharacters = [.. team.Select((id, slot) => new OwnedCharacterDTO(id)
            {
                equipedPosition = (int)characters[id].Position,
                level = 3 + slot,
                crowns = 40 * slot,
                type = characters[id].Type,
            })],
            ownedSkinsId = [.. team.Select(id => new SkinKey(id, 0).ToString())],
            ownedStadiums = [new OwnedStadiumDTO { idStadiumInGame = (int)characters[Captain].Team, lvl = 2 }],
        };
        // Runs before the profile is handed to UserData, so a change made here reaches the screens
        // like any other value of the profile.
        tailor?.Invoke(profile);
        user.GetUserProfileResponse(profile);
        user.Username = "Marisol Quintero";
        user.Avatar = (int)characters[Captain].Team;

        // The first stage's start-up sends nothing, so this world needs no backend; the home then ends as after any other.
        // Without a connection, the tutorial's match that the first stage would start stays away from the pictures.
        AutoHostClient.Instance!.Destroy();
        var settings = DevelopperSettings.Instance;
        settings.ActualTutorial = TutorialStage.Controls;
        var home = HomeManager.Instance!;
        home.Initialize();
        // The stage has to change between the two calls: Initialize runs under Controls, and
        // EndInitialLoad must already find Finished.
        settings.ActualTutorial = TutorialStage.Finished;
        home.EndInitialLoad();
        return home;
    }

    private void Look(TestWorld test, string name) => studio.Look(test, $"home/{name}", settle: 0.6f);
}
