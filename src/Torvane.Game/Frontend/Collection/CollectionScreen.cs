/*
 * Builds the collection's widgets once, in the constructor, and holds no player data; other
 * classes fill and drive the parts through the public properties. One index, that of SectionKeys,
 * runs through the titles, the tabs and the sections, so these lists must stay in step. The screen
 * starts hidden: CollectionView.Build creates it and binds its tabs, counters and scrolling, and
 * CollectionView.Open activates it and calls PlayEntrance last.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Collection;

/// <summary>
/// The collection's screen: a header with the counters, the section tabs and the progress bars at the left, and the
/// scrolled list of the five sections.
/// </summary>
public sealed class CollectionScreen : Widget
{
    /// <summary>
    /// The order here becomes the order of the titles, tabs and sections. CollectionView.Bind
    /// subtracts one from a tab's index to get a position, which relies on the clubs coming before
    /// the four positions.
    /// </summary>
    public static readonly string[] SectionKeys =
        ["COLLECTION_CLUBS", "COLLECTION_GOALKEEPERS", "COLLECTION_DEFENDERS", "COLLECTION_MIDFIELDERS", "COLLECTION_ATTACKERS"];

    /// <summary>
    /// Read with the same index as SectionKeys in both loops of the constructor, so a key added
    /// without an icon here throws while the screen is being built.
    /// </summary>
    private static readonly Position[] SectionIcons =
        [Shared.Position.CAPTAIN, Shared.Position.GOAL_KEEPER, Shared.Position.DEFENSE, Shared.Position.CENTRAL, Shared.Position.ATTACKER];

    private static readonly Currency[] Spent = [Currency.GEMS, Currency.CROWNS, Currency.CHARACTER_POINTS];

    /// <summary>
    /// Sets the panel's width and also enters the list's left margin, so that the list begins one
    /// gap to the right of the panel.
    /// </summary>
    private const float SideWidth = 460;
    private const int CardColumns = 6;

    private readonly Widget side;

    public CollectionScreen(Action back, Team.CharactersSelectionController roster, Camera stadiumCamera)
    {
        (Anchor, Active) = (Anchor.Fill, false);
        Switch = Attach(new CanvasActivator());
        Add(new Backdrop());
        Header = Add(new ScreenHeader("COLLECTION_TITLE", back));
        var titles = Header.Add(new Widget());
        foreach (var key in SectionKeys)
            SectionTitles.Add(titles.Add(new Label(Theme.Subheading.Sized(34) with { Color = Theme.Gold }, key) { Active = false }));

        Header.Add(new Spacer());
        foreach (var currency in Spent)
            Counters[currency] = Header.Add(new Counter(Icons.Of(currency)));

        var tabs = new Column(Theme.SmallGap) { Anchor = Anchor.FillWidth };
        var group = new ToggleGroup();
        for (var i = 0; i < SectionKeys.Length; i++)
        {
            // The first tab starts on, which matches the top of the list where Open places the
            // player. Pressed is left unset here, since it needs the controller;
            // CollectionView.Bind assigns it.
            var tab = tabs.Add(new Toggle(Theme.Tab, SectionKeys[i]) { Group = group, Icon = Icons.Of(SectionIcons[i]), Anchor = Anchor.FillWidth, IsOn = i == 0 });
            Tabs.Add(tab);
        }

        side = Add(new Panel(Theme.Panel)
        {
            Anchor = Anchor.LeftEdge,
            Width = SideWidth,
            Margin = new Insets(Theme.ScreenMargin, ScreenHeader.Room, 0, Theme.ScreenMargin),
            Padding = new Insets(Theme.Gap),
            Content = { new Column(Theme.Gap) { tabs, new Panel(Theme.Divider) { Anchor = Anchor.FillWidth, Height = 3 }, ClubsBar, Players, Skins } },
        });

        var body = new Column(Theme.Gap) { Anchor = Anchor.TopEdge, Padding = new Insets(Bottom: Theme.LargeGap) };
        for (var i = 0; i < SectionKeys.Length; i++)
        {
            var owned = new Label(Theme.Number.Sized(34));
            var max = new Label(Theme.Number.Sized(34) with { Color = Theme.Muted });
            // The divider and its grid are added straight to the body, which DividerDistance
            // depends on. The two labels share a row without a gap, so that 3 owned of 12 reads as
            // "3/12".
            var divider = body.Add(new Row(Theme.SmallGap)
            {
                Anchor = Anchor.FillWidth,
                Content = { new Image(Icons.Of(SectionIcons[i]), 56), new Label(Theme.Heading.Sized(40), SectionKeys[i]), new Spacer(), new Row(0) { owned, max } },
            });
            // The grid becomes the section's Parent, and CollectionSection.Entries finds the cards
            // among its children. Six cards of 200 need 1200 units and five gaps between them.
            var grid = body.Add(new Grid(CollectionUIButton.CardSize, Theme.Gap) { Columns = CardColumns, Justify = 0, Anchor = Anchor.FillWidth });
            Sections.Add(new CollectionSection(grid, divider, owned, max));
        }

        Scroll = Add(new ScrollView(Axis.Vertical, body, Theme.Thumb)
        {
            Anchor = Anchor.Fill,
            Margin = new Insets(Theme.ScreenMargin + SideWidth + Theme.Gap, ScreenHeader.Room, Theme.ScreenMargin, 0),
        });
        // The lambda reads InfoPanel only when it is invoked, after this assignment has completed,
        // hence the null-forgiving mark.
        InfoPanel = Add(new CollectionInfoPanel(() => InfoPanel!.Close(), roster, stadiumCamera));
    }

    public CanvasActivator Switch { get; }

    public ScreenHeader Header { get; }

    /// <summary>Beside the title, the name of the section at the top of the list; one shows at a time.</summary>
    public List<Label> SectionTitles { get; } = [];

    public Dictionary<Currency, Counter> Counters { get; } = [];

    /// <summary>The section tabs, in the order of the sections.</summary>
    public List<Toggle> Tabs { get; } = [];

    public ProgressRow ClubsBar { get; } = new("COLLECTION_CLUBS", Icons.Of(Club.NONE), Theme.Gold);

    public ProgressRow Players { get; } = new("COLLECTION_CHARACTERS", Icons.Team, Theme.CharacterPoints);

    public ProgressRow Skins { get; } = new("COLLECTION_SKINS", Icons.Shirt, Theme.Epic);

    public List<CollectionSection> Sections { get; } = [];

    public ScrollView Scroll { get; }

    public CollectionInfoPanel InfoPanel { get; }

    /// <summary>How far the list must scroll for a section's divider to reach the top.</summary>
    public float DividerDistance(int section)
    {
        var body = Scroll.Body;
        var divider = Sections[section].Divider;
        // ToParent brings the divider's bounds into the space of the body, its direct parent,
        // where the top edge has the larger Y. With the body's top at 0, the divider's top at -900
        // and no top margin, the result is 900.
        var place = divider.Bounds.Transformed(divider.ToParent);
        return body.Bounds.Max.Y - place.Max.Y + body.Margin.Top;
    }

    public void PlayEntrance()
    {
        Header.Play(Motions.FromAbove);
        side.Play(Motions.FromLeft, Motions.Stagger);
        Scroll.Play(Motions.FadeIn, Motions.Stagger * 2);
    }
}
