using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Ui;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Progression;

/// <summary>
/// A day of the daily rewards: its number, the prize of this time round, and the clock that counts down to it while it is
/// the next day but not yet due.
/// </summary>
public sealed class DailyRewardElement : RewardCell
{
    public static readonly Vector2 TileSize = new(264, 360);

    public DailyRewardElement(int index, DailyRewardTile tile)
        : base(TileSize)
    {
        (Index, Tile) = (index, tile);
        Image.Anchor = Anchor.At(0.5f, 0.5f);
        DayText = Card.Add(new Label(Theme.Subheading.Sized(32))
        {
            Anchor = Anchor.TopEdge,
            Height = 52,
            Margin = new Insets(Theme.SmallGap, Theme.Gap, Theme.SmallGap, 0),
        });
        ClockToClaim = Add(new Panel(Theme.Pill)
        {
            IgnoreLayout = true,
            Active = false,
            Anchor = Anchor.At(0.5f, 1),
            Offset = new Vector2(0, 22),
            Padding = new Insets(Theme.SmallGap, 4, Theme.Gap, 4),
        });
        ClockTimer = new Label(Theme.Number.Sized(28));
        ClockToClaim.Add(new Row(Theme.SmallGap / 2) { new Image(Icons.Clock, 40), ClockTimer });
        ShowDefaultValues();
    }

    /// <summary>Its day in the cycle, from 0.</summary>
    public int Index { get; }

    public DailyRewardTile Tile { get; }

    public Label DayText { get; }

    /// <summary>On show while the count-down to this tile runs.</summary>
    public Panel ClockToClaim { get; }

    public Label ClockTimer { get; }

    /// <summary>The prize of the first time round.</summary>
    public void ShowDefaultValues() => ShowPrize(Tile.First);

    /// <summary>The prize of every later time round.</summary>
    public void ShowCycleValues() => ShowPrize(Tile.Cycle);

    /// <summary>A claimed tile, or the next one once it is due; either way its clock goes.</summary>
    public new void SetRewardState(bool canClaim)
    {
        base.SetRewardState(canClaim);
        ClockToClaim.Active = false;
    }

    public DailyRewardElementDTO ToDailyRewardElementDTO() =>
        Tile.ToDailyRewardElementDTO(Index, StaticData.Instance.Content.Prices);
}
