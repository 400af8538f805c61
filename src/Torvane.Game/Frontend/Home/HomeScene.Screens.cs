using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Profile;
using Torvane.Game.Frontend.Progression;
using Torvane.Game.Frontend.Ranking;
using Torvane.Game.Frontend.Store;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Home;

// The screens that the hub's buttons open. Each leaves the hub when it opens and hands the player back when it closes.
public sealed partial class HomeScene
{
    private Screens BuildScreens(Node root, DailyRewardsController daily, StoreController store, RankingController ranking)
    {
        var road = new TrophyRoadController();
        var pass = new SeasonPassController();
        var profile = new ProfileManager();
        var settings = new OptionsController
        {
            TermsUrl = options.TermsUrl,
            PolicyUrl = options.PolicyUrl,
            SurpriseBallInfoUrl = options.SurpriseBallInfoUrl,
        };
        root.Add(new Node("Prizes") { road, pass });
        root.Add(new Node("Player") { profile, settings });
        return new Screens(pass, road, daily, store, ranking, profile, settings);
    }

    private static void BindScreens(HomeManager home, HomeScreen screen, GainRewardsController reveal, Screens screens)
    {
        var (pass, road, daily, store, ranking, profile, settings) = screens;
        BindPrize(home, reveal, pass, screen.PassButton, pass.Notification, ActiveSection.SEASON_PASS);
        BindPrize(home, reveal, road, screen.RoadButton, road.Notification, ActiveSection.TROPHY_ROAD);
        BindPrize(home, reveal, daily, screen.DailyButton, daily.Notification, ActiveSection.DAILY_REWARDS);
        pass.PendingCurrency = road.PendingCurrency = Pending;
        pass.PassXpChanged += home.UpdatePassXPTexts;
        home.PassLevelGained += pass.SetRewardsStates;
        daily.RemainingTimeRead += store.GetProducts;
        daily.TutorialInteract = step => home.Tutorial?.Interact(step);

        // The reminders of the next day's prize need the system's leave, which is asked where the daily prizes are.
        var openDaily = screen.DailyButton.Pressed;
        screen.DailyButton.Pressed = () =>
        {
            home.AskNotificationPermission();
            openDaily?.Invoke();
        };

        home.Initializing += settings.Initialize;
        home.ChainStarted += () =>
        {
            road.Initialize();
            pass.Initialize();
            profile.Initialize();
            settings.ShowAccountSettled(UserData.Instance.Email);
        };

        BindLeague(home, screen, reveal, ranking);
        BindProfile(home, screen, profile, settings);
        BindStore(store, pass, profile);
    }

    /// <summary>
    /// The store sends the player back to the season pass or the profile that sent them, and sells the golden pass that
    /// the season pass offers while it is on sale, in the store from its button or straight from a cell of its locked
    /// row, opening its golden row once bought. The pass's carousel is one of those the store's list sets back to their
    /// first picture.
    /// </summary>
    private static void BindStore(StoreController store, SeasonPassController pass, ProfileManager profile)
    {
        store.SeassonPassSkinsRotators2.Add(pass.SkinRendererRotator);
        store.RegisterReturn(ActiveSection.SEASON_PASS, pass.OpenScreen);
        store.RegisterReturn(ActiveSection.PROFILE, profile.RefreshResourcesLayout);
        profile.GetResourcesInStore = () =>
        {
            store.OpenStore(StoreController.OpenForGems);
            store.PreviousSection = ActiveSection.PROFILE;
            store.NavigateToOffer(ConfirmPopUpController.GemOffersIndex);
        };
        store.GoldenPassOnSale += onSale =>
        {
            pass.BuyGoldenPass = onSale ? () => store.OpenStore(StoreController.OpenForGoldenPass) : null;
            pass.BuyGoldenPassHere = onSale ? store.BuySeasonPassOutsideStore : null;
        };
        store.GoldenPassPaid += pass.PayGoldenPass;
    }

    private static void BindPrize(
        HomeManager home, GainRewardsController reveal, PrizeScreen prize, Button button, Badge badge, ActiveSection section)
    {
        reveal.RegisterSection(section, prize.Screen.Attach(new CanvasActivator()));
        HomeScreen.AddBadge(button, badge);
        button.Pressed = () => Leave(home, prize.OpenScreen);
        prize.Closed += home.OpenMainMenu;
    }

    private static void BindLeague(HomeManager home, HomeScreen screen, GainRewardsController reveal, RankingController ranking)
    {
        reveal.RegisterSection(ActiveSection.RANKING, ranking.Screen.Attach(new CanvasActivator()));
        screen.LeagueHolder.Add(ranking.Summary);
        ranking.Summary.Pressed = () => Leave(home, ranking.Open);
        ranking.Closed = home.OpenMainMenu;
        ranking.EndInitialLoad = home.EndInitialLoad;
        ranking.CheckNewCharacterOffer = home.CheckNewCharacterOffer;
        ranking.RevealLeagueRewards = reveal.RevealLeagueRewards;
    }

    private static void BindProfile(HomeManager home, HomeScreen screen, ProfileManager profile, OptionsController settings)
    {
        profile.ResourcesLayout = home.ResourcesLayout;
        profile.ResourcesChanged = home.UpdateResources;
        profile.AvatarsChanged = home.RefreshUserNameAndAvatars;
        profile.Closed = home.OpenMainMenu;
        screen.ProfileButton.Pressed = () => Leave(home, profile.Open);
        screen.OptionsButton.Pressed = () => Leave(home, settings.Open);

        // The options open from the profile too, and then close back onto it.
        settings.Closed = () =>
        {
            if (!profile.Screen.Active)
                home.OpenMainMenu();
        };
    }

    private static void Leave(HomeManager home, Action open)
    {
        home.ExitMainMenu();
        open();
    }

    private static int Pending(Shared.Currency currency) =>
        PendingCurrencyController.Instance?.GetPendingCurrency(currency) ?? 0;

    private sealed record Screens(
        SeasonPassController Pass,
        TrophyRoadController Road,
        DailyRewardsController Daily,
        StoreController Store,
        RankingController Ranking,
        ProfileManager Profile,
        OptionsController Options);
}
