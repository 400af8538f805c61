using Torvane.Game.Backend.Authentication;
using Torvane.Game.Data;
using Torvane.Game.Services;
using Torvane.Game.Session;

namespace Torvane.Game.Frontend.Tutorial;

// The usage events of the steps, and the ways out of the first lesson.
public sealed partial class TutorialController
{
    /// <summary>
    /// The usage event of each step that has one, by stage and step: the one table, which the first lesson keeps.
    /// </summary>
    public static IReadOnlyDictionary<string, string> EventsDictionary => Hud.Tutorial.TutorialController.EventsDictionary;

    /// <summary>The stage and the step in decimal, joined by an underscore.</summary>
    public static string EventKey(int stage, int step) => FormattableString.Invariant($"{stage}_{step}");

    /// <summary>
    /// Leaves the first lesson for the start scene without an account: at the next stage a new one is made; still at the
    /// first, the guest logs in again, or the login panel shows for a player who came with an account.
    /// </summary>
    public void ExitControlsTutorial(bool previousAccount)
    {
        UserData.Instance.PreviousAccount = previousAccount;
        new StoredAccount(World.Platform).Forget();
        Loading.Instance.ActiveLoadingData(true);
        MirrorPlayer.LocalPlayer?.DisconnectGame();
    }

    /// <summary>A connection lost during the first lesson ends the program, as there is nowhere to go back to.</summary>
    public void MirrorDisconection()
    {
        if (World.Platform.Settings.GetInt(TUTORIAL_PREFS) == TutorialStage.Controls)
            World.Quit();
    }
}
