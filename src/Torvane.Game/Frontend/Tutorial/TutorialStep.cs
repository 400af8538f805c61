using Torvane.Engine.Ui;

namespace Torvane.Game.Frontend.Tutorial;

/// <summary>
/// One step of a menu lesson: the texts it shows one after another, what it points at, and which of the screen's controls
/// it opens or locks while it shows. It waits to show, passes itself on a timer or once what it asks for is already done.
/// </summary>
public sealed class TutorialStep
{
    private int textsIndex;

    /// <summary>The text keys, shown one by one; an empty entry keeps the shown text.</summary>
    public IReadOnlyList<string> Texts { get; init; } = [];

    /// <summary>One flag for each entry of <see cref="Texts"/>: whether a plain continue passes it.</summary>
    public IReadOnlyList<bool> JustText { get; init; } = [];

    /// <summary>
    /// The step's marker: the pointer goes to the first of these that is on show, and hides while none is. A function,
    /// as the widgets of a lesson are often made after the lesson, or chosen by the player's data.
    /// </summary>
    public IReadOnlyList<Func<Widget?>> Pointed { get; set; } = [];

    /// <summary>Opened to the pointer when the step shows.</summary>
    public IReadOnlyList<Func<Widget?>> ActiveButtons { get; init; } = [];

    /// <summary>Locked when the step shows, so that the lesson's way is the only one.</summary>
    public IReadOnlyList<Func<Widget?>> InactiveButtons { get; set; } = [];

    /// <summary>Seconds between the start and the moment the step shows; meanwhile it takes no report.</summary>
    public float DelayedShow { get; set; }

    /// <summary>Once shown, the step sends a plain continue after that many seconds.</summary>
    public float DelayedSkip { get; set; }

    /// <summary>The first report accepted only starts a wait of that many seconds, with the screen's input blocked.</summary>
    public float DelayedInteract { get; set; }

    /// <summary>The step's completion plays its sound.</summary>
    public bool UseSound { get; set; }

    /// <summary>
    /// What the step asks for is already so, as after a restart at this step: it reports itself. Null for a step that
    /// waits for its report.
    /// </summary>
    public Func<bool>? AlreadyDone { get; init; }

    /// <summary>Started by the sequencer, and not yet hidden.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The step's lists are applied and it takes reports.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The step has started: it shows at once, or when its <see cref="DelayedShow"/> runs out.</summary>
    public void Start()
    {
        IsActive = true;
        if (DelayedShow <= 0)
            Show();
    }

    /// <summary>Locks and opens the step's controls; a lesson started again over the same screen applies them again.</summary>
    public void ActivateDeactivateGameObjects()
    {
        foreach (var locked in InactiveButtons)
            locked()?.Interactable = false;
        foreach (var opened in ActiveButtons)
            opened()?.Interactable = true;
    }

    /// <summary>Gives back what the step locked, when it ends.</summary>
    public void Release()
    {
        foreach (var locked in InactiveButtons)
            locked()?.Interactable = true;
    }

    /// <summary>Counts the step's waits down; returns true when the skip timer asks for a plain continue.</summary>
    public bool Tick(float delta)
    {
        if (!IsActive)
            return false;

        if (DelayedShow > 0)
        {
            DelayedShow -= delta;
            if (DelayedShow <= 0)
                Show();
            return false;
        }

        if (DelayedSkip <= 0)
            return false;

        DelayedSkip -= delta;
        return DelayedSkip <= 0;
    }

    /// <summary>The widget that the pointer marks now, or null.</summary>
    public Widget? Marker()
    {
        foreach (var pointed in Pointed)
        {
            if (pointed() is { IsShown: true } widget)
                return widget;
        }

        return null;
    }

    /// <summary>
    /// The next entry, with its continue flag; null when the entries have run out, which hides the step: the report that
    /// asks for an entry past the last completes the step.
    /// </summary>
    public (string Text, bool JustText)? GetText()
    {
        int index = textsIndex++;
        if (index >= Texts.Count)
        {
            IsActive = IsShown = false;
            Release();
            return null;
        }

        return (Texts[index], JustText[index]);
    }

    private void Show()
    {
        IsShown = true;
        ActivateDeactivateGameObjects();
    }
}
