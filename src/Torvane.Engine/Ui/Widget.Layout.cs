using Torvane.Engine.Maths;

namespace Torvane.Engine.Ui;

// What a widget asks of the layout. Distances are canvas units: pixels of a 1920x1080 window.
public partial class Widget
{
    public Anchor Anchor { get; set => ChangeLayout(ref field, value); } = Anchor.Center;

    /// <summary>A fixed width. Without one it stretches if its anchor says so, and otherwise fits its content.</summary>
    public float? Width { get; set => ChangeLayout(ref field, value); }

    /// <summary>A fixed height. Without one it stretches if its anchor says so, and otherwise fits its content.</summary>
    public float? Height { get; set => ChangeLayout(ref field, value); }

    /// <summary>The size that the layout gives it. Setting it fixes both <see cref="Width"/> and <see cref="Height"/>.</summary>
    public Vector2 Size
    {
        get => Frame.Size;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float MinWidth { get; set => ChangeLayout(ref field, value); }

    public float MinHeight { get; set => ChangeLayout(ref field, value); }

    public float MaxWidth { get; set => ChangeLayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>Room kept free around it.</summary>
    public Insets Margin { get; set => ChangeLayout(ref field, value); }

    /// <summary>Room between its edges and its content.</summary>
    public Insets Padding { get; set => ChangeLayout(ref field, value); }

    /// <summary>A lasting shift from its place, which moves no neighbour. Animations use the local position instead.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The point that it turns and scales about and that its position means, in shares of its size.</summary>
    public Vector2 Pivot { get; set => ChangeLayout(ref field, value); } = new(0.5f);

    /// <summary>In a row or column, its share of the room that the others leave.</summary>
    public float Grow { get; set => ChangeLayout(ref field, value); }

    /// <summary>
    /// Takes it out of its parent's flow and size: it is anchored to the parent's whole rectangle, padding included, and
    /// may overhang it. For badges and backgrounds.
    /// </summary>
    public bool IgnoreLayout { get; set => ChangeLayout(ref field, value); }

    /// <summary>Its rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, size);
        }
    }

    /// <summary>Its turn on the screen, in degrees anticlockwise.</summary>
    public float Angle
    {
        get => Scalar.DeltaAngle(0, float.RadiansToDegrees(2 * MathF.Atan2(LocalRotation.Z, LocalRotation.W)));
        set => LocalRotation = Quaternion.Around(Vector3.UnitZ, value);
    }

    /// <summary>From its own space to its parent's; for a canvas, to the window's pixels.</summary>
    public virtual Matrix3x2 ToParent
    {
        get
        {
            var matrix = LocalMatrix;
            return new Matrix3x2(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42);
        }
    }

    /// <summary>From its own space to pixels from the window's bottom left corner.</summary>
    public Matrix3x2 ToScreen => ParentWidget is { } parent ? ToParent * parent.ToScreen : ToParent;

    /// <summary>The pixels that it covers.</summary>
    public Rect ScreenRect => Bounds.Transformed(ToScreen);

    /// <summary>The pixel at its pivot. Setting it changes the local position.</summary>
    public Vector2 ScreenPosition
    {
        get => ToScreen.Translation;
        set => LocalPosition = new Vector3(ParentWidget?.FromScreen(value) ?? value, 0) - Origin;
    }

    protected override Vector3 Origin
    {
        get
        {
            var place = Frame;
            return new Vector3(place.Min + Pivot * place.Size + Offset, 0);
        }
    }

    protected override bool IsLaidOut => true;

    /// <summary>A pixel of the window in its own space; a widget squashed to nothing has only its origin.</summary>
    public Vector2 FromScreen(Vector2 pixel) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(pixel, inverse) : Vector2.Zero;
}
