using System.Globalization;
using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Hud.VFX;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Economy;

namespace Torvane.Game.Frontend.Home;

/// <summary>
/// The widgets of the home menu and the team menu, over the home field: the player's plate, the counters, the daily wins,
/// the play button, a button over each field character, and the transition that covers a change of camera.
/// </summary>
public sealed partial class HomeScreen : Canvas
{
    /// <summary>Behind the reveal and the pop-ups.</summary>
    public const int HomeOrder = 100;

    /// <summary>The counters that the home menu shows; the others show on the screens that spend them.</summary>
    public const int HomeCounters = 3;

    /// <summary>From the start of the transition to the moment that it covers the screen.</summary>
    public const float CutSeconds = 0.3f;

    private static readonly Currency[] CounterOrder =
        [Currency.COINS, Currency.GEMS, Currency.CROWNS, Currency.POWER_POINTS, Currency.CHARACTER_POINTS, Currency.PASS_XP];

    private static readonly int[] TrophyWins = [1, 4, MatchRewards.MaxDailyWins];

    private static readonly Motion Still = new Motion().Scale(1, 1, 0);

    private static readonly Motion Cut = new Motion().Fade(0, 1, CutSeconds, Ease.InOut).Then(0.1f).Fade(1, 0, 0.35f, Ease.InOut);

    private readonly List<Image> trophies = [];
    private Widget topBar = null!;
    private Widget dailyWins = null!;
    private Widget actions = null!;
    private Widget platformCaption = null!;
    private readonly Label dailyWinsCount = new(Theme.Number.Sized(30));
    private readonly Panel cutScreen =
        new(new BoxStyle(Theme.Night)) { Active = false, Anchor = Anchor.Fill, IgnoreLayout = true };
    private readonly Label positionText = new(Theme.Heading);
    private readonly Image positionIcon = new(Icons.Of(Shared.Position.ALL), 72);

    public HomeScreen(HomeField field)
        : base(HomeOrder)
    {
        Home = new Widget { Anchor = Anchor.Fill };
        MainMenuUI = Home.Attach(new CanvasActivator());
        TeamMenuUI = TeamMenu.Attach(new CanvasActivator());
        Root.Add(Home);
        Root.Add(TeamMenu);
        BuildHome(field);
        BuildTeamMenu();
        Root.Add(Flights);
        Add(Root);
        cutScreen.Add(new Image(Icons.Emblem, 300) { Color = Color.White.WithAlpha(0.5f) });
        Add(cutScreen);
    }

    /// <summary>Everything that a reveal fades out.</summary>
    public Widget Root { get; } = new() { Anchor = Anchor.Fill };

    public Widget Home { get; }

    public CanvasActivator MainMenuUI { get; }

    /// <summary>The team menu's switch, which a reveal from there fades out and back.</summary>
    public CanvasActivator TeamMenuUI { get; }

    public PlayerPlate PlayerPlate { get; } = new();

    /// <summary>Its children are the counters, in a fixed order.</summary>
    public Row ResourcesLayout { get; } = new(Theme.Gap);

    public Dictionary<Currency, Counter> Counters { get; } = [];

    public Button PlayButton { get; } = new(Theme.Large(Theme.Primary), "PLAY") { Icon = Icons.Ball };

    /// <summary>Opens the drills, on internal builds only.</summary>
    public Button TrainingButton { get; } = new(Theme.Quiet, "TRAINING_TITLE") { Icon = Icons.Training, Active = false };

    /// <summary>Opens the team menu on the slot last placed.</summary>
    public Button TeamButton { get; } = new(Theme.Secondary, "TEAM_TITLE") { Icon = Icons.Team };

    /// <summary>
    /// The daily wins at the bottom left, and the ways into other screens that stand beside them, below the rail.
    /// </summary>
    public Row BesideDailyWins { get; } = new(Theme.Gap) { Anchor = Anchor.BottomLeft, Margin = Theme.ScreenMargin };

    public ProgressBar DailyWinsBar { get; } = new(Theme.Bar(Theme.Gold, thickness: 40)) { Width = 520 };

    /// <summary>One over each field slot; a click opens the team menu there.</summary>
    public List<Button> HomePlayerButtons { get; } = [];

    public List<FieldTag> FieldTags { get; } = [];

    /// <summary>The team menu's widgets, shown while it is open.</summary>
    public Widget TeamMenu { get; } = new() { Active = false, Anchor = Anchor.Fill };

    public ScreenHeader TeamHeader { get; private set; } = null!;

    public Button NextCharacterArrow { get; } = Arrow(Icons.Next);

    public Button PreviousCharacterArrow { get; } = Arrow(Icons.Previous);

    /// <summary>Dragging it turns the current turntable.</summary>
    public Control PlatformArea { get; } = new() { Anchor = Anchor.Fill, Margin = new Insets(300, 200, 300, 160) };

    public Button StadiumButton { get; } = new(Theme.Square(Theme.Quiet, 96)) { Icon = Icons.Stadium };

    /// <summary>Where the flat flights of gains fly, over everything of the home screen.</summary>
    public Widget Flights { get; } = new() { Anchor = Anchor.Fill, CatchesPointer = false, Active = false };

    public bool IsCutting => cutScreen.Active;

    /// <summary>The name of the turntable's position, under it.</summary>
    public Widget PlatformCaption => platformCaption;

    public void PlayCut()
    {
        cutScreen.Active = true;
        cutScreen.Play(Cut, finished: () => cutScreen.Active = false);
    }

    /// <summary>Animates the marker of the next trophy to earn, or none.</summary>
    public void ShowNextTrophy(int? next)
    {
        for (var i = 0; i < trophies.Count; i++)
        {
            if (i == next)
                trophies[i].Play(Motions.Pulse);
            else
                trophies[i].Play(Still);
        }
    }

    /// <summary>The bar and its count, which may trail the profile while a new win waits to be shown.</summary>
    public void ShowDailyWins(int wins, bool animate)
    {
        float fill = (float)wins / MatchRewards.MaxDailyWins;
        if (animate)
            DailyWinsBar.Value = fill;
        else
            DailyWinsBar.SetSilently(fill);

        dailyWinsCount.Text = $"{wins.ToString(CultureInfo.InvariantCulture)}/{MatchRewards.MaxDailyWins}";
    }

    /// <summary>The arrows and caption for the turntable in front of the camera.</summary>
    public void ShowTeamMenu(int position)
    {
        PreviousCharacterArrow.Active = position > 0;
        NextCharacterArrow.Active = position < HomeField.Slots - 1;
        positionIcon.Texture = Icons.Of((Shared.Position)position);
        positionText.Key = StaticData.CharacterClassText[position];
    }

    /// <summary>The stadium view keeps only the way back and the way out of it.</summary>
    public void ShowStadiumView(bool shown)
    {
        platformCaption.Active = !shown;
        PlatformArea.Active = !shown;
        if (shown)
            PreviousCharacterArrow.Active = NextCharacterArrow.Active = false;
    }

    private static Button Arrow(Texture icon) => new(Theme.Square(Theme.Secondary, 120)) { Icon = icon };

    private void BuildHome(HomeField field)
    {
        foreach (var currency in CounterOrder)
            Counters[currency] = ResourcesLayout.Add(new Counter(Icons.Of(currency)));

        for (var i = HomeCounters; i < CounterOrder.Length; i++)
            Counters[CounterOrder[i]].Active = false;

        for (var slot = 0; slot < HomeField.Slots; slot++)
        {
            var tag = new FieldTag(field.HomeCamera) { Target = field.PlayersLocation[slot] };
            FieldTags.Add(tag);
            var button = new Button(Theme.Bare) { Width = 190, Height = 400, Pivot = new Vector2(0.5f, 0) };
            button.PointerEntered = () => tag.Play(Motions.Punch);
            var anchor = new WorldPanel(field.PlayersLocation[slot], field.HomeCamera) { Content = { button } };
            HomePlayerButtons.Add(button);
            Home.Add(anchor);
            Home.Add(tag);
        }

        topBar = Home.Add(new Row(Theme.Gap)
        {
            Anchor = Anchor.TopEdge,
            Margin = Insets.Symmetric(Theme.ScreenMargin, Theme.Gap),
            Content = { ProfileButton, new Spacer(), ResourcesLayout, OptionsButton },
        });
        BuildMenus();
        dailyWins = Home.Add(BesideDailyWins);
        BesideDailyWins.Add(DailyWins());
        PlayButton.Add(new UiAnimation(Motions.Pulse));
        actions = Home.Add(new Row(Theme.Gap)
        {
            Anchor = Anchor.BottomRight,
            Margin = Theme.ScreenMargin,
            Content = { TrainingButton, TeamButton, PlayButton },
        });
    }

    /// <summary>Brings the home menu's parts in from their edges.</summary>
    public void PlayEntrance()
    {
        topBar.Play(Motions.FromAbove);
        dailyWins.Play(Motions.FromLeft, Motions.Stagger * 2);
        actions.Play(Motions.FromRight, Motions.Stagger * 3);
        PlayMenusEntrance();
    }

    private Panel DailyWins()
    {
        foreach (int wins in TrophyWins)
        {
            var place = Anchor.At((float)wins / MatchRewards.MaxDailyWins, 0.5f);
            var trophy = new Image(Icons.DailyWin, 76) { IgnoreLayout = true, Anchor = place };
            trophies.Add(trophy);
            DailyWinsBar.Add(trophy);
        }

        return new Panel(Theme.Glass)
        {
            Anchor = Anchor.BottomLeft,
            Padding = new Insets(Theme.Gap, Theme.SmallGap, Theme.LargeGap, Theme.Gap),
            Content =
            {
                new Column(Theme.SmallGap)
                {
                    new Row(Theme.SmallGap) { new Label(Theme.Subheading.Sized(32), "DAILY_WINS"), new Spacer(), dailyWinsCount },
                    DailyWinsBar,
                },
            },
        };
    }

    private void BuildTeamMenu()
    {
        TeamMenu.Add(PlatformArea);
        TeamMenu.Add(new Row(Theme.Gap)
        {
            Anchor = Anchor.FillWidth,
            Margin = Insets.Symmetric(Theme.ScreenMargin, 0),
            Content = { PreviousCharacterArrow, new Spacer(), NextCharacterArrow },
        });
        platformCaption = TeamMenu.Add(new Panel(Theme.Glass)
        {
            Anchor = Anchor.Bottom,
            Margin = Theme.ScreenMargin,
            Padding = Insets.Symmetric(Theme.LargeGap, Theme.SmallGap),
            Content = { new Row(Theme.Gap) { positionIcon, positionText } },
        });
        StadiumButton.Anchor = Anchor.BottomRight;
        StadiumButton.Margin = Theme.ScreenMargin;
        TeamMenu.Add(StadiumButton);
    }

    /// <summary>Adds the team menu's header, whose back button leaves the menu, as Escape does.</summary>
    internal void AddTeamHeader(Action back)
    {
        TeamHeader = TeamMenu.Add(new ScreenHeader("TEAM_TITLE", back));
    }

    /// <summary>What the currency flights borrow from this screen and from the reveal.</summary>
    internal FlightScene FlightScene(Widget overReveal, GainRewardsController reveal) => new(
        PlayButton,
        Flights,
        overReveal,
        [.. Enum.GetValues<Currency>().Select(currency => (Widget?)Counters.GetValueOrDefault(currency)?.Icon)],
        [.. reveal.RewardsDestinyPositions.Select(counter => (Widget?)counter?.Icon)]);
}
