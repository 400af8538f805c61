using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Home;

// The ways from the hub to the other screens: the player's plate to the profile, a gear to the options, a rail of prize
// screens at the left and the league's summary at the right. Each screen puts its own badge on its button.
public sealed partial class HomeScreen
{
    private const float TileSize = 116;
    private const float TileWidth = 180;

    /// <summary>The league's summary is built for a side panel; on the hub it stands smaller, beside the team.</summary>
    private const float LeagueScale = 0.66f;

    /// <summary>Below the store's button, which stands under the counters.</summary>
    private const float LeagueTop = 240;

    private Widget rail = null!;

    public Button PassButton { get; } = Tile(Icons.GoldenPass);

    public Button RoadButton { get; } = Tile(Icons.Trophy);

    public Button DailyButton { get; } = Tile(Icons.Calendar);

    /// <summary>The player's plate, which opens the profile.</summary>
    public Button ProfileButton { get; } = new(Theme.Bare);

    public Button OptionsButton { get; } = new(Theme.Square(Theme.Quiet, 92)) { Icon = Icons.Settings };

    /// <summary>Where the league's summary stands; the summary opens the league.</summary>
    public Widget LeagueHolder { get; } = new()
    {
        Anchor = Anchor.TopRight,
        Margin = new Insets(Top: LeagueTop, Right: Theme.ScreenMargin),
        LocalScale = new System.Numerics.Vector3(LeagueScale, LeagueScale, 1),
        Pivot = System.Numerics.Vector2.One,
    };

    /// <summary>Puts a screen's badge on the button that opens it.</summary>
    public static void AddBadge(Button button, Badge badge) => button.Add(badge);

    private static Button Tile(Texture icon) => new(Theme.Square(Theme.Quiet, TileSize)) { Icon = icon };

    private static readonly TextStyle TileCaption =
        Theme.Caption with { Color = Color.White, Outline = new Stroke(3, Theme.Ink), Drop = 2 };

    private static Column Entry(Button tile, string key) => new(Theme.SmallGap / 2)
    {
        Width = TileWidth,
        Content = { tile, new Label(TileCaption, key) { Wraps = true, Anchor = Anchor.FillWidth } },
    };

    private void BuildMenus()
    {
        ProfileButton.Add(PlayerPlate);
        rail = Home.Add(new Column(Theme.Gap)
        {
            Anchor = Anchor.Left,
            Margin = new Insets(Left: Theme.ScreenMargin - (TileWidth - TileSize) / 2, Bottom: 40),
            Content = { Entry(PassButton, "PASS_TITLE"), Entry(RoadButton, "ROAD_TITLE"), Entry(DailyButton, "DAILY_TITLE") },
        });
        Home.Add(LeagueHolder);
    }

    private void PlayMenusEntrance()
    {
        rail.Play(Motions.FromLeft, Motions.Stagger);
        LeagueHolder.Play(Motions.FromRight, Motions.Stagger * 2);
    }
}
