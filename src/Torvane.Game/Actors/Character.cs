using Torvane.Engine.Maths;
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Data;
using Torvane.Game.Match;
using Torvane.Game.Session;

namespace Torvane.Game.Actors;

/// <summary>
/// Everybody who plays on the pitch, outfield character or keeper: its place in the match, its ranks, the action under way,
/// the point where it holds the ball, and the penalty aim that its client tells the server.
/// </summary>
public abstract partial class Character : NetworkComponent
{
    [Synced]
    public partial int TeamNumber { get; set; }

    /// <summary>Played by the automatic behaviour: a bot, or a character whose player left.</summary>
    [Synced]
    public partial bool IsBot { get; set; }

    /// <summary>Its slot in <see cref="MatchManager.Characters"/>; keepers have none.</summary>
    [Synced]
    public partial int CharIndex { get; set; }

    /// <summary>The row of the rank table that its crowns fell in when it came on.</summary>
    [Synced]
    public partial int CharacterRankForCrowns { get; set; }

    /// <summary>The owned character's rank, as the backend told it.</summary>
    [Synced]
    public partial int CharacterRank { get; set; }

    public string MatchId { get; set; } = "";

    public MatchManager MatchManager { get; set; } = null!;

    /// <summary>Where a held ball hangs; the character holds the ball exactly when this has a child.</summary>
    public Node BallPosition { get; init; } = null!;

    /// <summary>Not synchronised: the server tells clients with the outfield character's calls.</summary>
    public PlayerAction Action { get; set; }

    public CharacterProperties CharacterProperties { get; init; } = null!;

    /// <summary>The team-mate whose pass it received; a goal of its credits that one with an assist.</summary>
    public Character? CharacterWhoAssist { get; set; }

    public NetworkTransform NetworkTransform { get; init; } = null!;

    /// <summary>Where its penalty is aimed, or the zone it guards; zero while none is chosen.</summary>
    public Vector3 PenaltyPosition { get; set; }

    public CharacterMarker? CharacterMarker { get; init; }

    public bool HoldsBall => BallPosition.Children.Count > 0;

    /// <summary>Takes the owned character's rank, and the row of its crowns in the rank table. On the server.</summary>
    public void AssignRank(int crowns, int rank)
    {
        CharacterRank = rank;
        CharacterRankForCrowns = StaticData.GetCharacterRankForCrowns(crowns);
    }

    /// <summary>At the end of the match, on a client: its statistics as the server counted them, and it stands still.</summary>
    protected void TakeInGameStats(int steals, int assists, int goals, int crowns)
    {
        CharacterProperties.Steals = steals;
        CharacterProperties.Assists = assists;
        CharacterProperties.Goals = goals;
        CharacterProperties.Crowns = crowns;
        NetworkTransform.Enabled = false;
    }

    /// <summary>Shows the stun effect for 1, and hides it for any other value.</summary>
    public void ShowStunEffect(int active)
    {
        if (IsClient)
            ShowStun(active == 1);
    }

    /// <summary>On the client: a penalty zone was chosen for this character, and the server hears of it.</summary>
    public void PenaltyAimPerformed(Vector3 position)
    {
        PenaltyPosition = position;
        CmdAssignPenaltyPosition(position);
    }

    /// <summary>
    /// A penalty's aim counts once, while it is aimed, from its taker or from the keeper it is aimed at, and always at
    /// one of the goal's zones.
    /// </summary>
    [Command]
    private void OnCmdAssignPenaltyPosition(Vector3 penaltyPosition)
    {
        var referee = MatchManager;
        if (!penaltyPosition.HasFiniteParts || !referee.Penalty || referee.PenaltyTime <= 0 || referee.TeamPenaltyTargeted[TeamNumber])
            return;
        if (referee.GoalAreas.Count <= referee.PenaltyShootingTeam || referee.PenaltyShootingTeam < 0)
            return;

        var goal = referee.GoalAreas[referee.PenaltyShootingTeam];
        var aims = this is CharacterController { ShootingPenalty: true } || goal.GoalKeeperController == this;
        if (!aims || goal.PenaltyZones.Count == 0)
            return;

        PenaltyPosition = goal.PenaltyZones.MinBy(zone => Vector3.Distance(zone.Position, penaltyPosition))!.Position;
        referee.SelectPenaltyPosition(TeamNumber);
    }

    /// <summary>The time to aim ran out: the owner picks one of the shooting side's four zones.</summary>
    [TargetCall]
    private void OnTargetSelectRandomPenaltyPosition()
    {
        if (MatchManager.GoalAreas.Count > MatchManager.PenaltyShootingTeam)
            MatchManager.GoalAreas[MatchManager.PenaltyShootingTeam].SelectPenaltyPosition(World.Random.Next(GoalArea.PenaltyZoneCount));
    }

    /// <summary>The character's stun effect, on a client.</summary>
    partial void ShowStun(bool shown);
}
