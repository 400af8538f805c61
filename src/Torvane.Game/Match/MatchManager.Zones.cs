using Torvane.Game.Actors;
using Torvane.Game.Actors.Bots;

namespace Torvane.Game.Match;

// A pass re-plans the receiver's side around the point where it will arrive.
public sealed partial class MatchManager
{
    partial void ReplanZones(CharacterController receiver, Vector3 passPosition)
    {
        if (PositionZonesController.Of(this, receiver.TeamNumber) is { } formation && formation.GetNearestZone(passPosition) is { } zone)
            formation.SelectZones(zone, receiver);
    }
}
