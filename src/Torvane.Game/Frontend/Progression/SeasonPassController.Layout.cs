using System.Globalization;
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Store;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Progression;

public sealed partial class SeasonPassController
{
    private const float ColumnWidth = 252;
    private const float ExtraWidth = 300;
    private const float NodeSize = 64;
    private const float NodeGap = 44;
    private const float RowsTop = 64;
    private const float RowsBottom = 32;
    private const float SidePadding = Theme.LargeGap;
    private const float LabelsWidth = 300;
    private static readonly Vector2 ExtraCellSize = new(264, 300);

    /// <summary>The free row's cells; a cell's place is its level index.</summary>
    public List<SeasonPassElement> FreeCells { get; } = [];

    /// <summary>The golden row's cells, in level order.</summary>
    public List<SeasonPassElement> PayCells { get; } = [];

    /// <summary>For each level its free cell, its number and its golden cell, one above the other.</summary>
    public List<Column> LevelColumns { get; } = [];

    public Row ContentRow { get; } = new(Theme.Gap) { Padding = new Insets(SidePadding, RowsTop, SidePadding, RowsBottom) };

    public ScrollView SeasonPassContent { get; private set; } = null!;

    /// <summary>The long bar under the level numbers, up to the next level to reach.</summary>
    public ProgressBar FillImage { get; } = new(Theme.Bar(Theme.PassExperience, thickness: 30)) { Interactable = false };

    public ProgressBar NextRewardFill { get; } = new(Theme.Bar(Theme.PassExperience, thickness: 44)) { Width = 640, Interactable = false };

    /// <summary>The experience that the next level, or the extra prize, takes.</summary>
    public Label NextRewardText { get; } = new(Theme.Caption);

    public Label NextLvlText { get; } = new(Theme.Heading);

    /// <summary>The experience gained towards the next level, and what it takes.</summary>
    public Label XpText { get; } = new(Theme.Number.Sized(30));

    public Column ExtraColumn { get; private set; } = null!;

    public SeasonPassElement ExtraRewardElement { get; private set; } = null!;

    public ProgressBar ExtraRewardsFill { get; } =
        new(Theme.Bar(Theme.PassExperience, thickness: 30)) { Width = ExtraCellSize.X, Interactable = false };

    public Button GoldenPassButton { get; } = new(Theme.Small(Theme.Primary), "PASS_BUY_GOLDEN") { Active = false };

    /// <summary>On show once the golden pass is owned.</summary>
    public Widget GoldenPassClaimedIcon { get; } =
        new Row(Theme.SmallGap) { Active = false, Content = { new Image(Icons.Tick, 44) { Color = Theme.Green } } };

    public Widget GoldenPassAnimation => GoldenPassClaimedIcon;

    /// <summary>The season's remaining time, which the store's offer of the golden pass knows.</summary>
    public Label RemainingTimes { get; } = new(Theme.Caption) { Active = false };

    public Counter GemsCounter { get; } = new(Icons.Of(Currency.GEMS));

    /// <summary>The pass's skins turning above the rows' labels, as pictures without names; it turns while the screen is open.</summary>
    public SkinRendererRotator SkinRendererRotator { get; } = new(named: false) { Anchor = Anchor.Fill };

    /// <summary>For the home menu's button to this screen: on show while a prize can be claimed.</summary>
    public Badge Notification { get; } = new() { Count = 0 };

    /// <summary>Shows how long the season has left; nothing once it is over.</summary>
    public void ShowRemainingTime(double seconds)
    {
        RemainingTimes.Active = seconds > 0;
        if (seconds <= 0)
            return;

        RemainingTimes.Localize("PASS_ENDS_IN", Shared.TimeText.Format(seconds));
    }

    private static Panel RowLabel(Texture icon, string key, Color color, params Widget[] more)
    {
        var column = new Column(Theme.SmallGap / 2)
        {
            new Image(icon, more.Length > 0 ? 84 : 110),
            new Label(Theme.Subheading.Sized(32), key) { MaxWidth = 250 },
        };
        foreach (var widget in more)
            column.Add(widget);

        return new Panel(Theme.Card(color)) { Height = SeasonPassElement.CellSize.Y, Anchor = Anchor.FillWidth, Content = { column } };
    }

    private void BuildLayout()
    {
        GoldenPassButton.Pressed = () => BuyGoldenPass?.Invoke();
        GoldenPassClaimedIcon.Add(new Label(Theme.Strong with { Color = Theme.Green }, "PASS_GOLDEN_OWNED"));
        SeasonPassContent = new ScrollView(Axis.Horizontal, ContentRow, Theme.Thumb) { Anchor = Anchor.Fill };
        FillImage.IgnoreLayout = true;
        FillImage.Anchor = Anchor.FillWidth;
        float barEnd = SidePadding + ColumnWidth / 2;
        FillImage.Margin = new Insets(barEnd, 0, barEnd + ExtraWidth + Theme.Gap, 0);
        FillImage.Offset = new Vector2(0, (RowsBottom - RowsTop) / 2);
        ContentRow.Add(FillImage);
        InstantiateAllRewards();
        var labels = new Column(Theme.Gap)
        {
            Width = LabelsWidth,
            Anchor = Anchor.FillHeight,
            Margin = new Insets(Right: Theme.Gap),
            Padding = new Insets(Top: RowsTop, Bottom: RowsBottom),
            Content =
            {
                RowLabel(Icons.FreePass, "PASS_FREE", Theme.Violet),
                new Widget { Height = NodeSize + 2 * NodeGap - 2 * Theme.Gap },
                RowLabel(Icons.GoldenPass, "PASS_GOLDEN", Theme.Legend, GoldenPassButton, GoldenPassClaimedIcon),
            },
        };
        var level = new Panel(Theme.Panel)
        {
            Padding = new Insets(Theme.LargeGap, Theme.Gap, Theme.LargeGap, Theme.Gap + 10),
            Content =
            {
                new Row(Theme.LargeGap)
                {
                    new Row(Theme.Gap) { new Image(Icons.Of(Currency.PASS_XP), 110), new Column(0) { NextLvlText, NextRewardText } },
                    new Column(Theme.SmallGap) { NextRewardFill, XpText },
                },
            },
        };
        Header.Add(new Column(Theme.SmallGap) { GemsCounter, RemainingTimes });
        Body.Add(new Column(Theme.Gap)
        {
            Anchor = Anchor.Fill,
            Margin = new Insets(Theme.ScreenMargin, 0, 0, Theme.Gap),
            Content =
            {
                new Row(Theme.Gap)
                {
                    Anchor = Anchor.FillWidth,
                    Content =
                    {
                        new Panel(Theme.Card(Theme.Legend))
                        {
                            Width = LabelsWidth,
                            Anchor = Anchor.FillHeight,
                            Padding = Theme.SmallGap,
                            Content = { SkinRendererRotator },
                        },
                        level,
                    },
                },
                new Row(0)
                {
                    Grow = 1,
                    Anchor = Anchor.FillWidth,
                    Content = { labels, new Widget { Grow = 1, Anchor = Anchor.FillHeight, Content = { SeasonPassContent } } },
                },
            },
        });
    }

    /// <summary>
    /// A column for each level, then the extra prize, which the last row of the table holds. What an earlier build made
    /// goes first, so that the season is shown once whenever it is built again.
    /// </summary>
    private void InstantiateAllRewards()
    {
        var built = LevelColumns.Append(ExtraColumn).OfType<Column>().ToList();
        LevelColumns.Clear();
        FreeCells.Clear();
        PayCells.Clear();
        var rows = StaticData.Instance.SeassonPass;
        foreach (var (index, row) in rows.Take(rows.Length - 1).Index())
        {
            var free = new SeasonPassElement(index, row.Xp, row.Free, isGolden: false);
            var pay = new SeasonPassElement(index, row.Xp, row.Pay, isGolden: true);
            free.Claim = pay.Claim = cell => ClaimRewards((SeasonPassElement)cell);
            free.PayForXpButton.Pressed = () => PayForXP(free);
            pay.PressedUnclaimable = _ =>
            {
                if (!IsGoldenRowOpen)
                    BuyGoldenPassHere?.Invoke();
            };
            var node = new Panel(Theme.Block(Theme.Violet) with { Radius = BoxStyle.Round })
            {
                Size = new Vector2(NodeSize),
                Content = { new Label(Theme.Number.Sized(30)) { Text = (index + 1).ToString(CultureInfo.InvariantCulture) } },
            };
            var column = ContentRow.Add(new Column(NodeGap) { Width = ColumnWidth, Content = { free, node, pay } });
            FreeCells.Add(free);
            PayCells.Add(pay);
            LevelColumns.Add(column);
        }

        var extra = rows[^1];
        ExtraRewardElement = new SeasonPassElement(rows.Length - 1, extra.Xp, extra.Free, isGolden: false, ExtraCellSize);
        ExtraRewardElement.Claim = cell => ClaimExtraRewards((SeasonPassElement)cell);
        ExtraRewardElement.Card.Box = Theme.Card(Theme.PassExperience);
        ExtraXPRequired = extra.Xp;
        MaxSeasonPassLevel = rows.Length - 1;
        var extraXp = new Label(Theme.Caption);
        extraXp.Localize("PASS_EXTRA_XP", extra.Xp);
        ExtraColumn = new Column(Theme.SmallGap)
        {
            Width = ExtraWidth,
            Content = { new Label(Theme.Subheading.Sized(32), "PASS_EXTRA") { MaxWidth = ExtraWidth }, ExtraRewardElement, ExtraRewardsFill, extraXp },
        };
        built.ForEach(column => column.Destroy());
        ContentRow.Add(ExtraColumn);
        ShowPassSkins(rows);
    }

    /// <summary>The carousel's pictures: every skin the season gives, the golden row's first.</summary>
    private void ShowPassSkins(IReadOnlyList<SeassonPassDto> rows)
    {
        var carousel = SkinRendererRotator;
        carousel.RenderTextures.Clear();
        carousel.RenderTextures.AddRange(rows.Select(row => row.Pay).Concat(rows.Select(row => row.Free))
            .Where(prize => prize.RewardType == RewardType.SKIN)
            .Select(prize => SkinKey.Parse(prize.ElementId))
            .Select(key => new CharacterId_SkinIdDTO { characterIdInGame = key.CharacterId, skinIdInGame = key.SkinId }));
        carousel.Initialize();
    }
}
