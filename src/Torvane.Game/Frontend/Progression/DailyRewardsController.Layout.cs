/*
 * Builds the daily rewards screen: a tile for each configured day in a scrolling row, under a
 * panel that tells of the wait or of a prize that is ready. The wait is not yet known when
 * BuildLayout runs, so both notices start hidden; once the backend has replied, ShowCountdown
 * shows one and hides the other. Claiming a tile leads to ClaimReward, which sets the new wait and
 * refreshes the tiles.
 */
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Progression;

public sealed partial class DailyRewardsController
{
    /// <summary>The fourteen days; a tile's place among them is its day in the cycle.</summary>
    public Row DailyRewardsParent { get; } = new(Theme.Gap) { Padding = new Insets(Theme.LargeGap * 2, 40, Theme.LargeGap * 2, 40) };

    public ScrollView DailyRewardsContent { get; private set; } = null!;

    /// <summary>
    /// Filled in the order of the content, so that Tiles[day] is the tile whose Index is day. The
    /// scrolling, the countdown and the search for unclaimed earlier days rely on that order.
    /// </summary>
    public List<DailyRewardElement> Tiles { get; } = [];

    /// <summary>The wait, on show while it runs.</summary>
    public Widget TimeLeft { get; private set; } = null!;

    public Label TimeLeftText { get; } = new(Theme.Number.Sized(44));

    /// <summary>Says that today's prize waits; on show exactly when it can be claimed.</summary>
    public Widget PendingRewardState { get; private set; } = null!;

    /// <summary>For the home menu's button to this screen: on show while today's prize waits.</summary>
    public Badge Notification { get; } = new() { Count = 0 };

    private void BuildLayout()
    {
        foreach (var (index, tile) in StaticData.Instance.Content.DailyRewards.Index())
        {
            var element = DailyRewardsParent.Add(new DailyRewardElement(index, tile));
            // The argument is ignored because the closure already holds the element of this pass
            // of the loop.
            element.Claim = _ => ClaimReward(element);
            Tiles.Add(element);
        }

        DailyRewardsContent = new ScrollView(Axis.Horizontal, DailyRewardsParent, Theme.Thumb) { Anchor = Anchor.Fill };
        TimeLeft = new Row(Theme.Gap)
        {
            Active = false,
            Content = { new Image(Icons.Clock, 72), new Label(Theme.Subheading, "DAILY_NEXT_IN"), TimeLeftText },
        };
        PendingRewardState = new Row(Theme.Gap)
        {
            Active = false,
            Content = { new Image(Icons.Calendar, 72), new Label(Theme.Subheading with { Color = Theme.Gold }, "DAILY_READY") },
        };
        var status = new Panel(Theme.Panel)
        {
            Anchor = Anchor.Top,
            MinWidth = 1000,
            Padding = new Insets(Theme.LargeGap, Theme.Gap, Theme.LargeGap, Theme.Gap + 10),
            Content =
            {
                new Column(Theme.SmallGap)
                {
                    new Label(Theme.Body with { Color = Theme.Muted }, "DAILY_EXPLAIN") { Wraps = true, MaxWidth = 1100 },
                    TimeLeft,
                    PendingRewardState,
                },
            },
        };
        // The status panel keeps its own height, and the wrapper grows into what is left for the
        // scroll view to fill.
        Body.Add(new Column(Theme.Gap)
        {
            Anchor = Anchor.Fill,
            Margin = new Insets(Bottom: Theme.Gap),
            Content = { status, new Widget { Grow = 1, Anchor = Anchor.FillWidth, Content = { DailyRewardsContent } } },
        });
    }
}
