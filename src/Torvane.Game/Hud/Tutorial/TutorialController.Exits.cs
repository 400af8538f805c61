using Torvane.Game.Backend.Authentication;
using Torvane.Game.Data;
using Torvane.Game.Services;
using Torvane.Game.Session;

namespace Torvane.Game.Hud.Tutorial;

// The ways out of a stage: its end, a skip, and a lost connection.
public sealed partial class TutorialController
{
    /// <summary>The player has chosen to go: the lost connection that follows is no reason to quit.</summary>
    private bool leaving;

    /// <summary>
    /// Leaves the first lesson's match for the start screen, with no stored account: at stage 1 the start-up registers a
    /// new one, at stage 0 it logs in as the guest again, or shows the login panel for a player who has an account.
    /// </summary>
    public void ExitControlsTutorial(bool previousAccount)
    {
        // Left halfway, for an account of the player's own: nothing may pass a step behind the loading screen. At the
        // lesson's end the sequencer is already past its last step and completes itself.
        if (StepIndex < TutorialSteps.Count)
            Stop();

        leaving = true;
        UserData.Instance.PreviousAccount = previousAccount;
        new StoredAccount(World.Platform).Forget();
        World.Singleton<Loading>()?.ActiveLoadingData(true);
        MirrorPlayer.LocalPlayer?.DisconnectGame();
    }

    /// <summary>Passes over this stage: the next one is stored, the lesson goes, and the stage's end is called.</summary>
    public void SkipTutorial()
    {
        var next = World.Platform.Settings.GetInt(TUTORIAL_PREFS) + 1;

        // Stored alone, the stage would leave this run on the guest account that the skipped stage logged in with.
        Settings.StoreTutorialStage(next);
        Stop();
        EndTutorialMethod?.Invoke();
    }

    /// <summary>No screen offers to pass over the whole tutorial at once: each stage has its own way out.</summary>
    public void SkipWholeTuto()
    {
    }

    /// <summary>The connection to the match is lost: a player who has not finished the first lesson starts again.</summary>
    public void MirrorDisconection()
    {
        if (!leaving && World.Platform.Settings.GetInt(TUTORIAL_PREFS) == TutorialStage.Controls)
            World.Quit();
    }

    /// <summary>For authors: each step's object is named by its index and the second word of its old name.</summary>
    public void FixTutorialStepsNames()
    {
        for (var index = 0; index < Node.Children.Count; index++)
        {
            var child = Node.Children[index];
            var words = child.Name.Split(' ');
            child.Name = words.Length > 1 ? $"{index} {words[1]}" : $"{index} ";
        }
    }
}
