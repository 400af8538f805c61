/*
 * Builds the screen of the league and the rankings: a header with three tabs, a side panel, a list
 * of rows and a dialog for the last cycle's result. Property initializers make many of the
 * widgets; BuildLayout makes the others and joins them under Screen, so properties that start as
 * null can be read only after it. Parts that take each other's place share a parent and are
 * switched by their Active flags. A tab calls OpenRanking with its index, and Colorize gives the
 * league's tint to the widgets listed in ImagesToColorize.
 */
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Ranking;

public sealed partial class RankingController
{
    private const int ScreenOrder = 200;
    /// <summary>
    /// Also limits the league's ribbon, whose MaxWidth is 640 - 96 = 544; a narrower panel narrows
    /// the ribbon with it.
    /// </summary>
    private const float SidePanelWidth = 640;
    /// <summary>
    /// Sizes both the badge and the square that holds it. The glow fills that square less a margin
    /// of 48 on each side, so it is 250 - 96 = 154 across.
    /// </summary>
    private const float CurrentBadgeSize = 250;
    private const float NeighbourBadgeSize = 104;
    private const float BackgroundBadgeSize = 980;

    /// <summary>Tints by league, from the lowest; entry 3 also tints the rankings.</summary>
    public static IReadOnlyList<Color> LeagueAditiveColor { get; } =
        [Color.Hex(0xE0915A), Color.Hex(0xC3CEE2), Theme.Gold, Color.Hex(0x5ADCFF), Color.Hex(0xD27BFF)];

    /// <summary>One ground per league, and the last for the rankings.</summary>
    public static IReadOnlyList<Texture> LeagueBackgrounds { get; } = [.. Icons.Leagues, Icons.Ranking];

    /// <summary>
    /// Starts inactive, so BuildLayout fills it out of sight.
    /// </summary>
    public Canvas Screen { get; } = new(ScreenOrder) { Active = false };

    /// <summary>Names the league, or the rankings.</summary>
    public Label Title { get; private set; } = null!;

    /// <summary>
    /// Held here but not added to Screen: it belongs to the home screen, where pressing it opens
    /// the league.
    /// </summary>
    public LeagueSummary Summary { get; } = new();

    /// <summary>
    /// The ribbon's own label, so a text written here appears on LeagueBanner.
    /// </summary>
    public Label CurrentLeagueText => LeagueBanner.Label;

    /// <summary>The ribbon under the league's name, in the league's tint.</summary>
    public Banner LeagueBanner { get; } = new(LeagueAditiveColor[0], Theme.Heading.Sized(48)) { MaxWidth = SidePanelWidth - 96 };

    /// <summary>A soft light behind the league's badge, in the league's tint.</summary>
    public Panel LeagueGlow { get; } = new(GlowStyle(LeagueAditiveColor[0]))
    {
        IgnoreLayout = true,
        Anchor = Anchor.Fill,
        Margin = 48,
        CatchesPointer = false,
    };

    public Label RemainingCycleTime { get; } = new(Theme.Number.Sized(40)) { Text = "" };

    public Image CurrentLeagueIcon { get; } = new(Icons.Leagues[0], CurrentBadgeSize);

    public Image PreviousLeagueIcon { get; } = new(Icons.Leagues[0], NeighbourBadgeSize) { Greyed = true };

    public Image PreviousLeagueIconArrow { get; } = new(Icons.Previous, 48) { Color = Theme.Muted };

    public Image NextLeagueIcon { get; } = new(Icons.Leagues[1], NeighbourBadgeSize) { Greyed = true };

    public Image NextLeagueIconArrow { get; } = new(Icons.Next, 48) { Color = Theme.Muted };

    /// <summary>
    /// Colorize sets its Color; the low Alpha is set here on its own, to keep the large badge faint
    /// behind the panels.
    /// </summary>
    public Image LeagueBackgroundImage { get; } =
        new(Icons.Leagues[0], BackgroundBadgeSize) { IgnoreLayout = true, Anchor = Anchor.At(0.2f, 0.45f), Alpha = 0.1f };

    /// <summary>What takes the league's tint.</summary>
    public IReadOnlyList<Widget> ImagesToColorize { get; private set; } = [];

    /// <summary>
    /// The first of three toggles in one group. Their order in BuildLayout decides the index that
    /// OpenRanking receives: 0 for this one, 1 for LocalImage, 2 for GlobalImage.
    /// </summary>
    public Toggle LeagueImage { get; private set; } = null!;

    public Toggle LocalImage { get; private set; } = null!;

    public Toggle GlobalImage { get; private set; } = null!;

    /// <summary>The league's badges, name and count-down, which the rankings' headers replace.</summary>
    public Column CurrentLeagueHolder { get; private set; } = null!;

    /// <summary>
    /// Starts inactive and shares the side panel with CurrentLeagueHolder and GlobalTopSection;
    /// whoever shows one of the three has to hide the other two.
    /// </summary>
    public Column LocalTopSection { get; private set; } = null!;

    /// <summary>
    /// Made without a key or text, unlike the global section's title, so it has to be filled in
    /// before the section is shown.
    /// </summary>
    public Label LocalTopSectionText { get; } = new(Theme.Heading.Sized(48)) { Anchor = Anchor.FillWidth };

    public Column GlobalTopSection { get; private set; } = null!;

    /// <summary>
    /// The scrolled content of RankingList; rows and zone bars belong in here, not in the scroll
    /// view itself.
    /// </summary>
    public Column RankingContainer { get; } = new(Theme.SmallGap) { Anchor = Anchor.FillWidth };

    public ScrollView RankingList { get; private set; } = null!;

    /// <summary>
    /// Outside the layout, so switching it on does not move the list that it shares a panel with.
    /// </summary>
    public Spinner RankingLoading { get; } = new() { IgnoreLayout = true, Active = false };

    /// <summary>
    /// Lies in the list's panel outside the layout, like the spinner, so it can appear there
    /// without pushing RankingList aside.
    /// </summary>
    public Column MustPlayToRank { get; } = new(Theme.Gap)
    {
        IgnoreLayout = true,
        Active = false,
        MaxWidth = 760,
        Content =
        {
            new Image(Icons.Ball, 150),
            new Label(Theme.Subheading, "LEAGUE_MUST_PLAY") { Wraps = true, Anchor = Anchor.FillWidth },
        },
    };

    /// <summary>The result of the last cycle, over the screen until its animation ends.</summary>
    public Dialog StatusPanel { get; } = new("LEAGUE_RESULT_NEUTRAL") { Active = false };

    /// <summary>The league that the cycle ended in.</summary>
    public Image StatusOldLeagueIcon { get; } = new(Icons.Leagues[0], 260);

    /// <summary>
    /// Starts hidden together with StatusLeagueIcon, so that the dialog first shows just the league
    /// that the cycle ended in.
    /// </summary>
    public Image StatusArrow { get; } = new(Icons.Next, 88) { Active = false };

    /// <summary>The league that the player goes to, after a promotion or a relegation.</summary>
    public Image StatusLeagueIcon { get; } = new(Icons.Leagues[0], 260) { Active = false };

    public Label StatusCoinsText { get; } = new(Theme.Number.Sized(44));

    public Label StatusGemsText { get; } = new(Theme.Number.Sized(44));

    /// <summary>What the cycle won, which is revealed next.</summary>
    public Row StatusPrize { get; private set; } = null!;

    public Label StatusMessage { get; } = new(Theme.Strong) { Wraps = true, Anchor = Anchor.FillWidth };

    private static Toggle Tab(string key, Texture icon, ToggleGroup group) =>
        new(Theme.Tab, key) { Icon = icon, MinWidth = 250, Group = group };

    /// <summary>The bar above the first row that stays in its league.</summary>
    private static Row PromotionBar() => ZoneBar("LEAGUE_PROMOTION_ZONE", Theme.Green, pointsUp: true);

    /// <summary>The bar above the first row that goes down.</summary>
    private static Row DemotionBar() => ZoneBar("LEAGUE_DEMOTION_ZONE", Theme.Red, pointsUp: false);

    /// <summary>
    /// Makes a new row at each call, since a widget has one place in the tree. The two thin lines
    /// both have Grow = 1 and share the spare width equally, which keeps the arrow and the caption
    /// in the middle.
    /// </summary>
    private static Row ZoneBar(string key, Color color, bool pointsUp)
    {
        var banner = new Banner(color, Theme.Subheading.Sized(28), key);
        // One upward icon serves both bars: turned by 180 degrees it points down for demotion.
        var arrow = new Image(Icons.Upgrade, 44) { Angle = pointsUp ? 0 : 180 };
        return new Row(Theme.SmallGap)
        {
            Anchor = Anchor.FillWidth,
            Margin = Insets.Symmetric(0, 4),
            Content =
            {
                new Panel(new BoxStyle(color.WithAlpha(0.6f)) { Radius = 3 }) { Height = 6, Grow = 1 },
                arrow,
                banner,
                new Panel(new BoxStyle(color.WithAlpha(0.6f)) { Radius = 3 }) { Height = 6, Grow = 1 },
            },
        };
    }

    /// <summary>
    /// The order matters: a Content initializer adds the widgets as they are at that moment, so the
    /// three side sections, RankingList and StatusPrize must be assigned before the panels that
    /// take them.
    /// </summary>
    private void BuildLayout()
    {
        var header = new ScreenHeader("LEAGUE_TITLE", Close);
        Title = header.Title;
        var tabs = new ToggleGroup();
        LeagueImage = Tab("LEAGUE_TAB", Icons.Trophy, tabs);
        LocalImage = Tab("RANKING_LOCAL_TAB", Icons.Home, tabs);
        GlobalImage = Tab("RANKING_GLOBAL_TAB", Icons.Ranking, tabs);
        // The array's order gives the index. Each pass of the loop has its own index variable, so
        // each handler keeps the number of its own tab.
        foreach (var (index, tab) in new[] { LeagueImage, LocalImage, GlobalImage }.Index())
        {
            tab.Changed = on =>
            {
                // Changing tabs also switches the former one off; reacting to that as well would
                // open the ranking being left.
                if (on)
                    OpenRanking(index);
            };
            header.Add(tab);
        }

        // Marks the league tab without calling its handler. OpenRanking would otherwise run here,
        // while RankingList and the side sections are still null.
        LeagueImage.SetSilently(true);
        CurrentLeagueHolder = new Column(Theme.Gap)
        {
            Anchor = Anchor.FillWidth,
            Content =
            {
                new Row(Theme.SmallGap)
                {
                    PreviousLeagueIcon,
                    PreviousLeagueIconArrow,
                    new Widget { Size = new Vector2(CurrentBadgeSize), Content = { LeagueGlow, CurrentLeagueIcon } },
                    NextLeagueIconArrow,
                    NextLeagueIcon,
                },
                LeagueBanner,
                new Label(Theme.Caption, "LEAGUE_ENDS_IN"),
                new Row(Theme.SmallGap) { new Image(Icons.Clock, 56), RemainingCycleTime },
                new Label(Theme.Body.Sized(28) with { Color = Theme.Muted }, "LEAGUE_EXPLAIN")
                {
                    Wraps = true,
                    Anchor = Anchor.FillWidth,
                    Margin = new Insets(Top: Theme.SmallGap),
                },
            },
        };
        LocalTopSection = TopSection(Icons.Home, LocalTopSectionText, "RANKING_LOCAL_EXPLAIN");
        GlobalTopSection = TopSection(Icons.Ranking, new Label(Theme.Heading.Sized(48), "RANKING_GLOBAL"), "RANKING_GLOBAL_EXPLAIN");
        // Colorize picks the way to tint by widget type, so a widget added here must suit one of
        // its three branches.
        ImagesToColorize = [LeagueBackgroundImage, LeagueBanner, LeagueGlow];
        RankingList = new ScrollView(Axis.Vertical, RankingContainer, Theme.Thumb)
        {
            Box = Theme.Well,
            Anchor = Anchor.Fill,
            Padding = Theme.Gap,
        };
        RankingContainer.Padding = new Insets(Right: Theme.Gap);
        var side = new Panel(Theme.Panel)
        {
            Width = SidePanelWidth,
            Anchor = Anchor.FillHeight,
            Padding = Theme.LargeGap,
            Content = { CurrentLeagueHolder, LocalTopSection, GlobalTopSection },
        };
        var list = new Panel(Theme.Panel)
        {
            Grow = 1,
            Anchor = Anchor.FillHeight,
            Padding = Theme.Gap,
            Content = { RankingList, RankingLoading, MustPlayToRank },
        };
        StatusPrize = new Row(Theme.LargeGap)
        {
            Active = false,
            Content =
            {
                new Row(Theme.SmallGap) { new Image(Icons.Of(Currency.COINS), 64), StatusCoinsText },
                new Row(Theme.SmallGap) { new Image(Icons.Of(Currency.GEMS), 64), StatusGemsText },
            },
        };
        // The fixed height is more than the badges' 260, so the dialog need not grow when the
        // arrow and the second badge appear.
        StatusPanel.Body.Add(new Row(Theme.Gap)
        {
            Height = 300,
            Content = { StatusOldLeagueIcon, StatusArrow, StatusLeagueIcon },
        });
        StatusPanel.Body.Add(StatusMessage);
        StatusPanel.Body.Add(StatusPrize);
        // Going back while the result is up skips its animation; it does not close the whole
        // screen, as Screen.Back does.
        StatusPanel.Back = SkipStatusAnimation;
        // Children are added from the back to the front: the backdrop, the faint badge, the header
        // and panels, and last the result dialog, which has to cover them.
        Screen.Add(new Backdrop());
        Screen.Add(LeagueBackgroundImage);
        Screen.Add(header);
        Screen.Add(new Row(Theme.Gap)
        {
            Anchor = Anchor.Fill,
            Margin = new Insets(Theme.ScreenMargin, ScreenHeader.Room, Theme.ScreenMargin, Theme.ScreenMargin),
            Content = { side, list },
        });
        Screen.Add(StatusPanel);
        Screen.Back = Close;
    }

    /// <summary>
    /// Static because LeagueGlow's initializer calls it, and an initializer cannot use instance
    /// methods. The tint makes both the disc, at alpha 0.25, and the stronger halo around it, at
    /// 0.45.
    /// </summary>
    private static BoxStyle GlowStyle(Color tint) =>
        new(tint.WithAlpha(0.25f)) { Radius = BoxStyle.Round, Shadow = new Stroke(70, tint.WithAlpha(0.45f)) };

    /// <summary>Gives every part that follows the league its tint.</summary>
    private void Colorize(Color tint)
    {
        foreach (var widget in ImagesToColorize)
        {
            // The ribbon and the glow carry their tint in a Box, which is built anew for each
            // tint; other widgets take it as their Color. Any Panel in the list gets the round
            // glow style, whatever it looked like before.
            if (widget is Banner banner)
                banner.Box = Theme.Ribbon(tint.Darker(0.15f));
            else if (widget is Panel glow)
                glow.Box = GlowStyle(tint);
            else
                widget.Color = tint;
        }
    }

    /// <summary>
    /// Starts hidden, because BuildLayout marks the league tab and the side panel then shows
    /// CurrentLeagueHolder. The title comes from the caller, which lets the local section keep a
    /// label whose text can change.
    /// </summary>
    private static Column TopSection(Texture icon, Label title, string explanationKey) => new(Theme.Gap)
    {
        Anchor = Anchor.FillWidth,
        Active = false,
        Content =
        {
            new Image(icon, 220),
            title,
            new Label(Theme.Body.Sized(28) with { Color = Theme.Muted }, explanationKey) { Wraps = true, Anchor = Anchor.FillWidth },
        },
    };
}
