using Torvane.Engine.Scenes;
using Torvane.Game.Hud.AfterMatch;
using Torvane.Game.Match;

namespace Torvane.Game.Hud;

// The hand-over to the after-match screen.
public sealed partial class PlayerUIController
{
    /// <summary>The after-match screen, with its stage on the centre of the pitch.</summary>
    public AfterMatchManager AfterMatchManager { get; } = new();

    partial void BuildResults() => Node.Add(new Node("After match") { AfterMatchManager });

    /// <summary>The HUD goes, as at the end of the match, and the after-match screen opens.</summary>
    public void ShowResults(MatchResults results)
    {
        Canvas.Alpha = 0;
        Canvas.Interactable = false;

        // The whistle's banner and the shoot-out's board would cover the stage's panels.
        Overlays.EndBanner.Hide();
        Overlays.ShootOutBoard.Active = false;
        if (Referee is { } referee)
        {
            AfterMatchManager.MatchObjects.Clear();
            if (referee.Ball is { } ball)
                AfterMatchManager.MatchObjects.Add(ball.Node);

            AfterMatchManager.MatchObjects.Add(referee.CharacterForPassMarker.Node);
        }

        AfterMatchManager.Initialize(
            results.Winner,
            results.GoalXP,
            results.CharactersCrowns,
            results.XP,
            results.Team0Shoots,
            results.Team0Passes,
            results.Team0StealAttempts,
            results.Team1Shoots,
            results.Team1Passes,
            results.Team1StealAttempts);
    }
}
