using Torvane.Engine.Maths;

namespace Torvane.Engine.Ui;

/// <summary>The look of a <see cref="ProgressBar"/> or a <see cref="Slider"/>.</summary>
/// <param name="Thickness">The height that it asks for.</param>
public sealed record BarStyle(BoxStyle Track, BoxStyle Fill, float Thickness)
{
    /// <summary>Between the track's edge and the fill.</summary>
    public float Inset { get; init; }
}

/// <summary>A track that fills from the left as a value rises. Children, such as a label, lie over it.</summary>
public class ProgressBar : Control
{
    private float value;

    public ProgressBar(BarStyle style)
        : base(style.Track)
    {
        (CatchesPointer, MinHeight) = (false, style.Thickness);
        Bar = new Panel(style.Fill) { CatchesPointer = false };
        Add(new Widget { IgnoreLayout = true, Anchor = Anchor.Fill, Padding = style.Inset, Content = { Bar } });
        ShowValue();
    }

    /// <summary>The filled part, for tinting or restyling.</summary>
    public Panel Bar { get; }

    /// <summary>The value changed, by the player's doing or the code's.</summary>
    public Action<float>? Changed { get; set; }

    public float MinValue { get; set => ChangeRange(ref field, value); }

    public float MaxValue { get; set => ChangeRange(ref field, value); } = 1;

    public bool WholeNumbers { get; init; }

    /// <summary>Kept within the range.</summary>
    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetSilently(value);
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    /// <summary>The value as a share of the range; 0 when the range is empty.</summary>
    public float Share => Scalar.InverseLerp(MinValue, MaxValue, value);

    /// <summary>Sets the value without calling <see cref="Changed"/>.</summary>
    public void SetSilently(float newValue)
    {
        var wanted = WholeNumbers ? MathF.Round(newValue) : newValue;
        value = float.IsNaN(wanted) ? MinValue : MathF.Max(MathF.Min(wanted, MaxValue), MinValue);
        ShowValue();
    }

    private protected virtual void ShowValue()
    {
        Bar.Active = Share > 0;
        Bar.Anchor = Anchor.Fill with { Max = new Vector2(Share, 1) };
    }

    private void ChangeRange(ref float end, float newEnd)
    {
        end = newEnd;
        SetSilently(value);
    }
}
