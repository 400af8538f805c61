/*
 * Plays the tutorial through full game clients joined to a local match server, with a Newcomer
 * doing the clicking. PlayTheTutorial goes through the whole course, while Follow stops at a
 * condition so that a test can leave the lesson's path and act by itself. The tests then check the
 * stage in the settings, the running lesson's step and the usage events. Clicks made by hand on a
 * screen that is still changing wait first for Reachable, since a button may exist before the
 * pointer can get to it.
 */
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Store;
using Torvane.Game.Frontend.Team;
using Torvane.Game.Frontend.Tutorial;
using Torvane.Game.Tests.Support;
using Torvane.Shared;
using Torvane.Testing;

namespace Torvane.Game.Tests.Frontend;

/// <summary>
/// A newcomer's first hour, from a device that has never run the game to a public match, played only with the pointer
/// and the keys, following the lessons' hand wherever it points.
/// </summary>
public sealed class TutorialJourneyTests : IDisposable
{
    /// <summary>
    /// The stages at whose start the second test closes the game. Controls is left out because that
    /// newcomer skips the first lesson.
    /// </summary>
    private static readonly int[] MenuStages =
    [
        TutorialStage.FirstClub, TutorialStage.NameAndAge, TutorialStage.LevelUp, TutorialStage.SecondMatch,
        TutorialStage.NewCharacter, TutorialStage.DailyReward, TutorialStage.BackHome, TutorialStage.Stadium,
    ];

    private readonly LocalMatchServer table = new(isLocal: true);

    public void Dispose() => table.Dispose();

    [Fact]
    public void A_newcomer_follows_the_lessons_from_the_first_launch_to_a_public_match()
    {
        var game = table.Newcomer();
        // Without LearnsTheControls the first lesson is skipped, and the events from Move to
        // ShootOverload expected below would be missing.
        var player = new Newcomer(table, game) { LearnsTheControls = true };
        player.PlayTheTutorial();

        Assert.Equal(Newcomer.NewName, game.User.Username);
        Assert.Equal(TutorialStage.Finished, game.Device.Settings.GetInt(DevelopperSettings.TutorialKey));
        // The comparison is exact and in order, so a lesson event that is missing, repeated or
        // early fails it. Events without the TUTORIAL_ prefix are filtered out and may fall
        // anywhere between.
        Assert.Equal(
        [
            "TUTORIAL_StartTutorial", "TUTORIAL_Move", "TUTORIAL_Sprint", "TUTORIAL_MoveForTackle", "TUTORIAL_Tackle",
            "TUTORIAL_ChargedTackle", "TUTORIAL_Pass", "TUTORIAL_AimedPass", "TUTORIAL_AirPass", "TUTORIAL_AimedAirPass",
            "TUTORIAL_MoveRivalArea", "TUTORIAL_Shoot", "TUTORIAL_ChargeShoot", "TUTORIAL_ShootFreeGoal",
            "TUTORIAL_ShootOverload", "TUTORIAL_EndControlTutorial", "TUTORIAL_SelectFirstClub", "TUTORIAL_WinFirstMatch", "TUTORIAL_OpenTrophyRoad", "TUTORIAL_ClaimTrophyRoadReward",
            "TUTORIAL_SelectEquipedCaptain", "TUTORIAL_ImproveEquipedCaptain", "TUTORIAL_WinSecondMatch",
            "TUTORIAL_SelectNewCharacterPosition", "TUTORIAL_SelectNewCharacterOnScroll", "TUTORIAL_AssignNewCharacter",
            "TUTORIAL_OpenDailyGifts", "TUTORIAL_ClaimDailyGift", "TUTORIAL_OpenClub", "TUTORIAL_SelectStadiumSection",
            "TUTORIAL_UpgradeStadium",
        ],
            game.Device.AnalyticsEvents.Select(sent => sent.Name)
                .Where(name => name.StartsWith("TUTORIAL_", StringComparison.Ordinal)));

        // Free at last: home, and a public match.
        var screen = game.Home.Screen;
        game.Test.Click(screen.TeamHeader.BackButton);
        table.RunUntil(() => player.Reachable(screen.PlayButton), patience: 10);
        game.Test.Click(screen.PlayButton);
        table.RunUntil(() => LocalMatchServer.Network(game).Client.IsActive, patience: 10);
        // The scripted lessons' matches have modes of their own; NORMAL shows that the play button
        // now leads to an ordinary match.
        Assert.Equal(MatchMode.NORMAL, game.User.MatchMode);
        player.PlayToTheResult();
        player.LeaveTheResults();
        // A match played after the tutorial must not push the stage beyond Finished.
        Assert.Equal(TutorialStage.Finished, game.Settings.ActualTutorial);
    }

    [Fact]
    public void A_newcomer_who_skips_the_first_lesson_and_closes_the_game_as_each_stage_begins_finds_the_lesson_again()
    {
        var player = new Newcomer(table, table.Newcomer()) { RestartsAt = MenuStages };
        player.PlayTheTutorial();

        // An empty list proves that the restarts took place; without this check, a stage never met
        // would let the test pass untried. The stage is then read from the device's settings,
        // which shows it was stored.
        Assert.Empty(player.RestartsAt);
        Assert.Equal(TutorialStage.Finished, player.Game.Device.Settings.GetInt(DevelopperSettings.TutorialKey));
    }

    [Fact]
    public void A_newcomer_who_closes_the_game_in_the_middle_of_a_lesson_takes_it_up_again_and_finishes_the_tutorial()
    {
        (int, int)[] midway =
        [
            (TutorialStage.FirstClub, 1), (TutorialStage.NameAndAge, 1), (TutorialStage.LevelUp, 2),
            (TutorialStage.NewCharacter, 1), (TutorialStage.DailyReward, 1), (TutorialStage.Stadium, 2),
        ];
        // Each pair is a stage and the zero-based index of the step at which the game is closed:
        // (LevelUp, 2) means its third step. A step index above 0 makes the restart fall inside
        // the lesson, unlike the test above.
        var player = new Newcomer(table, table.Newcomer()) { RestartsAtSteps = midway };
        player.PlayTheTutorial();

        Assert.Empty(player.RestartsAtSteps);
        Assert.Equal(TutorialStage.Finished, player.Game.Device.Settings.GetInt(DevelopperSettings.TutorialKey));
    }

    [Fact]
    public void A_gift_taken_in_the_store_before_the_trophy_roads_prize_leaves_the_stage_to_that_prize()
    {
        var device = TestClient.DeviceAt(TutorialStage.NameAndAge, table.Backend.NewPlayerWithTeam());
        // The device takes the backend's time before the client is built, so game and server start
        // from the same moment.
        device.Calendar.Now = table.Backend.Calendar.Now;
        var game = new TestClient(table.Backend, device).WaitForProfile();
        table.Players.Add(game);
        var player = new Newcomer(table, game);
        // Step 1 is the one that waits for the trophy road's prize, so from here a reveal for
        // another reward could be mistaken for it.
        player.Follow(() => player.Lesson is { TutorialPrefsToStart: TutorialStage.NameAndAge, StepIndex: 1 });

        // Away from the lesson's hand, the store's free gift: a currency, shown by the same reveal as the road's prize.
        var store = game.Test.World.RequireSingleton<StoreController>();
        var reveal = game.Test.World.RequireSingleton<GainRewardsController>();
        game.Test.Click(store.HomeButton!);
        var gift = store.Layout!.Gift;
        table.RunUntil(() => gift.IsAvailable && player.Reachable(gift.Button), patience: 10);
        game.Test.Click(gift.Button);
        table.RunUntil(() => reveal.IsOpen, patience: 5);
        // Checked while the gift's reveal is open, the moment at which a lesson that listened to
        // just any reveal would move on.
        Assert.Equal(TutorialStage.NameAndAge, game.Settings.ActualTutorial);
        Assert.Equal(1, player.Lesson?.StepIndex);

        table.RunUntil(() => player.Reachable(reveal.ContinueButton), patience: 10);
        game.Test.Click(reveal.ContinueButton);
        table.RunUntil(() => player.Reachable(store.Layout.Header.BackButton), patience: 10);
        game.Test.Click(store.Layout.Header.BackButton);
        // Back on the lesson's path, the road's own prize must still complete the stage; otherwise
        // Follow would never meet the LevelUp lesson.
        player.Follow(() => player.Lesson is { TutorialPrefsToStart: TutorialStage.LevelUp });
        Assert.Equal(TutorialStage.LevelUp, game.Settings.ActualTutorial);
    }

    [Fact]
    public void Another_character_levelled_up_before_the_captain_leaves_the_stage_to_the_captains_level_up()
    {
        var game = new TestClient(table.Backend, TestClient.DeviceAt(TutorialStage.LevelUp, table.Backend.NewPlayerWithTeam())).WaitForProfile();
        table.Players.Add(game);
        var player = new Newcomer(table, game);
        player.Follow(() => player.Lesson is { TutorialPrefsToStart: TutorialStage.LevelUp, StepIndex: 1 });

        // The team menu, and another character of the player's raised a level.
        var roster = game.Home.Node.FindBelow<CharactersSelectionController>().Single();
        game.Test.Click(game.Home.Screen.TeamButton);
        table.RunUntil(() => roster.CharacterButtons.Any(card => player.Reachable(card)), patience: 10);
        // The captain is excluded because raising the captain is what the lesson waits for. The
        // card must also be unlocked and within the pointer's reach for the clicks that follow.
        var mate = roster.CharacterButtons.First(card => !card.IsCaptain && !card.IsLocked && player.Reachable(card));
        game.Test.Click(mate);
        var improve = roster.SelectedCharacterStatsController.ImproveButton;
        table.RunUntil(() => player.Reachable(improve), patience: 10);
        game.Test.Click(improve);
        var ok = ConfirmPopUpController.Instance!.Section(ConfirmationType.IMPROVE_CHARACTER).OkButton!;
        table.RunUntil(() => player.Reachable(ok), patience: 10);
        game.Test.Click(ok);
        // Waiting for level 2 in the player's own data makes sure the stage is checked after the
        // level-up has arrived. Checked right after the click, it would be unchanged in any case.
        table.RunUntil(() => game.User.GetOwnedCharacterById(mate.CharacterID)!.level == 2, patience: 10);
        Assert.Equal(TutorialStage.LevelUp, game.Settings.ActualTutorial);
        Assert.Equal(1, player.Lesson?.StepIndex);

        game.Test.Click(game.Home.Screen.TeamHeader.BackButton);
        // Both the stored stage and the running lesson are awaited, since one may change before
        // the other.
        player.Follow(() => game.Settings.ActualTutorial == TutorialStage.SecondMatch && player.Lesson is { TutorialPrefsToStart: TutorialStage.SecondMatch });
    }

    [Theory]
    [InlineData(TutorialStage.NameAndAge, false)]
    [InlineData(TutorialStage.LevelUp, false)]
    [InlineData(TutorialStage.SecondMatch, true)]
    public void Until_the_captain_levels_up_the_lessons_keep_the_play_button_from_the_second_match(int stage, bool open)
    {
        // This client is not added to table.Players: it is run through its own Test and disposed
        // by the test.
        using var game = TestClient.LoggedIn(table.Backend, stage: stage);
        game.Test.Run(1);

        Assert.Equal(stage, ((HomeTutorial)game.Home.Tutorial!).Running?.TutorialPrefsToStart);
        // At NameAndAge and LevelUp the button is closed; at SecondMatch the lesson itself needs
        // it, so it must be open.
        Assert.Equal(open, game.Home.Screen.PlayButton.Interactable);
    }
}
