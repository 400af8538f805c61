/*
 * Plays the first lesson as a new player would, with keys and mouse, and checks its texts, its
 * failures and its ways out. Each test starts a client on a device whose saved stage is the
 * controls lesson and waits for step 0; most then call AtStep, which has a Trainee play the steps
 * before the one under test. The test next does something unusual there and checks that the lesson
 * stays, starts the step again or moves on. Many finish by playing the step properly, to show that
 * it can still be passed. The step numbers are those listed in Script, so a change to the lesson's
 * order shifts them throughout.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Input;
using Torvane.Game.Backend.Authentication;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Tutorial;
using Torvane.Game.Art.Sounds;
using Torvane.Game.Hud.Cameras;
using Torvane.Game.Hud.Tutorial;
using Torvane.Game.Tests.Support;
using Torvane.LocalBackend.Tests.Support;
using Torvane.Shared;
using Torvane.Testing;

namespace Torvane.Game.Tests.Hud.Tutorial;

public sealed class ControlsLessonTests : IDisposable
{
    /// <summary>Each text of the lesson in turn, with its step and the controls on show while it is read.</summary>
    private static readonly string[] Script =
    [
        "0 WELCOME:", "0 WELCOME_GOAL:", "1 MOVE: move", "2 MOVE_DONE: move", "3 SPRINT: move technique",
        "4 SPRINT_GO: move technique", "5 DEFEND:", "6 APPROACH: move technique", "7 APPROACH_GO: move technique",
        "8 TACKLE: move technique tackle", "9 TACKLE_DONE: move technique", "10 CHARGED_TACKLE: move technique",
        "11 CHARGED_TACKLE_GO: move technique tackle", "12 PASS: move technique", "13 PASS_RING: move technique",
        "14 PASS_GO: move technique pass", "15 AIMED_PASS: move technique", "16 AIMED_PASS_HOW: move technique",
        "17 AIMED_PASS_GO: move technique pass", "18 LOB: move technique", "19 LOB_HOW: move technique",
        "20 LOB_GO: move technique lob", "21 AIMED_LOB: move technique", "22 AIMED_LOB_HOW: move technique",
        "23 AIMED_LOB_GO: move technique lob", "24 AREA: move technique", "25 AREA_HOW: move technique",
        "26 AREA_GO: move technique", "27 SHOOT: move technique shoot", "28 SHOOT_GO: move technique shoot",
        "29 CHARGE_SHOT: move technique", "30 CHARGE_SHOT_HOW: move technique shoot",
        "31 CHARGE_SHOT_GO: move technique shoot", "32 FREE_GOAL: move technique", "33 FREE_GOAL_HOW: move technique shoot",
        "34 FREE_GOAL_GO: move technique shoot", "35 OVERLOAD: move technique", "36 OVERLOAD_HOW: move technique shoot",
        "37 OVERLOAD_GO: move technique shoot", "38 DUEL: tap duel", "39 WELL_DONE:", "40 END:",
    ];

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no accounts carry over from one
    /// test to the next. Within a test the backend outlives a client, which lets a second one come
    /// back to it.
    /// </summary>
    private readonly TestBackend backend = new();

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// Walks the whole lesson, noting text, step and controls before each action, and compares the
    /// notes with Script at the end. Along the way it also tries a forbidden key, watches the
    /// receiver's ring and fails two steps on purpose.
    /// </summary>
    [Fact]
    public void A_new_player_plays_the_first_lesson_to_its_end_with_the_keys_and_the_mouse_and_is_then_given_an_account()
    {
        using var client = new TestClient(backend, TestClient.DeviceAt(TutorialStage.Controls)).WaitForProfile();
        client.Test.RunUntil(() => TutorialController.Instance is { StepIndex: 0 }, patience: 60);
        var lesson = TutorialController.Instance!;
        var trainee = new Trainee(client.Test, client.Test.Run);
        var read = new List<string>();
        var rings = new List<(int, bool)>();
        // The index turns negative when the lesson is over. The count is the other way out: Script
        // has 42 texts, as step 0 has two, so a lesson that sticks ends the loop after 43 notes
        // and fails the comparison.
        while (lesson.StepIndex >= 0 && read.Count <= Script.Length)
        {
            // Gives a new step's text and controls half a second to appear before they are noted.
            client.Test.Run(0.5f);
            var step = lesson.StepIndex;
            // For the key TUTORIAL_MOVE at step 1 with the move control shown, this gives "1 MOVE:
            // move". With no controls a blank would be left after the colon, which TrimEnd
            // removes.
            read.Add($"{step} {lesson.TutorialText!.Key!["TUTORIAL_".Length..]}: {string.Join(' ', trainee.Shown())}".TrimEnd(' '));
            if (step == 1)
            {
                // An action waits for the player's move, whatever Enter says.
                client.Test.Tap(Key.Enter);
                Assert.Equal(1, lesson.StepIndex);
            }

            // Looked at before the step is played, since Act moves the lesson on and the ring
            // would then belong to another step.
            if (step is 13 or 16)
                rings.Add((step, RingWhileRunning(client, trainee)));
            // A failure leaves the lesson at the same step, so the number read above still holds
            // for the Act that follows, and the text is noted just once.
            if (step is 17 or 31)
                FailOnce(trainee, lesson, step);

            trainee.Act(step);
        }

        Assert.Equal(Script, read);

        // The receiver's ring follows the run only in the steps that teach it.
        Assert.Equal([(13, true), (16, false)], rings);
        // Each event is expected once and in this order, although steps 17 and 31 were failed once
        // before they were passed: a failure must send nothing under this prefix.
        string[] events =
        [
            "TUTORIAL_StartTutorial", "TUTORIAL_Move", "TUTORIAL_Sprint", "TUTORIAL_MoveForTackle", "TUTORIAL_Tackle",
            "TUTORIAL_ChargedTackle", "TUTORIAL_Pass", "TUTORIAL_AimedPass", "TUTORIAL_AirPass", "TUTORIAL_AimedAirPass",
            "TUTORIAL_MoveRivalArea", "TUTORIAL_Shoot", "TUTORIAL_ChargeShoot", "TUTORIAL_ShootFreeGoal",
            "TUTORIAL_ShootOverload", "TUTORIAL_EndControlTutorial",
        ];
        Assert.Equal(events, client.Device.AnalyticsEvents.Select(sent => sent.Name).Where(name => name.StartsWith("TUTORIAL_", StringComparison.Ordinal)));

        // The end leaves the guest's match: the start registers an account of the player's own and opens the club lesson.
        client.Test.RunUntil(() => client.Home.Tutorial is HomeTutorial { Running.TutorialPrefsToStart: TutorialStage.FirstClub }, patience: 60);
        // The stage saved on the device has moved on too, so a restart would not bring this lesson
        // back.
        Assert.Equal(TutorialStage.FirstClub, client.Device.Settings.GetInt(DevelopperSettings.TutorialKey));
        Assert.NotEqual(BackendAccess.GuestName, client.User.Username);
    }

    /// <summary>
    /// The camera must hold the very object that the lesson moves. A copy with an equal position
    /// would pass a comparison by value but stay behind at the next step, hence the check for
    /// sameness.
    /// </summary>
    [Fact]
    public void At_the_end_of_the_intro_the_camera_follows_the_point_that_the_lesson_moves_from_step_to_step()
    {
        using var client = new TestClient(backend, TestClient.DeviceAt(TutorialStage.Controls)).WaitForProfile();
        client.Test.RunUntil(() => TutorialController.Instance is { StepIndex: 0 }, patience: 60);
        using var entered = client.Test.World.Enter();
        var target = TutorialController.Instance!.CameraTarget;
        Assert.NotNull(target);
        Assert.Same(target, CameraFollow.Instance!.Target);
    }

    /// <summary>
    /// Progress within the lesson is not kept: only the stage is saved, and it still names this
    /// lesson. The player also remains the guest, as an account is given at the end.
    /// </summary>
    [Fact]
    public void A_first_lesson_left_halfway_starts_again_from_its_beginning_when_the_game_comes_back()
    {
        // Not in a using statement, because this client has to be closed in the middle of the
        // test.
        var client = new TestClient(backend, TestClient.DeviceAt(TutorialStage.Controls)).WaitForProfile();
        client.Test.RunUntil(() => TutorialController.Instance is { StepIndex: 0 }, patience: 60);
        var trainee = new Trainee(client.Test, client.Test.Run);
        // The lesson is looked up anew on each turn, so the loop stops at step 9 or as soon as no
        // lesson is found.
        while (trainee.Lesson is { StepIndex: < 9 } lesson)
            trainee.Act(lesson.StepIndex);

        // The device is kept while its client is closed, as it carries the saved settings over to
        // the second client.
        var device = client.Device;
        client.Dispose();
        using var again = new TestClient(backend, device).WaitForProfile();
        again.Test.RunUntil(() => TutorialController.Instance is { StepIndex: 0 }, patience: 60);
        Assert.Equal("TUTORIAL_WELCOME", TutorialController.Instance!.TutorialText!.Key);
        Assert.Equal(TutorialStage.Controls, device.Settings.GetInt(DevelopperSettings.TutorialKey));
        Assert.Equal(BackendAccess.GuestName, again.User.Username);
    }

    /// <summary>
    /// The ball is placed by x and z from the pitch's centre. At 17 m along it or 11 m across, it
    /// must come back, also when 4 m up in the air; at -15.5 m it is still in play and must be left
    /// where it is.
    /// </summary>
    [Theory]
    [InlineData(1, 17, 6, 0.2f, true)]
    [InlineData(1, 17, 0, 4, true)]
    [InlineData(1, -17, 0, 0.2f, true)]
    [InlineData(1, 0, 11, 0.2f, true)]
    [InlineData(1, -15.5f, 6, 0.2f, false)]
    [InlineData(14, 0, -11, 0.2f, true)]
    [InlineData(20, -17, 2, 0.2f, true)]
    public void A_ball_that_strays_off_the_lesson_ground_is_put_back_with_the_step_but_not_one_still_on_the_pitch(
        int step, float x, float z, float height, bool putBack)
    {
        using var client = new TestClient(backend, TestClient.DeviceAt(TutorialStage.Controls)).WaitForProfile();
        var (trainee, lesson) = AtStep(client, step);

        // The end that the player attacks lies towards +x; steps 14 and 20 put no ball of their own.
        var referee = trainee.Referee!;
        // Sent as the local player's own command, so the ball is moved by way of the server and
        // not just on this screen.
        using (client.Test.World.Enter())
            Game.Session.MirrorPlayer.LocalPlayer!.CmdAssignBallPosition(referee.Node.Position + new Vector3(x, height, z));

        client.Test.Run(0.5f);
        var spot = lesson.GetActualTutorialStep()!.BallPosition!.Position;
        // Within 1 m of the step's spot counts as put back. The step number must hold in both
        // cases, as a lost ball is neither a pass nor a failure of the lesson.
        Assert.Equal(putBack, Vector3.Distance(spot, referee.Ball!.Node.Position) < 1);
        Assert.Equal(step, lesson.StepIndex);
    }

    /// <summary>
    /// The drag sends the ball to the wall, where it has to bounce and stay in the match, and the
    /// step must then fetch it back to where the pass began.
    /// </summary>
    [Fact]
    public void A_pass_dragged_into_the_touchline_only_bounces_off_its_wall_and_still_puts_the_step_back_to_its_ball()
    {
        using var client = new TestClient(backend, TestClient.DeviceAt(TutorialStage.Controls)).WaitForProfile();
        var (trainee, lesson) = AtStep(client, 14);
        var referee = trainee.Referee!;
        var spot = lesson.GetActualTutorialStep()!.BallPosition!.Position;
        // The near touchline lies half the pitch's width below the centre in z, so the ball's z
        // minus this value is its distance from the wall.
        var touchline = referee.Node.Position.Z - Game.Match.Pitch.HalfWidth;

        // Up and to the left of the screen is away from every team-mate, towards the near touchline.
        var input = client.Test.World.Input;
        // The pointer is put on the pitch before the button goes down, so that the drag has a
        // known start. The short runs between the inputs let the game see press, drag and release
        // in separate frames.
        input.Send(new PointerMoved(Trainee.OnPitch));
        input.Send(new KeyPressed(Key.MouseRight));
        client.Test.Run(0.1f);
        input.Send(new PointerMoved(Trainee.OnPitch - new Vector2(300, 300)));
        client.Test.Run(0.1f);
        input.Send(new KeyReleased(Key.MouseRight));
        var (nearest, left) = (float.MaxValue, false);
        // Watched frame by frame, as the ball's closest point to the wall could fall between
        // coarser looks. The loop gives up after 300 frames.
        for (var frames = 0; frames < 300; frames++)
        {
            client.Test.Step();
            var away = Vector3.Distance(spot, referee.Ball!.Node.Position);
            nearest = MathF.Min(nearest, referee.Ball!.Node.Position.Z - touchline);
            // The ball starts on its spot, so being near it proves nothing until it has once been
            // more than 1 m away. Without this latch the loop would end on its first frame.
            left |= away > 1;
            if (left && away < 0.5f)
                break;
        }

        Assert.True(nearest < 1, $"the pass came within {nearest} m of the touchline");
        Assert.True(Vector3.Distance(spot, referee.Ball!.Node.Position) < 0.5f, "the ball is back with the passer");
        Assert.Equal(14, lesson.StepIndex);
        // Played properly after the failure, the step must pass, so the reset has left it in
        // working order.
        trainee.Act(14);
        Assert.Equal(15, lesson.StepIndex);
    }

    /// <summary>
    /// The next step, 38, has nothing to show unless a duel is going on, so step 37 may end only
    /// with one. A shot without it has to put the ball back and wait for another.
    /// </summary>
    [Fact]
    public void An_overload_shot_that_ends_without_the_duel_is_taken_again_so_that_the_duel_step_always_gets_its_duel()
    {
        using var client = new TestClient(backend, TestClient.DeviceAt(TutorialStage.Controls)).WaitForProfile();
        var (trainee, lesson) = AtStep(client, 37);
        var referee = trainee.Referee!;
        var spot = lesson.GetActualTutorialStep()!.BallPosition!.Position;

        // A shot that lost its perfect charge on the way, as after a bounce: the keeper saves it, or is beaten by it.
        var input = client.Test.World.Input;
        input.Send(new PointerMoved(Trainee.OnPitch));
        input.Send(new KeyPressed(Key.MouseLeft));
        client.Test.Run(0.1f);
        input.Send(new KeyReleased(Key.MouseLeft));
        // The perfect charge can be taken away only once the ball is in flight, as the release
        // sets the shot off and the flag is changed on the ball afterwards.
        client.Test.RunUntil(() => referee.Ball!.Fired, patience: 2);
        using (client.Test.World.Enter())
            referee.Ball!.PerfectCharge = false;

        // Both conditions are needed: the ball also lies near its spot before a shot, and Fired
        // alone would not show that it was brought back.
        client.Test.RunUntil(() => !referee.Ball!.Fired && Vector3.Distance(spot, referee.Ball!.Node.Position) < 1, patience: 10);
        // A further second, so that a step wrongly passed with a delay would be noticed.
        client.Test.Run(1);
        Assert.Equal(37, lesson.StepIndex);
        Assert.False(referee.FightGoalActive);

        // The shot again, against a keeper fresh enough to stop it: the duel comes, and its step passes.
        trainee.Act(37);
        Assert.Equal((38, "TUTORIAL_DUEL"), (lesson.StepIndex, lesson.TutorialText!.Key));
        trainee.Act(38);
        Assert.Equal(39, lesson.StepIndex);
    }

    /// <summary>
    /// The aim is right but nobody collects the ball. The step may not pass on the aim alone, and
    /// it must offer its pass button again once the ball is back.
    /// </summary>
    [Fact]
    public void An_aimed_pass_on_its_spot_that_its_receiver_lets_run_past_to_a_stop_starts_the_step_again_with_its_pass()
    {
        using var client = new TestClient(backend, TestClient.DeviceAt(TutorialStage.Controls)).WaitForProfile();
        var (trainee, lesson) = AtStep(client, 17);
        var referee = trainee.Referee!;
        var spot = lesson.GetActualTutorialStep()!.BallPosition!.Position;
        var marker = lesson.GetActualTutorialStep()!.Marker!.Position;

        // The player, now on the receiver, stands still: the ball rolls on past the spot and nobody takes it.
        trainee.AimedPass(Key.MouseRight, onTarget: true, chase: false);
        // With the ball on its way there is nothing to pass, so the button must be gone; its
        // return is part of what the wait below looks for.
        Assert.DoesNotContain("pass", trainee.Shown());
        var farthest = 0f;
        client.Test.RunUntil(
            () =>
            {
                farthest = MathF.Max(farthest, Vector3.Distance(marker, referee.Ball!.Node.Position));
                return Vector3.Distance(spot, referee.Ball!.Node.Position) < 1 && trainee.Shown().Contains("pass");
            },
            patience: 15);
        Assert.True(farthest > 3, $"the ball came to within {farthest} m of the spot");
        Assert.Equal(17, lesson.StepIndex);

        trainee.Act(17);
        Assert.Equal(18, lesson.StepIndex);
    }

    /// <summary>
    /// Differs from the ordinary aimed pass only in the held sprint key, and expects the step to
    /// pass at the first try.
    /// </summary>
    [Fact]
    public void A_receiver_who_runs_onto_the_aimed_pass_with_the_sprint_key_held_down_is_his_own_to_steer_and_takes_it()
    {
        using var client = new TestClient(backend, TestClient.DeviceAt(TutorialStage.Controls)).WaitForProfile();
        var (trainee, lesson) = AtStep(client, 17);

        // Shift held from the kick: the sprint's charge waits for its release, and must not keep the pass's lock on.
        trainee.AimedPass(Key.MouseRight, onTarget: true, sprint: true);
        Assert.Equal(18, lesson.StepIndex);
    }

    /// <summary>
    /// The third value is the step expected afterwards. At step 14 the pass still succeeds without
    /// its marker, so 15 follows, but not without a receiver; steps 17 and 23 check the aim and so
    /// stay where they are.
    /// </summary>
    [Theory]
    [InlineData(14, "marker", 15, Key.MouseRight)]
    [InlineData(14, "receiver", 14, Key.MouseRight)]
    [InlineData(17, "marker", 17, Key.MouseRight)]
    [InlineData(17, "receiver", 17, Key.MouseRight)]
    [InlineData(23, "marker", 23, Key.E)]
    public void A_pass_dragged_and_let_go_in_a_step_without_its_marker_or_its_receiver_is_taken_without_a_fault(
        int step, string without, int then, Key key)
    {
        using var client = new TestClient(backend, TestClient.DeviceAt(TutorialStage.Controls)).WaitForProfile();
        var (trainee, lesson) = AtStep(client, step);
        var referee = trainee.Referee!;
        using (client.Test.World.Enter())
        {
            if (without == "marker")
            {
                // The marker is taken to be the first of the step's active objects; if that order
                // changed, this would remove something else.
                lesson.GetActualTutorialStep()!.ActiveGameObjects.RemoveAt(0);
            }
            else
            {
                // Hides the player's field team-mates but not the character in control, who has to
                // make the pass. Empty slots in the list are skipped.
                foreach (var mate in referee.Characters.Where(mate => mate is not null && mate.TeamNumber == 0 && mate != referee.ClientCharacterInControl))
                    mate!.Node.Active = false;
            }
        }

        var input = client.Test.World.Input;
        input.Send(new PointerMoved(Trainee.OnPitch));
        input.Send(new KeyPressed(key));
        client.Test.Run(0.1f);
        input.Send(new PointerMoved(Trainee.OnPitch + new Vector2(120, -60)));
        // The drag is held a while, so the aim is also worked out over several frames with the
        // marker or the receivers missing, not just at the release.
        client.Test.Run(0.3f);
        input.Send(new KeyReleased(key));
        client.Test.Run(2);

        // Without a marker the pass goes to whoever it finds, or back to its start where the step checks the aim.
        Assert.Same(lesson, trainee.Lesson);
        // Two seconds after the release the outcome is settled: either the step has moved on or it
        // has gone back to its start.
        Assert.Equal(then, lesson.StepIndex);
    }

    /// <summary>
    /// The refusal is told by sound, so the test reads the clips that are playing, and then shows
    /// that a charged tackle still passes the step.
    /// </summary>
    [Fact]
    public void A_tackle_let_go_without_charge_where_the_charge_is_taught_is_refused_with_the_whistle_and_the_step_stays()
    {
        using var client = new TestClient(backend, TestClient.DeviceAt(TutorialStage.Controls)).WaitForProfile();
        var (trainee, lesson) = AtStep(client, 11);
        var mixer = client.Test.World.GetSystem<AudioMixer>();
        // The whistle must be silent beforehand, or hearing it afterwards would prove nothing.
        Assert.DoesNotContain(PitchSounds.Whistle.Name, Heard(mixer));

        Assert.True(trainee.TackleOnce(charged: false));
        // Checked straight after the tackle and before the next run, as the list holds only what
        // is playing at that moment.
        Assert.Contains(PitchSounds.Whistle.Name, Heard(mixer));
        client.Test.Run(1);
        Assert.Equal(11, lesson.StepIndex);

        trainee.Act(11);
        Assert.Equal(12, lesson.StepIndex);
    }

    /// <summary>
    /// An ordinary zone turns its edge and beacon and shows its star but leaves the inner ring; the
    /// rival area does the reverse. One flag can therefore state all four checks.
    /// </summary>
    [Theory]
    [InlineData(7, false)]
    [InlineData(26, true)]
    public void A_zone_walked_into_turns_its_marker_green_and_brings_its_star_but_the_rival_area_only_its_inner_ring(
        int step, bool area)
    {
        using var client = new TestClient(backend, TestClient.DeviceAt(TutorialStage.Controls)).WaitForProfile();
        var (trainee, lesson) = AtStep(client, step);
        // Fetched before the step is played, because afterwards the current step, and with it the
        // marker, would be the next one's.
        var marker = lesson.GetActualTutorialStep()!.Marker!.Find<LessonMarker>()!;

        trainee.Act(step);
        Assert.Equal(step + 1, lesson.StepIndex);
        Assert.Equal(area, marker.Inner.Color == LessonMarker.Reached);
        Assert.Equal(!area, marker.Edge.Color == LessonMarker.Reached);
        Assert.Equal(!area, marker.Beacon.Color == LessonMarker.Reached);
        Assert.Equal(!area, marker.Star.Active);
    }

    /// <summary>
    /// A null answer stands for the lost connection; the other two are the keys of the buttons
    /// behind Skip. Just the first may end the game.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("TUTORIAL_SKIP", false)]
    [InlineData("TUTORIAL_HAVE_ACCOUNT", false)]
    public void Only_a_lost_connection_ends_the_game_in_the_first_lesson_and_not_a_way_out_that_the_player_chose(
        string? answer, bool quits)
    {
        using var client = new TestClient(backend, TestClient.DeviceAt(TutorialStage.Controls)).WaitForProfile();
        client.Test.RunUntil(() => new Trainee(client.Test, client.Test.Run).Screen is { Skip.IsShown: true }, patience: 60);
        if (answer is null)
        {
            // The client's own network is stopped from inside its world, with no button touched,
            // so the lesson sees a connection that broke.
            LocalMatchServer.In(client, () => LocalMatchServer.Network(client).Stop());
        }
        else
        {
            var lesson = new Trainee(client.Test, client.Test.Run).Lesson!;
            client.Test.Click(new Trainee(client.Test, client.Test.Run).Screen!.Skip);
            client.Test.Run(0.5f);
            // Found by its text key. Should several labels carry the same one, the last in the
            // list is clicked.
            client.Test.Click(client.Test.ShownLabels().Last(label => label.Key == answer));

            // Either way out takes the lesson down at once: Enter passes nothing behind the loading screen.
            client.Test.Tap(Key.Enter);
            // -1 marks a lesson that is no longer running, so the Enter above found no step to
            // pass.
            Assert.Equal(-1, lesson.StepIndex);
        }

        // Time for a quit to come about, and for a wrong one to show itself, before the flag is
        // read.
        client.Test.Run(3);
        Assert.Equal(quits, client.Test.World.IsQuitting);
        if (answer == "TUTORIAL_SKIP")
        {
            // Skipping counts as having done the lesson: the next one, on the first club, opens.
            client.Test.RunUntil(() => client.Home.Tutorial is HomeTutorial { Running.TutorialPrefsToStart: TutorialStage.FirstClub }, patience: 60);
        }
        else if (answer is not null)
        {
            // A player who has an account is asked for it, and the lesson waits for the next start.
            client.Test.RunUntil(() => client.Login.Screen is { IsShown: true, Shown: LoginPanel.Welcome }, patience: 30);
            // The saved stage is unchanged, so this lesson is still the one to start with later.
            Assert.Equal(TutorialStage.Controls, client.Device.Settings.GetInt(DevelopperSettings.TutorialKey));
        }
    }

    /// <summary>A new player's first lesson, played by the keys and the mouse up to <paramref name="step"/>.</summary>
    private static (Trainee Trainee, TutorialController Lesson) AtStep(TestClient client, int step)
    {
        client.Test.RunUntil(() => TutorialController.Instance is { StepIndex: 0 }, patience: 60);
        var trainee = new Trainee(client.Test, client.Test.Run);
        // The index is read again after each Act, so an Act that passes more than one step does no
        // harm unless it goes beyond the one asked for, which the check below would catch.
        while (trainee.Lesson is { } lesson && lesson.StepIndex < step)
            trainee.Act(lesson.StepIndex);

        // Lets the step set out its ball and its controls before the caller uses them.
        client.Test.Run(1);
        Assert.Equal(step, trainee.Lesson!.StepIndex);
        return (trainee, trainee.Lesson!);
    }

    /// <summary>
    /// Copies out the names of the clips playing now; one that has ended is no longer found, so
    /// callers must ask at the right moment.
    /// </summary>
    private static List<string> Heard(AudioMixer mixer)
    {
        var names = new List<string>();
        foreach (var playback in mixer.Playing)
            names.Add(playback.Clip.Name);

        return names;
    }

    private static bool RingWhileRunning(TestClient client, Trainee trainee)
    {
        client.Test.World.Input.Send(new KeyPressed(Key.W));
        client.Test.Run(0.3f);
        // Read with the key still down, as the question is whether the ring shows during the run
        // itself.
        var shown = trainee.Referee!.CharacterForPassMarker.Ring.ActiveInHierarchy;
        // The key is let go and a moment passes, so that the run does not spill over into the
        // action that comes next.
        client.Test.World.Input.Send(new KeyReleased(Key.W));
        client.Test.Run(0.2f);
        return shown;
    }

    /// <summary>A pass off its spot, or a shot let go before the bar is full: the whistle, and the step starts again.</summary>
    private static void FailOnce(Trainee trainee, TutorialController lesson, int step)
    {
        // The spot is read before the mistake, so that the ball is compared with where it lay when
        // the step began.
        var ball = lesson.GetActualTutorialStep()!.BallPosition!.Position;
        if (step == 17)
            trainee.AimedPass(Key.MouseRight, onTarget: false);
        else
            trainee.ChargedShot(full: false);

        // The helpers return once the try is over; by then the step must be unchanged and the ball
        // within 1 m of its spot, ready for the proper try.
        Assert.Equal(step, lesson.StepIndex);
        Assert.True(Vector3.Distance(ball, trainee.Referee!.Ball!.Node.Position) < 1, $"the ball is back at its spot at step {step}");
    }
}
