using Torvane.Engine.Maths;

namespace Torvane.Engine.Ui;

/// <summary>The look of a <see cref="Slider"/>.</summary>
public sealed record SliderStyle(BarStyle Bar, BoxStyle Handle, float HandleSize);

/// <summary>A bar whose value the player sets, by a click on the track or by dragging.</summary>
public class Slider : ProgressBar
{
    private readonly Panel? handle;

    public Slider(SliderStyle style)
        : base(style.Bar)
    {
        CatchesPointer = true;
        handle = Add(new Panel(style.Handle) { IgnoreLayout = true, Size = new Vector2(style.HandleSize) });
        ShowValue();
    }

    public override bool LooksGrey => Greyed || !Interactable;

    internal override bool DragsAtOnce => true;

    internal override void OnDrag(Vector2 pointer) =>
        Value = float.Lerp(MinValue, MaxValue, Scalar.InverseLerp(Bounds.X, Bounds.Max.X, FromScreen(pointer).X));

    protected internal override bool Tick(float seconds)
    {
        var target = IsHeld || IsHovered ? Feedback.Hovered with { Swell = 0 } : default;
        Feedback = Feedback.Towards(target, seconds);
        return Feedback != target;
    }

    private protected override void OnHoldBegan(Vector2? pointer)
    {
        base.OnHoldBegan(pointer);
        if (pointer is { } pixel)
            OnDrag(pixel);
    }

    private protected override void ShowValue()
    {
        base.ShowValue();
        handle?.Anchor = Anchor.At(Share, 0.5f);
    }
}
