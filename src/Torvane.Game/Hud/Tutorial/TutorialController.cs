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
/// the next stage and fires the end button.
/// </summary>
public sealed partial class TutorialController : Component, IUpdatable, ITutorial
{
    /// <summary>The stored setting of the stage.</summary>
    public const string TUTORIAL_PREFS = DevelopperSettings.TutorialKey;

    /// <summary>True while the current text may be passed by a plain continue.</summary>
    public bool JustText { get; set; } = true;

    /// <summary>The running sequencer of the world being stepped, if its scene is still there.</summary>
    public static TutorialController? Instance => World.Current.Singleton<TutorialController>();

    /// <summary>The current step's index; -1 while idle.</summary>
    public int StepIndex { get; private set; } = -1;

    public List<TutorialStep> TutorialSteps { get; } = [];

    /// <summary>The stage that this sequencer teaches; it runs only while that is the current stage.</summary>
    public int TutorialPrefsToStart { get; init; }

    /// <summary>Pressed for the player when the stage completes or is skipped.</summary>
    public Button? EndTutorialMethod { get; set; }

    /// <summary>The label of the current text; each step brings its own.</summary>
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

    private static DevelopperSettings Settings => DevelopperSettings.Instance;

    private bool IsCurrentStage => TutorialPrefsToStart == Settings.ActualTutorial;

    protected override void OnCreate()
    {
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

        World.SetSingleton(this);
        StepIndex = 0;
        var first = TutorialSteps[0];
        first.Node.Active = true;
        TutorialText = first.TutorialText;
        ShowTutorialText(first.GetText());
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
        {
            if (text.Length > 0)
                ShowTutorialText(text);
            return;
        }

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

    public void Update()
    {
        if (DelayedInteractTimer <= 0)
            return;

        DelayedInteractTimer -= Time.Delta;
        if (DelayedInteractTimer <= 0)
        {
            DelayedInteractTimer = 0;
            Interact(StepIndex);
        }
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

        var next = TutorialSteps[StepIndex];
        next.Node.Active = true;
        TutorialText = next.TutorialText;
        ShowTutorialText(next.GetText());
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

        EndTutorialMethod?.Pressed?.Invoke();
        StepIndex = -1;
    }
}
