using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Match;

namespace Torvane.Game.Hud.Tutorial;

/// <summary>The edge of a lesson's ground: the ball, or a watched character, going over it puts the step back to its start.</summary>
public sealed class LimitsColliderCheck : Component
{
    public required Collider Collider { get; init; }

    public string TagToCompare { get; init; } = MatchTags.Ball;

    /// <summary>The team whose characters it watches; of team 0 only the player's own counts.</summary>
    public int TeamCheck { get; init; }

    protected override void OnCreate() => Collider.TriggerEntered += Entered;

    private void Entered(Collider other)
    {
        if (other.Tag != TagToCompare || TutorialController.Instance is not { } tutorial)
            return;

        if (TagToCompare == MatchTags.Player)
        {
            if (other.Node.FindAbove<CharacterController>() is not { } character || character.TeamNumber != TeamCheck)
                return;
            if (TeamCheck == 0 && character != tutorial.Referee?.ClientCharacterInControl)
                return;
        }

        tutorial.ResetTutorial(true);
    }
}
