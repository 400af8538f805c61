using Torvane.Engine.Networking;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors.Bots;
using Torvane.Game.Data;
using Torvane.Game.Hud.Cameras;
using Torvane.Game.Match;
using Torvane.Game.Session;

namespace Torvane.Game.Hud.Tutorial;

/// <summary>
/// The first lesson, in the first match: once the camera's intro is over it lays its spots and zones on the pitch, puts
/// its card over the match and starts its sequencer, which teaches each control in turn.
/// </summary>
public sealed partial class ControlsLesson : Component
{
    private const float ZoneHeight = 2;

    private CameraFollow? camera;

    protected override void OnStart()
    {
        camera = CameraFollow.Instance;
        camera?.TutorialStarts += Begin;
        World.GetSystem<Network>().Client.Disconnected += ConnectionLost;
    }

    protected override void OnDestroy()
    {
        camera?.TutorialStarts -= Begin;
        World.GetSystem<Network>().Client.Disconnected -= ConnectionLost;
    }

    private static void ConnectionLost() => TutorialController.Instance?.MirrorDisconection();

    private void Begin()
    {
        if (DevelopperSettings.Instance.ActualTutorial != TutorialStage.Controls || TutorialController.Instance is not null)
            return;
        if (MirrorPlayer.LocalPlayer?.MatchManager is not { } referee || PlayerUIController.Instance is not { } hud)
            return;

        var screen = new LessonScreen();
        Node.Add(screen);
        var pitch = referee.Node.Add(new Node("Lesson"));
        var lesson = Node.Add(new Node("Controls lesson") { new BotHold() });
        var camTarget = pitch.Add(new Node("Camera target"));
        BuildSteps(lesson, pitch, hud, screen);
        var tutorial = lesson.Attach(new TutorialController
        {
            TutorialPrefsToStart = TutorialStage.Controls,
            TutorialPrefsIncrease = true,
            CameraTarget = camTarget,
            StepTransition = screen.Curtain,
            UIBlock = screen.Block,
        });
        tutorial.EndTutorialMethod = () => tutorial.ExitControlsTutorial(false);
        screen.Skipped = tutorial.SkipTutorial;
        screen.HasAccount = () => tutorial.ExitControlsTutorial(true);
        screen.Continue.Pressed = () => tutorial.Interact(-1);
        lesson.Add(new LessonKeys(tutorial, screen));
        camera?.TutorialTarget = camTarget;
        tutorial.Initialize();
    }

    /// <summary>A zone that completes <paramref name="step"/> when the player's character walks into it, under its marker.</summary>
    private static Node Zone(LessonMarker marker, int step, float radius)
    {
        var node = marker.Node.Parent!.Add(new Node($"Zone {step}") { Active = false });
        node.LocalPosition = marker.Node.LocalPosition;
        var collider = node.Attach(new BoxCollider(new Vector3(radius * 1.6f, ZoneHeight, radius * 1.6f)) { IsTrigger = true, Centre = new Vector3(0, ZoneHeight / 2, 0) });
        node.Add(new TutorialTrigger { Collider = collider, TutorialStep = step });
        return node;
    }

    /// <summary>
    /// The lesson's ground: a ball that leaves it over a touchline or an end puts the step back to its start. At the end
    /// that the player attacks, only the goal's mouth is open. Each edge lies a ball's radius inside the walls, so that a
    /// ball that only bounces off a wall has gone over it.
    /// </summary>
    private static Node Limits(Node pitch)
    {
        var limits = pitch.Add(new Node("Limits"));
        const float Thick = 2;
        const float Height = Pitch.Ceiling;
        const float Inset = Pitch.BallRadius;
        var length = (Pitch.HalfLength * 2) + (Thick * 2);
        var width = (Pitch.HalfWidth * 2) + (Thick * 2);
        var mouth = (Pitch.GoalWidth / 2) + Pitch.PostRadius + Pitch.BallRadius;
        var beside = Pitch.HalfWidth + Thick - mouth;
        var overBar = Pitch.GoalHeight + Pitch.BallRadius;
        var side = Pitch.HalfWidth - Inset + (Thick / 2);
        var end = Pitch.HalfLength - Inset + (Thick / 2);
        (Vector3 At, Vector3 Size)[] sides =
        [
            (new(0, Height / 2, side), new(length, Height, Thick)),
            (new(0, Height / 2, -side), new(length, Height, Thick)),
            (new(-end, Height / 2, 0), new(Thick, Height, width)),
            (new(end, Height / 2, mouth + (beside / 2)), new(Thick, Height, beside)),
            (new(end, Height / 2, -mouth - (beside / 2)), new(Thick, Height, beside)),
            (new(end, (overBar + Height) / 2, 0), new(Thick, Height - overBar, mouth * 2)),
        ];
        foreach (var (at, size) in sides)
        {
            var limit = limits.Add(new Node("Limit"));
            limit.LocalPosition = at;
            var collider = limit.Attach(new BoxCollider(size) { IsTrigger = true });
            limit.Add(new LimitsColliderCheck { Collider = collider, TagToCompare = MatchTags.Ball });
        }

        return limits;
    }

    /// <summary>Passes a text with Enter.</summary>
    private sealed class LessonKeys(TutorialController tutorial, LessonScreen screen) : Component, IUpdatable
    {
        public void Update()
        {
            screen.Continue.Active = tutorial.JustText && tutorial.StepIndex >= 0;
            screen.ReadKeys(World.Input);
        }
    }
}
