using Torvane.Engine.Networking;
using Torvane.Game.Art.Clips;

namespace Torvane.Game.Actors;

// Every synchronised field of a keeper, after those of every character, in the order in which they travel.
public sealed partial class GoalKeeperController
{
    /// <summary>The walking blend in the keeper's own frame: x to its right, z forwards.</summary>
    [Synced(Hook = nameof(UpdateDirection))]
    public partial Vector3 direction { get; set; }

    /// <summary>0 to 1: each save costs some, and at 0 the keeper is tired. Every keeper starts full.</summary>
    [Synced(Hook = nameof(UpdateEnergyValue))]
    public partial float EnergyValue { get; set; } = 1;

    private void UpdateDirection(Vector3 oldValue, Vector3 newValue)
    {
        Rig.Animator.SetFloat(Parameters.X, newValue.X);
        Rig.Animator.SetFloat(Parameters.Z, newValue.Z);
    }

    private void UpdateEnergyValue(float oldValue, float newValue) => ShowEnergy(oldValue, newValue);
}
