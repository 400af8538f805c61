namespace Torvane.Game.Actors;

// The keeper's celebration on a client: outside a penalty its camera and the other side's spot, then its screen.
public sealed partial class GoalKeeperAnimationsController
{
    partial void ShowCelebrationView()
    {
        var celebration = Referee.CelebrationController;
        if (!Referee.Penalty)
        {
            CelebrationCamera?.Active = true;
            var other = 1 - GoalKeeperController.TeamNumber;
            if (other is 0 or 1 && other < celebration.TeamCelebrationTransform.Count)
                celebration.TeamCelebrationTransform[other].Active = true;
        }

        celebration.ShowCelebrationUI();
    }

    partial void FindCelebrationHeight(ref float height)
    {
        if (Referee.CelebrationController.TeamCelebrationTransform is [var first, ..])
            height = first.Position.Y;
    }
}
