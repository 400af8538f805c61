using Torvane.Game.Hud.Tutorial;
using Torvane.Shared;

namespace Torvane.Game.Actors;

// What a character tells the lesson under way, on the client: its catch, when the step waits for it, and its fall.
public sealed partial class CharacterController
{
    partial void ReadTutorialStep(ref int step)
    {
        if (MatchManager.LocalMatchMode == MatchMode.TUTORIAL_0 && TutorialController.Instance is { StepIndex: >= 0 } tutorial)
            step = tutorial.StepIndex;
    }

    /// <summary>The step that waits for this character to catch the ball is done.</summary>
    private void ReportCatchToLesson()
    {
        if (TutorialController.Instance is { } tutorial && tutorial.GetActualTutorialStep()?.CharIndexToCatch == CharIndex)
            tutorial.ReportCurrentStep();
    }

    /// <summary>A fall completes the step under way: it is how a tackle shows it worked.</summary>
    internal static void ReportFallToLesson() => TutorialController.Instance?.ReportCurrentStep();
}
