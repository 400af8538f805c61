using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Services;

namespace Torvane.Game.Frontend.Tutorial;

/// <summary>
/// The sequencer of one tutorial stage: it makes its steps current one after the other, waits for the game to report the
/// action that each asks for, records a usage event as each completes, and when the last completes moves the stage on.
/// It runs only while its stage is the player's.
/// </summary>
public sealed partial class TutorialController : Component, IUpdatable, ITutorial
{
    /// <summary>The stored setting of the stage.</summary>
    public const string TUTORIAL_PREFS = DevelopperSettings.TutorialKey;

    private bool retired;

    public TutorialController(int stage, IEnumerable<TutorialStep> steps)
    {
        TutorialPrefsToStart = stage;
        TutorialSteps = [.. steps];
    }

    /// <summary>The sequencer that runs, or that will when its stage starts; null outside a lesson.</summary>
    public static TutorialController? Instance => World.Current.Singleton<TutorialController>() is { retired: false } running
        ? running
        : null;

    /// <summary>Whether a plain continue (a report of -1) passes the current entry.</summary>
    public bool JustText { get; private set; } = true;

    /// <summary>The current step, or -1 while idle.</summary>
    public int StepIndex { get; private set; } = -1;

    public IReadOnlyList<TutorialStep> TutorialSteps { get; }

    /// <summary>The stage taught.</summary>
    public int TutorialPrefsToStart { get; }

    /// <summary>Whether completing the stage stores the next one; other stages are moved on by the screens.</summary>
    public bool TutorialPrefsIncrease { get; init; }

    /// <summary>Called when the stage completes or is skipped.</summary>
    public Action? EndTutorialMethod { get; set; }

    /// <summary>Adapts the steps to the player's data as the stage starts: which character, which button.</summary>
    public Action? FixUp { get; init; }

    /// <summary>Where the lesson shows its text and pointer, and blocks the screen during a delayed report.</summary>
    public TutorialOverlay? Overlay { get; init; }

    public float DelayedInteractTimer { get; private set; }

    public bool IsTeaching => StepIndex >= 0;

    private static DevelopperSettings Settings => DevelopperSettings.Instance;

    private bool IsCurrentStage => TutorialPrefsToStart == Settings.ActualTutorial;

    /// <summary>Starts the stage at its first step, if it is the player's stage and the sequencer is idle.</summary>
    public void Initialize()
    {
        if (!IsCurrentStage || TutorialSteps.Count == 0 || IsTeaching)
            return;

        retired = false;
        World.SetSingleton(this);
        StepIndex = 0;
        FixUp?.Invoke();
        StartStep(TutorialSteps[0]);
    }

    /// <summary>The action of step <paramref name="stepIndex"/> has happened; -1 is a plain continue.</summary>
    public void Interact(int stepIndex)
    {
        if (!IsTeaching || (stepIndex == -1 && !JustText) || (stepIndex != -1 && stepIndex != StepIndex))
            return;

        var step = TutorialSteps[StepIndex];

        // A report while a delayed one waits would pass two entries at once.
        if (!step.IsShown || DelayedInteractTimer > 0)
            return;

        if (step.DelayedInteract > 0)
        {
            DelayedInteractTimer = step.DelayedInteract;
            step.DelayedInteract = 0;
            Overlay?.Block(true);
            return;
        }

        Overlay?.Block(false);
        if (step.GetText() is { } entry)
            ShowEntry(entry);
        else
            CompleteStep();
    }

    /// <summary>The current step; past the end, the last. Null while idle.</summary>
    public TutorialStep? GetActualTutorialStep() =>
        IsTeaching ? TutorialSteps[Math.Min(StepIndex, TutorialSteps.Count - 1)] : null;

    public void ShowTutorialText(string localizeTag) => Overlay?.ShowText(localizeTag);

    /// <summary>
    /// Passes the stage over: the next is stored, and taken at once, so that the start-up after it sees it, and the end's
    /// call runs.
    /// </summary>
    public void SkipTutorial()
    {
        int next = World.Platform.Settings.GetInt(TUTORIAL_PREFS) + 1;
        Settings.StoreTutorialStage(next);
        Stop();
        EndTutorialMethod?.Invoke();
    }

    /// <summary>Gives the lesson up without completing it: a match takes the screen, or its scene goes.</summary>
    public void Stop()
    {
        if (IsTeaching)
            GetActualTutorialStep()?.Release();

        StepIndex = -1;
        DelayedInteractTimer = 0;
        Overlay?.Hide();
        if (World.Singleton<TutorialController>() == this)
            retired = true;
    }

    public void Update()
    {
        if (!IsTeaching)
            return;

        var step = TutorialSteps[StepIndex];
        Overlay?.Point(step.IsShown ? step.Marker() : null);
        if (DelayedInteractTimer > 0)
        {
            DelayedInteractTimer -= Time.Delta;
            if (DelayedInteractTimer <= 0)
            {
                DelayedInteractTimer = 0;
                Interact(StepIndex);
            }

            return;
        }

        if (step.Tick(Time.Delta))
            Interact(-1);
        else if (step.IsShown && step.AlreadyDone?.Invoke() == true)
            Interact(StepIndex);
    }

    protected override void OnCreate()
    {
        if (IsCurrentStage && TutorialSteps.Count > 0)
            World.SetSingleton(this);
    }

    protected override void OnDestroy() => Stop();

    private void StartStep(TutorialStep step)
    {
        step.Start();
        if (step.GetText() is { } entry)
            ShowEntry(entry);
        else
            CompleteStep();
    }

    private void ShowEntry((string Text, bool JustText) entry)
    {
        JustText = entry.JustText;
        Overlay?.ShowPassable(JustText);
        if (entry.Text.Length > 0)
            ShowTutorialText(entry.Text);
    }

    private void CompleteStep()
    {
        if (TutorialSteps[StepIndex].UseSound)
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

    /// <summary>Runs before the index moves on, so the event names the step just completed.</summary>
    private void RegisterEvent()
    {
        if (EventsDictionary.TryGetValue(EventKey(TutorialPrefsToStart, StepIndex), out var name))
            AnalyticsManager.Instance?.LogAnalyticsEvent(name);
    }

    private void CompleteTutorial()
    {
        if (TutorialPrefsIncrease)
            Settings.StoreTutorialStage(TutorialPrefsToStart + 1);

        Overlay?.Hide();
        EndTutorialMethod?.Invoke();
        StepIndex = -1;
        retired = true;
    }
}
