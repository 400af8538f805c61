using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Frontend.Collection;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Progression;
using Torvane.Game.Frontend.Ranking;
using Torvane.Game.Frontend.Stadiums;
using Torvane.Game.Frontend.Store;
using Torvane.Game.Frontend.Tutorial;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Home;

/// <summary>
/// Builds the home screen, its field and the pop-ups that every menu shares, and binds their buttons. It builds them as
/// it comes to life, once the tables that they are made from are there.
/// </summary>
public sealed partial class HomeScene(LaunchOptions options) : Component
{
    /// <summary>Above the reveal, so that its currencies fly over it.</summary>
    private const int OverRevealOrder = 650;

    protected override void OnCreate() => Build(Node.Parent ?? Node);

    private void Build(Node root)
    {
        var field = root.Add(new HomeField());
        var screen = new HomeScreen(field);
        var home = new HomeManager(field, screen);
        root.Add(new Node("Home") { home, screen });
        var daily = new DailyRewardsController();
        var store = new StoreController();
        var ranking = new RankingController();
        root.Add(new Node("Startup") { daily, store, ranking });
        var screens = BuildScreens(root, daily, store, ranking);

        var reveal = new GainRewardsController();
        var revealNode = root.Add(new Node("Rewards") { reveal });
        reveal.Build(field.HomeCamera, field.UICamera);
        reveal.UICanvasGroup = screen.Root;
        reveal.RegisterSection(ActiveSection.MAIN_MENU, screen.MainMenuUI);
        reveal.RegisterSection(ActiveSection.TEAM_MENU, screen.TeamMenuUI);
        root.Add(new Node("Confirmation") { new ConfirmPopUpController() });

        var overReveal = new Widget { Anchor = Anchor.Fill, CatchesPointer = false, Active = false };
        revealNode.Add(new Canvas(OverRevealOrder) { overReveal });

        // On a later load this copy bows out, and the one that has kept the queue takes the new scene's widgets.
        root.Add(new Node("Flights") { new PendingCurrencyController() });
        PendingCurrencyController.Instance!.Adopt(screen.FlightScene(overReveal, reveal));
        var roster = Bind(home, screen, reveal);
        store.RegisterReturn(ActiveSection.TEAM_MENU, roster.RefreshResourcesLayout);
        BindScreens(home, screen, reveal, screens);
        var stadiums = StadiumView.Build(root, home, roster);
        CollectionView.Build(root, home, reveal, roster);
        BuildTutorial(root, home, new HomeLessons(home, roster, reveal, screens.Road, screens.Daily, stadiums));
    }

    /// <summary>Last, so that the lessons' buttons report after doing what they do.</summary>
    private static void BuildTutorial(Node root, HomeManager home, HomeLessons lessons)
    {
        var overlay = new TutorialOverlay { Active = false };
        var tutorial = new HomeTutorial(overlay);
        root.Add(new Node("Tutorial") { tutorial, overlay });
        lessons.Build(tutorial);
        home.Tutorial = tutorial;
    }

    private static Team.CharactersSelectionController Bind(HomeManager home, HomeScreen screen, GainRewardsController reveal)
    {
        foreach (var (currency, counter) in screen.Counters)
            home.CurrencyTexts[currency] = [counter.Amount];

        foreach (var currency in Enum.GetValues<Currency>())
        {
            if (reveal.RewardsDestinyPositions[(int)currency] is { } shown)
                home.CurrencyTexts[currency].Add(shown.Amount);
        }

        screen.PlayButton.Pressed = home.PlayNormal;
        screen.TeamButton.Pressed = home.OpenTeamMenuForCaptain;
        TrainingMenu? training = null;
        training = screen.Root.Add(new TrainingMenu(home, () => training!.Active = false));
        screen.TrainingButton.Pressed = training.Open;
        for (var slot = 0; slot < screen.HomePlayerButtons.Count; slot++)
        {
            int clicked = slot;
            screen.HomePlayerButtons[slot].Pressed = () => home.ClickPerformed(clicked);
        }

        screen.AddTeamHeader(home.CloseTeamMenu);
        var roster = Team.CharactersSelectionController.Attach(home, screen);
        // The roster has bound the arrows: it moves the camera on and shows the character on that turntable.
        screen.StadiumButton.Pressed = home.ToggleStadiumView;
        screen.PlatformArea.PointerDown = () => home.CurrentRotator.StartRotation();
        screen.PlatformArea.PointerUp = () => home.CurrentRotator.EndRotation();
        return roster;
    }
}
