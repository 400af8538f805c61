using System.Globalization;

namespace Torvane.Game.Hud.Tutorial;

// The usage events that the stages' steps send as they complete, by stage and step.
public sealed partial class TutorialController
{
    /// <summary>From "stage_step" to the event that the step's completion sends. The after-match screen reads it too.</summary>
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

    /// <summary>The key of a step's event: the stage and the step in decimal, joined by "_".</summary>
    public static string EventKey(int stage, int step) =>
        string.Create(CultureInfo.InvariantCulture, $"{stage}_{step}");
}
