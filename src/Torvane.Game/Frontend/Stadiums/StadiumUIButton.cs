using System.Globalization;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Stadiums;

/// <summary>The card of one stadium level: its picture, whether it is bought, and whether it is the level on preview.</summary>
public sealed class StadiumUIButton : Button
{
    private const float CardWidth = 204;
    private const float CardHeight = 156;

    public StadiumUIButton(int logicLevel)
        : base(Theme.Bare)
    {
        LogicLevel = logicLevel;
        (Width, Height) = (CardWidth, CardHeight);
        var face = Add(new Panel(Theme.Card(Theme.Violet)) { Anchor = Anchor.Fill, CatchesPointer = false });
        face.Add(Picture);
        face.Add(LockedEffect);
        var banner = face.Add(new Banner(Theme.Violet, Theme.Subheading.Sized(24)) { Anchor = Anchor.Bottom, Offset = new(0, -Theme.SmallGap) });
        Level = banner.Label;
        Level.Localize("STADIUM_LEVEL", logicLevel);
        CostRow.Add(new Image(Icons.Of(Shared.Currency.COINS), 36));
        CostRow.Add(CostText);
        face.Add(LockedIcon);
        face.Add(EquippedIcon);
        face.Add(CostRow);
        Add(SelectedEffect);
    }

    /// <summary>The level that the card stands for.</summary>
    public int LogicLevel { get; }

    public Image Picture { get; } = new() { Anchor = Anchor.Fill, Margin = new Insets(8), Fit = ImageFit.Cover, CatchesPointer = false };

    public Image EquippedIcon { get; } = new(Icons.Tick, 52) { Anchor = Anchor.TopRight, Offset = new(10, -10), IgnoreLayout = true };

    public Panel SelectedEffect { get; } =
        new(Theme.Highlight(Theme.Gold)) { Anchor = Anchor.Fill, Margin = new Insets(-8), IgnoreLayout = true, Active = false, CatchesPointer = false };

    public Image LockedIcon { get; } = new(Icons.Lock, 56) { Anchor = Anchor.Center, Offset = new(0, 18), IgnoreLayout = true };

    public Panel LockedEffect { get; } = new(Theme.Scrim with { Radius = 18 }) { Anchor = Anchor.Fill, Margin = new Insets(8), CatchesPointer = false };

    /// <summary>What the level costs, in coins.</summary>
    public Label CostText { get; } = new(Theme.Number.Sized(26));

    /// <summary>Reads "LEVEL 2" in the player's language.</summary>
    public Label Level { get; }

    private Row CostRow { get; } =
        new(Theme.SmallGap / 2) { Anchor = Anchor.TopLeft, Margin = new Insets(14), IgnoreLayout = true, CatchesPointer = false };

    /// <summary>Shows the level's picture and price.</summary>
    public void ShowLevel(Engine.Graphics.Texture picture, int cost)
    {
        Picture.Texture = picture;
        CostText.Text = cost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A bought level shows its tick; one still to buy is darkened under a lock.</summary>
    public void ShowState(bool isEquipped)
    {
        EquippedIcon.Active = isEquipped;
        LockedIcon.Active = LockedEffect.Active = !isEquipped;
        CostRow.Active = !isEquipped;
    }
}
