using Torvane.Engine.Input;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Actors;
using Torvane.Game.Hud;
using Torvane.Game.Hud.Tutorial;
using Torvane.Game.Match;
using Torvane.Testing;

namespace Torvane.Game.Tests.Support;

/// <summary>
/// A newcomer in the first lesson, who does what its text says with the keys and the mouse: Enter to read on, the
/// arrows to walk to the spot on the pitch, Shift to sprint, E to tackle or lob, the right button to pass, the left to
/// shoot, Space in the duel. While an aim is held it moves the mouse until the spot turns green.
/// </summary>
internal sealed class Trainee(TestWorld game, Action<float> run)
{
    /// <summary>A pixel of the pitch, clear of every control.</summary>
    public static readonly Vector2 OnPitch = new(640, 420);

    private const float Beat = 0.1f;
    private const float TacklingRange = 1.6f;
    private const float DuelTaps = 0.15f;
    private const float ChaseTime = 6;
    private const float Reading = 1;

    private readonly HeldKeys keys = new(game.World.Input, deadZone: 0.3f);

    /// <summary>
    /// The controls that the steps show and hide, by the names that a player reads on them, and the goal's notice, which
    /// must leave them room.
    /// </summary>
    public (string Name, Widget Control)[] Controls => Hud is { } hud
        ?
        [
            ("move", hud.MovementJoystick), ("technique", hud.TechniqueControl), ("booster", hud.BoosterToggle),
            ("pass", hud.PassJoystick), ("lob", hud.AirPassJoystick), ("shoot", hud.FireJoystick), ("clear", hud.ClearControl),
            ("tackle", hud.TackleJoystick), ("change", hud.ChangeControl), ("tap", hud.TapControl), ("duel", hud.FightGoalSection),
            ("goal notice", hud.GoalNotificationAnimators[0]),
        ]
        : [];

    public TutorialController? Lesson => In(() => TutorialController.Instance);

    public LessonScreen? Screen => In(() => game.World.GetSystem<UiSystem>().Canvases.ToArray().OfType<LessonScreen>().FirstOrDefault());

    public PlayerUIController? Hud => game.World.Singleton<PlayerUIController>();

    public MatchManager? Referee => game.World.Singleton<MatchManager>();

    private CharacterController? Mine => Referee?.ClientCharacterInControl;

    /// <summary>The names of the controls on show now.</summary>
    public string[] Shown() => [.. Controls.Where(control => control.Control.IsShown).Select(control => control.Name)];

    /// <summary>Reads the text, and goes on with Enter, as the continue button says.</summary>
    public void ReadOn()
    {
        run(Reading);
        game.Tap(Key.Enter);
        run(Beat);
    }

    /// <summary>Does what the current step asks, and waits for the lesson to take it.</summary>
    public void Act(int step, float patience = 30)
    {
        switch (step)
        {
            case 1 or 7 or 26:
                WalkToSpot(step, patience);
                break;
            case 4:
                Hold(Key.Shift, true);
                WalkToSpot(step, patience);
                Hold(Key.Shift, false);
                break;
            case 8 or 11:
                Tackle(step, charged: step == 11, patience);
                break;
            case 14:
                Press(Key.MouseRight, 0);
                RunOnto(step);
                break;
            case 20:
                Press(Key.E, 0);
                RunOnto(step);
                break;
            case 17:
                AimedPass(Key.MouseRight, onTarget: true);
                break;
            case 23:
                AimedPass(Key.E, onTarget: true);
                break;
            case 28 or 34 or 37:
                Press(Key.MouseLeft, 0.1f);
                break;
            case 31:
                ChargedShot(full: true);
                break;
            case 38:
                Duel(step, patience);
                break;
            default:
                ReadOn();
                return;
        }

        Until(() => Lesson?.StepIndex != step, patience, $"step {step} taken");
    }

    /// <summary>
    /// Holds an aim, moves the mouse until the spot turns green or away from it, and lets go; then, unless told to stand,
    /// runs onto the ball, with Shift held down all the way when told to sprint, as the lesson taught.
    /// </summary>
    public void AimedPass(Key key, bool onTarget, bool chase = true, bool sprint = false)
    {
        var hud = Hud!;
        var spot = Lesson!.GetActualTutorialStep()!.Marker!.Position;
        game.World.Input.Send(new PointerMoved(OnPitch));
        game.World.Input.Send(new KeyPressed(key));
        run(Beat);
        var aim = OnPitch;
        if (!onTarget)
        {
            game.World.Input.Send(new PointerMoved(aim - new Vector2(0, 200)));
            run(Beat);
        }

        for (var moves = 0; onTarget && moves < 200 && !hud.CorrectActive; moves++)
        {
            // Up the screen is up the pitch, and right is towards the rival's goal.
            var miss = spot - Mine!.PassPosition;
            aim += new Vector2(miss.X, miss.Z) * 4;
            game.World.Input.Send(new PointerMoved(aim));
            run(Beat / 2);
        }

        game.World.Input.Send(new KeyReleased(key));
        run(Beat);
        if (!onTarget || !chase)
            return;

        Hold(Key.Shift, sprint);
        RunOnto(Lesson!.StepIndex);
        Hold(Key.Shift, false);
    }

    /// <summary>The pass leads to a team-mate, who is the player's from the kick: run onto the ball.</summary>
    private void RunOnto(int step)
    {
        for (float chased = 0; Lesson?.StepIndex == step && chased < ChaseTime; chased += Beat)
        {
            Steer(Referee!.Ball!.Node.Position - Mine!.Node.Position);
            run(Beat);
        }

        Steer(Vector3.Zero);
    }

    /// <summary>Holds the left button to a full charge, or lets go before it.</summary>
    public void ChargedShot(bool full)
    {
        game.World.Input.Send(new PointerMoved(OnPitch));
        game.World.Input.Send(new KeyPressed(Key.MouseLeft));
        run(Beat);
        var charge = Mine!.FireChargeController;
        Until(() => full ? charge.ChargeValue >= 1 : charge.ChargeValue > 0.3f, 5, "the shot charged");
        game.World.Input.Send(new KeyReleased(Key.MouseLeft));
        run(Beat);
    }

    private void WalkToSpot(int step, float patience)
    {
        var spot = Lesson!.GetActualTutorialStep()!.Marker!.Position;
        for (float walked = 0; Lesson?.StepIndex == step && walked < patience; walked += Beat)
        {
            Steer(spot - Mine!.Node.Position);
            run(Beat);
        }

        Steer(Vector3.Zero);
    }

    private void Tackle(int step, bool charged, float patience)
    {
        for (float walked = 0; Lesson?.StepIndex == step && walked < patience; walked += Beat)
        {
            if (TackleOnce(charged, Beat))
                run(1);
        }
    }

    /// <summary>Runs at the rival with the ball and, once within reach, tackles him, charged or not; false if not reached.</summary>
    public bool TackleOnce(bool charged, float patience = 10)
    {
        for (float walked = 0; walked < patience; walked += Beat)
        {
            if (Referee!.CharacterWithBall is { } carrier && carrier.TeamNumber != Mine!.TeamNumber)
            {
                var way = carrier.Node.Position - Mine.Node.Position;
                if (way.Flat.Length() < TacklingRange)
                {
                    Steer(Vector3.Zero);
                    Press(Key.E, charged ? 0.8f : 0);
                    return true;
                }

                Steer(way);
            }
            else
            {
                Steer(Vector3.Zero);
            }

            run(Beat);
        }

        Steer(Vector3.Zero);
        return false;
    }

    private void Duel(int step, float patience)
    {
        for (float tapped = 0; Lesson?.StepIndex == step && tapped < patience; tapped += DuelTaps)
        {
            game.Tap(Key.Space);
            run(DuelTaps);
        }
    }

    /// <summary>Presses a key or button on the pitch and lets it go after a while; 0 is a plain tap.</summary>
    private void Press(Key key, float seconds)
    {
        game.World.Input.Send(new PointerMoved(OnPitch));
        game.World.Input.Send(new KeyPressed(key));
        if (seconds > 0)
            run(seconds);
        else
            game.Step();

        game.World.Input.Send(new KeyReleased(key));
        run(Beat);
    }

    private void Until(Func<bool> done, float patience, string what)
    {
        for (float waited = 0; !done(); waited += Beat)
        {
            if (waited > patience)
                throw game.Log.Failure($"Not within {patience} s: {what}; at step {Lesson?.StepIndex}, text {Lesson?.TutorialText?.Key}");

            run(Beat);
        }
    }

    private void Steer(Vector3 way) => keys.Steer(way);

    private void Hold(Key key, bool down) => keys.Hold(key, down);

    private T In<T>(Func<T> read)
    {
        using var entered = game.World.Enter();
        return read();
    }
}
