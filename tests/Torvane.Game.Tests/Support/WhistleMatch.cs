using Torvane.Game.Actors.Bots;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Support;

/// <summary>A whole public match between two real games, played to its whistle by the home player's commands.</summary>
internal static class WhistleMatch
{
    private const int RaceTaps = 8;

    extension(LocalMatchServer table)
    {
        /// <summary>
        /// Marisol and Tobias meet and play; Marisol holds the ball through the end of the time and scores in the last
        /// action, worth two. Nobody moves but her commands. Returns once the referee has blown the whistle.
        /// </summary>
        public (TestClient Home, TestClient Away) PlayToTheWhistle()
        {
            var home = table.Arrive("Marisol");
            var away = table.Arrive("Tobias");
            table.RunUntil(() => Shown(home) && Shown(away), patience: 40);
            home.Test.Attach(new BotHold());
            away.Test.Attach(new BotHold());
            table.ScoreInTheLastAction(home, table.Matches.Matches.Single().MatchManager!);
            return (home, away);
        }

        /// <summary>The home side, team 0, holds the ball through the end of the time and scores in the last action.</summary>
        /// <param name="referee">The server's referee, which is the host's own where the home game hosts.</param>
        public void ScoreInTheLastAction(TestClient home, MatchManager referee)
        {
            LocalMatchServer.In(home, () => LocalMatchServer.Local(home)!.InitializeMatchManager());
            table.RunUntil(() => !referee.MatchEnd && referee.CharacterInControl[0] is not null);

            var (central, attacker) = (referee.Characters[1]!, referee.Characters[2]!);
            var passer = home.Test.CopyOf(central)!;
            LocalMatchServer.In(home, () =>
            {
                passer.CmdCancelAction();
                for (var tap = 0; tap < RaceTaps; tap++)
                    passer.CmdFightBallPerformed();
            });
            table.RunUntil(() => referee.CharacterWithBall == central);
            LocalMatchServer.In(home, () =>
            {
                passer.CmdSetAction(PlayerAction.PASS);
                passer.CmdAssignChargeValues(perfectCharge: false, 0.5f);
                passer.CmdPassCanceled(attacker.Node.Position, attacker.CharIndex);
            });
            table.RunUntil(() => referee.CharacterWithBall == attacker, patience: 3);
            table.RunUntil(() => referee.MatchTime <= 0, patience: LocalMatchServer.WhistleDuration + 5);

            // The rival keeper does not react, so that the last shot goes in.
            referee.OwnKeeperOf(1)!.ReactionChance = 0;
            var shooter = home.Test.CopyOf(attacker)!;
            var corner = referee.Centre + new Vector3(Pitch.HalfLength + 1, 1.2f, 1.5f);
            LocalMatchServer.In(home, () =>
            {
                shooter.CmdSetAction(PlayerAction.FIRE);
                shooter.CmdAssignChargeValues(perfectCharge: false, 1);
                shooter.CmdFireCanceled(corner);
            });
            table.RunUntil(() => referee.GoalReached, patience: 5);
            table.RunUntil(() => referee.MatchEnd, patience: 15);
        }
    }

    private static bool Shown(TestClient game) => LocalMatchServer.Local(game) is { StadiumShown: true };
}
