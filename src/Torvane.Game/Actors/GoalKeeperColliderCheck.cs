using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Shared;

namespace Torvane.Game.Actors;

/// <summary>
/// The area before a goal in which a loose ball sends the keeper after it at once, on the server. It stays before the goal
/// wherever the keeper goes.
/// </summary>
public sealed class GoalKeeperColliderCheck : Component
{
    public required BoxCollider Collider { get; init; }

    public GoalKeeperController GoalKeeperController { get; set; } = null!;

    protected override void OnStart() => Collider.TriggerEntered += Entered;

    private void Entered(Collider other)
    {
        var keeper = GoalKeeperController;
        var referee = keeper.MatchManager;
        if (!keeper.IsServer || referee is null || other.Tag != MatchTags.Ball || referee.Ball is not { } ball)
            return;
        if (referee.Penalty || ball.Fired || keeper.EnergyValue <= 0 || keeper.StopingShoot || ball.Node.Parent != referee.Node)
            return;
        if (keeper.PlayerWhoPassed is not null || referee.MatchMode == MatchMode.TUTORIAL_0)
            return;

        keeper.TargetPos = Collider.ClosestPoint(ball.Node.Position);
        keeper.TimeToJump = 0;
        keeper.StoppingLoseBall = true;
        keeper.ShootedBall = true;
        keeper.Action = PlayerAction.CLEAR;

        // It takes only a ball that it holds, so a free one is left for its body to meet.
        keeper.HitBall();
        keeper.ReactAtOnce();
    }
}
