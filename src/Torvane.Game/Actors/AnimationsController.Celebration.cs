namespace Torvane.Game.Actors;

// The scorer's celebration on a client: its stage, then its screen.
public sealed partial class AnimationsController
{
    partial void ShowCelebrationView()
    {
        var celebration = Referee.CelebrationController;
        var team = CharacterController.TeamNumber;
        if (!Referee.Draw && team < celebration.TeamCelebrationTransform.Count)
            celebration.TeamCelebrationTransform[team].Active = true;

        celebration.ShowCelebrationUI();
    }
}
