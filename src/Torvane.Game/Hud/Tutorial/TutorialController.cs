using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Services;

namespace Torvane.Game.Hud.Tutorial;

/// <summary>
/// Leads the player through the steps of one tutorial stage, its children in order: one step is current at a time, and
/// it waits until the game reports the player's action. Each completed step sends its usage event; the last one writes
/// the next stage and calls the stage's end. It runs only while its stage is the player's: the first lesson in its
/// match, the others on the home screens.
/// </summary>
public sealed partial class TutorialController : Component, IUpdatable, ITutorial
{
    /// <summary>The stored setting of the stage.</summary>
    public const string TUTORIAL_PREFS = DevelopperSettings.TutorialKey;

    private readonly TutorialStep[] laid = [];

    /// <summary>Given up, or completed: no longer the running sequencer, though its scene is still there.</summary>
    private bool retired;

    public TutorialController()
    {
    }

    /// <summary>A sequencer whose steps are laid under its node, in order, as it comes to life.</summary>
    public TutorialController(int stage, IEnumerable<TutorialStep> steps)
    {
        TutorialPrefsToStart = stage;
        laid = [.. steps];
    }

    /// <summary>True while the current text may be passed by a plain continue.</summary>
    public bool JustText { get; set; } = true;

    /// <summary>The running sequencer of the world being stepped, if its scene is still there and it was not given up.</summary>
    public static TutorialController? Instance =>
        World.Current.Singleton<TutorialController>() is { retired: false } running ? running : null;

    /// <summary>The current step's index; -1 while idle.</summary>
    public int StepIndex { get; private set; } = -1;

    public List<TutorialStep> TutorialSteps { get; } = [];

    /// <summary>The stage that this sequencer teaches; it runs only while that is the current stage.</summary>
    public int TutorialPrefsToStart { get; init; }

    /// <summary>Called when the stage completes or is skipped.</summary>
    public Action? EndTutorialMethod { get; set; }

    /// <summary>The label of the current text; each step may bring its own.</summary>
    public Label? TutorialText { get; set; }

    /// <summary>Completing the stage writes the next one.</summary>
    public bool TutorialPrefsIncrease { get; init; }

    /// <summary>What the match camera follows during a match lesson.</summary>
    public Node? CameraTarget { get; set; }

    /// <summary>Played when a step starts with a transition, and when the lesson is reset with one.</summary>
    public Widget? StepTransition { get; set; }

    /// <summary>Seconds left of a delayed interaction; 0 when none.</summary>
    public float DelayedInteractTimer { get; private set; }

    /// <summary>Blocks the interface while a delayed interaction waits.</summary>
    public Widget? UIBlock { get; set; }

    /// <summary>Adapts the steps to the player's data as the stage starts: which character, which button.</summary>
    public Action? FixUp { get; init; }

    /// <summary>The panel and pointer that a menu lesson lays over the screens; a match lesson has none.</summary>
    public ILessonView? View { get; set; }

    public bool IsTeaching => StepIndex >= 0;

    private static DevelopperSettings Settings => DevelopperSettings.Instance;

    private bool IsCurrentStage => TutorialPrefsToStart == Settings.ActualTutorial;

    protected override void OnCreate()
    {
        foreach (var step in laid)
            Node.Add(new Node($"{Node.Children.Count} step") { Active = false }).Add(step);

        foreach (var child in Node.Children)
        {
            if (child.Find<TutorialStep>() is { } step)
                TutorialSteps.Add(step);
        }

        if (IsCurrentStage && TutorialSteps.Count > 0)
            World.SetSingleton(this);
    }

    /// <summary>Starts the stage at its first step, once, while it is the current stage.</summary>
    public void Initialize()
    {
        if (!IsCurrentStage || TutorialSteps.Count == 0 || StepIndex != -1)
            return;

        retired = false;
        World.SetSingleton(this);
        StepIndex = 0;
        FixUp?.Invoke();
        StartStep(TutorialSteps[0]);
    }

    /// <summary>The action awaited by step <paramref name="stepIndex"/> has happened; -1 is a plain continue.</summary>
    public void Interact(int stepIndex)
    {
        if (TutorialSteps.Count == 0 || StepIndex == -1 || (stepIndex == -1 && !JustText) || (stepIndex != -1 && stepIndex != StepIndex))
            return;

        // A report that comes while a delayed interaction waits would pass a second step.
        var step = GetActualTutorialStep()!;
        if (step.DelayedShow > 0 || DelayedInteractTimer > 0)
            return;

        if (step.DelayedInteract > 0)
        {
            DelayedInteractTimer = step.DelayedInteract;
            step.DelayedInteract = 0;
            UIBlock?.Active = true;
            return;
        }

        UIBlock?.Active = false;
        if (step.GetText() is { } text)
            ShowEntry(text);
        else
            CompleteStep(step);
    }

    void ITutorial.Interact(int step) => Interact(step);

    /// <summary>The action of whatever step is current has happened.</summary>
    public void ReportCurrentStep() => Interact(StepIndex);

    /// <summary>The current step, or the last one once the stage is past it; none while idle.</summary>
    public TutorialStep? GetActualTutorialStep() =>
        StepIndex < 0 || TutorialSteps.Count == 0 ? null : TutorialSteps[Math.Min(StepIndex, TutorialSteps.Count - 1)];

    public void ShowTutorialText(string? localizeTag)
    {
        if (TutorialText is { } label && !string.IsNullOrEmpty(localizeTag))
            label.Localize(localizeTag);
    }

    /// <summary>Gives the lesson up without completing it: a match takes the screen, or its scene goes.</summary>
    public void Stop()
    {
        GetActualTutorialStep()?.Release();
        StepIndex = -1;
        DelayedInteractTimer = 0;
        UIBlock?.Active = false;
        View?.Hide();
        retired = true;
    }

    public void Update()
    {
        if (!IsTeaching)
            return;

        var step = TutorialSteps[Math.Min(StepIndex, TutorialSteps.Count - 1)];
        View?.Point(step.IsShown ? step.PointedWidget() : null);
        if (DelayedInteractTimer > 0)
        {
            DelayedInteractTimer -= Time.Delta;
            if (DelayedInteractTimer <= 0)
            {
                DelayedInteractTimer = 0;
                Interact(StepIndex);
            }
        }
        else if (step.IsShown && step.AlreadyDone?.Invoke() == true)
        {
            Interact(StepIndex);
        }
    }

    protected override void OnDestroy()
    {
        if (IsTeaching)
            Stop();
    }

    /// <summary>
    /// The step becomes current: it starts on its first frame, its label takes the texts, and its first entry shows.
    /// </summary>
    private void StartStep(TutorialStep step)
    {
        step.Node.Active = true;
        TutorialText = step.TutorialText ?? TutorialText;
        if (step.GetText() is { } text)
            ShowEntry(text);
        else
            CompleteStep(step);
    }

    /// <summary>A non-empty entry replaces the shown text; an empty one keeps it.</summary>
    private void ShowEntry(string text)
    {
        if (text.Length > 0)
            ShowTutorialText(text);

        View?.ShowEntry(JustText, text.Length > 0);
    }

    private void CompleteStep(TutorialStep step)
    {
        if (step.UseSound)
            AudioController.Instance?.PlayTutoStepCompletedFx();

        RegisterEvent();
        JustText = true;
        StepIndex++;
        if (StepIndex >= TutorialSteps.Count)
        {
            CompleteTutorial();
            return;
        }

        StartStep(TutorialSteps[StepIndex]);
    }

    private void RegisterEvent()
    {
        if (EventsDictionary.TryGetValue(EventKey(TutorialPrefsToStart, StepIndex), out var name))
            AnalyticsManager.Instance?.LogAnalyticsEvent(name);
    }

    private void CompleteTutorial()
    {
        if (TutorialPrefsIncrease)
            Settings.StoreTutorialStage(TutorialPrefsToStart + 1);

        View?.Hide();
        EndTutorialMethod?.Invoke();
        StepIndex = -1;
        retired = true;
    }
}
