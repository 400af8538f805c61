using Torvane.Engine.Input;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Backend.Authentication;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Frontend.Tutorial;
using Torvane.Game.Hud;
using Torvane.Game.Hud.AfterMatch;
using Torvane.Game.Match;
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
    private const string NewName = "Newcomer";
    private const float Beat = 0.1f;
    private const float ShootingRange = 9;
    private const float TacklingRange = 2.5f;
    private const float ShotHold = 0.4f;

    /// <summary>A pixel of the pitch, clear of every control.</summary>
    private static readonly Vector2 OnPitch = new(640, 420);

    private readonly LocalMatchServer table = new(isLocal: true);

    public void Dispose() => table.Dispose();

    [Fact]
    public void A_newcomer_follows_the_lessons_from_the_first_launch_to_a_public_match()
    {
        var game = table.Newcomer();

        // The first lesson's match: skipped, which leaves the guest for an account of the player's own.
        table.RunUntil(() => Skip(game) is { SkipButton.IsShown: true }, patience: 30);
        game.Test.Click(Skip(game)!.SkipButton);
        table.RunUntil(() => game.Settings.ActualTutorial == TutorialStage.FirstClub && Lesson(game) is not null, patience: 30);
        Assert.Equal(TutorialStage.FirstClub, game.Device.Settings.GetInt(DevelopperSettings.TutorialKey));

        Follow(game, () => game.Settings.ActualTutorial == TutorialStage.FirstMatch && Lesson(game) is null);

        // The first match: a win, and the name and age, the crowns and the trophy road.
        PlayToTheResult(game);
        Assert.Equal(TutorialStage.NameAndAge, game.Settings.ActualTutorial);
        LeaveTheResults(game);
        Follow(game, () => game.Settings.ActualTutorial == TutorialStage.LevelUp);
        Assert.Equal(NewName, game.User.Username);
        Follow(game, () => game.Settings.ActualTutorial == TutorialStage.SecondMatch);

        // The second match, against the trainer on the server, and the new character that its daily win brings.
        Follow(game, () => LocalMatchServer.Network(game).Client.IsActive);
        PlayToTheResult(game);
        Assert.Equal(TutorialStage.NewCharacter, game.Settings.ActualTutorial);
        LeaveTheResults(game);
        Follow(game, () => game.Settings.ActualTutorial == TutorialStage.DailyReward);
        Follow(game, () => game.Settings.ActualTutorial == TutorialStage.Stadium);
        Follow(game, () => game.Settings.ActualTutorial == TutorialStage.Finished && Lesson(game) is null);
        Assert.Equal(TutorialStage.Finished, game.Device.Settings.GetInt(DevelopperSettings.TutorialKey));
        Assert.Equal(
        [
            "TUTORIAL_SelectFirstClub", "TUTORIAL_WinFirstMatch", "TUTORIAL_OpenTrophyRoad", "TUTORIAL_ClaimTrophyRoadReward",
            "TUTORIAL_SelectEquipedCaptain", "TUTORIAL_ImproveEquipedCaptain", "TUTORIAL_WinSecondMatch",
            "TUTORIAL_SelectNewCharacterPosition", "TUTORIAL_SelectNewCharacterOnScroll", "TUTORIAL_AssignNewCharacter",
            "TUTORIAL_OpenDailyGifts", "TUTORIAL_ClaimDailyGift", "TUTORIAL_OpenClub", "TUTORIAL_SelectStadiumSection",
            "TUTORIAL_UpgradeStadium",
        ],
            game.Device.AnalyticsEvents.Select(sent => sent.Name).Where(name => name.StartsWith("TUTORIAL_", StringComparison.Ordinal)));

        // Free at last: home, and a public match.
        var screen = game.Home.Screen;
        game.Test.Click(screen.TeamHeader.BackButton);
        table.RunUntil(() => Reachable(game, screen.PlayButton), patience: 10);
        game.Test.Click(screen.PlayButton);
        table.RunUntil(() => LocalMatchServer.Network(game).Client.IsActive, patience: 10);
        Assert.Equal(MatchMode.NORMAL, game.User.MatchMode);
        PlayToTheResult(game);
        LeaveTheResults(game);
        Assert.Equal(TutorialStage.Finished, game.Settings.ActualTutorial);
    }

    /// <summary>Reads the summary, taps on to the stage and takes the way out once it shows.</summary>
    private void LeaveTheResults(TestClient game)
    {
        var view = game.Test.World.RequireSingleton<AfterMatchManager>().View;
        table.RunUntil(() => view.TouchText1.IsShown, patience: 10);
        game.Test.Click(view.Summary);
        table.RunUntil(() => view.ExitButton.IsShown && view.ExitButton.Answers, patience: 20);
        game.Test.Click(view.ExitButton);
        table.RunUntil(() => game.Test.World.Singleton<Game.Frontend.Home.HomeManager>() is { IsStartupOver: true } && !game.Loading.IsUp, patience: 30);
    }

    /// <summary>Answers the login's questions: a new player, a name of its own and the suggested age.</summary>
    private static bool FillLogin(TestClient game)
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
    private static bool TakeReward(TestClient game)
    {
        var reveal = game.Test.World.RequireSingleton<GainRewardsController>();
        if (!reveal.IsOpen || Lesson(game) is not null)
            return false;

        if (Reachable(game, reveal.SorpriseBallScreen))
            game.Test.Click(reveal.SorpriseBallScreen);
        else if (Reachable(game, reveal.ContinueButton))
            game.Test.Click(reveal.ContinueButton);

        return true;
    }

    private static ControlsLessonSkip? Skip(TestClient game) => game.Test.World.Singleton<ControlsLessonSkip>();

    private static HomeTutorial? Tutorial(TestClient game) => game.Test.World.Singleton<Game.Frontend.Home.HomeManager>()?.Tutorial as HomeTutorial;

    private static TutorialController? Lesson(TestClient game) => Tutorial(game)?.Running;

    /// <summary>Does what the lesson asks, as a newcomer would: reads on, or clicks where the hand points.</summary>
    private void Follow(TestClient game, Func<bool> until, float patience = 60)
    {
        for (float waited = 0; !until(); waited += 0.5f)
        {
            if (waited > patience)
                throw game.Log.Failure($"The lesson led nowhere: {Describe(game)}");

            table.Run(0.5f);
            if (until() || FillLogin(game) || TakeReward(game) || Tutorial(game)?.Overlay is not { } overlay)
                continue;

            if (overlay.Coach.IsShown && overlay.TapHint.IsShown)
                game.Test.Click(overlay.Coach);
            else if (overlay.Pointed is { } pointed && Reachable(game, pointed))
                game.Test.Click(pointed);
        }
    }

    /// <summary>
    /// Plays a match to its result as a newcomer would with the keys and the mouse: Space in the race for the ball, the
    /// arrows of WASD to run at the rival's goal or at the rival with the ball, the left button to shoot, E to tackle,
    /// and a click on a zone of the penalty board.
    /// </summary>
    private void PlayToTheResult(TestClient game, float patience = 400)
    {
        table.RunUntil(() => LocalMatchServer.Local(game) is { StadiumShown: true }, patience: 60);
        var keys = new HeldKeys(game.Test.World.Input);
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

            KickOff(game, hud, referee);
            var board = hud.Overlays.PenaltyBoard;
            var mine = referee.ClientCharacterInControl;
            var carrier = referee.CharacterWithBall;
            Vector3? goal = null;
            if (mine is not null && !referee.MatchEnd && !referee.Penalty && carrier is not null)
                goal = carrier == mine ? referee.GoalAreas[0].MiddlePoint.Position : carrier.Node.Position;

            keys.Steer(goal is { } target ? target - mine!.Node.Position : Vector3.Zero);
            var aim = board.ZoneButtons.Count > 0 ? board.ZoneButtons[zone % board.ZoneButtons.Count] : null;
            if (board.Zones.IsShown && board.Chosen is null && aim is not null && Reachable(game, aim))
            {
                game.Test.Click(aim);
                zone++;
            }
            else if (hud.TapControl.Answers)
            {
                game.Test.Tap(Key.Space);
            }
            else if (goal is { } spot && Vector3.Distance(mine!.Node.Position, spot) < (carrier == mine ? ShootingRange : TacklingRange))
            {
                Act(game, carrier == mine ? Key.MouseLeft : Key.E);
            }
        }

        keys.Steer(Vector3.Zero);
    }

    /// <summary>
    /// What the end of the HUD's kick-off count-down does, which the HUD does not play yet: the first asks the server for
    /// play, which it counts once, and each opens the race, where the taps go to the character in control.
    /// </summary>
    private static void KickOff(TestClient game, PlayerUIController hud, MatchManager referee)
    {
        LocalMatchServer.In(game, () => LocalMatchServer.Local(game)!.InitializeMatchManager());
        if (referee is not { MatchEnd: false, GoalReached: false, Penalty: false, Ball.TeamControl: -1 } || hud.TapControl.Answers)
            return;

        if (referee.ClientCharacterInControl is { } mine)
            LocalMatchServer.In(game, mine.CmdFightBallPerformed);
    }

    /// <summary>Presses an action on the pitch and lets it go.</summary>
    private void Act(TestClient game, Key key)
    {
        game.Test.World.Input.Send(new PointerMoved(OnPitch));
        game.Test.World.Input.Send(new KeyPressed(key));
        table.Run(ShotHold);
        game.Test.World.Input.Send(new KeyReleased(key));
    }

    /// <summary>A control that the pointer would work now: nothing passing over it, such as a transition.</summary>
    private static bool Reachable(TestClient game, Widget widget)
    {
        using var entered = game.Test.World.Enter();
        var control = Control.AtOrAbove(widget);
        var hit = game.Test.World.GetSystem<UiSystem>().WidgetAt(widget.ScreenRect.Center);
        return widget.IsShown && control is { Answers: true } && hit is not null
            && (Control.AtOrAbove(hit) == control || (control is ScrollView && hit.IsWithin(control)));
    }

    private static string Describe(TestClient game)
    {
        var lesson = Lesson(game);
        var overlay = Tutorial(game)?.Overlay;
        return $"stage {game.Settings.ActualTutorial}, step {lesson?.StepIndex}, text {overlay?.Text.Key}, pointing at {overlay?.Pointed}";
    }

    /// <summary>The arrows held down, pressed and let go as the way to run changes.</summary>
    private sealed class HeldKeys(InputState input)
    {
        private const float DeadZone = 0.8f;

        private readonly HashSet<Key> held = [];

        public void Steer(Vector3 way)
        {
            Hold(Key.D, way.X > DeadZone);
            Hold(Key.A, way.X < -DeadZone);
            Hold(Key.W, way.Z > DeadZone);
            Hold(Key.S, way.Z < -DeadZone);
        }

        private void Hold(Key key, bool down)
        {
            if (down && held.Add(key))
                input.Send(new KeyPressed(key));
            else if (!down && held.Remove(key))
                input.Send(new KeyReleased(key));
        }
    }
}
