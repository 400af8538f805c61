using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Team;

/// <summary>
/// A card of the team screens' lists: a framed picture with a caption strip, and the marks of the selected, the equipped
/// and the locked. Hidden from its list, it leaves no gap.
/// </summary>
public abstract class CardButton : Button
{
    private static readonly ButtonStyle Look = new(null, Theme.Subheading) { Sound = UiSound.None };

    protected CardButton(float width, float height)
        : base(Look)
    {
        (Width, Height) = (width, height);
        Add(SelectedEffect);
        Add(Frame);
        Frame.Add(Picture);
        Frame.Add(ClubIcon);
        Frame.Add(CaptionStrip);
        Frame.Add(LockedEffect);
        LockedEffect.Add(LockedIcon);
        Frame.Add(EquippedIcon);
    }

    /// <summary>The strip along the bottom, for the card's caption.</summary>
    public Panel CaptionStrip { get; } = new(Theme.Pill) { Anchor = Anchor.BottomEdge, Height = 42, Margin = new Insets(5) };

    public Panel Frame { get; } = new(Theme.Card(Theme.Common)) { Anchor = Anchor.Fill };

    public Image Picture { get; } = new(null) { Anchor = Anchor.Fill, Margin = new Insets(6, 6, 6, 30) };

    public Image ClubIcon { get; } = new(null, 42) { Anchor = Anchor.TopRight, Margin = new Insets(4), Active = false };

    public Panel SelectedEffect { get; } = new(Theme.Highlight(Theme.Gold)) { Anchor = Anchor.Fill, Margin = new Insets(-6), Active = false };

    public Image EquippedIcon { get; } = new(Icons.Tick, 46) { Anchor = Anchor.TopRight, Offset = new Vector2(11, -11), Active = false };

    public Panel LockedEffect { get; } = new(Theme.Scrim with { Radius = 20 }) { Anchor = Anchor.Fill, Active = false };

    public Image LockedIcon { get; } = new(Icons.Lock, 60) { Active = false };

    public bool IsLocked => LockedIcon.Active;

    public void ShowLocked(bool locked) => LockedIcon.Active = LockedEffect.Active = locked;

    public void ShowSelected(bool selected)
    {
        if (selected && !SelectedEffect.Active)
            SelectedEffect.Play(Motions.PopIn);

        SelectedEffect.Active = selected;
    }

    public void Render(bool on) => Active = on;
}
