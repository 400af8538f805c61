/*
 * Runs hand-made lessons through a TutorialController in a small test world and checks the text
 * shown, the step index, the stored stage and the usage events. Start builds the controller over a
 * TutorialOverlay, routes the overlay's Continue to Interact(-1) and runs one frame, so a test
 * begins on a started lesson. From there the lesson moves by Interact with a step index, by a
 * click on the coach or by time passed with Run. Tests of a stage later than Controls store that
 * stage before they call Start.
 */
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Tutorial;
using Torvane.Game.Hud.Tutorial;
using Torvane.Game.Services;
using Torvane.Testing;

namespace Torvane.Game.Tests.Frontend;

/// <summary>The sequencer of a stage on its own: what a report passes, its waits, its events and the stages it writes.</summary>
public sealed class TutorialControllerTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly TutorialOverlay overlay = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so the stored stage and the recorded events
    /// start afresh and no case sees another's.
    /// </summary>
    public TutorialControllerTests()
    {
        test.Attach(new DevelopperSettings(new LaunchOptions()));
        test.Attach(new AnalyticsManager()).Initialize();
        test.Add(overlay);
    }

    public void Dispose() => test.Dispose();

    private DevelopperSettings Settings => test.World.RequireSingleton<DevelopperSettings>();

    private List<string> Events => [.. test.Platform.AnalyticsEvents.Select(sent => sent.Name)];

    [Fact]
    public void A_report_passes_its_own_step_whatever_the_text_and_a_plain_continue_only_a_text_that_allows_it()
    {
        Settings.StoreTutorialStage(TutorialStage.LevelUp);
        var lesson = Start(
            TutorialStage.LevelUp, Step(("TUTORIAL_4_0", true), ("TUTORIAL_4_1", false)), Step(("TUTORIAL_4_2", false)));
        Assert.Same(lesson, Instance());
        Assert.Equal("TUTORIAL_4_0", overlay.Text.Key);
        Assert.True(overlay.TapHint.IsShown);

        // The lesson stands on step 0, so a report for step 1 is dropped. The click arrives as
        // Interact(-1) and passes only because this text was given true; the next text was given
        // false and holds against the same call.
        lesson.Interact(1);
        Assert.Equal("TUTORIAL_4_0", overlay.Text.Key);
        test.Click(overlay.Coach);
        Assert.Equal("TUTORIAL_4_1", overlay.Text.Key);
        Assert.False(overlay.TapHint.IsShown);
        lesson.Interact(-1);
        Assert.Equal("TUTORIAL_4_1", overlay.Text.Key);

        // The report after the last text completes the step, and names it in the usage events.
        lesson.Interact(0);
        Assert.Equal((1, "TUTORIAL_4_2"), (lesson.StepIndex, overlay.Text.Key));
        Assert.Empty(Events);
        // The call that completed step 0 has sent nothing yet. Once a frame has run and step 1 is
        // reported, exactly one event is there.
        test.Step();
        lesson.Interact(1);
        Assert.Equal(["TUTORIAL_SelectEquipedCaptain"], Events);
    }

    [Fact]
    public void A_step_that_shows_late_takes_no_report_meanwhile_and_one_that_delays_its_report_waits_once_behind_the_shield()
    {
        Settings.StoreTutorialStage(TutorialStage.Stadium);
        var late = Step(("TUTORIAL_9_0", false));
        late.DelayedShow = 2;
        var delayed = Step(("TUTORIAL_9_1", false), ("TUTORIAL_9_2", false), ("TUTORIAL_8_0", false));
        delayed.DelayedInteract = 1.5f;
        var lesson = Start(TutorialStage.Stadium, late, delayed);

        // DelayedShow is 2, so the reports at the start and after 1 second are dropped, not kept
        // for later. After 2.1 seconds the next one passes step 0, and its repeat is ignored
        // because the lesson then stands on step 1.
        lesson.Interact(0);
        test.Run(1);
        lesson.Interact(0);
        Assert.Equal(0, lesson.StepIndex);
        test.Run(1.1f);
        lesson.Interact(0);
        lesson.Interact(0);
        Assert.Equal((1, "TUTORIAL_9_1"), (lesson.StepIndex, overlay.Text.Key));
        test.Step();

        // A second report while the first waits would pass two texts at once.
        lesson.Interact(1);
        Assert.True(overlay.IsBlocking);
        lesson.Interact(1);
        // With a delay of 1.5, the text is unchanged after 1 second and has moved by one after
        // 1.6. The following report passes at once, so the wait applies to the first report of the
        // step only.
        test.Run(1);
        Assert.Equal("TUTORIAL_9_1", overlay.Text.Key);
        test.Run(0.6f);
        Assert.Equal("TUTORIAL_9_2", overlay.Text.Key);
        Assert.False(overlay.IsBlocking);
        lesson.Interact(1);
        Assert.Equal("TUTORIAL_8_0", overlay.Text.Key);
        Assert.Equal(["TUTORIAL_OpenClub"], Events);
    }

    [Fact]
    public void A_step_that_passes_itself_counts_its_time_only_once_its_transition_has_shown_it()
    {
        Settings.StoreTutorialStage(TutorialStage.Stadium);
        var timed = new TutorialStep { Texts = ["TUTORIAL_9_0"], JustText = [true], UseCanvasTransition = true, DelayedSkip = 0.3f };
        var lesson = Start(TutorialStage.Stadium, timed, Step(("TUTORIAL_9_1", false)));

        // A skip counted from the start of the step would be due before this point if the
        // transition lasts longer than 0.1. Counted from its end, 0.2 is short of 0.3 and the
        // further 0.2 goes past it.
        test.Run(TutorialStep.TransitionDelay + 0.2f);
        Assert.Equal((0, "TUTORIAL_9_0"), (lesson.StepIndex, overlay.Text.Key));
        test.Run(0.2f);
        Assert.Equal((1, "TUTORIAL_9_1"), (lesson.StepIndex, overlay.Text.Key));
    }

    [Fact]
    public void The_last_step_stores_the_next_stage_where_the_stage_says_so_and_the_end_still_reads_that_step()
    {
        Settings.StoreTutorialStage(TutorialStage.BackHome);
        var last = Step(("TUTORIAL_8_0", false));
        TutorialStep? readAtTheEnd = null;
        var lesson = Start(TutorialStage.BackHome, last, increase: true);
        lesson.EndTutorialMethod = () => readAtTheEnd = lesson.GetActualTutorialStep();

        // The first report ends the lesson. The second must change nothing: a second advance would
        // leave the stage beyond Stadium.
        lesson.Interact(0);
        lesson.Interact(0);

        Assert.Same(last, readAtTheEnd);
        Assert.Equal((-1, TutorialStage.Stadium), (lesson.StepIndex, Settings.ActualTutorial));
        Assert.Equal(TutorialStage.Stadium, test.Platform.Settings.GetInt(DevelopperSettings.TutorialKey));
        Assert.Null(Instance());
        Assert.False(overlay.Active);
        // The index of an ended lesson is -1, the same number a plain continue passes, so the two
        // must not be taken for a match.
        lesson.Interact(-1);
        Assert.Null(lesson.GetActualTutorialStep());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_moves_the_stored_stage_and_the_running_one_on_and_only_a_lost_first_lesson_quits(bool skipped)
    {
        // No steps are needed, since only the skip and the lost connection are tried, and no stage
        // is stored because a fresh device already reads as Controls.
        var lesson = Start(TutorialStage.Controls);
        int ended = 0;
        lesson.EndTutorialMethod = () => ended++;
        if (skipped)
            lesson.SkipTutorial();

        lesson.MirrorDisconection();

        int expected = skipped ? TutorialStage.FirstClub : TutorialStage.Controls;
        int stored = test.Platform.Settings.GetInt(DevelopperSettings.TutorialKey);
        Assert.Equal((expected, expected), (Settings.ActualTutorial, stored));
        Assert.Equal(skipped ? 1 : 0, ended);
        Assert.Equal(!skipped, test.World.IsQuitting);
    }

    /// <summary>
    /// Texts and JustText are parallel lists: the flag at an index belongs to the text at that
    /// index.
    /// </summary>
    private static TutorialStep Step(params (string Text, bool JustText)[] entries) =>
        new() { Texts = [.. entries.Select(entry => entry.Text)], JustText = [.. entries.Select(entry => entry.JustText)] };

    private TutorialController Start(int stage, params TutorialStep[] steps) => Start(stage, steps, increase: false);

    private TutorialController Start(int stage, TutorialStep step, bool increase) => Start(stage, [step], increase);

    private TutorialController Start(int stage, TutorialStep[] steps, bool increase)
    {
        var lesson = test.Attach(new TutorialController(stage, steps)
        {
            View = overlay,
            TutorialText = overlay.Text,
            UIBlock = overlay.Shield,
            TutorialPrefsIncrease = increase,
        });
        overlay.Continue = () => lesson.Interact(-1);
        lesson.Initialize();
        test.Step();
        return lesson;
    }

    private TutorialController? Instance()
    {
        // Instance is read while the test's world is entered; the scope is left when the method
        // returns.
        using var entered = test.World.Enter();
        return TutorialController.Instance;
    }
}
