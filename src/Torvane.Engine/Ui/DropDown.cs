using Torvane.Engine.Graphics;

namespace Torvane.Engine.Ui;

/// <summary>The look of a <see cref="DropDown"/>: the closed button and its arrow, the list, and an entry of the list.</summary>
public sealed record DropDownStyle(ButtonStyle Button, Texture Arrow, BoxStyle List, float ListPadding, ToggleStyle Entry);

/// <summary>A button that shows one of a few options, and opens the list of them all.</summary>
public class DropDown : Button
{
    private readonly DropDownStyle looks;
    private readonly Panel list;
    private readonly Column column;
    private readonly List<Toggle> entries = [];

    /// <param name="keys">The keys of its options' texts.</param>
    public DropDown(DropDownStyle style, params IEnumerable<string> keys)
        : base(style.Button)
    {
        looks = style;
        Padding = Padding with { Right = Padding.Right + style.Button.IconSize };
        Add(new Image(style.Arrow, style.Button.IconSize)
        {
            IgnoreLayout = true,
            Anchor = Anchor.Right,
            Margin = new Insets(Right: style.Button.Gap),
        });
        list = Add(new Panel(style.List) { Active = false, IgnoreLayout = true, Padding = style.ListPadding });
        column = list.Add(new Column { Anchor = Anchor.Fill });
        SetOptions(keys, localized: true);
    }

    /// <summary>Another option was chosen, by the player or the code.</summary>
    public Action<int>? Changed { get; set; }

    /// <summary>The options' texts. Those that are set here are shown as they stand.</summary>
    public IReadOnlyList<string> Options
    {
        get => [.. entries.Select(entry => entry.Caption.Text)];
        set => SetOptions(value, localized: false);
    }

    /// <summary>The buttons of the open list, one for each option.</summary>
    public IReadOnlyList<Button> Entries => entries;

    public bool IsOpen => list.Active;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => Math.Max(entries.FindIndex(entry => entry.IsOn), 0);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>Chooses an option without calling <see cref="Changed"/>.</summary>
    public void SetSilently(int index)
    {
        if (entries.Count == 0)
        {
            Caption.Text = "";
            return;
        }

        var chosen = entries[Math.Clamp(index, 0, entries.Count - 1)];
        chosen.SetSilently(true);
        if (chosen.Caption.Key is { } key)
            Caption.Key = key;
        else
            Caption.Text = chosen.Caption.Text;
    }

    public override void Press()
    {
        Ui.Focus = IsOpen ? null : this;
        base.Press();
    }

    internal override void OnFocusChanged(bool focused)
    {
        (list.Active, list.OnTop) = (focused, focused);
        if (!focused)
            return;

        Hang(below: true);
        if (list.ScreenRect.Y < 0)
            Hang(below: false);
    }

    private void Hang(bool below)
    {
        list.Anchor = (below ? Anchor.BottomEdge : Anchor.TopEdge) with { Align = new Vector2(0.5f, below ? 1 : 0) };
        list.Offset = new Vector2(0, below ? -looks.ListPadding : looks.ListPadding);
    }

    private void SetOptions(IEnumerable<string> options, bool localized)
    {
        var chosen = Value;
        var group = new ToggleGroup();
        column.DestroyChildren();
        entries.Clear();
        foreach (var (index, option) in options.Index())
        {
            var entry = new Toggle(looks.Entry, localized ? option : null) { Group = group, Anchor = Anchor.FillWidth };
            entry.Changed = on => OnEntrySwitched(index, on);
            entry.Pressed = () => Ui.Focus = null;
            if (!localized)
                entry.Caption.Text = option;

            entries.Add(column.Add(entry));
        }

        SetSilently(chosen);
    }

    private void OnEntrySwitched(int index, bool on)
    {
        if (!on)
            return;

        SetSilently(index);
        Changed?.Invoke(index);
    }
}
