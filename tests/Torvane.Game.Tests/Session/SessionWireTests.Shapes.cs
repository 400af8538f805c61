/*
 * Declares the small classes whose names, members and signatures the wire tests turn into bytes
 * and hashes. A match is a plain object that travels by value inside a player's synced state,
 * while players and managers are network components and travel as references. The order of the
 * members is part of what is tested, so moving, renaming or retyping one changes the expected
 * bytes or hashes.
 */
using Torvane.Engine.Networking;
using Torvane.Game.Session;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Tests.Session;

public sealed partial class SessionWireTests
{
    /// <summary>
    /// The fields are written in the order declared here, from MatchId to MapIndex. HasRoom is
    /// computed from two of them and does not travel.
    /// </summary>
    public sealed class Match(string matchId)
    {
        public string MatchId { get; } = matchId;
        public MatchManager? MatchManager { get; set; }
        public MatchMode MatchMode { get; init; }
        public short MatchMaxPlayers { get; init; } = 2;
        public bool PublicMatch { get; init; }
        public int TournamentId { get; init; }
        public bool InMatch { get; set; }
        public bool MatchEnd { get; set; }
        public bool MatchFull { get; set; }
        public bool HasBots { get; set; }
        public List<MirrorPlayer?> Players { get; init; } = [];
        public List<int> SelectedTorvaneCards { get; init; } = [];
        public List<MirrorPlayer?> Spectators { get; init; } = [];
        public MirrorPlayer? Admin { get; set; }
        public short MapIndex { get; init; }

        public bool HasRoom => Players.Count < MatchMaxPlayers;
    }

    public sealed class MatchManager : NetworkComponent;

    public sealed partial class MirrorPlayer : NetworkComponent
    {
        /// <summary>
        /// The three synced properties are written in this order: a player with only a match starts
        /// with 00 and 00 for the empty ones, then 01.
        /// </summary>
        [Synced]
        public partial List<OwnedCharacterDTO?>? EquipedCharacters { get; set; }

        [Synced]
        public partial OwnedStadiumDTO? Stadium { get; set; }

        [Synced]
        public partial Match? CurrentMatch { get; set; }

        /// <summary>
        /// The call's signature drops the On prefix and reads CmdDress. The name and the crowns go
        /// unused, but their types are part of the hashed text.
        /// </summary>
        [Command]
        private void OnCmdDress(string name, OwnedStadiumDTO? stadium, List<int> crowns) => Stadium = stadium;

        [TargetCall]
        private void OnTargetBeginGame() => Log.Info("Beginning");

        [TargetCall]
        private void OnMatchFound() => Log.Info("Found");
    }

    public sealed partial class CharacterController : NetworkComponent
    {
        [Command]
        private void OnCmdSetAction(PlayerAction action) => Log.Info($"{action}");

        [ClientCall]
        private void OnRpcTurn(Vector3 target, SyncDirection direction) => Node.LookAt(target);

        /// <summary>
        /// This is a guard and not a remote call, so it has no place among the signatures found by
        /// id. Its true result can be told from the false that a blocked call returns.
        /// </summary>
        [ClientOnly]
        private bool OnTacklePerformed() => true;
    }
}
