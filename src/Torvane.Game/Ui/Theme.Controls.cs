using Torvane.Engine.Graphics;
using Torvane.Engine.Ui;
using Torvane.Game.Art;

namespace Torvane.Game.Ui;

public static partial class Theme
{
    /// <summary>The one thing that a screen hopes the player will do.</summary>
    public static ButtonStyle Primary => Controls.Primary;

    public static ButtonStyle Secondary => Controls.Secondary;

    /// <summary>Buying, claiming and upgrading.</summary>
    public static ButtonStyle Positive => Controls.Positive;

    public static ButtonStyle Danger => Controls.Danger;

    /// <summary>For what should not compete for attention.</summary>
    public static ButtonStyle Quiet => Controls.Quiet;

    /// <summary>No look of its own: a card or a picture that can be pressed.</summary>
    public static ButtonStyle Bare => Controls.Bare;

    /// <summary>A toggle with a caption, one of a <see cref="ToggleGroup"/>.</summary>
    public static ToggleStyle Tab => Controls.Tab;

    public static ToggleStyle Switch => Controls.Switch;

    public static ToggleStyle TickBox => Controls.TickBox;

    public static SliderStyle Slider => Controls.Slider;

    public static DropDownStyle DropDown => Controls.DropDown;

    public static TextInputStyle Input => Controls.Input;

    /// <summary>The stick that moves the character.</summary>
    public static JoystickStyle Stick => Controls.Stick;

    public static ButtonStyle Button(Color color) => new(Block(color), Subheading)
    {
        Padding = new Insets(Left: 36, Top: 4, Right: 36, Bottom: 14),
        MinSize = new Vector2(240, 96),
        IconSize = 52,
        Gap = SmallGap,
    };

    /// <summary>A button for a list line or a card.</summary>
    public static ButtonStyle Small(ButtonStyle style) => style with
    {
        Box = style.Box is { } box ? box with { Radius = 16, Lip = box.Lip with { Width = 6 } } : null,
        Text = style.Text.Sized(28),
        Padding = new Insets(Left: 22, Top: 4, Right: 22, Bottom: 11),
        MinSize = new Vector2(140, 68),
        IconSize = 38,
    };

    /// <summary>The button that a screen is built round.</summary>
    public static ButtonStyle Large(ButtonStyle style) => style with
    {
        Box = style.Box is { } box ? box with { Radius = 30, Lip = box.Lip with { Width = 14 } } : null,
        Text = style.Text.Sized(72),
        Padding = new Insets(Left: 56, Top: 4, Right: 56, Bottom: 22),
        MinSize = new Vector2(420, 156),
        IconSize = 88,
    };

    /// <summary>A button with only an icon.</summary>
    public static ButtonStyle Square(ButtonStyle style, float size = 88) => style with
    {
        Padding = new Insets(Bottom: style.Box?.Lip.Width ?? 0),
        MinSize = new Vector2(size),
        IconSize = size * 0.58f,
    };

    public static BarStyle Bar(Color color, float thickness = 36) => new(
        new BoxStyle(Color.Hex(0x0A0826), Ground) { Radius = thickness * 0.36f, Border = new Stroke(3, Ink) },
        new BoxStyle(color.Lighter(0.1f), Deepen(color, 0.22f)) { Radius = thickness * 0.26f, Gloss = 0.22f },
        thickness)
    {
        Inset = 4,
    };

    /// <summary>A stick that is an action's button too: a coloured handle without a base.</summary>
    public static JoystickStyle ActionStick(Color color, float size) =>
        new(null, size, Block(color) with { Radius = BoxStyle.Round }, size);

    // The statics of a partial class are set in no sure order across its files. These, which are made from the others,
    // have a class of their own and so wait until they are asked for.
    private static class Controls
    {
        public static ButtonStyle Primary { get; } = Button(Gold) with { Sound = UiSound.Confirm };

        public static ButtonStyle Secondary { get; } = Button(Blue);

        public static ButtonStyle Positive { get; } = Button(Green) with { Sound = UiSound.Confirm };

        public static ButtonStyle Danger { get; } = Button(Red);

        public static ButtonStyle Quiet { get; } = Button(Violet);

        public static ButtonStyle Bare { get; } = new(null, Subheading) { IconSize = Quiet.IconSize, Gap = SmallGap };

        public static ToggleStyle Tab { get; } = new(
            Small(Quiet) with { Box = Tile, Text = Subheading.Sized(28) with { Color = Muted }, Sound = UiSound.Switch },
            Small(Primary));

        public static ToggleStyle Switch { get; } =
            Sunken(new Vector2(116, 60), BoxStyle.Round, lit: Block(Green) with { Lip = default, Shadow = default })
                with
            { Knob = Knob };

        public static ToggleStyle TickBox { get; } =
            Sunken(new Vector2(60), radius: 16, lit: Well with { Border = new Stroke(3, Gems) }) with { Mark = Icons.Tick };

        public static SliderStyle Slider { get; } = new(Bar(Gold, thickness: 30), Knob, HandleSize: 56);

        public static DropDownStyle DropDown { get; } = new(
            Small(Quiet) with { Text = Number.Sized(30), MinSize = new Vector2(340, 76), Gap = 18 },
            Icons.Expand,
            Panel with { Radius = 20, Lip = default },
            ListPadding: 10,
            new ToggleStyle(Entry(null, Muted), Entry(Tile, Color.White)));

        public static TextInputStyle Input { get; } = new(
            Well with { Border = new Stroke(3, Violet) },
            Well with { Border = new Stroke(3, Gold), Shadow = new Stroke(12, Gold.WithAlpha(0.5f)) },
            Strong,
            Body with { Color = Muted.WithAlpha(0.6f) },
            Gold)
        {
            Padding = Insets.Symmetric(Gap, 4),
            MinSize = new Vector2(340, 80),
        };

        public static JoystickStyle Stick { get; } = new(
            new BoxStyle(Night.WithAlpha(0.4f)) { Radius = BoxStyle.Round, Border = new Stroke(5, Color.White.WithAlpha(0.45f)) },
            BaseSize: 260,
            Knob,
            HandleSize: 124);

        private static BoxStyle Knob =>
            Block(Color.Hex(0xEEF0FF)) with { Radius = BoxStyle.Round, Gloss = 0, Lip = new Stroke(5, Color.Hex(0x9A9BDB)) };

        private static ToggleStyle Sunken(Vector2 size, float radius, BoxStyle lit)
        {
            var box = Well with { Radius = radius, Border = new Stroke(3, Violet) };
            var off = new ButtonStyle(box, Caption) { MinSize = size, Padding = 4, IconSize = 52, Sound = UiSound.Switch };
            return new ToggleStyle(off, off with { Box = lit with { Radius = radius } });
        }

        private static ButtonStyle Entry(BoxStyle? box, Color text) => new(box, Strong with { Color = text })
        {
            MinSize = new Vector2(0, 68),
            Padding = new Insets(Gap, 2, Gap, 8),
            Sound = UiSound.Switch,
        };
    }
}
