/*
 * Joins the collection to the home screen. Build creates the hidden screen, then its controller,
 * then this component, and finally calls Bind to connect the widgets to their actions. From then
 * on Open and Close swap the home menu and the collection, each leaving one before entering the
 * other.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Team;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Collection;

/// <summary>Opens the collection from the home screen and back, and fills it once the profile is there.</summary>
public sealed class CollectionView(HomeManager home, CollectionController collection) : Component
{
    private const float HubButtonSize = 112;

    /// <summary>The home screen's way into the collection.</summary>
    public Button HubButton { get; } = new(Theme.Square(Theme.Quiet, HubButtonSize)) { Icon = Icons.Collection };

    public bool IsOpen => collection.Screen.Active;

    /// <summary>Builds the collection over the home screen, with its button on the home screen.</summary>
    public static CollectionView Build(Node root, HomeManager home, GainRewardsController reveal, CharactersSelectionController roster)
    {
        // The back action looks the view up when pressed, because the view does not exist yet at
        // this point; OnCreate registers it as the singleton.
        var screen = home.Screen.Root.Add(new CollectionScreen(() => World.Current.RequireSingleton<CollectionView>().Close(), roster, home.Field.StadiumPreviewCamera));
        var collection = new CollectionController(screen, roster);
        var view = new CollectionView(home, collection);
        root.Add(new Node("Collection") { collection, view });
        reveal.RegisterSection(ActiveSection.COLLECTION, screen.Switch);
        // Beside the daily wins, as the rail of prize screens takes the left edge above them.
        home.Screen.BesideDailyWins.Add(new Column(Theme.SmallGap / 2)
        {
            Anchor = Anchor.BottomLeft,
            Content = { view.HubButton, new Label(Theme.Subheading.Sized(24), "COLLECTION_TITLE") },
        });
        view.Bind(home, screen, collection);
        return view;
    }

    public void Open()
    {
        home.ExitMainMenu();
        var screen = collection.Screen;
        screen.Active = true;
        screen.Switch.InmediateActivateCanvas(true);
        collection.OpenScreen();
        // Every opening starts again at the top with the clubs' title, wherever the list was left.
        collection.NavigateToPos(CollectionController.TopOfList);
        collection.SetActiveSectionTitle(CollectionController.Clubs);
        screen.PlayEntrance();
    }

    public void Close()
    {
        // Closing the panel comes first, as its Closed action is what shuts the stadium view
        // before the home menu returns.
        collection.Screen.InfoPanel.Close();
        collection.Screen.Active = false;
        home.OpenMainMenu();
    }

    protected override void OnCreate() => World.SetSingleton(this);

    /// <summary>
    /// Meant to run once for each screen: a second run would add the same counter labels to the
    /// home screen's lists again.
    /// </summary>
    private void Bind(HomeManager home, CollectionScreen screen, CollectionController collection)
    {
        HubButton.Pressed = Open;
        foreach (var (currency, counter) in screen.Counters)
        {
            if (!home.CurrencyTexts.TryGetValue(currency, out var labels))
                home.CurrencyTexts[currency] = labels = [];
            // Added at the end, so a label already there stays first; HomeManager.UpdateTexts
            // compares only the first with the new balance.
            labels.Add(counter.Amount);
        }

        for (var i = 0; i < screen.Tabs.Count; i++)
        {
            // The clubs' tab goes to the top of the list and the others pass their index less one,
            // so the attackers' tab, at index 4, passes 3. Declared inside the loop, so that each
            // lambda keeps its own value; capturing i would give them all its final one.
            int section = i == CollectionController.Clubs ? CollectionController.TopOfList : i - 1;
            screen.Tabs[i].Pressed = () => collection.NavigateToPos(section);
        }

        screen.Scroll.Scrolled = _ => collection.CheckActualSection();
        screen.InfoPanel.UnlockButton.Pressed = collection.UnlockCharacter;
        screen.InfoPanel.Closed = home.DeActivateStadiumViewFromCollection;
    }
}
