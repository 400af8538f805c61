using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Hud.Tutorial;

namespace Torvane.Game.Frontend.Tutorial;

/// <summary>
/// The lessons of the home screens, one sequencer for each stage taught there, over one overlay. The screens report to
/// whichever runs. A stage reached while the menus are up starts at once where the previous one ended, and a match
/// takes every lesson down, so that no sequencer of the menus lives on through it.
/// </summary>
public sealed class HomeTutorial : Component, ITutorial
{
    private readonly List<TutorialController> lessons = [];

    public HomeTutorial(TutorialOverlay overlay)
    {
        Overlay = overlay;
        overlay.Continue = () => Running?.Interact(-1);
    }

    public TutorialOverlay Overlay { get; }

    public IReadOnlyList<TutorialController> Lessons => lessons;

    /// <summary>The lesson under way, or null.</summary>
    public TutorialController? Running => lessons.Find(lesson => lesson.IsTeaching);

    /// <summary>Adds the sequencer of a stage; its end starts the stage that follows, if the menus teach it.</summary>
    public void Add(TutorialController lesson)
    {
        lesson.EndTutorialMethod ??= StartNextStage;
        lesson.TutorialText ??= Overlay.Text;
        lesson.UIBlock ??= Overlay.Shield;
        lesson.View = Overlay;
        lessons.Add(lesson);
        Node.Add(new Node($"Stage {lesson.TutorialPrefsToStart}") { lesson });
    }

    /// <summary>Starts the lesson of the player's stage, if the menus teach it and none runs.</summary>
    public void Initialize()
    {
        if (Running is null)
            lessons.Find(lesson => lesson.TutorialPrefsToStart == DevelopperSettings.Instance.ActualTutorial)?.Initialize();
    }

    public void Interact(int stepIndex) => Running?.Interact(stepIndex);

    /// <summary>
    /// The screen that ended a stage stores the next one just after it reports, so the next starts a frame later.
    /// </summary>
    public void StartNextStage() => CallLater(Initialize, 0);

    protected override void OnStart() => World.Scenes.SceneLoaded += SceneLoaded;

    protected override void OnDestroy() => World.Scenes.SceneLoaded -= SceneLoaded;

    private void SceneLoaded(Scene scene)
    {
        if (scene.Name is not (SceneNames.Stadium or SceneNames.Tutorial))
            return;

        CancelCalls();
        foreach (var lesson in lessons)
            lesson.Stop();
    }
}
