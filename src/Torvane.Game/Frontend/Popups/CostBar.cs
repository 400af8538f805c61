using System.Globalization;
using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;
using Torvane.Shared;

namespace Torvane.Game.Frontend.Popups;

/// <summary>What a spend needs of one currency against what the player has: a filling bar with "have/need" on it.</summary>
public sealed class CostBar : Row
{
    private const float IconSize = 76;

    public CostBar(Currency currency)
        : base(Theme.SmallGap)
    {
        Currency = currency;
        Anchor = Anchor.FillWidth;
        Fill = new ProgressBar(Theme.Bar(ColorOf(currency), thickness: 50)) { Anchor = Anchor.FillWidth, Grow = 1 };
        Fill.Add(Amounts);
        Add(new Image(Icons.Of(currency), IconSize));
        Add(Fill);
    }

    public Currency Currency { get; }

    public ProgressBar Fill { get; }

    /// <summary>"have/need".</summary>
    public Label Amounts { get; } = new(Theme.Number.Sized(30));

    /// <summary>The colour of each currency, on its bars, counters and prices.</summary>
    public static Color ColorOf(Currency currency) => currency switch
    {
        Currency.COINS => Theme.Coins,
        Currency.GEMS => Theme.Gems,
        Currency.CROWNS => Theme.Crowns,
        Currency.POWER_POINTS => Theme.PowerPoints,
        Currency.CHARACTER_POINTS => Theme.CharacterPoints,
        Currency.PASS_XP => Theme.PassExperience,
        _ => Theme.Muted,
    };

    /// <summary>The fill is the share of the need that the balance covers.</summary>
    public void Show(int have, int need, int shown)
    {
        Fill.SetSilently(need > 0 ? Math.Clamp((float)have / need, 0, 1) : 1);
        Amounts.Text = $"{shown.ToString(CultureInfo.InvariantCulture)}/{need.ToString(CultureInfo.InvariantCulture)}";
    }
}
