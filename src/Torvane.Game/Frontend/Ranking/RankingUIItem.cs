using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Ranking;

/// <summary>What a list's rows show beside the position, the avatar, the name and the crowns.</summary>
public enum RankingRowKind
{
    /// <summary>The prize of the position, in coins and gems.</summary>
    League,

    /// <summary>Nothing more: everyone is from the player's region.</summary>
    Local,

    /// <summary>The region of each player.</summary>
    Global,

    /// <summary>A short row of the home screen's league summary, with the crowns only.</summary>
    Summary,
}

/// <summary>One row of a league table or a ranking.</summary>
public sealed class RankingUIItem : Panel
{
    private const float RowHeight = 96;
    private const float SummaryHeight = 64;
    private const int Podium = 3;

    private static readonly Color[] PodiumColors = [Theme.Gold, Color.Hex(0xC9D3E6), Color.Hex(0xD8895A)];

    private readonly BoxStyle normal;
    private readonly Panel positionBadge;
    private readonly Panel avatarFrame;
    private readonly Row rewards;
    private readonly Row gemsAmount;
    private readonly Panel regionTag;

    public RankingUIItem(RankingRowKind kind)
        : base(Theme.Tile)
    {
        bool isShort = kind == RankingRowKind.Summary;
        float height = isShort ? SummaryHeight : RowHeight;
        float picture = height - (isShort ? 12 : 20);
        normal = isShort ? Theme.Tile with { Radius = 14, Lip = new Stroke(4, Color.Hex(0x241D75)) } : Theme.Tile;
        SelfColor = normal with { Top = Theme.Self.Darker(0.1f), Bottom = Theme.Crowns.Darker(0.2f), Lip = new Stroke(normal.Lip.Width, Theme.Crowns.Darker(0.55f)) };
        (Box, Height, Anchor) = (normal, height, Anchor.FillWidth);
        Padding = new Insets(Theme.SmallGap, 4, Theme.Gap, 4 + normal.Lip.Width);
        var numberStyle = Theme.Number.Sized(isShort ? 26 : 34);
        PositionText = new Label(numberStyle) { MinScale = 0.5f };
        positionBadge = new Panel(Theme.Pill) { Size = new Vector2(isShort ? 64 : 84, picture - 8), Content = { PositionText } };
        AvatarImage = new Image(null) { Anchor = Anchor.Fill, Fit = ImageFit.Cover };
        avatarFrame = new Panel(Theme.Well with { Radius = 14 })
        {
            Size = new Vector2(picture),
            Clips = true,
            Padding = 3,
            Content = { AvatarImage },
        };
        PlayerNameText = new Label(Theme.Strong.Sized(isShort ? 26 : 32)) { Anchor = Anchor.FillWidth, Align = Anchor.Left, MinScale = 0.55f };
        CrownsText = new Label(numberStyle) { Align = Anchor.Right, Anchor = Anchor.FillWidth };
        CoinsText = new Label(numberStyle) { Align = Anchor.Right, Anchor = Anchor.FillWidth };
        GemsText = new Label(numberStyle) { Align = Anchor.Right, Anchor = Anchor.FillWidth };
        regionTag = new Panel(Theme.Pill) { Padding = Insets.Symmetric(Theme.Gap, 6), MinWidth = 120, Content = { CoinsText } };
        gemsAmount = Amount(Currency.GEMS, GemsText, 100);
        rewards = new Row(Theme.SmallGap) { Width = 270, Content = { Amount(Currency.COINS, CoinsText, 150), gemsAmount } };
        var row = Add(new Row(Theme.Gap) { Anchor = Anchor.Fill });
        row.Add(positionBadge);
        row.Add(avatarFrame);
        row.Add(new Widget { Grow = 1, Anchor = Anchor.FillHeight, Content = { PlayerNameText } });
        row.Add(Amount(Currency.CROWNS, CrownsText, isShort ? 110 : 150));
        if (kind == RankingRowKind.League)
            row.Add(rewards);
        else if (kind == RankingRowKind.Global)
            row.Add(new Widget { Width = 200, Content = { regionTag } });
    }

    public Image AvatarImage { get; }

    public Label PositionText { get; }

    public Label PlayerNameText { get; }

    public Label CrownsText { get; }

    /// <summary>The prize in coins; in the global ranking, the player's region.</summary>
    public Label CoinsText { get; }

    public Label GemsText { get; }

    /// <summary>The row's own box: the ground that marks the player.</summary>
    public Panel RowImage => this;

    public BoxStyle SelfColor { get; }

    /// <param name="region">Given, it is shown in place of the prize.</param>
    public void Initialize(int position, int avatarIndex, int crowns, string playerName, int coins, int gems, string? region = null)
    {
        AvatarImage.Active = true;
        var avatars = StaticData.Instance.Avatars;

        // A table may name an avatar that this version does not know.
        AvatarImage.Texture = StaticData.AvatarImage(avatarIndex >= 0 && avatarIndex < avatars.Length ? avatarIndex : 0);
        PositionText.Text = Number(position);
        PlayerNameText.Text = playerName;
        CrownsText.Text = Number(crowns);
        CoinsText.Text = region ?? Number(coins);
        regionTag.Active = !string.IsNullOrEmpty(region);
        GemsText.Text = Number(gems);
        gemsAmount.Alpha = gems > 0 ? 1 : 0;
        positionBadge.Box = position is >= 1 and <= Podium ? Theme.Block(PodiumColors[position - 1]) with { Radius = BoxStyle.Round, Lip = new Stroke(4, Theme.Ink) } : Theme.Pill;
        AssignNormalColor();
    }

    public void AssignSelfColors() => RowImage.Box = SelfColor;

    /// <summary>Gives back the ordinary ground, for a row that is filled again with someone else.</summary>
    public void AssignNormalColor() => RowImage.Box = normal;

    public void SetEmptyState()
    {
        AvatarImage.Active = false;
        PositionText.Text = "-";
        PlayerNameText.Text = "-------";
        CrownsText.Text = "-----";
        CoinsText.Text = GemsText.Text = "-";
        gemsAmount.Alpha = 1;
        positionBadge.Box = Theme.Pill;
        AssignNormalColor();
    }

    /// <summary>Marks the row with the colour of the league zone that it stands for.</summary>
    public void MarkZone(Color color) => Add(new Panel(new BoxStyle(color) { Radius = 4 })
    {
        IgnoreLayout = true,
        Anchor = Anchor.LeftEdge,
        Width = 8,
        Margin = new Insets(-4, 10, 0, 10),
        CatchesPointer = false,
    });

    private static string Number(int value) => Amounts.Text(value);

    private static Row Amount(Currency currency, Label amount, float width) => new(6)
    {
        Width = width,
        Content = { new Image(Icons.Of(currency), 48), new Widget { Grow = 1, Anchor = Anchor.FillHeight, Content = { amount } } },
    };
}
