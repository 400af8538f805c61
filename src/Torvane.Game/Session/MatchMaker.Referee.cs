using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Match;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Session;

// The referee of a started match: its creation on the match's slot, its tuning, and what it takes over from leavers.
public sealed partial class MatchMaker
{
    /// <summary>The second tutorial is a shorter match.</summary>
    private const float SecondTutorialDuration = 90;

    partial void SetUpReferee(Match match)
    {
        var group = match.MatchId.ToGuid();
        var refereeNode = Network.Instantiate(MatchTemplates.Referee);
        refereeNode.Position = new Vector3(match.Slot * SlotSpacing, 0, 0);
        refereeNode.Get<NetworkMatch>().GroupId = group;
        var referee = refereeNode.Get<MatchManager>();
        referee.Match = match;
        referee.Position = match.Slot;
        referee.HasBots = match.HasBots;
        match.MatchManager = referee;

        var ballNode = Network.Instantiate(MatchTemplates.Ball);
        ballNode.Get<NetworkMatch>().GroupId = group;
        var ball = ballNode.Get<Actors.BallController>();
        ball.MatchManager = referee;
        ball.MatchId = match.MatchId;
        referee.Ball = ball;
        ballNode.SetParent(refereeNode, keepWorldPose: false);
        ballNode.LocalPosition = new Vector3(0, ball.InitialYPos, 0);

        if (DevelopperSettings.Instance.SyncPlayfabVariables && match.MatchMode != MatchMode.TUTORIAL_0
            && World.Singleton<WebRequestManager>() is { } backend)
        {
            backend.GetPlayfabMatchData(data => TuningArrived(referee, data), () => TuningFailed(referee));
        }
        else
        {
            NewMatchManagerSetupResponse(referee);
        }
    }

    /// <summary>
    /// Brings the referee and the ball to the match's group once the tuning is in, and sends everybody into the
    /// stadium: the players to play, the spectators and the admin to watch.
    /// </summary>
    public void NewMatchManagerSetupResponse(MatchManager matchManager)
    {
        if (StillStarting(matchManager) is not { } match)
            return;

        if (match.MatchMode == MatchMode.TUTORIAL_2)
            matchManager.MatchDuration = SecondTutorialDuration;

        // The drawn cards go to their teams; the tutorials draw none.
        if (match.Players.FirstOrDefault() is { TorvaneCardIndex: not Match.NoCard })
            matchManager.ServerDealCards(match.SelectedTorvaneCards[0], match.SelectedTorvaneCards[1]);

        Network.Server.Spawn(matchManager.Node);
        Network.Server.Spawn(matchManager.Ball!.Node);
        foreach (var player in match.SeatedHumans)
        {
            player.MatchManager = matchManager;
            player.TargetBeginGame();
        }

        foreach (var watcher in match.Spectators.OfType<MirrorPlayer>().Concat(match.Admin is { } admin ? [admin] : []))
            watcher.TargetBeginGameSpectatorMode();
    }

    /// <summary>Somebody who comes to watch a match that is under way goes straight to the stadium.</summary>
    partial void BeginGameLikeSpectator(MirrorPlayer player)
    {
        if (MatchOf(player)?.MatchManager is { IsServer: true })
            player.TargetBeginGameSpectatorMode();
    }

    partial void HandOverLeaversSide(Match match, int team)
    {
        if (match.MatchManager is not { } referee || match.SeatedHumans.FirstOrDefault() is not { } heir)
            return;

        referee.HasBots = true;
        foreach (var character in referee.TeamOf(team))
            character?.ConvertoToBot(heir);

        if (referee.OwnKeeperOf(team) is { } keeper)
        {
            keeper.IsBot = true;
            Network.Server.HandOver(keeper.Node, ((IMatchPlayer)heir).Connection);
        }

        // A leaver who had not yet loaded leaves a side to field: it comes on now if the heir's is there already,
        // and otherwise with the heir's.
        if (referee.TeamOf(heir.PlayerTeam).All(character => character is not null))
            referee.SpawnCharacters(heir);

        ReleaseWhatWaitsFor(referee, team);
    }

    /// <summary>
    /// Whatever waited for the leaver goes ahead without him: his card pick, the target of the card he had played, and
    /// his readiness or aim in a penalty. More than one may wait at once: a card played just before the kick-off's pick.
    /// </summary>
    private static void ReleaseWhatWaitsFor(MatchManager referee, int team)
    {
        int other = 1 - team;
        if (referee.TeamCountDownSync[other] && !referee.TeamCountDownSync[team])
            referee.ServerSyncEndCardSelection(team);

        if (referee.CardAt(referee.CardUsedIndex) is { Used: true } card && card.TeamNumber == team)
        {
            // A card for the whole team needs nobody; one for a character takes the first on its side.
            int target = card.NeedsTarget
                ? Array.FindIndex(referee.Characters, character => character is not null && card.IsOnTargetSide(character))
                : -1;
            card.ServerSelectSecretWeaponTarget(target);
        }

        if (referee.Penalty)
        {
            if (referee.TeamPenaltyReady[other] && !referee.TeamPenaltyReady[team])
                referee.PenaltyReadyToStart(team);
            else if (referee.TeamPenaltyTargeted[other] && !referee.TeamPenaltyTargeted[team])
                referee.SelectPenaltyPosition(team);
        }
    }

    private void TuningArrived(MatchManager referee, TitleData? data)
    {
        if (StillStarting(referee) is null)
            return;

        if (data is not null && referee.AssignPlayfabVariables(data))
            NewMatchManagerSetupResponse(referee);
        else
            TuningFailed(referee);
    }

    /// <summary>Without its tuning the match cannot be played: everybody in it is sent home.</summary>
    private void TuningFailed(MatchManager referee)
    {
        if (StillStarting(referee) is not { } match)
            return;

        Log.Warning($"Match {match.MatchId} has no tuning; its players are sent home.");
        foreach (var player in match.Audience.ToArray())
            player.ServerDisconnect();
    }

    /// <summary>The match of a referee that is not yet in play, unless everybody left it while its tuning was fetched.</summary>
    private Match? StillStarting(MatchManager referee) =>
        referee.Match is Match match && Matches.Contains(match) && match.MatchManager == referee && !referee.IsServer ? match : null;
}
