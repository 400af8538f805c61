using System.Globalization;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Content;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Progression;

/// <summary>
/// A stretch of the trophy road: the segment of crowns that leads from the last threshold to this one, the threshold, and
/// the prize that waits there. While the player's crowns lie on this stretch it carries the marker that shows them.
/// </summary>
public sealed class TrophyRoadElement : Column
{
    /// <summary>The width of a stretch, which its segment spans from the middle of the last one to its own.</summary>
    public const float Pitch = 300;

    private const float RoadHeight = 150;

    private static readonly Vector2 CellSize = new(236, 276);

    private static readonly BarStyle SegmentStyle = Theme.Bar(Theme.Crowns, thickness: 30);

    /// <summary>How far the marker runs over a whole segment: as far as the segment's fill, within the track's rim.</summary>
    private static readonly float MarkerTravel = Pitch - 2 * SegmentStyle.Inset;

    public TrophyRoadElement()
        : base(Theme.Gap)
    {
        Width = Pitch;
        Cell = Add(new RewardCell(CellSize));
        var road = Add(new Widget { Width = Pitch, Height = RoadHeight });
        Fill = road.Add(new ProgressBar(SegmentStyle)
        {
            Anchor = Anchor.FillWidth,
            IgnoreLayout = true,
            Offset = new Vector2(-Pitch / 2, 0),
            Interactable = false,
        });
        var threshold = road.Add(new Panel(Theme.Pill)
        {
            Anchor = Anchor.At(0.5f, 0),
            Padding = Insets.Symmetric(Theme.SmallGap, 4),
            Content = { new Row(Theme.SmallGap / 2) { new Image(Icons.Of(Currency.CROWNS), 44) } },
        });
        CupstText = ((Row)threshold.Widgets[0]).Add(new Label(Theme.Number.Sized(30)));
        CrownsIndicator = road.Add(new Widget { Anchor = Anchor.Center, IgnoreLayout = true, Active = false });
        TrophyMark = CrownsIndicator.Add(new Panel(Theme.Block(Theme.Self) with { Radius = BoxStyle.Round, Lip = default })
        {
            Padding = Insets.Symmetric(Theme.SmallGap, 2),
        });
        CrownsText = TrophyMark.Add(new Label(Theme.Number.Sized(28) with { Color = Theme.Ink, Outline = default, Drop = 0 }));
    }

    public RewardCell Cell { get; }

    public Reward Prize { get; private set; } = Reward.SurpriseBall;

    /// <summary>The threshold, in crowns.</summary>
    public int Cups { get; private set; }

    public Label CupstText { get; }

    /// <summary>How far the player's crowns have come along this stretch.</summary>
    public ProgressBar Fill { get; }

    /// <summary>The marker of the player's crowns, when they lie on this stretch.</summary>
    public Widget CrownsIndicator { get; }

    public Label CrownsText { get; }

    /// <summary>The marker's face, which stands on the segment where the crowns lie.</summary>
    public Panel TrophyMark { get; }

    /// <summary>Its place on the road, from 0.</summary>
    public int Index { get; private set; }

    /// <summary>The threshold of the stretch before, where this one's segment starts; 0 for the first.</summary>
    public int PreviousCups { get; private set; }

    public void Initialize(int index, TrophyRoadDto row, int previousCups, bool showCrownsIndicator)
    {
        (Index, Prize, Cups, PreviousCups) = (index, row.Reward, row.Cups, previousCups);
        SetMarkerOnPosition(showCrownsIndicator);
        if (UserData.Instance.Crowns >= Cups)
            Fill.SetSilently(1);

        AssignValues();
    }

    public void AssignValues()
    {
        CupstText.Text = Cups.ToString(CultureInfo.InvariantCulture);
        Cell.ShowPrize(Prize);
    }

    /// <summary>Puts the marker where the crowns lie between the last threshold and this one.</summary>
    public void SetMarkerOnPosition(bool showCrownsIndicator)
    {
        int crowns = UserData.Instance.Crowns;
        CrownsIndicator.Active = showCrownsIndicator;
        CrownsText.Text = crowns.ToString(CultureInfo.InvariantCulture);
        if (!showCrownsIndicator)
            return;

        if (Cups - PreviousCups < 1)
            return;

        float progress = Math.Clamp((float)(crowns - PreviousCups) / (Cups - PreviousCups), 0, 1);
        Fill.SetSilently(progress);

        // The marker stands on the end of the segment's fill. The segment ends in the middle of this stretch, where the
        // marker is anchored, and starts a whole stretch to the left of it, in the middle of the last one.
        float fillStart = SegmentStyle.Inset - Pitch;
        CrownsIndicator.Offset = new Vector2(fillStart + progress * MarkerTravel, 0);
    }

    public TrophyRoadElementDTO ToTrophyRoadElementDTO() =>
        new TrophyRoadDto(Cups, Prize).ToTrophyRoadElementDTO(Index, StaticData.Instance.Content.Prices);
}
