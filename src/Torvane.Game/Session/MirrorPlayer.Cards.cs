using Torvane.Engine.Networking;
using Torvane.Game.Match;

namespace Torvane.Game.Session;

// What a player's client says to the referee about its secret-weapon card. The server acts on the sender's own card,
// by its team, and on the bots' card only in a bot match.
public sealed partial class MirrorPlayer
{
    /// <summary>The referee of the match that this player plays in, on the server; none for spectators.</summary>
    private MatchManager? CardReferee => IsRegistered && !Spectator ? MatchManager : null;

    [Command]
    private void OnCmdUseSecretWeapon() => CardReferee?.PlayCard(PlayerTeam);

    /// <summary>The index is only the client's proposal: the target follows on its own.</summary>
    [Command]
    private void OnCmdUseWildCard(SecretWeaponType selectedEffect, int selectionIndex)
    {
        if (Enum.IsDefined(selectedEffect))
            CardReferee?.PlayWildCard(PlayerTeam, selectedEffect);
    }

    [Command]
    private void OnCmdUseBotSecretWeapon(int index) => CardReferee?.PlayBotCard(index);

    [Command]
    private void OnCmdSelectSecretWeaponTarget(int selectionIndex) => CardReferee?.ChooseCardTarget(PlayerTeam, selectionIndex);

    [Command]
    private void OnCmdSelectSecretWeaponTargetForBot(int cardIndex, int index) => CardReferee?.ChooseBotCardTarget(cardIndex, index);
}
