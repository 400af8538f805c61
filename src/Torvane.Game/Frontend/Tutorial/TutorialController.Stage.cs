using Torvane.Game.Backend.Authentication;
using Torvane.Game.Data;
using Torvane.Game.Services;
using Torvane.Game.Session;

namespace Torvane.Game.Frontend.Tutorial;

// The usage events of the steps, and the ways out of the first lesson.
public sealed partial class TutorialController
{
    /// <summary>
    /// The usage event of each step that has one, by stage and step. The results of the two scripted matches are keyed
    /// here too, for the after-match screen, which records them itself.
    /// </summary>
    public static IReadOnlyDictionary<string, string> EventsDictionary { get; } = new Dictionary<string, string>
    {
        ["0_0"] = "TUTORIAL_StartTutorial",
        ["0_1"] = "TUTORIAL_Move",
        ["0_4"] = "TUTORIAL_Sprint",
        ["0_7"] = "TUTORIAL_MoveForTackle",
        ["0_8"] = "TUTORIAL_Tackle",
        ["0_11"] = "TUTORIAL_ChargedTackle",
        ["0_14"] = "TUTORIAL_Pass",
        ["0_17"] = "TUTORIAL_AimedPass",
        ["0_20"] = "TUTORIAL_AirPass",
        ["0_23"] = "TUTORIAL_AimedAirPass",
        ["0_26"] = "TUTORIAL_MoveRivalArea",
        ["0_28"] = "TUTORIAL_Shoot",
        ["0_31"] = "TUTORIAL_ChargeShoot",
        ["0_34"] = "TUTORIAL_ShootFreeGoal",
        ["0_37"] = "TUTORIAL_ShootOverload",
        ["0_40"] = "TUTORIAL_EndControlTutorial",
        ["1_1"] = "TUTORIAL_SelectFirstClub",
        ["2_0"] = "TUTORIAL_WinFirstMatch",
        ["2_1"] = "TUTORIAL_LoseFirstMatch",
        ["3_1"] = "TUTORIAL_OpenTrophyRoad",
        ["3_2"] = "TUTORIAL_ClaimTrophyRoadReward",
        ["4_1"] = "TUTORIAL_SelectEquipedCaptain",
        ["4_2"] = "TUTORIAL_ImproveEquipedCaptain",
        ["5_1"] = "TUTORIAL_WinSecondMatch",
        ["5_2"] = "TUTORIAL_LoseSecondMatch",
        ["6_0"] = "TUTORIAL_SelectNewCharacterPosition",
        ["6_1"] = "TUTORIAL_SelectNewCharacterOnScroll",
        ["6_2"] = "TUTORIAL_AssignNewCharacter",
        ["7_0"] = "TUTORIAL_OpenDailyGifts",
        ["7_1"] = "TUTORIAL_ClaimDailyGift",
        ["9_0"] = "TUTORIAL_OpenClub",
        ["9_1"] = "TUTORIAL_SelectStadiumSection",
        ["9_2"] = "TUTORIAL_UpgradeStadium",
    };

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
