using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Session;
using Torvane.Shared;

namespace Torvane.Game.Match;

// Penalties: everybody takes their places, both sides secretly pick one of the goal's four zones within the aim clock,
// and the shot goes; a goal, a save, or a ball that does neither for a while, decides it.
public sealed partial class MatchManager
{
    /// <summary>Seconds that both sides have to pick a zone.</summary>
    public const float PenaltyAimSeconds = 8;

    /// <summary>From the start of a penalty to the moment when the keepers, the ball and the characters are placed.</summary>
    public const float PenaltyPlacingDelay = 1.5f;

    /// <summary>A shot that has neither scored nor been cleared this long after it was ordered counts as saved.</summary>
    public const float UndecidedPenaltySeconds = 4;

    /// <summary>From a save to its celebration.</summary>
    private const float SavedPenaltyCelebrationDelay = 1;

    /// <summary>From the end of the aim to the moment the board of zones goes away.</summary>
    private const float PenaltyBoardHideDelay = 1;

    /// <summary>Where the characters who do not shoot line up, along the centre line, one every few units.</summary>
    private const float PenaltyLineStart = -8;

    private const float PenaltyLineStep = 3;

    /// <summary>Counts the penalties, so that a late timer of an earlier kick decides nothing.</summary>
    private int penaltyKick;

    /// <summary>The running kick's shot has been ordered.</summary>
    private bool penaltyStruck;

    /// <summary>The running kick has been decided, by a goal or a save.</summary>
    private bool penaltyDecided;

    /// <summary>From a penalty's start until its ball lies on the spot: the ball of the play before is still loose.</summary>
    private bool penaltyPlacing;

    /// <summary>
    /// Starts a penalty for the shooting team, whose controlled character takes it. The flag only travels to the clients.
    /// </summary>
    [ServerOnly]
    private void OnActivatePenalty(int shooterTeam, bool shootOut)
    {
        if (shooterTeam is not (0 or 1) || Ball is not { } ball || GoalAreas.Count < 2)
            return;

        IgnoreChanges[0] = IgnoreChanges[1] = false;
        Penalty = true;
        penaltyKick++;
        penaltyStruck = false;
        penaltyDecided = false;
        penaltyPlacing = true;
        ball.ServerSetNormalState();
        ball.SetTeamControl(shooterTeam);
        ball.NetworkTransform.Enabled = true;
        CelebrationController.State = CelebrationState.RECORDING;
        TeamPenaltyReady[0] = TeamPenaltyReady[1] = false;
        TeamPenaltyTargeted[0] = TeamPenaltyTargeted[1] = false;
        foreach (var character in Characters)
        {
            if (character is null)
                continue;

            character.PenaltyPosition = Vector3.Zero;
            character.AnimationsController.DefaultValues();
            character.RpcStopBehaviour();
        }

        foreach (var goal in GoalAreas)
        {
            if (goal.GoalKeeperController is not { } keeper)
                continue;

            // A keeper stops as for a goal, which also clears its aim, and stays at work.
            keeper.StopForGoal();
            keeper.PenaltyPosition = Vector3.Zero;
            keeper.Enabled = true;
        }

        PenaltyShootingTeam = shooterTeam;
        RpcActivatePenalty(PenaltyShootingTeam, shootOut, DrawPenaltyTurn / 2);
        StartRoutine(MoveGoalKeepersForPenalty(shootOut));
        PlayerCatchBall(null);
    }

    /// <summary>
    /// A side's client has placed its characters; with both placed, or against bots, the aim clock starts. Each side counts
    /// once a kick, so a second ready, or one from a leaver's release, never winds the clock back.
    /// </summary>
    [ServerOnly]
    private void OnPenaltyReadyToStart(int team)
    {
        if (team is not (0 or 1) || !Penalty || penaltyStruck || TeamPenaltyReady[team])
            return;

        TeamPenaltyReady[team] = true;
        if (!(TeamPenaltyReady[0] && TeamPenaltyReady[1]) && !HasBots)
            return;

        TeamPenaltyReady[0] = TeamPenaltyReady[1] = true;
        PenaltyTime = PenaltyAimSeconds;
    }

    /// <summary>
    /// The keeper's clearance ended the penalty, or the shot came to nothing: it counts as saved, once, and the
    /// celebration follows.
    /// </summary>
    [ServerOnly]
    private void OnClearPenalty()
    {
        if (!Penalty || GoalReached || !DecidePenaltyKick())
            return;

        CelebrationController.CallLater(CelebrationController.StartCelebration, SavedPenaltyCelebrationDelay);
        if (Draw)
            RpcAssignDrawPenaltyTurns(DrawPenaltyTurn, false);
    }

    /// <summary>Outside a penalty every goal counts; in one, only a ball from its spot into the shooting side's goal.</summary>
    private bool CountsForPenalty(int teamNumber) => !Penalty || (!penaltyPlacing && teamNumber == PenaltyShootingTeam);

    /// <summary>The kick is decided now, unless it already was.</summary>
    /// <returns>Whether this is its decision; always, outside a penalty.</returns>
    private bool DecidePenaltyKick()
    {
        if (!Penalty)
            return true;
        if (penaltyDecided)
            return false;

        penaltyDecided = true;
        return true;
    }

    /// <summary>After the placing pause the keepers stand on their lines, fresh, and the ball lies on its spot.</summary>
    private IEnumerable<Wait> MoveGoalKeepersForPenalty(bool shootOut)
    {
        yield return Wait.Seconds(PenaltyPlacingDelay);
        foreach (var goal in GoalAreas)
        {
            if (goal.GoalKeeperController is not { } keeper)
                continue;

            keeper.SetNormalState();
            ReadyKeeperForPenalty(keeper);
        }

        penaltyPlacing = false;
        if (Ball is not { } ball || PenaltyBallPositions.Count <= PenaltyShootingTeam)
            yield break;

        ball.Rigidbody.Velocity = Vector3.Zero;
        ball.Rigidbody.AngularVelocity = Vector3.Zero;
        ball.Node.Position = PenaltyBallPositions[PenaltyShootingTeam].Position;
    }

    partial void RunPenaltyClock()
    {
        if (PenaltyTime <= 0)
            return;

        PenaltyTime -= Time.Delta;
        if (PenaltyTime > 0)
            return;

        PenaltyTime = 0;
        if (TeamPenaltyTargeted[0] && TeamPenaltyTargeted[1])
            return;

        // The time is up: whoever has not aimed gets a zone drawn for them, the keeper first.
        var goal = GoalAreas[PenaltyShootingTeam];
        var keeper = goal.GoalKeeperController;
        var shooter = CharacterInControl[PenaltyShootingTeam];
        DrawMissingAim(goal, keeper);
        DrawMissingAim(goal, shooter);
    }

    /// <summary>
    /// An aim that the referee has not counted is drawn, whatever zone the character shows: on a host the player's
    /// own touch writes the zone before the referee has weighed it, and one that came too late counts for nothing.
    /// </summary>
    private void DrawMissingAim(GoalArea goal, Character? aiming)
    {
        if (aiming is null || aiming.IsBot || TeamPenaltyTargeted[aiming.TeamNumber] || goal.PenaltyZones.Count == 0)
            return;

        aiming.PenaltyPosition = RandomZone(goal);
        CountPenaltyAim(aiming.TeamNumber);
    }

    partial void CountPenaltyAim(int teamNumber)
    {
        // A side aims once: a second word from it, or one for the wrong side, must not strike before the other has aimed.
        if (!Penalty || penaltyStruck || TeamPenaltyTargeted[teamNumber])
            return;

        TeamPenaltyTargeted[teamNumber] = true;
        if (!(TeamPenaltyTargeted[0] && TeamPenaltyTargeted[1]) && !HasBots)
            return;

        var goal = GoalAreas[PenaltyShootingTeam];
        if (CharacterInControl[PenaltyShootingTeam] is not { } shooter || goal.PenaltyZones.Count == 0)
            return;

        penaltyStruck = true;
        PenaltyTime = 0;
        TeamPenaltyTargeted[0] = TeamPenaltyTargeted[1] = true;
        var keeper = goal.GoalKeeperController;
        var rigged = MatchMode is MatchMode.TUTORIAL_2 or MatchMode.TUTORIAL_5;
        if (keeper is { IsBot: true })
        {
            // The rigged lessons let the player's shot in.
            do
                keeper.PenaltyPosition = RandomZone(goal);
            while (rigged && keeper.PenaltyPosition == shooter.PenaltyPosition);
        }

        if (shooter.IsBot)
            shooter.PenaltyPosition = rigged && keeper is not null ? keeper.PenaltyPosition : RandomZone(goal);

        shooter.Action = PlayerAction.FIRE;
        RpcEndPenaltyTime();
        if (keeper is not null)
            ArmKeeperForPenalty(keeper, keeper.PenaltyPosition == shooter.PenaltyPosition);

        shooter.ServerFireCanceled(shooter.PenaltyPosition);
        StartRoutine(SaveUndecidedPenalty(penaltyKick));
    }

    private Vector3 RandomZone(GoalArea goal) => goal.PenaltyZones[World.Random.Next(goal.PenaltyZones.Count)].Position;

    /// <summary>A shot that stopped short, went wide or bounced away never ends the penalty by itself.</summary>
    private IEnumerable<Wait> SaveUndecidedPenalty(int kick)
    {
        yield return Wait.Seconds(UndecidedPenaltySeconds);
        if (kick == penaltyKick)
            ClearPenalty();
    }

    /// <summary>The client's side of a penalty's start; the characters take their places a moment later.</summary>
    partial void ShowPenalty(int shooterTeam, int drawTurn)
    {
        IgnoreChanges[0] = IgnoreChanges[1] = false;
        CelebrationController.State = CelebrationState.RECORDING;
        Ball?.NetworkTransform.Enabled = true;
        PenaltyShootingTeam = shooterTeam;

        // A goal in the last action may still show its celebration when the shoot-out begins.
        foreach (var character in Characters)
            character?.AnimationsController.CelebrationCamera?.Active = false;

        Hud?.StartPenalty();
        StartRoutine(ChangeCharacterPositionsForPenalty(false, drawTurn));
    }

    private IEnumerable<Wait> ChangeCharacterPositionsForPenalty(bool shootOut, int drawTurn)
    {
        yield return Wait.Seconds(PenaltyPlacingDelay);
        var shootingSide = PenaltyShootingTeam == LocalPlayerTeam ? 0 : 1;
        Hud?.ShowPenaltyAim(shootingSide, Draw ? drawTurn : -1);
        if (GoalAreas.Count <= PenaltyShootingTeam)
            yield break;

        GoalAreas[PenaltyShootingTeam].ShowPenaltyCanvas();
        foreach (var goal in GoalAreas)
            goal.GoalKeeperController?.NetworkTransform.Enabled = true;

        Ball?.Shadow?.Active = true;
        for (var index = 0; index < FieldCharacters; index++)
        {
            if (Characters[index] is { } character)
                PlaceForPenalty(character, index);
        }

        TellPenaltyReady();
    }

    private void PlaceForPenalty(CharacterController character, int index)
    {
        character.Node.Active = true;
        character.NetworkTransform.Enabled = true;
        character.CharacterMarker?.Node.Active = character.ShootingPenalty;
        if (!character.IsOwned)
            return;

        var team = character.TeamNumber;
        if (character.ShootingPenalty && PenaltyShooterPositions.Count > team)
        {
            var spot = PenaltyShooterPositions[team];
            character.Node.Position = spot.Position;
            character.Node.Rotation = spot.Rotation;
            character.PenaltyPosition = Vector3.Zero;
            NearestCharacters[team] = character;
            return;
        }

        character.Node.Position = new Vector3(Centre.X, 0, PenaltyLineStart + PenaltyLineStep * index);
    }

    /// <summary>Shows, on a client, the seconds left to aim, rounded up.</summary>
    private void UpdatePenaltyTime(float oldValue, float newValue)
    {
        if (newValue >= 0)
            Hud?.SetPenaltyTime((int)MathF.Ceiling(newValue));
    }

    partial void EndPenaltyAim()
    {
        Hud?.EndPenaltyAim();
        CallLater(HidePenaltyCanvas, PenaltyBoardHideDelay);
    }

    /// <summary>The board of zones on the penalty's goal goes away.</summary>
    public void HidePenaltyCanvas() => Hud?.HidePenaltyCanvas();

    /// <summary>On a client: its characters stand in their places, and its player object tells the server so.</summary>
    private void TellPenaltyReady() => World.Singleton<MirrorPlayer>()?.PenaltyReadyToStart();

    /// <summary>A keeper before a penalty: full energy, its spot on the goal line, its animator at rest.</summary>
    partial void ReadyKeeperForPenalty(GoalKeeperController keeper);

    /// <summary>Its save colliders work in the penalty exactly when it guessed the shooter's zone.</summary>
    static partial void ArmKeeperForPenalty(GoalKeeperController keeper, bool guessed);
}
