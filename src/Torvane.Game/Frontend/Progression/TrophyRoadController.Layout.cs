/*
 * Builds the trophy road's widgets: a summary panel with the crowns and the bar towards the next
 * prize, above a row of cells that scrolls sideways. OnCreate calls BuildLayout before the base
 * class's own step. The cells come later, from InstantiateAllRewards, and SetRewardsStates and
 * UpdateBar then write to the labels and the bar held here.
 */
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Progression;

public sealed partial class TrophyRoadController
{
    private const float BarWidth = 820;

    /// <summary>
    /// Filled in the same loop as RewardsParent, so a position here equals the element's Index;
    /// UpdateBar and ClaimRewards rely on that to find earlier stretches.
    /// </summary>
    private readonly List<TrophyRoadElement> elements = [];

    /// <summary>Holds the cells; a cell's place among them is its index on the road.</summary>
    public Row RewardsParent { get; } = new() { Padding = Insets.Symmetric(Theme.LargeGap * 2, 0) };

    /// <summary>
    /// Null until BuildLayout has run.
    /// </summary>
    public ScrollView TrophyRoadContent { get; private set; } = null!;

    /// <summary>The threshold of the next prize to claim.</summary>
    public Label NextRewardText { get; } = new(Theme.Subheading);

    /// <summary>
    /// UpdateBar sets it between 0 and 1: at 150 crowns between thresholds 100 and 300 it gets 50 /
    /// 200 = 0.25.
    /// </summary>
    public ProgressBar NextRewardFill { get; } = new(Theme.Bar(Theme.Crowns, thickness: 44)) { Width = BarWidth, Interactable = false };

    public Label CrownsText { get; } = new(Theme.Number.Sized(64));

    /// <summary>For the home menu's button to this screen: on show while a prize can be claimed.</summary>
    public Badge Notification { get; } = new() { Count = 0 };

    private void BuildLayout()
    {
        TrophyRoadContent = new ScrollView(Axis.Horizontal, RewardsParent, Theme.Thumb) { Anchor = Anchor.Fill };
        var summary = new Panel(Theme.Panel)
        {
            Anchor = Anchor.Top,
            Padding = new Insets(Theme.LargeGap, Theme.Gap, Theme.LargeGap, Theme.Gap + 10),
            Content =
            {
                new Row(Theme.LargeGap)
                {
                    new Row(Theme.Gap)
                    {
                        new Image(Icons.Of(Currency.CROWNS), 120),
                        new Column(0) { new Label(Theme.Caption, "ROAD_YOUR_CROWNS"), CrownsText },
                    },
                    new Column(Theme.SmallGap) { NextRewardText, NextRewardFill },
                },
            },
        };
        Body.Add(new Column(Theme.Gap)
        {
            Anchor = Anchor.Fill,
            Margin = new Insets(Bottom: Theme.Gap),
            Content = { summary, new Widget { Grow = 1, Anchor = Anchor.FillWidth, Content = { TrophyRoadContent } } },
        });
    }
}
