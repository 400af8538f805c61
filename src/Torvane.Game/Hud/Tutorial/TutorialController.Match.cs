using Torvane.Engine.Scenes;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Hud.Cameras;
using Torvane.Game.Match;
using Torvane.Game.Session;

namespace Torvane.Game.Hud.Tutorial;

// A match lesson's hold on its match: where the characters and the ball stand, what the camera follows, the reset.
public sealed partial class TutorialController
{
    /// <summary>The local player's referee, while there is one.</summary>
    public MatchManager? Referee => MirrorPlayer.LocalPlayer?.MatchManager;

    /// <summary>Field characters to the current step's points.</summary>
    public void AssignCharactersPositions()
    {
        if (Referee is not { } referee || GetActualTutorialStep() is not { CharactersPositions: { } points })
            return;

        for (var index = 0; index < referee.Characters.Length && index < points.Children.Count; index++)
        {
            if (referee.Characters[index] is not { } character)
                continue;

            var point = points.Children[index];
            character.Node.Position = point.Position;
            character.Node.Rotation = point.Rotation;
        }
    }

    /// <summary>Each field character's automatic behaviour goes for its target of the step, or for its point.</summary>
    public void AssignCharactersTargetPos()
    {
        if (Referee is not { } referee || GetActualTutorialStep() is not { CharactersPositions: { } points } step)
            return;

        for (var index = 0; index < referee.Characters.Length; index++)
        {
            if (referee.Characters[index] is not { } character)
                continue;

            var target = step.BotsTargetPositions[index] ?? (index < points.Children.Count ? points.Children[index] : null);
            if (target is not null)
                character.BotController.TargetPos = target.Position;
        }
    }

    /// <summary>The ball, taken from whoever holds it, to the step's point, here and on the server.</summary>
    public void AssignBallPosition()
    {
        if (Referee is not { Ball: { } ball } referee || GetActualTutorialStep() is not { BallPosition: { } point })
            return;

        ball.Node.SetParent(referee.Node);
        ball.Node.Position = point.Position;
        MirrorPlayer.LocalPlayer?.CmdAssignBallPosition(point.Position);
    }

    /// <summary>
    /// A wrong move: the whistle, and everyone back to where the step began, the ball too, whether or not the step put it
    /// there as it started. A step that touches no match object moves nothing.
    /// </summary>
    public void ResetTutorial(bool useTransition)
    {
        if (GetActualTutorialStep() is not { } step)
            return;

        AudioController.Instance?.PlayWhistleFx();
        AssignCharactersPositions();
        if (step.CharactersPositions is not null)
            AssignBallPosition();

        AssignCharactersTargetPos();
        if (useTransition)
            PlayTransition();

        step.ActivateDeactivateGameObjects();
    }

    public void PlayTransition()
    {
        if (StepTransition is StepCurtain curtain)
            curtain.Play();
    }

    /// <summary>The camera target goes under what the step's slot names, and the camera follows it.</summary>
    internal void Follow(int slot)
    {
        if (CameraTarget is not { } target || Referee is not { } referee || Followed(referee, slot) is not { } followed)
            return;

        target.SetParent(followed, keepWorldPose: false);
        target.LocalPosition = Vector3.Zero;
        World.Singleton<CameraFollow>()?.Target = target;
    }

    /// <summary>By slot: -1 the ball, 0 and 4 the keepers of goal areas 1 and 0, the others the field characters.</summary>
    private static Node? Followed(MatchManager referee, int slot)
    {
        if (slot is 0 or 4)
        {
            var goal = slot == 0 ? 1 : 0;
            return goal < referee.GoalAreas.Count ? referee.GoalAreas[goal].GoalKeeperController?.Node : null;
        }

        if (slot < 0)
            return referee.Ball?.Node;

        var field = slot < 4 ? slot - 1 : slot - 2;
        return field < referee.Characters.Length ? referee.Characters[field]?.Node : null;
    }
}
