using Torvane.Game.Session;

namespace Torvane.Game.Tests.Support;

/// <summary>
/// What a pilot's thumbs and eyes meet on the match view: the action sticks that it holds, the targets offered for its
/// card, and the penalty aims shown.
/// </summary>
internal interface IPilotBoard
{
    /// <summary>The action sticks as the pilot holds them; a missing one is at rest.</summary>
    Dictionary<PlayerAction, Vector2> Sticks { get; }

    /// <summary>The characters offered as the card's targets, while they are shown.</summary>
    IReadOnlyList<int>? CardTargets { get; }

    bool AimShown { get; }

    /// <summary>Per penalty aim shown: the shooting side and the kick's marker.</summary>
    List<(int ShootingSide, int KickMarker)> PenaltyAims { get; }
}
