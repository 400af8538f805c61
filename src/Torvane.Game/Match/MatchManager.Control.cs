using Torvane.Game.Actors;
using Torvane.Game.Session;
using Torvane.Shared;

namespace Torvane.Game.Match;

// Who holds the ball, whom each side's player controls, and whom a pass is meant for.
public sealed partial class MatchManager
{
    /// <summary>After a player asks for another character, and for the defending side after a pass.</summary>
    private const float ChangeLock = 0.5f;

    private readonly CharacterController?[] stickMates = new CharacterController?[TeamSize];
    private readonly Vector3[] stickPlaces = new Vector3[TeamSize];
    private readonly Vector3?[] stickAimable = new Vector3?[TeamSize];

    /// <summary>
    /// The runners of a race meet at the ball, so the winner's first touch, the kick-off pass, starts at the loser's feet;
    /// for a moment after the race the loser cannot take it, or the side whose catch the physics happens to weigh first
    /// would always lose the ball it won.
    /// </summary>
    private const float RaceLossPause = 0.4f;

    private int raceLoser = -1;
    private double raceLostAt;

    /// <summary>On the server: the side lost the race for the ball a moment ago, and may not take the ball yet.</summary>
    public bool JustLostRace(int team) => team == raceLoser && Time.Now - raceLostAt < RaceLossPause;

    // The server repicks every few frames in every match, so the candidates go into buffers kept for it.
    private readonly CharacterController?[] pickable = new CharacterController?[TeamSize];
    private readonly Vector3[] pickablePlaces = new Vector3[TeamSize];

    /// <summary>The first tutorial shows the receiver only where its lesson says so.</summary>
    public bool ShowsPassMarkerInTutorial { get; set; }

    /// <summary>A character takes the ball, or with none the ball is free. On the server.</summary>
    public void PlayerCatchBall(CharacterController? player)
    {
        CharacterWithBall = player;
        if (player is not null && CharacterForPass is { } pending)
        {
            pending.LockControls = false;
            CharacterForPass = null;
        }

        if (Ball is not { } ball)
            return;

        if (player is null)
        {
            ball.Release(Node);
            ball.RpcNoCharacterWithBall();
            return;
        }

        NoteLastActionCatch(player);
        var team = player.TeamNumber;
        if (ball.TeamControl == -1)
        {
            raceLoser = 1 - team;
            raceLostAt = Time.Now;
            if (MatchMode != MatchMode.TUTORIAL_0)
            {
                foreach (var character in Characters)
                    character?.HideSprintEffect(perfect: false);
            }

            Team0FightCounter = 0;
            Team1FightCounter = 0;
        }

        foreach (var goal in GoalAreas)
            goal.GoalKeeperController?.SetNormalState();

        player.CharacterWhoAssist = null;
        LastCharacterWithBall = player;
        ball.PerfectActionState(false);
        ball.RpcStopActiveEffect();
        SetPlayerToControl(player, 0);
        if (!player.IsAimingFire && !player.IsAimingPass)
            player.TargetUIDefaultState();

        var formerTeam = ball.TeamControl;
        if (formerTeam != team)
        {
            foreach (var character in TeamOf(1 - team))
            {
                if (character is { Disabled: false })
                    character.ServerCancelAction();
            }
        }

        if (player is { Action: PlayerAction.TACKLE, Disabled: false })
            player.ServerCancelAction();
        if (formerTeam != -1 && formerTeam != team && CharacterInControl[formerTeam] is { Disabled: false } loser)
            loser.ServerCancelPendingAction();

        ball.SetTeamControl(team);
        ball.ServerSetNormalState();
    }

    /// <summary>Hands the team's control to this character; with a delay, nothing takes it away that soon.</summary>
    public void SetPlayerToControl(CharacterController? player, float controlDelay)
    {
        if (player is null)
            return;

        var team = player.TeamNumber;
        if (CharacterInControl[team] == player)
            return;

        if (CharacterInControl[team] is { } former)
        {
            // An aim under way goes on with the new character.
            if (former.IsAimingPass || former.IsAimingFire)
            {
                player.IsAimingFire = former.IsAimingFire;
                player.IsAimingPass = former.IsAimingPass;
                player.Action = former.Action;
            }

            former.ServerCancelAction();
            former.InControl = false;
            former.RpcSetControlState(false);
        }

        CharacterInControl[team] = player;
        player.InControl = true;
        player.RpcSetControlState(true);
        if (controlDelay > 0)
        {
            player.LockControls = true;
            player.ControlTimer = controlDelay;
        }
    }

    /// <summary>Hands the team's control to the character best placed for the point, unless the team has the ball.</summary>
    public void SetPlayerToControlByDistance(Vector3 point, int teamNumber, float controlDelay)
    {
        if (IsControlHeld(teamNumber) || Ball is not { } ball)
            return;

        var heldOrPassed = ball.Node.Parent != Node || CharacterForPass is { } receiver && receiver.TeamNumber != teamNumber;
        var count = ball.TeamControl != -1 && heldOrPassed ? Pickable(teamNumber, includesControlled: true) : 0;
        SetPlayerToControl(BestFor(count, point, ball.TeamControl) ?? NearestCharacters[teamNumber], controlDelay);
    }

    /// <summary>The player asked for another character.</summary>
    public void ChangePlayer(int teamNumber)
    {
        // A penalty's shooter is named for it: nobody else may take his kick.
        if (teamNumber is not (0 or 1) || Ball is not { } ball || Penalty)
            return;

        IgnoreChanges[teamNumber] = true;
        if (IsControlHeld(teamNumber))
            return;

        var count = Pickable(teamNumber, includesControlled: false);
        var point = ball.IndicatorPosition;
        SetPlayerToControl(BestFor(count, point, ball.TeamControl) ?? NearestCharacters[teamNumber], ChangeLock);
    }

    /// <summary>Each team's character nearest to the ball, unless a later one is clearly nearer.</summary>
    public void FindNearestPlayersToBall()
    {
        if (Ball is not { } ball)
            return;

        for (var team = 0; team < 2; team++)
        {
            var count = Pickable(team, includesControlled: true);
            var best = ControlPick.Nearest(pickablePlaces.AsSpan(0, count), ball.Node.Position);
            if (best >= 0)
                NearestCharacters[team] = pickable[best];
        }
    }

    /// <summary>The receiver for an outfield passer's aim at a point: the nearest team-mate, or the own keeper.</summary>
    public void FindPlayerForPass(Vector3 passPosition, CharacterController player)
    {
        var team = player.TeamNumber;
        if (IsClient)
            CharacterForPassMarker.Ring.Active = CharacterWithBall is null || CharacterWithBall == player;

        var mate = NearestMate(player, passPosition);
        var keeper = OwnKeeperOf(team);
        var keeperIsNearer = keeper is not null
            && (mate is null || Vector3.Distance(keeper.Node.Position, passPosition) < Vector3.Distance(mate.Node.Position, passPosition));
        if (keeperIsNearer)
        {
            CharacterTargetedForPass[team] = null;
            CharacterForPassMarker.Follow(keeper!.Node);
        }
        else if (mate is not null)
        {
            CharacterTargetedForPass[team] = mate;
            CharacterForPassMarker.Follow(mate.Node);
        }
    }

    /// <summary>The receiver of a keeper's pass: its nearest team-mate to the point.</summary>
    public void FindPlayerForPass(Vector3 passPosition, GoalKeeperController player)
    {
        var team = player.TeamNumber;
        var mate = TeamOf(team)
            .Where(character => character is { Disabled: false })
            .OrderBy(character => Vector3.Distance(character!.Node.Position, passPosition))
            .FirstOrDefault();
        player.CharacterForPass = mate;
        CharacterTargetedForPass[team] = mate;
    }

    /// <summary>
    /// On a client, while a pass is aimed with the stick: the team-mate that the stick points at, or the own keeper when
    /// it points back and nobody stands behind. Stick x runs along the world's x and its y along the world's z.
    /// </summary>
    public void FindPlayerForPass(Vector2 input, CharacterController player)
    {
        var team = player.TeamNumber;
        var ring = CharacterForPassMarker.Ring;
        var tutorialHides = LocalMatchMode == MatchMode.TUTORIAL_0 && !ShowsPassMarkerInTutorial;
        ring.Active = !tutorialHides && (CharacterWithBall is null || CharacterWithBall == player);
        if (input == Vector2.Zero && ring.Active)
            return;

        // Every frame on a client, so the team-mates go into buffers kept for it.
        var count = 0;
        var nobodyBehind = true;
        var here = player.Node.Position;
        for (var index = team * TeamSize; index < (team + 1) * TeamSize; index++)
        {
            if (Characters[index] is not { Node.ActiveInHierarchy: true } mate || mate == player)
                continue;

            stickMates[count] = mate;
            stickPlaces[count] = mate.Node.Position;
            stickAimable[count] = mate.Disabled ? null : mate.Node.Position;
            nobodyBehind &= team == 0 ? mate.Node.Position.X >= here.X : mate.Node.Position.X <= here.X;
            count++;
        }

        var places = stickPlaces.AsSpan(0, count);
        var winner = PassStick.Aimed(stickAimable.AsSpan(0, count), here, input);
        var pointsBack = team == 0 ? input.X < 0 : input.X > 0;
        if (winner < 0 && nobodyBehind && pointsBack && OwnKeeperOf(team) is { } keeper)
        {
            if (LocalMatchMode == MatchMode.TUTORIAL_0)
                ring.Active = false;
            else if (!keeper.IsTired)
                (CharacterTargetedForPass[team], CharacterForPassMarker.Target) = (null, keeper.Node);

            return;
        }

        if (winner < 0)
            winner = PassStick.Beside(places, here, input);
        if (winner < 0)
            winner = PassStick.Nearest(places, here);
        if (winner < 0)
            return;

        CharacterTargetedForPass[team] = stickMates[winner];
        CharacterForPassMarker.Follow(stickMates[winner]!.Node);
    }

    /// <summary>A clearance to the team's targeted receiver, which must be there.</summary>
    public void ClearBallPerformed(Vector3 clearBallPoint, int teamNumber)
    {
        Ball?.SetPassPosition(clearBallPoint);
        SetPlayerToControl(CharacterTargetedForPass[teamNumber], 0);
        SetPlayerToControlByDistance(clearBallPoint, 1 - teamNumber, 0);
    }

    /// <summary>A keeper cleared the ball upfield: it is anybody's.</summary>
    public void GoalKeeperClearBallPerformed(Vector3 clearBallPoint, int teamNumber)
    {
        foreach (var controlled in CharacterInControl)
        {
            if (controlled is { Disabled: false })
                controlled.ServerCancelAction();
        }

        SetPlayerToControlByDistance(clearBallPoint, 0, 0);
        SetPlayerToControlByDistance(clearBallPoint, 1, 0);
        Ball?.SetPassPosition(clearBallPoint);
        CharacterForPass = null;
        Ball?.RpcLooseBall();
    }

    /// <summary>A keeper passed to a team-mate.</summary>
    public void GoalKeeperPassPerformed(int teamNumber, CharacterController player)
    {
        CharacterForPass = player;
        SetPlayerToControl(player, 0);
        SetPlayerToControlByDistance(player.Node.Position, 1 - teamNumber, 0);
        Ball?.SetPassPosition(player.Node.Position);
    }

    /// <summary>A pass was played towards the team's targeted receiver.</summary>
    public void PassPerformedToPlayer(Vector3 passPosition, int teamNumber)
    {
        if (CharacterTargetedForPass[teamNumber] is not { } receiver)
            return;

        CharacterForPass = receiver;
        RpcPassPerformedToPlayer(passPosition, receiver.CharIndex);
        CharacterTargetedForPass[teamNumber] = null;
        Ball?.SetPassPosition(passPosition);
        IgnoreChanges[0] = IgnoreChanges[1] = false;
        SetPlayerToControl(receiver, 0);
        SetPlayerToControlByDistance(passPosition, 1 - teamNumber, ChangeLock);

        // Held until the ball arrives, so that a person's pick cannot leave the receiver standing.
        if (!receiver.IsBot)
            receiver.LockControls = true;
    }

    /// <summary>No time is spent charging while the team's overload runs.</summary>
    public float GetRealChargeTime(int teamNumber) => (teamNumber == 0 ? Team0Overload : Team1Overload) ? 0 : ChargeTime;

    /// <summary>A team's controlled character is kept while it is locked, or while its team has or awaits the ball.</summary>
    private bool IsControlHeld(int team) =>
        CharacterInControl[team] is { LockControls: true }
        || CharacterForPass?.TeamNumber == team
        || CharacterWithBall?.TeamNumber == team;

    /// <summary>Puts the side's characters that are not disabled, in index order, and their places in the pick buffers.</summary>
    /// <returns>How many there are.</returns>
    private int Pickable(int team, bool includesControlled)
    {
        var count = 0;
        for (var index = team * TeamSize; index < (team + 1) * TeamSize; index++)
        {
            if (Characters[index] is not { Disabled: false } character || (!includesControlled && character.InControl))
                continue;

            pickable[count] = character;
            pickablePlaces[count] = character.Node.Position;
            count++;
        }

        return count;
    }

    /// <summary>The best placed of the first <paramref name="count"/> in the pick buffers.</summary>
    private CharacterController? BestFor(int count, Vector3 point, int teamInPossession)
    {
        var best = ControlPick.Best(pickablePlaces.AsSpan(0, count), point, teamInPossession);
        return best >= 0 ? pickable[best] : null;
    }

    private CharacterController? NearestMate(CharacterController player, Vector3 point) => TeamOf(player.TeamNumber)
        .Where(mate => mate is { Disabled: false, Node.ActiveInHierarchy: true } && mate != player)
        .OrderBy(mate => Vector3.Distance(mate!.Node.Position, point))
        .FirstOrDefault();
}
