using Torvane.Engine.Graphics;

namespace Torvane.Engine.Ui;

/// <summary>The look of a <see cref="Button"/>. Without a box, the button is whatever its children show.</summary>
public sealed record ButtonStyle(BoxStyle? Box, TextStyle Text)
{
    public Insets Padding { get; init; }

    public Vector2 MinSize { get; init; }

    public float IconSize { get; init; }

    /// <summary>Between the icon and the caption.</summary>
    public float Gap { get; init; }

    public UiSound Sound { get; init; } = UiSound.Press;
}

/// <summary>
/// Something to click, with an icon and a caption or any children. It turns grey while its own
/// <see cref="Widget.Interactable"/> is off; a locked group above it only keeps it from answering.
/// </summary>
public class Button : Control
{
    private readonly Row face;
    private Image? icon;
    private Label? caption;

    /// <param name="key">The key of its caption.</param>
    public Button(ButtonStyle style, string? key = null)
    {
        face = Add(new Row());
        (MinWidth, MinHeight, Padding, Sound) = (style.MinSize.X, style.MinSize.Y, style.Padding, style.Sound);
        Style = style;
        if (key is not null)
            Caption.Key = key;
    }

    public Action? Pressed { get; set; }

    public UiSound Sound { get; set; }

    /// <summary>Setting it changes the look, and leaves the size, padding and sound as they are.</summary>
    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            Box = value.Box;
            face.Gap = value.Gap;
            caption?.Style = value.Text;
            icon?.Size = new Vector2(value.IconSize);
        }
    }

    public Label Caption => caption ??= face.Add(new Label(Style.Text));

    /// <summary>The picture before the caption.</summary>
    public Texture? Icon
    {
        get => icon?.Texture;
        set
        {
            icon ??= face.Add(new Image(value, Style.IconSize));
            (icon.Texture, icon.Active, icon.SiblingIndex) = (value, value is not null, 0);
        }
    }

    public override bool LooksGrey => Greyed || !Interactable;

    /// <summary>Does what a click does, inside this call and without a sound, even while the player could not click it.</summary>
    public virtual void Press() => Pressed?.Invoke();

    public override string ToString() => caption is null ? base.ToString() : $"{base.ToString()} \"{caption.Text}\"";

    internal override void OnClick()
    {
        Ui.Sound(Sound);
        Press();
    }

    protected internal override bool Tick(float seconds)
    {
        var target = IsHeld ? Feedback.Held : IsHovered ? Feedback.Hovered : default;
        Feedback = Feedback.Towards(target, seconds);
        return Feedback != target;
    }
}
