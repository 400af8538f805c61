/*
 * Keeps one current index into a list of labels and shows that label, with an optional picture,
 * between two arrows. An arrow press goes through Moved, which steps the index, refreshes the
 * display and then raises Changed. Calling MoveNext, MovePrevious or SetPosition from code
 * refreshes the display without raising it.
 */
using Torvane.Engine.Platform;
using Torvane.Engine.Ui;
using Torvane.Game.Art;
using Torvane.Game.Ui;

namespace Torvane.Game.Frontend.Team;

/// <summary>One label of a wrap-around selector.</summary>
public sealed class CircularTab(string localizationKey)
{
    public string LocalizationKey { get; } = localizationKey;

    /// <summary>
    /// Stays empty until Translate runs, which UpdateTextFields does for the whole list.
    /// </summary>
    public string Text { get; private set; } = "";

    public void Translate() => Text = Localization.Current.Get(LocalizationKey);
}

/// <summary>A selector that steps through its labels with two arrows and wraps at both ends. Moving it filters nothing.</summary>
public sealed class CircularTabsSelection : Row
{
    private const float ArrowSize = 72;
    private const float LabelWidth = 380;

    public CircularTabsSelection(IEnumerable<CircularTab> elements)
        : base(Theme.SmallGap)
    {
        // Copied into a new list, so later changes to the caller's sequence don't reach the
        // selector. Nothing is displayed until the first move, SetPosition or UpdateTextFields.
        this.Elements = [.. elements];
        var arrow = Theme.Square(Theme.Secondary, ArrowSize);
        Previous = Add(new Button(arrow) { Icon = Icons.Previous, Pressed = () => Moved(MovePrevious) });
        Add(new Panel(Theme.Well)
        {
            Width = LabelWidth,
            Height = ArrowSize,
            Content = { new Row(Theme.SmallGap) { CurrentIcon, CurrentPosText } },
        });
        Next = Add(new Button(arrow) { Icon = Icons.Next, Pressed = () => Moved(MoveNext) });
    }

    public List<CircularTab> Elements { get; }

    public Button Previous { get; }

    public Button Next { get; }

    public Label CurrentPosText { get; } = new(Theme.Subheading.Sized(32));

    public Image CurrentIcon { get; } = new(null, 52);

    public int CurrentPosition { get; private set; }

    public CircularTab CurrentElement => Elements[CurrentPosition];

    public CircularTab PreviousElement => Elements[(CurrentPosition + Elements.Count - 1) % Elements.Count];

    public CircularTab NextElement => Elements[(CurrentPosition + 1) % Elements.Count];

    /// <summary>An arrow moved it, and the owner applies the new position.</summary>
    public Action? Changed { get; set; }

    /// <summary>The picture of each position, if the labels have them.</summary>
    public Func<int, Engine.Graphics.Texture?>? IconOf { get; set; }

    public void MoveNext()
    {
        if (Elements.Count == 0)
            return;

        CurrentPosition = (CurrentPosition + 1) % Elements.Count;
        UpdateTextFields();
    }

    public void MovePrevious()
    {
        if (Elements.Count == 0)
            return;

        // Adding Count keeps the left side from going negative, as % would keep the sign: with 3
        // labels, position 0 gives (0 + 3 - 1) % 3 = 2, where -1 % 3 would give -1.
        CurrentPosition = (CurrentPosition + Elements.Count - 1) % Elements.Count;
        UpdateTextFields();
    }

    public void SetPosition(int index)
    {
        if (Elements.Count == 0)
        {
            World.Log.Error("The elements list is empty or null.");
            return;
        }

        // A bad index is logged and the old position kept, so CurrentPosition remains usable as an
        // index.
        if (index < 0 || index >= Elements.Count)
        {
            World.Log.Error($"Index {index} is out of bounds for the elements list.");
            return;
        }

        CurrentPosition = index;
        UpdateTextFields();
    }

    /// <summary>
    /// Needs at least one label, because CurrentElement indexes the list; the moving methods return
    /// early when it is empty.
    /// </summary>
    public void UpdateTextFields()
    {
        foreach (var element in Elements)
            element.Translate();

        CurrentPosText.Key = CurrentElement.LocalizationKey;
        CurrentIcon.Texture = IconOf?.Invoke(CurrentPosition);
    }

    private void Moved(Action move)
    {
        // Moves first, so that handlers of Changed already read the new CurrentPosition.
        move();
        Changed?.Invoke();
    }
}
