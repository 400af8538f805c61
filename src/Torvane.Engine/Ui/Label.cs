using System.Globalization;
using Torvane.Engine.Maths;
using Torvane.Engine.Platform;
using Torvane.Engine.Ui.Text;

namespace Torvane.Engine.Ui;

/// <summary>Text. It asks for the room it needs; given less, it shrinks, and as a last resort ends in an ellipsis.</summary>
public class Label : Widget
{
    private readonly TextLayout layout = new();
    private string text = "";
    private string? key;
    private object[] arguments = [];
    private bool followsLanguage;
    private bool isRead;
    private Rect? fittedRoom;

    /// <param name="key">The text's key, for a label that follows the player's language.</param>
    public Label(TextStyle style, string? key = null)
    {
        Style = style;
        Key = key;
    }

    public TextStyle Style { get; set => ChangeText(ref field, value); }

    /// <summary>What it says. Setting this shows the text as it stands, and drops the <see cref="Key"/>.</summary>
    public string Text
    {
        get
        {
            // A hidden label hears of no change of language.
            if (!ActiveInHierarchy)
                Translate();

            return text;
        }
        set
        {
            key = null;
            ChangeText(ref text, value);
        }
    }

    /// <summary>The key of its text, which it shows in the player's language from now on.</summary>
    public string? Key
    {
        get => key;
        set => Localize(value);
    }

    /// <summary>Where the text sits when there is room to spare. A label that fits its text is placed by its anchor.</summary>
    public Anchor Align { get; set => ChangeText(ref field, value); } = Anchor.Center;

    /// <summary>Whether lines break at spaces to keep within its width.</summary>
    public bool Wraps { get; set => ChangeText(ref field, value); }

    /// <summary>The share of its size down to which the text may shrink to fit; 1 for not at all.</summary>
    public float MinScale { get; set => ChangeText(ref field, value); } = 0.6f;

    /// <summary>Whether <c>b</c> and <c>color=#RRGGBB</c> tags are obeyed. Leave it off for what a player wrote.</summary>
    public bool Markup { get; set => ChangeText(ref field, value); }

    /// <summary>Whether the text does not fit even at its smallest.</summary>
    public bool IsClipped => Fitted.IsClipped;

    /// <summary>The style's size, or less when the text had to shrink.</summary>
    public float FittedSize => Fitted.Size;

    public ReadOnlySpan<Glyph> Glyphs => Fitted.Glyphs;

    private Insets OutlineRoom => Insets.Symmetric(Style.Outline.Width, 0);

    private TextLayout Layout
    {
        get
        {
            if (!isRead)
                layout.Read(text, Style, Markup);

            isRead = true;
            return layout;
        }
    }

    private TextLayout Fitted
    {
        get
        {
            var room = OutlineRoom.Shrink(Padding.Shrink(Bounds));
            if (fittedRoom != room)
                Layout.Fit(room, Style, Wraps, MathF.Max(Style.Size * MinScale, 1), Align.Align);

            fittedRoom = room;
            return layout;
        }
    }

    /// <summary>Shows the text of a key, with <paramref name="values"/> in place of its {0}, {1} and so on.</summary>
    public void Localize(string? textKey, params object[] values)
    {
        (key, arguments) = (textKey, values);
        Translate();
        if (key is null || followsLanguage)
            return;

        followsLanguage = true;
        WatchActivity(FollowLanguage);
    }

    public override string ToString() => $"{base.ToString()} \"{text}\"";

    protected override float MeasureWidth() => Layout.Break(float.PositiveInfinity).Width * Style.Size + OutlineRoom.Horizontal;

    protected override float MeasureHeight(float width)
    {
        var limit = Wraps ? (width - OutlineRoom.Horizontal) / Style.Size : float.PositiveInfinity;
        return Layout.Break(limit).Lines * Style.LineHeight * Style.Size;
    }

    private void FollowLanguage(bool active)
    {
        var localization = World.GetSystem<Localization>();
        localization.Changed -= Translate;
        if (!active)
            return;

        localization.Changed += Translate;
        Translate();
    }

    private void Translate()
    {
        if (key is null)
            return;

        var translated = World.GetSystem<Localization>().Get(key);
        if (arguments.Length > 0)
            translated = string.Format(CultureInfo.InvariantCulture, translated, arguments);

        ChangeText(ref text, translated);
    }

    private void ChangeText<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        (setting, isRead, fittedRoom) = (value, false, null);
        InvalidateLayout();
    }
}
