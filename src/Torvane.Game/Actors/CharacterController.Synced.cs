using Torvane.Engine.Networking;

namespace Torvane.Game.Actors;

// Every synchronised field of an outfield character, after those of every character, in the order in which they travel.
public sealed partial class CharacterController
{
    /// <summary>Its run speed: normal, sprinting or tackling. The four speeds differ, so a speed tells what it does.</summary>
    [Synced(Hook = nameof(UpdateSpeed))]
    public partial float Speed { get; set; }

    /// <summary>It is its side's controlled character.</summary>
    [Synced]
    public partial bool InControl { get; set; }

    /// <summary>Its own input and actions are locked: during a kick, after a change of control, while a pass comes to it.</summary>
    [Synced]
    public partial bool LockControls { get; set; }

    /// <summary>Knocked out of play for a moment: it neither moves nor acts.</summary>
    [Synced(Hook = nameof(UpdateDisabled))]
    public partial bool Disabled { get; set; }

    [Synced]
    public partial bool CanCatchBall { get; set; }

    /// <summary>It takes the running penalty.</summary>
    [Synced]
    public partial bool ShootingPenalty { get; set; }

    /// <summary>Seconds until the ball of a lob or a clearance reaches the point where this receiver meets it.</summary>
    [Synced(Gradual = true)]
    public partial float BallTimeForAirPlay { get; set; }

    /// <summary>The technique bar, 0 to 1 in three segments.</summary>
    [Synced(Gradual = true, Hook = nameof(UpdateTechniqueValue))]
    public partial float TechniqueValue { get; set; }
}
