using Torvane.Engine.Networking;

namespace Torvane.Game.Actors;

// Every synchronised field of the ball, in the order in which they travel.
public sealed partial class BallController
{
    /// <summary>The team in possession, or -1 during the race at kick-off.</summary>
    [Synced(Hook = nameof(UpdateTeamControl))]
    public partial int TeamControl { get; set; } = -1;

    /// <summary>1 when the last hitter's team had its overload running.</summary>
    [Synced]
    public partial float OverloadLevel { get; set; }

    /// <summary>Flying as a shot.</summary>
    [Synced]
    public partial bool Fired { get; set; }

    /// <summary>Flying as a pass of any kind.</summary>
    [Synced]
    public partial bool Passed { get; set; }

    /// <summary>The pass is a lob or a clearance.</summary>
    [Synced]
    public partial bool AirPass { get; set; }

    /// <summary>Cleared with the other flags; nothing sets it.</summary>
    [Synced]
    public partial bool Charged { get; set; }

    [Synced]
    public partial bool PerfectCharge { get; set; }

    /// <summary>The pass is a clearance.</summary>
    [Synced]
    public partial bool Cleared { get; set; }

    /// <summary>The last reach was timed, which charges the bar more.</summary>
    [Synced]
    public partial bool SyncAction { get; set; }
}
