using Torvane.Engine.Ui;
using Torvane.Game.Backend.Authentication;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Progression;
using Torvane.Game.Frontend.Stadiums;
using Torvane.Game.Frontend.Team;
using Torvane.Game.Hud.Tutorial;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Tutorial;

/// <summary>
/// The steps of each stage taught on the home screens, and what they point at. A step that no screen reports is bound to
/// the button that it asks for; a step that asks the player to come home passes itself once the home shows.
/// </summary>
public sealed class HomeLessons(
    HomeManager home,
    CharactersSelectionController roster,
    GainRewardsController reveal,
    TrophyRoadController road,
    DailyRewardsController daily,
    StadiumView stadiums)
{
    private HomeScreen Screen => home.Screen;

    private static UserData User => UserData.Instance;

    /// <summary>Builds every lesson into the tutorial and binds the steps that buttons complete.</summary>
    public void Build(HomeTutorial tutorial)
    {
        tutorial.Add(FirstClub());
        tutorial.Add(NameAndAge());
        tutorial.Add(LevelUp());
        tutorial.Add(SecondMatch());
        tutorial.Add(NewCharacter());
        tutorial.Add(DailyReward());
        tutorial.Add(BackHome());
        tutorial.Add(Stadium());
        Report(Screen.RoadButton, tutorial, TutorialStage.NameAndAge, 1);
        Report(Screen.PlayButton, tutorial, TutorialStage.SecondMatch, 0);
        Report(Screen.DailyButton, tutorial, TutorialStage.DailyReward, 0);
        Report(Screen.TeamButton, tutorial, TutorialStage.Stadium, 0);
        Report(Screen.StadiumButton, tutorial, TutorialStage.Stadium, 1);
    }

    private TutorialController FirstClub() => new(TutorialStage.FirstClub,
    [
        Text("TUTORIAL_1_0"),
        Action("TUTORIAL_1_1", Confirming(ConfirmationType.UNLOCK_CLUB), () => roster.View.UnlockCharacterButton, FirstClubCard),
        Action("TUTORIAL_1_2", () => reveal.ContinueButton),
    ])
    {
        EndTutorialMethod = () => home.PlayTutorial(TutorialStage.FirstMatch),
    };

    /// <summary>The login's screen asks the name and age first; the crowns of the first win fly in once they are given.</summary>
    private TutorialController NameAndAge() => new(TutorialStage.NameAndAge, KeptFromPlay(
    [
        Action("TUTORIAL_3_0", () => Screen.Counters[Currency.CROWNS]),
        Sounding(Action("TUTORIAL_3_1", () => Screen.RoadButton)),
        Sounding(Action("TUTORIAL_3_2", FirstRoadPrize)),
    ]))
    {
        FixUp = () => AuthenticationController.Instance?.ActiveCanvas(true),
    };

    private TutorialController LevelUp() => new(TutorialStage.LevelUp, KeptFromPlay(
    [
        Home("TUTORIAL_4_0", () => reveal.SorpriseBallScreen, () => reveal.ContinueButton, () => road.Header.BackButton),
        Action("TUTORIAL_4_1", () => Screen.HomePlayerButtons[CaptainSlot()]),
        Sounding(Action(
            "TUTORIAL_4_2",
            Confirming(ConfirmationType.IMPROVE_CHARACTER),
            () => roster.SelectedCharacterStatsController.ImproveButton)),
    ]));

    /// <summary>The play button ends it, and the match that it starts decides the stage.</summary>
    private TutorialController SecondMatch() => new(TutorialStage.SecondMatch,
    [
        Action("TUTORIAL_5_0", () => Screen.TeamHeader.BackButton, () => Screen.PlayButton),
    ])
    {
        EndTutorialMethod = () => { },
    };

    private TutorialController NewCharacter() => new(TutorialStage.NewCharacter,
    [
        Action("TUTORIAL_6_0", () => Screen.HomePlayerButtons[(int)NewestTemplatePosition()]),
        Action("TUTORIAL_6_1", () => roster.CharacterButtons.FirstOrDefault(card => card.CharacterID == NewestId())),
        Sounding(Action("TUTORIAL_6_2", () => roster.View.AssignCharacterButton)),
    ]);

    private TutorialController DailyReward() => new(TutorialStage.DailyReward,
    [
        Action("TUTORIAL_7_0", () => Screen.TeamHeader.BackButton, () => Screen.DailyButton),
        Sounding(Action("TUTORIAL_7_1", () => daily.Tiles.FirstOrDefault(tile => tile.CanBeClaimed))),
    ]);

    private TutorialController BackHome() => new(TutorialStage.BackHome,
    [
        Home("TUTORIAL_8_0", () => reveal.SorpriseBallScreen, () => reveal.ContinueButton, () => daily.Header.BackButton),
    ])
    {
        TutorialPrefsIncrease = true,
    };

    private TutorialController Stadium() => new(TutorialStage.Stadium,
    [
        Action("TUTORIAL_9_0", () => Screen.TeamButton),
        Action("TUTORIAL_9_1", () => Screen.StadiumButton),
        Sounding(Action(
            "TUTORIAL_9_2", Confirming(ConfirmationType.IMPROVE_STADIUM), () => stadiums.Fields.Panel.ImproveButton)),
    ])
    {
        EndTutorialMethod = () => { },
    };

    /// <summary>
    /// Before the captain's level-up, the play button would lead into the second match and past these lessons, so the
    /// steps lock it.
    /// </summary>
    private TutorialStep[] KeptFromPlay(TutorialStep[] steps)
    {
        foreach (var step in steps)
            step.InactiveButtons = [() => Screen.PlayButton];

        return steps;
    }

    /// <summary>Its completion plays the step's sound.</summary>
    private static TutorialStep Sounding(TutorialStep step)
    {
        step.UseSound = true;
        return step;
    }

    private static TutorialStep Text(string key) => new() { Texts = [key], JustText = [true] };

    /// <summary>
    /// A step that waits for its report: its text stays until the action, and the report after the text completes it.
    /// </summary>
    private static TutorialStep Action(string key, params Func<Widget?>[] pointed) =>
        new() { Texts = [key], JustText = [false], Pointed = [.. pointed] };

    private static TutorialStep Action(string key, Func<Widget?>[] first, params Func<Widget?>[] then) =>
        Action(key, [.. first, .. then]);

    /// <summary>A step that points the way home, and passes once the home menu takes touches.</summary>
    private TutorialStep Home(string key, params Func<Widget?>[] pointed) => new()
    {
        Texts = [key],
        JustText = [false],
        Pointed = [.. pointed],
        AlreadyDone = () => home.MainMenuUI.CanvasGroup.Interactable && home.HomeCamera.Enabled && !reveal.IsOpen,
    };

    /// <summary>The confirmation pop-up's ways to accept, when it asks about that spend.</summary>
    private static Func<Widget?>[] Confirming(ConfirmationType type) =>
    [
        () => ConfirmPopUpController.Instance?.Section(type).OkButton,
        () => ConfirmPopUpController.Instance?.Section(type).GemsButton,
    ];

    private static int NewestId() => User.OwnedCharacters.Count > 0 ? User.OwnedCharacters[^1].characterId : -1;

    private static Position NewestTemplatePosition() =>
        StaticData.Instance.CharactersPrefab[User.OwnedCharacters[^1].characterId].Position;

    /// <summary>The slot of the first equipped club captain, in the order the profile lists them.</summary>
    private static int CaptainSlot() =>
        User.OwnedCharacters.FirstOrDefault(owned => owned.equipedPosition >= 0 && owned.type == OwnedCharacterDTO.CaptainType)
            ?.equipedPosition ?? 0;

    private CharacterUIButton? FirstClubCard() => roster.TeamButtons.FirstOrDefault(card => card.IsShown);

    private RewardCell? FirstRoadPrize() => road.Elements.Count > 0 ? road.Elements[0].Cell : null;

    private static void Report(Button button, HomeTutorial tutorial, int stage, int step)
    {
        var pressed = button.Pressed;
        button.Pressed = () =>
        {
            pressed?.Invoke();
            if (DevelopperSettings.Instance.ActualTutorial == stage)
                tutorial.Interact(step);
        };
    }
}
