using Torvane.Engine.Graphics;
using Torvane.Engine.Maths;

namespace Torvane.Engine.Ui;

/// <summary>The look of a <see cref="Toggle"/>: a tab; with a mark, a tick box; with a knob, a switch.</summary>
public sealed record ToggleStyle(ButtonStyle Off, ButtonStyle On)
{
    /// <summary>Its icon while it is on.</summary>
    public Texture? Mark { get; init; }

    /// <summary>What slides from left to right as it goes on, as large as the style's icon.</summary>
    public BoxStyle? Knob { get; init; }
}

/// <summary>Toggles of which at most one is on. The player cannot switch that one off except by choosing another.</summary>
public sealed class ToggleGroup
{
    public Toggle? Selected { get; internal set; }
}

/// <summary>A button that is on or off.</summary>
public class Toggle : Button
{
    private const float KnobTripsPerSecond = 8;

    private readonly ToggleStyle looks;
    private readonly Panel? knob;
    private bool isOn;

    public Toggle(ToggleStyle style, string? key = null)
        : base(style.Off, key)
    {
        looks = style;
        if (style.Knob is not null)
            knob = Add(new Panel(style.Knob) { Size = new Vector2(style.Off.IconSize), Anchor = Anchor.Left });
    }

    /// <summary>It went on or off, by the player's doing or the code's.</summary>
    public Action<bool>? Changed { get; set; }

    public ToggleGroup? Group
    {
        get;
        init
        {
            field = value;
            if (isOn)
                Switch(true, silently: true, evenIfSame: true);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Switch(value, silently: false);
    }

    /// <summary>Switches it without calling <see cref="Changed"/>, its own or that of another in its group.</summary>
    public void SetSilently(bool on) => Switch(on, silently: true);

    public override void Press()
    {
        IsOn = !IsOn || Group is not null;
        base.Press();
    }

    protected internal override bool Tick(float seconds) => base.Tick(seconds) | SlideKnob(KnobTripsPerSecond * seconds);

    private protected override void OnActivityChanged(bool active)
    {
        base.OnActivityChanged(active);
        SlideKnob(1);
    }

    private void Switch(bool on, bool silently, bool evenIfSame = false)
    {
        if (isOn == on && !evenIfSame)
            return;

        if (on)
            Group?.Selected?.Switch(false, silently);

        isOn = on;
        Group?.Selected = on ? this : null;
        Style = on ? looks.On : looks.Off;
        if (looks.Mark is not null)
            Icon = on ? looks.Mark : null;

        StartTicking();
        if (!silently)
            Changed?.Invoke(on);
    }

    /// <returns>Whether the knob has further to go.</returns>
    private bool SlideKnob(float step)
    {
        if (knob is null)
            return false;

        var end = isOn ? 1 : 0;
        knob.Anchor = Anchor.Inside(Scalar.MoveTowards(knob.Anchor.Min.X, end, step), 0.5f);
        return knob.Anchor.Min.X != end;
    }
}
