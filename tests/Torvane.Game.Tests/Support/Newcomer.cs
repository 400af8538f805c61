using Torvane.Engine.Input;
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Backend.Authentication;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Home;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Tutorial;
using Torvane.Game.Hud;
using Torvane.Game.Hud.AfterMatch;
using Torvane.Game.Hud.Tutorial;
using Torvane.Game.Match;
using Torvane.Testing;

namespace Torvane.Game.Tests.Support;

/// <summary>
/// A newcomer at a real game on a <see cref="LocalMatchServer"/>, who does only what the screen shows: reads on, clicks
/// where the lessons' hand points, answers the login and takes rewards, and plays matches with the keys and the mouse.
/// </summary>
internal sealed class Newcomer(LocalMatchServer table, TestClient game)
{
    private readonly HashSet<int> restartsAt = [];
    private readonly HashSet<(int Stage, int Step)> restartsAtSteps = [];

    public const string NewName = "Newcomer";

    private const float Beat = 0.1f;
    private const float ShootingRange = 9;
    private const float TacklingRange = 2.5f;
    private const float ShotHold = 0.4f;

    /// <summary>A pixel of the pitch, clear of every control.</summary>
    private static readonly Vector2 OnPitch = new(640, 420);

    private string lastLooked = "";

    public TestClient Game => game;

    /// <summary>The game is closed and started again each time that one of these stages begins.</summary>
    public IEnumerable<int> RestartsAt
    {
        get => restartsAt;
        init => restartsAt = [.. value];
    }

    /// <summary>The game is closed and started again once, when one of these steps of a lesson is under way.</summary>
    public IEnumerable<(int Stage, int Step)> RestartsAtSteps
    {
        get => restartsAtSteps;
        init => restartsAtSteps = [.. value];
    }

    /// <summary>Called with a name for each step of a lesson, once it has come to rest and before it is acted on.</summary>
    public Action<string>? Looking { get; init; }

    public HomeTutorial? Tutorial => game.Test.World.Singleton<HomeManager>()?.Tutorial as HomeTutorial;

    public TutorialController? Lesson => Tutorial?.Running;

    /// <summary>The first lesson's screen, while its match is on.</summary>
    public LessonScreen? FirstLesson
    {
        get
        {
            using var entered = game.Test.World.Enter();
            return game.Test.World.GetSystem<UiSystem>().Canvases.ToArray().OfType<LessonScreen>().FirstOrDefault();
        }
    }

    /// <summary>The first lesson is played through with the keys and the mouse, not skipped.</summary>
    public bool LearnsTheControls { get; init; }

    /// <summary>
    /// From the first launch to the end of the tutorial: the first lesson played or skipped, each lesson followed, and
    /// the two scripted matches won.
    /// </summary>
    public void PlayTheTutorial()
    {
        table.RunUntil(() => FirstLesson is { Skip.IsShown: true }, patience: 30);
        if (LearnsTheControls)
        {
            LearnTheControls();
        }
        else
        {
            Looking?.Invoke("tutorial-0-skip");
            game.Test.Click(FirstLesson!.Skip);
            table.Run(0.5f);
            game.Test.Click(game.Test.ShownLabels().Last(label => label.Key == "TUTORIAL_SKIP"));
        }

        table.RunUntil(() => game.Settings.ActualTutorial == TutorialStage.FirstClub && Lesson is not null, patience: 30);
        Follow(() => game.Settings.ActualTutorial == TutorialStage.FirstMatch && Lesson is null);

        // The first match, won, and then the name and age, the crowns and the trophy road, and the captain's level.
        PlayToTheResult();
        Assert.Equal(TutorialStage.NameAndAge, game.Settings.ActualTutorial);

        // The player has no name yet: the results call him what the match's plate did, not by his account's number.
        var results = game.Test.World.RequireSingleton<AfterMatchManager>().View;
        Assert.Equal(Localize("ROOKIE"), results.Team0Name.Text);
        LeaveTheResults();
        Follow(() => game.Settings.ActualTutorial == TutorialStage.SecondMatch);

        // The second match, against the trainer on the server; then the new character that its daily win brings.
        Follow(() => LocalMatchServer.Network(game).Client.IsActive);
        PlayToTheResult();
        Assert.Equal(TutorialStage.NewCharacter, game.Settings.ActualTutorial);
        LeaveTheResults();
        Follow(() => game.Settings.ActualTutorial == TutorialStage.Finished && Lesson is null, patience: 120);
    }

    /// <summary>Does what each step of the first lesson says, to its end.</summary>
    private void LearnTheControls()
    {
        var trainee = new Trainee(game.Test, seconds => table.Run(seconds));
        while (trainee.Lesson is { StepIndex: >= 0 } lesson)
        {
            table.Run(0.5f);
            if (lesson.StepIndex < 0)
                break;

            Looking?.Invoke($"tutorial-0-{lesson.StepIndex}");
            trainee.Act(lesson.StepIndex);
        }
    }

    /// <summary>A control that the pointer would work now: nothing passing over it, such as a transition.</summary>
    public bool Reachable(Widget widget)
    {
        using var entered = game.Test.World.Enter();
        var control = Control.AtOrAbove(widget);
        var hit = game.Test.World.GetSystem<UiSystem>().WidgetAt(widget.ScreenRect.Center);
        return widget.IsShown && control is { Answers: true } && hit is not null
            && (Control.AtOrAbove(hit) == control || (control is ScrollView && hit.IsWithin(control)));
    }

    /// <summary>Reads the summary, taps on to the stage and takes the way out once it shows.</summary>
    public void LeaveTheResults()
    {
        var view = game.Test.World.RequireSingleton<AfterMatchManager>().View;
        table.RunUntil(() => view.TouchText1.IsShown, patience: 10);
        game.Test.Click(view.Summary);
        table.RunUntil(() => view.ExitButton.IsShown && view.ExitButton.Answers, patience: 20);
        game.Test.Click(view.ExitButton);
        table.RunUntil(
            () => game.Test.World.Singleton<HomeManager>() is { IsStartupOver: true } && !game.Loading.IsUp, patience: 30);
    }

    /// <summary>Answers the login's questions: a new player, a name of its own and the suggested age.</summary>
    private bool FillLogin()
    {
        var screen = game.Login.Screen;
        if (!screen.IsShown || game.Loading.IsUp)
            return false;

        switch (screen.Shown)
        {
            case LoginPanel.Welcome:
                game.Press("NEW_PLAYER");
                break;
            case LoginPanel.Name:
                game.Type(screen.RegisterUsernameText, NewName);
                game.Press("LOGIN_CONTINUE");
                break;
            case LoginPanel.Age:
                game.Press("LOGIN_CONTINUE");
                break;
            default:
                return false;
        }

        return true;
    }

    /// <summary>Opens and takes a reward that no lesson speaks of, as a player would: ball taps, then the way on.</summary>
    private bool TakeReward()
    {
        var reveal = game.Test.World.RequireSingleton<GainRewardsController>();
        if (!reveal.IsOpen || Lesson is not null)
            return false;

        if (Reachable(reveal.SorpriseBallScreen))
            game.Test.Click(reveal.SorpriseBallScreen);
        else if (Reachable(reveal.ContinueButton))
            game.Test.Click(reveal.ContinueButton);

        return true;
    }

    /// <summary>Does what the lesson asks, as a newcomer would: reads on, or clicks where the hand points.</summary>
    public void Follow(Func<bool> until, float patience = 60)
    {
        for (float waited = 0; !until(); waited += 0.5f)
        {
            if (waited > patience)
                throw game.Log.Failure($"The lesson led nowhere: {Describe()}");

            table.Run(0.5f);
            if (restartsAt.Remove(game.Settings.ActualTutorial)
                || (Lesson is { } under && restartsAtSteps.Remove((under.TutorialPrefsToStart, under.StepIndex))))
            {
                Restart();
            }

            if (until() || FillLogin() || TakeReward() || Tutorial?.Overlay is not { } overlay)
                continue;

            if (overlay.Coach.IsShown && (overlay.TapHint.IsShown || overlay.Pointed is not null))
                Look();

            if (overlay.TapHint.IsShown && Reachable(overlay.Coach))
                game.Test.Click(overlay.Coach);
            else if (overlay.Pointed is { } pointed && Reachable(pointed))
                game.Test.Click(pointed);
        }
    }

    /// <summary>
    /// Plays a match to its result as a newcomer would with the keys and the mouse: Space in the race for the ball, the
    /// arrows of WASD to run at the rival's goal or at the rival with the ball, the left button to shoot, E to tackle,
    /// and a click on a zone of the penalty board.
    /// </summary>
    public void PlayToTheResult(float patience = 400)
    {
        table.RunUntil(() => LocalMatchServer.Local(game) is { StadiumShown: true }, patience: 60);
        var keys = new HeldKeys(game.Test.World.Input, deadZone: 0.8f);
        var zone = 0;
        for (float played = 0; game.Test.World.Singleton<AfterMatchManager>() is not { IsOpen: true }; played += Beat)
        {
            if (played > patience)
                throw game.Log.Failure("The match has not ended.");

            table.Run(Beat);
            if (game.Test.World.Singleton<MatchManager>() is not { } referee
                || game.Test.World.Singleton<PlayerUIController>() is not { } hud)
            {
                continue;
            }

            // A lesson of the menus would hold the bots still.
            using (game.Test.World.Enter())
                Assert.Null(TutorialController.Instance);

            var pick = hud.CardSelectionController;
            if (pick is { IsShown: true, Enabled: true, CardSelectedIndex: -1 })
            {
                game.Test.Click(pick.CardsObjects[0].TargetCanvas);
                continue;
            }

            var board = hud.Overlays.PenaltyBoard;
            var mine = referee.ClientCharacterInControl;
            var carrier = referee.CharacterWithBall;
            Vector3? goal = null;
            if (mine is not null && !referee.MatchEnd && !referee.Penalty && carrier is not null)
                goal = carrier == mine ? referee.GoalAreas[0].MiddlePoint.Position : carrier.Node.Position;

            keys.Steer(goal is { } target ? target - mine!.Node.Position : Vector3.Zero);
            var aim = board.ZoneButtons.Count > 0 ? board.ZoneButtons[zone % board.ZoneButtons.Count] : null;
            if (board.Zones.IsShown && board.Chosen is null && aim is not null && Reachable(aim))
            {
                game.Test.Click(aim);
                zone++;
            }
            else if (hud.TapControl.Answers)
            {
                game.Test.Tap(Key.Space);
            }
            else if (goal is { } spot && Vector3.Distance(mine!.Node.Position, spot) < Reach(carrier == mine))
            {
                Act(carrier == mine ? Key.MouseLeft : Key.E);
            }
        }

        keys.Steer(Vector3.Zero);
    }

    /// <summary>How near a shot is taken, or a tackle tried.</summary>
    private static float Reach(bool shooting) => shooting ? ShootingRange : TacklingRange;

    /// <summary>Presses an action on the pitch and lets it go.</summary>
    private void Act(Key key)
    {
        game.Test.World.Input.Send(new PointerMoved(OnPitch));
        game.Test.World.Input.Send(new KeyPressed(key));
        table.Run(ShotHold);
        game.Test.World.Input.Send(new KeyReleased(key));
    }

    /// <summary>Closes the game and starts it again on the same device, as a player who comes back later.</summary>
    private void Restart()
    {
        var device = game.Device;
        table.Players.Remove(game);
        game.Dispose();
        game = new TestClient(table.Backend, device, new LaunchOptions { IsLocalClient = true });
        table.Players.Add(game);
        table.RunUntil(() => game.Test.World.Singleton<HomeManager>() is { IsStartupOver: true }, patience: 30);
    }

    /// <summary>Names the lesson's step and text once each, for a picture of it.</summary>
    private void Look()
    {
        if (Lesson is not { } lesson)
            return;

        string name = $"tutorial-{lesson.TutorialPrefsToStart}-{lesson.StepIndex}";
        if (name == lastLooked)
            return;

        lastLooked = name;
        Looking?.Invoke(name);
    }

    private string Localize(string key)
    {
        using var entered = game.Test.World.Enter();
        return game.Test.World.GetSystem<Localization>().Get(key);
    }

    private string Describe()
    {
        var lesson = Lesson;
        var overlay = Tutorial?.Overlay;
        return $"stage {game.Settings.ActualTutorial}, step {lesson?.StepIndex}, text {overlay?.Text.Key}, "
            + $"pointing at {overlay?.Pointed}";
    }
}
