using Torvane.Engine.Scenes;
using Torvane.Shared;

namespace Torvane.Game.Actors;

/// <summary>Somebody who plays a match, and the stadium that they bring to it.</summary>
public sealed record FieldPlayer(int Team, int StadiumIndex, int StadiumLevel, bool IsLocal);

/// <summary>Who plays the match that the stadium scene is loaded for. It is filled in before the load.</summary>
public sealed class FieldBooking : WorldSystem
{
    public MatchMode Mode { get; set; }

    /// <summary>In the order of the connected players. A spectator's list has no local one.</summary>
    public IReadOnlyList<FieldPlayer> Players { get; set; } = [];
}
