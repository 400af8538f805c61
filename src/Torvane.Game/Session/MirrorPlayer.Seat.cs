using Torvane.Engine.Networking;
using Torvane.Game.Match;
using Torvane.Shared.Rest;

namespace Torvane.Game.Session;

// What the referee reads of a seated player.
public sealed partial class MirrorPlayer : IMatchPlayer
{
    int IMatchPlayer.PlayerTeam => PlayerTeam;

    IReadOnlyList<OwnedCharacterDTO> IMatchPlayer.EquipedCharacters => EquipedCharacters?.OfType<OwnedCharacterDTO>().ToList() ?? [];

    /// <summary>Bots and trainers are never spawned, so they have none.</summary>
    NetworkConnection? IMatchPlayer.Connection => IsBot ? null : Owner;
}
