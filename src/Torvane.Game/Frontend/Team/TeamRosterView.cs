/*
 * Lays out the team screen's two panels and switches which of their widgets show, while the
 * CharactersSelectionController passed in does the work behind the buttons. The constructor wires
 * the callbacks, then builds the left panel through List and the right one through BuildSide;
 * CharactersScroll, TeamScroll and MustChangeClubText are null until those two have run. ShowClubs
 * switches between clubs and characters, and EditTeamSections.Active holds that mode for
 * ShowEditSection, which chooses between Stats and Skins. The view itself starts inactive.
 */
using System.Globalization;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Team;

/// <summary>
/// The team screen's widgets, on both sides of the turntable: the lists of clubs and characters on the left, and on the
/// right the card on view with its stats or skins and what can be done with it.
/// </summary>
public sealed class TeamRosterView : Widget
{
    /// <summary>
    /// Also feeds ListRoom, so a change here moves both the panel's edge and the room reported for
    /// it. SideWidth and SideRoom are tied in the same way.
    /// </summary>
    private const float ListWidth = 680;
    private const float SideWidth = 580;
    /// <summary>
    /// Four cards in a row leave three gaps of 16, so 48 units of the list's width go to gaps; the
    /// cards, the panel's padding and the grid's margin must share the rest.
    /// </summary>
    private const int ListColumns = 4;
    private const float CardGap = 16;

    private readonly Column sideContent = new(Theme.SmallGap) { Anchor = Anchor.Fill };
    /// <summary>
    /// This and offerPrice sit inside the unlock button, and ShowPrice and ShowOfferPrice each turn
    /// one on and the other off, so a single price shows at a time.
    /// </summary>
    private readonly Widget unlockPrice = new Row(Theme.SmallGap);
    private readonly Widget offerPrice = new Row(Theme.SmallGap) { Active = false };

    public TeamRosterView(CharactersSelectionController roster)
    {
        (Anchor, Active) = (Anchor.Fill, false);
        Stats = new CharacterStatsController(roster, isReward: false);
        Skins = new CharacterSkinsController(roster);
        Filter.IconOf = position => Icons.Of((Position)position);
        Filter.Changed = roster.UpdateFilter;
        // A character's stats or skins, whichever was open, come back with the characters after a look at the clubs.
        BrowseBar.Selected = tab =>
        {
            if (tab == CharactersSelectionController.ClubsTab)
            {
                // Saved before the clubs open, because ShowClubs(true) resets the section to 0.
                // With the skins open, PreviousIndex becomes 1 here, SectionActive falls to 0
                // among the clubs, and LoadPreviousIndex brings back 1 on return.
                EditCharacterSections.SavePreviousIndex();
                roster.OpenScreen(-1);
                return;
            }

            // Returns to the character equipped in the slot that the home screen currently has in
            // view, not to the card last looked at.
            roster.OpenScreen(UserData.Instance.EquippedCharactersID[roster.Home.CurrentPlayerPosition]);
            EditCharacterSections.LoadPreviousIndex();
            // LoadPreviousIndex moves only the tabs, as this bar has no Sections of its own; this
            // call swaps the content under them. It reads EditTeamSections.Active, so it has to
            // follow OpenScreen.
            ShowEditSection(EditCharacterSections.SectionActive);
        };
        EditCharacterSections.Selected = ShowEditSection;
        EditTeamSections.Selected = section =>
        {
            // A press on a SectionButtons tab only reports its index, so the handler must mark the
            // tab active itself. ShowEditSection does the same for the other bar.
            EditTeamSections.SelectSection(section);
            if (section == 0)
                roster.ShowCaptainSection();
            else
                roster.ShowTeamSection();
        };
        AssignCharacterButton.Pressed = roster.AssignCharacterToTeam;
        UnlockCharacterButton.Pressed = () => roster.UnlockCharacter(fromCollection: false);
        ChangeClubButton.Pressed = roster.ShowCaptainsOnFilter;

        ListArea = Add(new Panel(Theme.Panel)
        {
            Anchor = Anchor.LeftEdge,
            Width = ListWidth,
            Margin = new Insets(Theme.ScreenMargin, ScreenHeader.Room, 0, Theme.ScreenMargin),
            Padding = new Insets(Theme.Gap),
            Content = { List() },
        });
        SideArea = Add(new Panel(Theme.Panel)
        {
            Anchor = Anchor.RightEdge,
            Width = SideWidth,
            Margin = new Insets(0, ScreenHeader.Room, Theme.ScreenMargin, Theme.ScreenMargin),
            Padding = new Insets(Theme.Gap),
            Content = { sideContent },
        });
        BuildSide();
        // Only these four currencies get a counter; indexing Counters with another one throws.
        foreach (var currency in new[] { Currency.COINS, Currency.GEMS, Currency.POWER_POINTS, Currency.CHARACTER_POINTS })
            Counters[currency] = new Counter(Icons.Of(currency));
    }

    public CharacterStatsController Stats { get; }

    public CharacterSkinsController Skins { get; }

    public Widget ListArea { get; }

    /// <summary>The panel of the character or club on view: its stats or skins, and what can be done with it.</summary>
    public Widget SideArea { get; }

    /// <summary>
    /// The order of the keys gives the index that Selected receives, so the clubs' place here must
    /// agree with CharactersSelectionController.ClubsTab.
    /// </summary>
    public SectionButtons BrowseBar { get; } = new("TEAM_CLUBS", "TEAM_PLAYERS");

    /// <summary>
    /// The order matters: ShowEditSection takes 0 as the stats and 1 as the skins.
    /// </summary>
    public SectionButtons EditCharacterSections { get; } = new("TEAM_STATS", "TEAM_SKINS");

    /// <summary>
    /// Index 0 leads to the captain's section and any other index to the team's, as the
    /// constructor's handler tests for 0.
    /// </summary>
    public SectionButtons EditTeamSections { get; } = new("CLASS_CAPTAIN", "TEAM_SUMS");

    /// <summary>
    /// One tab for each Position, in the order of the enum's values. IconOf casts the number it is
    /// given back to a Position, so tab numbers and enum values have to stay in step.
    /// </summary>
    public CircularTabsSelection Filter { get; } = new(Enum.GetValues<Position>().Select(position => new CircularTab($"CLASS_{position}")));

    public Grid CharactersContent { get; } = new(new Vector2(CharacterUIButton.CardWidth, CharacterUIButton.CardHeight), CardGap) { Columns = ListColumns, Anchor = Anchor.TopEdge, Margin = new Insets(Theme.SmallGap) };

    public Grid TeamContent { get; } = new(new Vector2(CharacterUIButton.CardWidth, CharacterUIButton.CardHeight), CardGap) { Columns = ListColumns, Anchor = Anchor.TopEdge, Margin = new Insets(Theme.SmallGap) };

    public ScrollView CharactersScroll { get; private set; } = null!;

    public ScrollView TeamScroll { get; private set; } = null!;

    /// <summary>The counters of the team screen, which the header shows as the card on view needs them.</summary>
    public Dictionary<Currency, Counter> Counters { get; } = [];

    public Button AssignCharacterButton { get; } = new(Theme.Primary, "TEAM_ASSIGN") { Icon = Icons.Swap, Active = false };

    /// <summary>
    /// Has no caption key, because BuildSide puts the caption and the two prices inside it as child
    /// widgets.
    /// </summary>
    public Button UnlockCharacterButton { get; } = new(Theme.Primary) { Active = false };

    public Button ChangeClubButton { get; } = new(Theme.Small(Theme.Secondary), "TEAM_CHANGE_CLUB") { Icon = Icons.Swap };

    public Label UnlockCostText { get; } = new(Theme.Number.Sized(30));

    public Label OfferCostText { get; } = new(Theme.Number.Sized(30));

    public Label DiscountCostText { get; } = new(Theme.Number.Sized(24) with { Color = Theme.Muted });

    public Label DiscountPercentText { get; } = new(Theme.Number.Sized(24) with { Color = Theme.Red });

    /// <summary>The count-down of an offer, which the confirmation copies.</summary>
    public Label OfferTimeText { get; } = new(Theme.Caption);

    public Widget GenericDailyRewardTipText { get; } = Hint("TEAM_FROM_DAILY_REWARDS");

    public Widget GenericSorpriseBallTipText { get; } = Hint("TEAM_FROM_SURPRISE_BALL");

    public Widget EventsUnlockText { get; } = Hint("TEAM_FROM_EVENTS");

    public Widget MustUnlockClubText { get; } = Hint("TEAM_MUST_UNLOCK_CLUB");

    /// <summary>
    /// Set in BuildSide instead of here because it holds ChangeClubButton, and a property
    /// initializer cannot refer to another instance member.
    /// </summary>
    public Widget MustChangeClubText { get; private set; } = null!;

    public Widget PickCaptainText { get; } = Hint("TEAM_PICK_CAPTAIN");

    public void ShowClubs(bool clubs)
    {
        TeamScroll.Active = clubs;
        CharactersScroll.Active = !clubs;
        Filter.Active = !clubs;
        EditCharacterSections.Active = !clubs;
        EditTeamSections.Active = clubs;
        // Runs after EditTeamSections.Active is set, since ShowEditSection decides by it. On the
        // way back to the characters no section is chosen here, so Stats and Skins stay as they
        // were until the caller picks one.
        if (clubs)
            ShowEditSection(0);
    }

    public void ShowPrice(int points)
    {
        unlockPrice.Active = true;
        offerPrice.Active = false;
        UnlockCostText.Text = points.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowOfferPrice(ProductDTO offer)
    {
        unlockPrice.Active = false;
        offerPrice.Active = true;
        OfferCostText.Text = offer.costInCharacterPoints.ToString(CultureInfo.InvariantCulture);
        DiscountCostText.Text = offer.originalCostInCharacterPoints.ToString(CultureInfo.InvariantCulture);
        // The format rounds to a whole number, so a discount of 25 reads "-25%".
        DiscountPercentText.Text = "-" + offer.discount.ToString("0", CultureInfo.InvariantCulture) + "%";
        StaticData.DisplayTime(OfferTimeText, offer.remainingTime, showDays: false);
    }

    /// <summary>The stats (0) or the skins (1) of the character on view.</summary>
    public void ShowEditSection(int section)
    {
        EditCharacterSections.SelectSection(section);
        // While the clubs are on view, Stats stays on for either section and Skins stays off.
        // Among the characters, section 0 gives Stats alone and section 1 gives Skins alone.
        Stats.Active = section == 0 || EditTeamSections.Active;
        Skins.Active = section == 1 && !EditTeamSections.Active;
        (section == 0 ? (Widget)Stats : Skins).Play(Motions.FadeIn);
    }

    public void ShowPanels(bool shown) => ListArea.Active = SideArea.Active = shown;

    public void PlayEntrance()
    {
        ListArea.Play(Motions.FromLeft);
        SideArea.Play(Motions.FromRight, Motions.Stagger);
    }

    /// <summary>The room that the list takes from the left of the screen.</summary>
    public static float ListRoom => ListWidth + 2 * Theme.ScreenMargin;

    /// <summary>The room that the side panel takes from the right of the screen.</summary>
    public static float SideRoom => SideWidth + 2 * Theme.ScreenMargin;

    /// <summary>
    /// Builds a tip that starts hidden. Its label grows to fill the line and wraps, which leaves an
    /// optional action its place at the end.
    /// </summary>
    private static Panel Hint(string key, Widget? action = null)
    {
        var line = new Row(Theme.SmallGap) { new Image(Icons.Info, 40), new Label(Theme.Strong.Sized(24), key) { Wraps = true, Grow = 1 } };
        if (action is not null)
            line.Add(action);

        return new Panel(Theme.Well)
        {
            Anchor = Anchor.FillWidth,
            Padding = new Insets(Theme.SmallGap),
            Active = false,
            Content = { line },
        };
    }

    private Column List()
    {
        // Both scroll views ask to grow, and ShowClubs keeps one of them active, so the lists take
        // turns in the same room under the tabs.
        CharactersScroll = new ScrollView(Axis.Vertical, CharactersContent, Theme.Thumb) { Anchor = Anchor.FillWidth, Grow = 1 };
        TeamScroll = new ScrollView(Axis.Vertical, TeamContent, Theme.Thumb) { Anchor = Anchor.FillWidth, Grow = 1, Active = false };
        return new Column(Theme.Gap)
        {
            Anchor = Anchor.Fill,
            Content = { BrowseBar, Filter, CharactersScroll, TeamScroll },
        };
    }

    private void BuildSide()
    {
        var points = new Image(Icons.Of(Currency.CHARACTER_POINTS), 44);
        unlockPrice.Add(points);
        unlockPrice.Add(UnlockCostText);
        offerPrice.Add(DiscountPercentText);
        offerPrice.Add(DiscountCostText);
        offerPrice.Add(new Image(Icons.Of(Currency.CHARACTER_POINTS), 44));
        offerPrice.Add(OfferCostText);
        // The two prices share one plain Widget instead of a row, so that either takes the same
        // place under the caption.
        UnlockCharacterButton.Add(new Column(2) { new Label(Theme.Subheading, "TEAM_UNLOCK"), new Widget { unlockPrice, offerPrice } });
        MustChangeClubText = Hint("TEAM_MUST_CHANGE_CLUB", ChangeClubButton);
        sideContent.Add(EditCharacterSections);
        sideContent.Add(EditTeamSections);
        // With Skins hidden below as well, the panel starts in the state for characters, with the
        // stats open.
        EditTeamSections.Active = false;
        sideContent.Add(Stats);
        sideContent.Add(Skins);
        Skins.Active = false;
        // Takes up the free height, so the tips and buttons added after it sit at the bottom of
        // the panel.
        sideContent.Add(new Spacer());
        foreach (var hint in new[] { GenericDailyRewardTipText, GenericSorpriseBallTipText, EventsUnlockText, MustUnlockClubText, MustChangeClubText, PickCaptainText })
            sideContent.Add(hint);
        sideContent.Add(new Row(Theme.Gap) { Justify = 0.5f, Anchor = Anchor.FillWidth, Content = { AssignCharacterButton, UnlockCharacterButton } });
    }
}
