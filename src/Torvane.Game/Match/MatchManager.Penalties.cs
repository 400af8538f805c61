using Torvane.Engine.Maths;
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Game.Session;
using Torvane.Shared;

namespace Torvane.Game.Match;

// Penalties: play stops, everybody takes their places, both sides secretly choose one of the four zones of the goal, and
// the keeper can reach the shot only in the zone that he chose.
public sealed partial class MatchManager
{
    /// <summary>Seconds that both sides have to choose their zones.</summary>
    public const float PenaltyAimTime = 8;

    /// <summary>Before the keepers, the ball and the characters stand in their places.</summary>
    public const float PenaltyPlacingDelay = 1.5f;

    /// <summary>A shot that neither scores nor is cleared by then counts as saved.</summary>
    public const float UndecidedPenaltyTime = 4;

    /// <summary>After a save, before the celebration.</summary>
    private const float SavedPenaltyDelay = 1;

    /// <summary>Where the characters who do not take part wait, along the halfway line.</summary>
    private const float PenaltyLineStart = -8;

    private const float PenaltyLineGap = 3;

    /// <summary>The running penalty was struck, and the next goal or save decides it.</summary>
    private bool penaltyStruck;

    /// <summary>The running penalty was saved, so nothing that follows may score.</summary>
    private bool penaltySaved;

    /// <summary>
    /// Raised on a client when its characters stand in their places for a penalty; the player object tells the server,
    /// which then calls <see cref="PenaltyReadyToStart"/> with the player's team.
    /// </summary>
    public event Action? PenaltyPlaced;

    /// <summary>The shooter: the shooting side's controlled character.</summary>
    public CharacterController? PenaltyShooter => PenaltyShootingTeam is 0 or 1 ? CharacterInControl[PenaltyShootingTeam] : null;

    /// <summary>The keeper of the goal that the shooting side attacks.</summary>
    public GoalKeeperController? PenaltyKeeper =>
        PenaltyShootingTeam >= 0 && PenaltyShootingTeam < GoalAreas.Count ? GoalAreas[PenaltyShootingTeam].GoalKeeperController : null;

    /// <summary>Starts a penalty for the team; the flag travels to the clients and changes nothing.</summary>
    [ServerOnly]
    private void OnActivatePenalty(int shooterTeam, bool shootOut)
    {
        if (shooterTeam is not (0 or 1) || Ball is not { } ball)
            return;

        IgnoreChanges[0] = IgnoreChanges[1] = false;
        Penalty = true;
        penaltyStruck = false;
        penaltySaved = false;
        CancelCall(CountUndecidedPenalty);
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
            character.RpcStopBehaviour();
        }

        foreach (var goal in GoalAreas)
        {
            if (goal.GoalKeeperController is not { } keeper)
                continue;

            keeper.PenaltyPosition = Vector3.Zero;
            StopKeeperForPenalty(keeper);
        }

        PenaltyShootingTeam = shooterTeam;
        RpcActivatePenalty(shooterTeam, shootOut, DrawPenaltyTurn / 2);
        StartRoutine(MoveGoalKeepersForPenalty(shootOut));
        PlayerCatchBall(null);
    }

    /// <summary>The team's client has its characters in place; with both, or against bots, the aim clock starts.</summary>
    [ServerOnly]
    private void OnPenaltyReadyToStart(int team)
    {
        if (!Penalty || team is not (0 or 1) || (TeamPenaltyReady[0] && TeamPenaltyReady[1]))
            return;

        TeamPenaltyReady[team] = true;
        if (!HasBots && !(TeamPenaltyReady[0] && TeamPenaltyReady[1]))
            return;

        TeamPenaltyReady[0] = TeamPenaltyReady[1] = true;
        PenaltyTime = PenaltyAimTime;
    }

    /// <summary>The keeper cleared the penalty's shot: it is saved.</summary>
    [ServerOnly]
    private void OnClearPenalty()
    {
        if (!Penalty || penaltySaved || GoalReached)
            return;

        penaltySaved = true;
        CancelCall(CountUndecidedPenalty);
        CallLater(StartCelebration, SavedPenaltyDelay);
        if (Draw)
            RpcAssignDrawPenaltyTurns(DrawPenaltyTurn, false);
    }

    private IEnumerable<Wait> MoveGoalKeepersForPenalty(bool shootOut)
    {
        yield return Wait.Seconds(PenaltyPlacingDelay);
        foreach (var goal in GoalAreas)
        {
            if (goal.GoalKeeperController is not { } keeper)
                continue;

            keeper.SetNormalState();
            PlaceKeeperForPenalty(keeper);
            keeper.Node.LookAt(keeper.Node.Position + (Centre - keeper.Node.Position).Flat);
        }

        if (Ball is not { } ball || PenaltyShootingTeam >= PenaltyBallPositions.Count)
            yield break;

        // On the spot, resting on the turf.
        var spot = PenaltyBallPositions[PenaltyShootingTeam].Position;
        ball.Rigidbody.Stop();
        ball.Node.Position = spot with { Y = MathF.Max(spot.Y, Centre.Y + Pitch.BallRadius) };
    }

    partial void RunPenaltyClock()
    {
        if (PenaltyTime <= 0)
            return;

        PenaltyTime -= Time.Delta;
        if (PenaltyTime > 0)
            return;

        // An aim that arrived after the clock ran out would not count, so the referee draws the missing ones itself.
        PenaltyTime = 0;
        foreach (var aiming in new Character?[] { PenaltyKeeper, PenaltyShooter })
        {
            if (aiming is { IsBot: false } && aiming.PenaltyPosition == Vector3.Zero)
                aiming.PenaltyPosition = RandomPenaltyZone();
        }

        StrikePenalty();
    }

    partial void CountPenaltyAim(int teamNumber)
    {
        if (!Penalty || penaltyStruck)
            return;

        TeamPenaltyTargeted[teamNumber] = true;
        if (HasBots || (TeamPenaltyTargeted[0] && TeamPenaltyTargeted[1]))
            StrikePenalty();
    }

    /// <summary>Both aims are in: the bots choose theirs, the keeper can reach only his own zone, and the shot goes.</summary>
    private void StrikePenalty()
    {
        if (penaltyStruck || PenaltyShooter is not { } shooter)
            return;

        penaltyStruck = true;
        PenaltyTime = 0;
        TeamPenaltyTargeted[0] = TeamPenaltyTargeted[1] = true;
        var keeper = PenaltyKeeper;
        var rigged = MatchMode is MatchMode.TUTORIAL_2 or MatchMode.TUTORIAL_5;
        if (keeper is { IsBot: true })
        {
            keeper.PenaltyPosition = RandomPenaltyZone();

            // The lesson's keeper never guesses right.
            while (rigged && !shooter.IsBot && keeper.PenaltyPosition == shooter.PenaltyPosition)
                keeper.PenaltyPosition = RandomPenaltyZone();
        }

        if (shooter.IsBot)
            shooter.PenaltyPosition = rigged && keeper is not null ? keeper.PenaltyPosition : RandomPenaltyZone();

        shooter.Action = PlayerAction.FIRE;
        RpcEndPenaltyTime();
        if (keeper is not null)
            LetKeeperReachPenalty(keeper, keeper.PenaltyPosition == shooter.PenaltyPosition);

        shooter.ServerFireCanceled(shooter.PenaltyPosition);
        CallLater(CountUndecidedPenalty, UndecidedPenaltyTime);
    }

    /// <summary>A shot that stopped short, or went wide without a goal or a clearance, is saved.</summary>
    private void CountUndecidedPenalty()
    {
        if (Penalty && !penaltySaved && !GoalReached)
            ClearPenalty();
    }

    private Vector3 RandomPenaltyZone()
    {
        var zones = GoalAreas[PenaltyShootingTeam].PenaltyZones;
        return zones.Count == 0 ? Vector3.Zero : zones[World.Random.Next(zones.Count)].Position;
    }

    partial void ShowPenalty(int shooterTeam, int drawTurn)
    {
        IgnoreChanges[0] = IgnoreChanges[1] = false;
        CelebrationController.State = CelebrationState.RECORDING;
        if (Ball is { } ball)
            ball.NetworkTransform.Enabled = true;

        PenaltyShootingTeam = shooterTeam;
        Hud?.ShowPenaltyTransition();
        StartRoutine(ChangeCharacterPositionsForPenalty(false, drawTurn));
    }

    partial void EndPenaltyAim()
    {
        Hud?.EndPenaltyAim();
        CallLater(HidePenaltyCanvas, SavedPenaltyDelay);
    }

    /// <summary>The board of zones goes away, on a client.</summary>
    public void HidePenaltyCanvas() => Hud?.HidePenaltyZones();

    /// <summary>Puts the characters that this client moves in their places, and says so.</summary>
    private IEnumerable<Wait> ChangeCharacterPositionsForPenalty(bool shootOut, int drawTurn)
    {
        yield return Wait.Seconds(PenaltyPlacingDelay);
        var shooting = PenaltyShootingTeam;
        var side = shooting == LocalPlayerTeam ? 0 : 1;
        if (shooting < GoalAreas.Count)
        {
            var goal = GoalAreas[shooting];
            goal.ShowPenaltyCanvas();
            Hud?.ShowPenaltyAim(goal, Draw ? side : -1, drawTurn);
        }

        foreach (var goal in GoalAreas)
            goal.GoalKeeperController?.NetworkTransform.Enabled = true;

        Ball?.Shadow?.Active = true;
        for (var index = 0; index < FieldCharacters; index++)
        {
            if (Characters[index] is not { } character)
                continue;

            character.Node.Active = true;
            character.NetworkTransform.Enabled = true;
            character.CharacterMarker?.Node.Active = character.ShootingPenalty;
            if (!character.IsOwned)
                continue;

            if (character.ShootingPenalty && character.TeamNumber < PenaltyShooterPositions.Count)
            {
                var spot = PenaltyShooterPositions[character.TeamNumber];
                character.Node.Position = spot.Position;
                character.Node.Rotation = spot.Rotation;
                character.PenaltyPosition = Vector3.Zero;
                NearestCharacters[character.TeamNumber] = character;
            }
            else
            {
                character.Node.Position = Centre + new Vector3(0, 0, PenaltyLineStart + (PenaltyLineGap * index));
            }
        }

        PenaltyPlaced?.Invoke();
    }

    private void UpdatePenaltyTime(float oldValue, float newValue) => Hud?.SetPenaltyTime((int)MathF.Ceiling(newValue));

    /// <summary>The keeper stops what it does for the penalty, and stays active.</summary>
    static partial void StopKeeperForPenalty(GoalKeeperController keeper);

    /// <summary>The keeper is rested, stands on its goal line and looks at the pitch, with its clips at rest.</summary>
    partial void PlaceKeeperForPenalty(GoalKeeperController keeper);

    /// <summary>The keeper's save colliders are on only when it guards the shooter's zone.</summary>
    static partial void LetKeeperReachPenalty(GoalKeeperController keeper, bool reaches);
}
