namespace Torvane.Engine.Ui;

/// <summary>The look of a <see cref="Joystick"/>: its round base and the handle that moves on it, with their diameters.</summary>
public sealed record JoystickStyle(BoxStyle? Base, float BaseSize, BoxStyle? Handle, float HandleSize);

/// <summary>
/// An on-screen stick. Keys and the mouse work it as a finger does, through <see cref="Control.Hold()"/>,
/// <see cref="Steer"/> and <see cref="Control.Release"/>. The axes can still be read in <see cref="Control.PointerUp"/>.
/// </summary>
public class Joystick : Control
{
    private Vector2 centre;
    private Vector2 deflection;

    public Joystick(JoystickStyle style)
        : base(style.Base)
    {
        Size = new Vector2(style.BaseSize);
        Range = style.BaseSize / 2;
        Handle = Add(new Panel(style.Handle) { IgnoreLayout = true, Size = new Vector2(style.HandleSize) });
    }

    /// <summary>The part that moves, for an icon or a tint.</summary>
    public Panel Handle { get; }

    /// <summary>Canvas units from the centre to full deflection.</summary>
    public float Range { get; set; }

    /// <summary>The <see cref="Distance"/> up to which the axes read zero.</summary>
    public float DeadZone { get; set; } = 0.1f;

    /// <summary>Whether it measures from where it was pressed instead of from its middle, so that any tap reads zero.</summary>
    public bool CentresOnPress { get; set; }

    /// <summary>How far it is pushed, from 0 to 1.</summary>
    public float Distance => deflection.Length();

    /// <summary>Right and up, no longer than 1.</summary>
    public Vector2 Direction => Distance > DeadZone ? deflection : Vector2.Zero;

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    internal override bool DragsAtOnce => true;

    /// <summary>Pushes the stick, if it is held; anything longer than 1 is full deflection.</summary>
    public void Steer(Vector2 direction)
    {
        if (!IsHeld)
            return;

        Deflect(direction / MathF.Max(direction.Length(), 1));
    }

    internal override void OnDrag(Vector2 pointer) => Steer((FromScreen(pointer) - centre) / Range);

    private protected override void OnHoldBegan(Vector2? pointer)
    {
        centre = CentresOnPress && pointer is { } grip ? FromScreen(grip) : Bounds.Center;
        if (pointer is { } pixel)
            OnDrag(pixel);
    }

    private protected override void OnHoldEnded(bool cancelled) => Deflect(Vector2.Zero);

    private void Deflect(Vector2 newDeflection)
    {
        deflection = newDeflection;
        Handle.Offset = deflection * Range;
    }
}
