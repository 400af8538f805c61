using System.Globalization;
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.Overlays;

/// <summary>
/// The shoot-out's score: a row per side, the local player's first, with a marker for each of its kicks in the round and
/// the goals that it has scored over every round.
/// </summary>
public sealed class ShootOutBoard : Panel
{
    /// <summary>Each side kicks this many times in a round.</summary>
    public const int KicksPerSide = 3;

    private const float NameWidth = 170;
    private const float CountSize = 84;

    public ShootOutBoard()
        : base(Theme.Glass with { Radius = 28, Shadow = new Stroke(20, Color.Black.WithAlpha(0.45f)) })
    {
        (Anchor, Margin, Active, CatchesPointer) = (Anchor.Top, new Insets(Top: 56), false, false);
        Padding = new Insets(Theme.Gap, Theme.Gap + Theme.SmallGap, Theme.Gap, Theme.Gap);
        var rows = Add(new Column(Theme.SmallGap));
        for (var side = 0; side < Rows.Length; side++)
        {
            Rows[side] = new SideRow(side == 0 ? Theme.Ally : Theme.Rival);
            rows.Add(Rows[side].Root);
        }

        Add(new Banner(Theme.Violet, Theme.Subheading.Sized(30), "PENALTY_SHOOT_OUT")
        {
            IgnoreLayout = true,
            Anchor = Anchor.At(0.5f, 1),
        });
    }

    /// <summary>Slot 0 is the local player's team, or team 0 for a spectator.</summary>
    public SideRow[] Rows { get; } = new SideRow[2];

    /// <summary>Names the rows for a player, or for a spectator who has no side of his own.</summary>
    public void NameRows(bool spectator)
    {
        Rows[0].Name.Key = spectator ? "PENALTY_HOME" : "PENALTY_YOU";
        Rows[1].Name.Key = spectator ? "PENALTY_AWAY" : "PENALTY_RIVAL";
    }

    /// <summary>The kick that comes next is lit; the others keep their marks.</summary>
    public void ShowPending(int side, int kick)
    {
        if (side is not (0 or 1) || kick is < 0 or >= KicksPerSide)
            return;

        Rows[side].Kicks[kick].Pending();
    }

    public void Mark(int side, int kick, bool goal)
    {
        if (side is not (0 or 1) || kick is < 0 or >= KicksPerSide)
            return;

        var row = Rows[side];
        row.Kicks[kick].Mark(goal);
        if (goal)
            row.Goals++;
    }

    /// <summary>A new round: every marker is blank again, and the goals stay.</summary>
    public void ClearMarks()
    {
        foreach (var row in Rows)
        {
            foreach (var kick in row.Kicks)
                kick.Clear();
        }
    }

    /// <summary>One side: its name, a marker for each kick and its goals.</summary>
    public sealed class SideRow
    {
        private int goals;

        public SideRow(Color color)
        {
            Name = new Label(Theme.Number.Sized(30) with { Color = color }) { Width = NameWidth, Align = Anchor.Left };
            Count = new Label(Theme.Number.Sized(54) with { Color = Theme.Self }) { Text = "0" };
            Root.Add(new Panel(Theme.Ribbon(color) with { Radius = 6 }) { Size = new Vector2(12, 64), CatchesPointer = false });
            Root.Add(Name);
            foreach (ref var kick in Kicks.AsSpan())
                kick = Root.Add(new KickMarker());

            Root.Add(new Panel(Theme.Well) { Size = new Vector2(CountSize), CatchesPointer = false, Content = { Count } });
        }

        public Row Root { get; } = new(Theme.Gap);

        public Label Name { get; }

        public KickMarker[] Kicks { get; } = new KickMarker[KicksPerSide];

        /// <summary>The side's goals in the whole shoot-out.</summary>
        public Label Count { get; }

        public int Goals
        {
            get => goals;
            set
            {
                goals = value;
                Count.Text = value.ToString(CultureInfo.InvariantCulture);
                Count.Play(Motions.Punch);
            }
        }
    }
}

/// <summary>One kick of the shoot-out: blank before its turn, lit while it is to come, then scored or missed.</summary>
public sealed class KickMarker : Widget
{
    private const float Diameter = 64;

    private static readonly BoxStyle Disc = Theme.Well with { Radius = BoxStyle.Round };

    private static readonly BoxStyle MissedDisc = Theme.Block(Theme.Red) with { Radius = BoxStyle.Round, Lip = default, ShadowDrop = 0 };

    private static readonly BoxStyle ComingRing = Theme.Highlight(Theme.Gold) with { Radius = BoxStyle.Round };

    public KickMarker()
    {
        Size = new Vector2(Diameter);
        Add(new Panel(Disc) { Anchor = Anchor.Fill, CatchesPointer = false });
        Scored = Add(new Image(Icons.Ball, Diameter * 0.92f) { Active = false });
        Missed = Add(new Panel(MissedDisc)
        {
            Anchor = Anchor.Fill,
            Margin = 4,
            Active = false,
            CatchesPointer = false,
            Content = { new Image(Icons.Close, Diameter * 0.6f) },
        });
        Coming = Add(new Panel(ComingRing) { Anchor = Anchor.Fill, Margin = -4, Active = false, CatchesPointer = false });
    }

    /// <summary>The ball went in.</summary>
    public Widget Scored { get; }

    /// <summary>Saved, or wide.</summary>
    public Widget Missed { get; }

    /// <summary>The kick is the next of its side.</summary>
    public Widget Coming { get; }

    public void Pending()
    {
        Coming.Active = true;
        Coming.Play(Motions.Pulse);
    }

    public void Mark(bool goal)
    {
        Coming.Active = false;
        var mark = goal ? Scored : Missed;
        (goal ? Missed : Scored).Active = false;
        mark.Active = true;
        mark.Play(Motions.PopIn);
    }

    public void Clear() => Scored.Active = Missed.Active = Coming.Active = false;
}
