using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Match;

namespace Torvane.Game.Session;

// What a client says to its match's referee during play, and what it is told at the end.
public sealed partial class MirrorPlayer
{
    /// <summary>On the server: the start-of-match card pick of this player is closed.</summary>
    private bool endedCardSelection;

    /// <summary>The referee of a match that this player plays in, on the server; none for spectators.</summary>
    private MatchManager? PlayingReferee => IsRegistered && !Spectator ? MatchManager : null;

    /// <summary>Closes the sender's own side of the card pick, once; the team that it names is not believed.</summary>
    [Command]
    private void OnCmdSyncEndCardSelection(int team)
    {
        if (PlayingReferee is not { } referee || endedCardSelection)
            return;

        endedCardSelection = true;
        referee.ServerSyncEndCardSelection(PlayerTeam);
    }

    /// <summary>Whatever <paramref name="skip"/> says, the player's side is done with the replay.</summary>
    [Command]
    private void OnCmdSkipReplay(bool skip) => PlayingReferee?.CelebrationController.SkipReplay(PlayerTeam, skip);

    /// <summary>The tutorial places the ball; only a host's own client may.</summary>
    [Command]
    private void OnCmdAssignBallPosition(Vector3 position)
    {
        if (!Network.IsHost || PlayingReferee is not { Ball: { } ball } referee || !float.IsFinite(position.X + position.Y + position.Z))
            return;

        ball.Rigidbody.Velocity = Vector3.Zero;
        referee.PlayerCatchBall(null);
        ball.Node.Position = position;
    }

    /// <summary>The tutorial's shot starts again against a rested keeper; only a host's own client may ask.</summary>
    [Command]
    private void OnCmdRestLessonKeeper()
    {
        if (Network.IsHost && PlayingReferee is { GoalAreas.Count: > 0 } referee)
            referee.GoalAreas[0].GoalKeeperController?.StartBehaviour();
    }

    /// <summary>
    /// The whistle on the client: the referee stops, the effects and celebration cameras go, the characters stand still
    /// where they are, and the match view gives way to the after-match screen.
    /// </summary>
    [TargetCall]
    private void OnTargetShowAfterMatchScreen(
        bool winner,
        int GoalXP,
        List<int> charactersCrowns,
        int xp,
        int team0Shoots,
        int team0Passes,
        int team0StealAttempts,
        int team1Shoots,
        int team1Passes,
        int team1StealAttempts)
    {
        if (MatchManager is not { } referee)
            return;

        referee.MatchEnd = true;
        referee.Enabled = false;
        referee.OwnKeeperOf(PlayerTeam)?.EffectsController.Effects?.Active = false;
        foreach (var goal in referee.GoalAreas)
            goal.GoalKeeperController?.GoalKeeperAnimationsController.CelebrationCamera?.Active = false;

        foreach (var character in referee.Characters)
        {
            if (character is null)
                continue;

            character.AnimationsController.CelebrationCamera?.Active = false;
            character.EffectsController.Effects?.Active = false;
            character.CollidersController.ActiveColliders(false);
            character.CollidersController.Enabled = false;
            character.Rig.LegPlacement.Enabled = false;
            if (!Network.IsHost)
                KeepAsPlainObject(character.Node);
            character.Node.Active = true;
        }

        referee.Hud?.ShowResults(new MatchResults(
            winner, GoalXP, charactersCrowns, xp, team0Shoots, team0Passes, team0StealAttempts, team1Shoots, team1Passes, team1StealAttempts));
    }

    /// <summary>
    /// Takes a character out of the network's hands and from under the referee, so that it stays where it stands when
    /// the match's objects go away.
    /// </summary>
    private void KeepAsPlainObject(Node character)
    {
        character.SetParent(World.Scenes.Active.Root, keepWorldPose: true);
        character.Find<NetworkTransform>()?.Destroy();
        character.Find<NetworkMatch>()?.Destroy();
        character.Find<NetworkIdentity>()?.Destroy();
    }
}
