using Torvane.Engine.Networking;
using Torvane.Game.Actors;

namespace Torvane.Game.Match;

// The shoot-out after a level match: the three outfield characters of each side kick in turn, defender first and the
// sides alternating. A first round of six stops once one side cannot be caught; sudden-death rounds follow a level one.
public sealed partial class MatchManager
{
    /// <summary>Kicks in a round: every outfield character kicks once.</summary>
    public const int ShootOutKicks = FieldCharacters;

    /// <summary>The outfield character who takes the kick of the round: 0, 3, 1, 4, 2, 5.</summary>
    public static int ShootOutShooterIndex(int kick) => (kick % 2) * TeamSize + kick / 2;

    /// <summary>A round of the shoot-out starts: after a level match, and at once after a level round.</summary>
    [ServerOnly]
    private void OnStartShootOutRound()
    {
        GoalReached = false;
        Draw = true;
        DrawPenaltyTurn = 0;
        RpcResetDrawPenaltyTurn();
        foreach (var character in Characters)
            character?.ShootingPenalty = character.CharIndex == ShootOutShooterIndex(0);

        if (Characters[ShootOutShooterIndex(0)] is { } first)
            ReadyShooter(first);

        ActivatePenalty(0, false);
    }

    /// <summary>The next kick of the round.</summary>
    [ServerOnly]
    private void OnActivatePenaltyForDraw()
    {
        GoalReached = false;
        DrawPenaltyTurn++;
        var kick = DrawPenaltyTurn;
        var shooterIndex = ShootOutShooterIndex(kick);
        foreach (var character in Characters)
        {
            if (character is null)
                continue;

            character.NetworkTransform.Enabled = true;
            character.ShootingPenalty = character.CharIndex == shooterIndex;
        }

        if (Characters[shooterIndex] is { } shooter)
            ReadyShooter(shooter);

        foreach (var goal in GoalAreas)
            goal.GoalKeeperController?.NetworkTransform.Enabled = true;

        ActivatePenalty(kick % 2, false);
    }

    /// <summary>After a kick's celebration: the next kick, or the end of the match.</summary>
    /// <returns>Whether the shoot-out is over and decided; false while it goes on, a level round included.</returns>
    [ServerOnly]
    private bool OnCheckEndDrawPenalty()
    {
        var kick = DrawPenaltyTurn;
        var lead = TeamDrawPenaltyGoals[0] - TeamDrawPenaltyGoals[1];
        var ends = FirstDrawRound
            ? kick switch
            {
                // Two ahead with one kick each left, or team 1 ahead with one kick of its own to come.
                3 => Math.Abs(lead) == 2,
                4 => lead == 2 || lead < 0,
                _ => kick >= ShootOutKicks - 1,
            }
            : kick % 2 == 1 && (lead != 0 || kick >= ShootOutKicks - 1);
        if (!ends)
        {
            ActivatePenaltyForDraw();
            return false;
        }

        EndMatch();
        return kick < ShootOutKicks - 1 || lead != 0;
    }

    private void ReadyShooter(CharacterController shooter)
    {
        SetPlayerToControl(shooter, 0);
        shooter.ServerSetNormalState();
        shooter.AnimationsController.DefaultValues();
    }

    partial void MarkShootOutKick(int turn, bool goal)
    {
        var side = turn % 2 == LocalPlayerTeam ? 0 : 1;
        if (goal && !IsServer)
            TeamDrawPenaltyGoals[turn % 2]++;

        Hud?.MarkShootOutKick(side, turn / 2, goal);
    }

    partial void ResetShootOutMarkers() => Hud?.ResetShootOutMarkers();
}
