using Torvane.Game.Actors;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Support;

/// <summary>Penalties in a <see cref="TestMatch"/>, started and aimed as the card and the players do.</summary>
internal static class PenaltyKicks
{
    /// <summary>What the penalty card does for its team: its target takes the kick.</summary>
    public static void Award(TestMatch match, CharacterController shooter) =>
        match.Server.Act(() =>
        {
            var referee = match.Referee;
            referee.SetPlayerToControl(shooter, 0);
            shooter.ShootingPenalty = true;
            shooter.ServerSetNormalState();
            referee.ActivatePenalty(shooter.TeamNumber, false);
        });

    /// <summary>A player touches a zone of the board on its client.</summary>
    public static void Aim(TestWorld client, int zone) =>
        client.Act(() =>
        {
            var referee = TestMatch.RefereeOf(client);
            referee.GoalAreas[referee.PenaltyShootingTeam].SelectPenaltyPosition(zone);
        });

    /// <summary>Both sides' player objects say that their characters stand in place, and the aim's clock starts.</summary>
    public static void StartClock(TestMatch match)
    {
        match.Server.Act(() =>
        {
            match.Referee.PenaltyReadyToStart(0);
            match.Referee.PenaltyReadyToStart(1);
        });
        match.Step();
    }
}
