using Torvane.Engine.Networking;

namespace Torvane.Game.Match.Cards;

// The synchronised state of a card, in the order in which it travels.
public sealed partial class TorvaneCard
{
    /// <summary>Seconds of effect left; it counts down on the server while the card is active.</summary>
    [Synced(Gradual = true)]
    public partial float Duration { get; set; }

    /// <summary>Played and waiting for its target: the clock stands still meanwhile.</summary>
    [Synced(Hook = nameof(UpdateUsed))]
    public partial bool Used { get; set; }

    /// <summary>The owning team, 0 or 1.</summary>
    [Synced]
    public partial int TeamNumber { get; set; }
}
