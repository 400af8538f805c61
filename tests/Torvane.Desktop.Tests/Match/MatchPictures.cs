using Torvane.Desktop.Tests.Support;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Testing.Networking;

namespace Torvane.Desktop.Tests.Match;

/// <summary>
/// A match between a server and two clients, seen in the real window through one client's camera at its key moments:
/// the intro, the kick-off, a run with the ball, a pass, a shot and the goal.
/// </summary>
public sealed class MatchPictures(Studio studio)
{
    [Theory]
    [InlineData("home", 0, 3)]
    [InlineData("away", 1, 249)]
    public Task A_match_is_seen_from_its_intro_to_a_goal(string name, int team, int slot) => studio.Run(_ =>
    {
        using var match = new TestMatch(slot: slot);

        // The play below is set, so nobody else may step into it.
        match.HoldBots();
        var client = team == 0 ? match.Home : match.Away;
        var camera = MatchView.Open(match, client, team);
        MatchView.Show(client, camera);
        var referee = match.Referee;
        var (central, attacker) = (referee.Characters[team * MatchManager.TeamSize + 1]!, referee.Characters[team * MatchManager.TeamSize + 2]!);
        var attack = team == 0 ? 1 : -1;

        match.Run(1.5f);
        studio.Photograph(client, $"match-{name}-intro");
        match.RunUntil(() => !camera.Animation.IsPlaying);
        studio.Photograph(client, $"match-{name}-kick-off");

        match.WinRace(client, central);
        var seen = TestMatch.RefereeOf(client);
        // The stick is read as the player sees the pitch: right is the way to the goal for either side.
        client.Act(() => seen.MovementJoystick = new Vector2(1, 0.3f));
        match.Run(1.2f);
        studio.Photograph(client, $"match-{name}-run");
        client.Act(() => seen.MovementJoystick = Vector2.Zero);

        var passer = TestMatch.On(client, central);
        client.Act(() => (passer.Action, passer.IsAimingPass) = (PlayerAction.PASS, true));
        match.Run(0.8f);
        studio.Photograph(client, $"match-{name}-pass-aim");
        client.Act(() => passer.IsAimingPass = false);
        TestMatch.Release(client, central, PlayerAction.PASS, 0.5f, copy => copy.CmdPassCanceled(attacker.Node.Position, attacker.CharIndex));
        match.RunUntil(() => match.Ball.Passed, patience: 2);
        match.Run(0.25f);
        studio.Photograph(client, $"match-{name}-pass");
        match.RunUntil(() => referee.CharacterWithBall == attacker, patience: 3);

        var shooter = TestMatch.On(client, attacker);
        client.Act(() => (shooter.Action, shooter.IsAimingFire) = (PlayerAction.FIRE, true));
        match.Run(0.8f);
        studio.Photograph(client, $"match-{name}-shot-aim");
        client.Act(() => shooter.IsAimingFire = false);
        var corner = referee.Centre + new Vector3(attack * (Pitch.HalfLength + 1), 1.2f, 1.5f);
        TestMatch.Release(client, attacker, PlayerAction.FIRE, 1, copy => copy.CmdFireCanceled(corner));
        match.RunUntil(() => match.Ball.Fired, patience: 2);
        match.Run(0.2f);
        studio.Photograph(client, $"match-{name}-shot");
        match.RunUntil(() => referee.GoalReached, patience: 3);
        match.RunUntil(() => MathF.Abs(match.Ball.Node.Position.X - referee.Centre.X) > Pitch.HalfLength + Pitch.BallRadius, patience: 5);
        studio.Photograph(client, $"match-{name}-goal");

        Assert.Equal(1, referee.TeamGoals[team]);
    });
}
