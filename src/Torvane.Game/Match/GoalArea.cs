using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;

namespace Torvane.Game.Match;

/// <summary>
/// One goal: the trigger behind its line, its keeper, the points a keeper and a penalty use, and the four zones at which a
/// penalty is aimed. <see cref="MatchManager.GoalAreas"/>[t] is the goal that team t attacks.
/// </summary>
public sealed class GoalArea : Component
{
    public const int PenaltyZoneCount = 4;

    /// <summary>The team that scores when the ball goes in here.</summary>
    public int GoalTeamNumber { get; init; }

    public MatchManager MatchManager { get; set; } = null!;

    /// <summary>The trigger that the ball enters to score.</summary>
    public required Collider Trigger { get; init; }

    /// <summary>The keeper's box, in the referee's frame.</summary>
    public float MinX { get; init; }

    public float MaxX { get; init; }

    public float MinZ { get; init; }

    public float MaxZ { get; init; }

    /// <summary>The keeper who defends it, once spawned.</summary>
    public GoalKeeperController? GoalKeeperController { get; set; }

    /// <summary>The middle of the goal mouth.</summary>
    public required Node MiddlePoint { get; init; }

    /// <summary>Below <see cref="MiddlePoint"/>: where the keeper starts.</summary>
    public required Node MiddleGroundPoint { get; init; }

    /// <summary>Half the mouth's height and half its width; the first tutorial's keeper guards a narrower one.</summary>
    public float Height { get; init; }

    public float Width { get; set; }

    /// <summary>The four points at which a penalty may be aimed, low and high on either side.</summary>
    public IReadOnlyList<Node> PenaltyZones { get; init; } = [];

    /// <summary>The zone that the local player chose for the running penalty, if any.</summary>
    public int? SelectedPenaltyZone { get; private set; }

    /// <summary>A client offers the zones afresh.</summary>
    public void ShowPenaltyCanvas() => SelectedPenaltyZone = null;

    /// <summary>
    /// A zone was chosen on a client: the local player's controlled character aims there when its team shoots, this goal's
    /// keeper guards it otherwise.
    /// </summary>
    public void SelectPenaltyPosition(int siblingIndex)
    {
        if (siblingIndex is < 0 or >= PenaltyZoneCount || PenaltyZones.Count < PenaltyZoneCount)
            return;

        SelectedPenaltyZone = siblingIndex;
        Character? aiming = MatchManager.LocalPlayerTeam == MatchManager.PenaltyShootingTeam
            ? MatchManager.ClientCharacterInControl
            : GoalKeeperController;
        aiming?.PenaltyAimPerformed(PenaltyZones[siblingIndex].Position);
    }

    protected override void OnCreate() => Trigger.TriggerEntered += Entered;

    private void Entered(Collider other)
    {
        if (other.Tag == MatchTags.Ball && MatchManager.IsServer)
            MatchManager.GoalState(GoalTeamNumber);
    }
}
