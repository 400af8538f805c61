using System.Text;
using Torvane.Engine.Graphics;

namespace Torvane.Engine.Ui;

/// <summary>The look of a <see cref="TextInput"/>.</summary>
/// <param name="Accent">The colour of the caret and the selection.</param>
public sealed record TextInputStyle(BoxStyle Box, BoxStyle Focused, TextStyle Text, TextStyle Placeholder, Color Accent)
{
    public Insets Padding { get; init; }

    public Vector2 MinSize { get; init; }
}

/// <summary>One line of text for the player to write, with a caret, a selection and the clipboard.</summary>
public partial class TextInput : Control
{
    private const float CaretWidth = 3;
    private const float BlinkSeconds = 1;
    private const float SelectionAlpha = 0.35f;

    private readonly TextInputStyle looks;
    private readonly Widget window;
    private readonly Label line;
    private readonly Panel caretMark;
    private readonly Panel selectionMark;
    private string text = "";
    private float sinceEdit;

    /// <param name="placeholderKey">The key of what it shows while it is empty.</param>
    public TextInput(TextInputStyle style, string? placeholderKey = null)
        : base(style.Box)
    {
        looks = style;
        (MinWidth, MinHeight, Padding) = (style.MinSize.X, style.MinSize.Y, style.Padding);
        selectionMark = Mark(style.Accent.WithAlpha(SelectionAlpha));
        caretMark = Mark(style.Accent);
        line = new Label(style.Text) { IgnoreLayout = true, Anchor = Anchor.Left, Content = { selectionMark, caretMark } };
        Placeholder = new Label(style.Placeholder, placeholderKey) { Anchor = Anchor.Left };
        window = Add(new Widget { Anchor = Anchor.Fill, Clips = true, Content = { Placeholder, line } });
    }

    public Label Placeholder { get; }

    /// <summary>The text changed, by the player's doing or the code's.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>The player pressed Enter.</summary>
    public Action<string>? Submitted { get; set; }

    public int MaxLength { get; init; } = 256;

    /// <summary>Which characters it takes; without this, any that can be shown on one line.</summary>
    public Func<Rune, bool>? Accepts { get; init; }

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            var before = text;
            SetSilently(value);
            if (text != before)
                Changed?.Invoke(text);
        }
    }

    public override bool LooksGrey => Greyed || !Interactable;

    /// <summary>Sets the text without calling <see cref="Changed"/>.</summary>
    public void SetSilently(string newText)
    {
        text = Admit(newText, MaxLength);
        MoveCaret(text.Length, selects: false);
    }

    /// <summary>Gives it the keys.</summary>
    public void Focus() => Ui.Focus = this;

    internal override void OnFocusChanged(bool focused)
    {
        IsFocused = focused;
        Box = focused ? looks.Focused : looks.Box;
        MoveCaret(text.Length, selects: false);
        StartTicking();
    }

    protected internal override bool Tick(float seconds)
    {
        sinceEdit += seconds;
        caretMark.Alpha = sinceEdit % BlinkSeconds < BlinkSeconds / 2 ? 1 : 0;
        return IsFocused;
    }

    private static Panel Mark(Color color) =>
        new(new BoxStyle(color)) { Active = false, IgnoreLayout = true, Anchor = Anchor.LeftEdge, Width = CaretWidth };

    private float DistanceTo(int index) => looks.Text.Typeface.WidthOf(line.Text.AsSpan(0, index)) * looks.Text.Size;

    private void Show()
    {
        line.Text = text;
        Placeholder.Alpha = text.Length == 0 ? 1 : 0;
        (caretMark.Active, selectionMark.Active, sinceEdit) = (IsFocused, IsFocused && caret != selectionEnd, 0);
        if (!IsFocused)
        {
            line.Offset = Vector2.Zero;
            return;
        }

        var (caretX, endX) = (DistanceTo(caret), DistanceTo(selectionEnd));
        caretMark.Offset = new Vector2(caretX, 0);
        (selectionMark.Offset, selectionMark.Width) = (new Vector2(MathF.Min(caretX, endX), 0), MathF.Abs(caretX - endX));

        // The line slides no further than it must to keep the caret in sight.
        var room = MathF.Max(window.Size.X - CaretWidth, 0);
        var slide = Math.Clamp(-line.Offset.X, caretX - room, caretX);
        line.Offset = new Vector2(-Math.Clamp(slide, 0, MathF.Max(line.Size.X - room, 0)), 0);
    }
}
