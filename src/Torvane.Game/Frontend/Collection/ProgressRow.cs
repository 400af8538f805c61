using System.Globalization;
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Collection;

/// <summary>One of the collection's progress bars: a title, the bar, and what is owned out of the whole.</summary>
public sealed class ProgressRow : Column
{
    private const float BarWidth = 380;

    public ProgressRow(string titleKey, Texture icon, Color color)
        : base(Theme.SmallGap / 2)
    {
        Fill = new ProgressBar(Theme.Bar(color, thickness: 28)) { Width = BarWidth };
        Add(new Row(Theme.SmallGap)
        {
            Anchor = Anchor.FillWidth,
            Content = { new Image(icon, 44), new Label(Theme.Subheading.Sized(26), titleKey), new Spacer(), new Row(0) { ActualText, MaxText } },
        });
        Add(Fill);
    }

    public ProgressBar Fill { get; }

    public Label ActualText { get; } = new(Theme.Number.Sized(28));

    public Label MaxText { get; } = new(Theme.Number.Sized(28) with { Color = Theme.Muted });

    /// <summary>An empty whole shows an empty bar.</summary>
    public void Show(int owned, int max)
    {
        ActualText.Text = owned.ToString(CultureInfo.InvariantCulture);
        MaxText.Text = "/" + max.ToString(CultureInfo.InvariantCulture);
        Fill.Value = max > 0 ? (float)owned / max : 0;
    }
}
