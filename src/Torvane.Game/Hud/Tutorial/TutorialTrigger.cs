using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Match;

namespace Torvane.Game.Hud.Tutorial;

/// <summary>
/// A zone on the pitch that completes its step when the player's character walks in; or, as a rival's zone, sends the
/// rival who enters it on to a point.
/// </summary>
public sealed class TutorialTrigger : Component
{
    /// <summary>The zone of the rival's area, whose marker colours only its inner ring.</summary>
    public const int RivalAreaStep = 26;

    public required Collider Collider { get; init; }

    /// <summary>The step that it completes.</summary>
    public int TutorialStep { get; init; }

    public string TagToCompare { get; init; } = MatchTags.Player;

    public bool EnemyTrigger { get; init; }

    public Node? EnemyTargetPosition { get; init; }

    /// <summary>A zone is live only in its own step.</summary>
    protected override void OnCreate() => Collider.TriggerEntered += Entered;

    private void Entered(Collider other)
    {
        if (other.Tag != TagToCompare || TagToCompare != MatchTags.Player || other.Node.FindAbove<CharacterController>() is not { } character)
            return;
        if (TutorialController.Instance is not { StepIndex: var current } tutorial || current != TutorialStep || tutorial.Referee is not { } referee)
            return;

        if (EnemyTrigger)
        {
            if (character.TeamNumber != referee.ClientCharacterInControl?.TeamNumber && EnemyTargetPosition is { } target)
                character.BotController.TargetPos = target.Position;
            return;
        }

        if (character != referee.ClientCharacterInControl)
            return;

        Node.Active = false;
        if (tutorial.GetActualTutorialStep()?.Marker?.Find<LessonMarker>() is { } marker)
        {
            if (TutorialStep == RivalAreaStep)
                marker.ShowAreaEntered();
            else
                marker.ShowReached();
        }

        tutorial.Interact(TutorialStep);
    }
}
