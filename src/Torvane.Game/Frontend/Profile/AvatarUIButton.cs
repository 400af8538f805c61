using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Data;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Profile;

/// <summary>One avatar in the list of avatars, marked while it is the player's.</summary>
public sealed class AvatarUIButton : Panel
{
    private const float Side = 132;

    public AvatarUIButton()
        : base(Theme.Well with { Radius = 22 })
    {
        (Size, Padding, Clips) = (new Vector2(Side), 5, false);
        Add(new Panel(Theme.Well with { Radius = 18 }) { Anchor = Anchor.Fill, Clips = true, Content = { AvatarIcon } });
        Add(EquippedIcon);
        Add(LockIcon);
    }

    public int AvatarIndex { get; private set; }

    public Image AvatarIcon { get; } = new(null) { Anchor = Anchor.Fill, Fit = ImageFit.Cover };

    /// <summary>The tick and the glowing frame of the avatar in use.</summary>
    public Widget EquippedIcon { get; } = new()
    {
        IgnoreLayout = true,
        Anchor = Anchor.Fill,
        Active = false,
        Content =
        {
            new Panel(Theme.Highlight(Theme.Gold)) { Anchor = Anchor.Fill, Margin = -6, CatchesPointer = false },
            new Panel(Theme.Block(Theme.Green) with { Radius = BoxStyle.Round, Lip = default })
            {
                IgnoreLayout = true,
                Anchor = Anchor.At(1, 1),
                Size = new Vector2(48),
                Offset = new Vector2(-8),
                Content = { new Image(Icons.Tick, 32) },
            },
        },
    };

    /// <summary>Shown on the avatar of a club that the player has no captain of.</summary>
    public Image LockIcon { get; } = new(Icons.Lock, 56) { IgnoreLayout = true, Active = false };

    public void AssignValues(int index)
    {
        AvatarIndex = index;
        AvatarIcon.Texture = StaticData.AvatarImage(index);
    }

    public void SelectAvatar() => EquippedIcon.Active = true;

    public void UnSelectAvatar() => EquippedIcon.Active = false;

    /// <summary>Greys the avatar of a club whose captain the player does not have.</summary>
    public void ShowLocked(bool locked)
    {
        AvatarIcon.Greyed = locked;
        AvatarIcon.Color = locked ? Color.White.WithAlpha(0.5f) : Color.White;
        LockIcon.Active = locked;
    }
}
