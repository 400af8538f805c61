using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Game.Actors;
using Torvane.Shared;

namespace Torvane.Game.Match;

// The celebration as both ends show it: the scorer on his team's spot, the keepers beside their goals, the screen with
// its skip button, and the way back to the match view.
public sealed partial class GoalCelebrationController
{
    /// <summary>While the skip button shows at the start of the celebration.</summary>
    public const float SkipSeconds = 3;

    /// <summary>Between the placing of everybody and the scorer's dance, so that the places have reached the clients.</summary>
    private const float PlacingDelay = 0.05f;

    /// <summary>How far beside its goal's middle a keeper stands, and how far off the long centre line.</summary>
    private const float KeeperAside = 1;

    private const float KeeperOffLine = 0.5400009f;

    /// <summary>Per team, the scorer's spot; during the celebration it shows.</summary>
    public IReadOnlyList<Node> TeamCelebrationTransform { get; init; } = [];

    /// <summary>Per team, where a penalty's shooter celebrates.</summary>
    public IReadOnlyList<Node> TeamCelebrationPenaltyTransform { get; init; } = [];

    /// <summary>Client: the skip button is offered.</summary>
    public bool SkipButtonShown { get; private set; }

    /// <summary>
    /// Server: the dance. Outside a penalty the keepers first stand beside their goals; then the last character with
    /// the ball celebrates.
    /// </summary>
    public void CelebrationAnimation()
    {
        if (!MatchManager.Penalty)
        {
            foreach (var goal in MatchManager.GoalAreas)
                PlaceKeeper(goal);
        }

        if (MatchManager.LastCharacterWithBall is CharacterController scorer)
            scorer.AnimationsController.RpcCelebrate();
        else if (MatchManager.LastCharacterWithBall is GoalKeeperController keeper)
            CelebrateKeeper(keeper);
    }

    /// <summary>Client, from the celebrating character: the celebration screen with its skip button.</summary>
    public void ShowCelebrationUI()
    {
        SkipButtonShown = true;
        MatchManager.Hud?.ShowCelebration();
        State = CelebrationState.CELEBRATING;
    }

    /// <summary>Client: the match view comes back, after the celebration screen has faded.</summary>
    public void HideCelebration()
    {
        foreach (var spot in TeamCelebrationTransform)
            spot.Active = false;

        foreach (var character in MatchManager.Characters)
            character?.Node.Active = true;

        SkipButtonShown = false;
        MatchManager.Hud?.HideCelebration(shootOut: MatchManager.Draw);
    }

    partial void PlayCelebration()
    {
        if (MatchManager.Penalty)
        {
            CelebrationAnimation();
        }
        else
        {
            RpcAssignInitialPositions(MatchManager.LastCharacterWithBall?.CharIndex ?? GoalKeeperController.NoSlot);
            CallLater(CelebrationAnimation, PlacingDelay);
        }

        CallLater(RpcHideSkipButton, SkipSeconds);
    }

    /// <summary>On the server, as the celebration starts: nobody's place travels until the kick-off.</summary>
    private void StopTravelling()
    {
        MatchManager.Ball?.NetworkTransform.Enabled = false;
        foreach (var character in MatchManager.Characters)
            character?.NetworkTransform.Enabled = false;

        foreach (var goal in MatchManager.GoalAreas)
            goal.GoalKeeperController?.NetworkTransform.Enabled = false;
    }

    [ClientCall]
    private void OnRpcStartCelebration()
    {
        if (MatchManager.LocalMatchMode == MatchMode.TUTORIAL_0)
        {
            CallLater(TutorialGoalInteract, TutorialStepDelay);
            return;
        }

        State = CelebrationState.NONE;
        foreach (var character in MatchManager.Characters)
        {
            if (character is null)
                continue;

            character.NetworkTransform.Enabled = false;
            character.ShowOverloadAura(false);
        }

        MatchManager.Ball?.NetworkTransform.Enabled = false;

        // A keeper that was tired or mid-dive stands fresh beside its goal for the celebration.
        foreach (var goal in MatchManager.GoalAreas)
        {
            if (goal.GoalKeeperController is not { } keeper)
                continue;

            keeper.NetworkTransform.Enabled = false;
            keeper.GoalKeeperAnimationsController.Animator.Restart();
            keeper.EffectsController.ShowStunEffect(false);
        }

        if (!MatchManager.Penalty)
            MatchManager.Hud?.ShowTransition();
    }

    [ClientCall]
    private void OnRpcHideSkipButton()
    {
        SkipButtonShown = false;
        MatchManager.Hud?.HideSkipButton();
    }

    [ClientCall]
    private void OnRpcHideCelebration() => ExitCelebration();

    /// <summary>
    /// The scorer goes to his team's spot, or with no scorer every penalty shooter to his; everybody else waits on his
    /// kick-off spot, out of sight. The keepers stand beside their goals.
    /// </summary>
    [ClientCall]
    private void OnRpcAssignInitialPositions(int charIndex)
    {
        foreach (var character in MatchManager.Characters)
        {
            if (character is null)
                continue;

            var body = character.Node;
            var team = character.TeamNumber;
            if (character.CharIndex == charIndex && team < TeamCelebrationTransform.Count)
            {
                PlaceOn(body, TeamCelebrationTransform[team]);
            }
            else if (charIndex == GoalKeeperController.NoSlot && character.ShootingPenalty && team < TeamCelebrationPenaltyTransform.Count)
            {
                PlaceOn(body, TeamCelebrationPenaltyTransform[team]);
            }
            else
            {
                body.Position = character.KickOffSpot;
                body.LookAt(MatchManager.Centre with { Y = body.Position.Y });
                body.Active = false;
            }
        }

        foreach (var goal in MatchManager.GoalAreas)
            PlaceKeeper(goal);
    }

    /// <summary>Client: outside the shoot-out the screen fades back to the match.</summary>
    private void ExitCelebration()
    {
        if (!MatchManager.Draw)
            MatchManager.Hud?.ShowTransition();

        CallLater(HideCelebration, ResetDelay);
    }

    /// <summary>The first tutorial goes on with its next step after each goal.</summary>
    private void TutorialGoalInteract() => MatchManager.Hud?.TutorialGoalInteract();

    private const float TutorialStepDelay = 1;

    /// <summary>Each keeper beside the middle of its goal, on its own side of the long centre line, facing the centre.</summary>
    private void PlaceKeeper(GoalArea goal)
    {
        if (goal.GoalKeeperController is not { } keeper)
            return;

        var middle = goal.MiddleGroundPoint.Position;
        var aside = goal == MatchManager.GoalAreas[0] ? -KeeperAside : KeeperAside;
        var offLine = keeper.TeamNumber == 0 ? -KeeperOffLine : KeeperOffLine;
        var body = keeper.Node;
        body.Position = new Vector3(middle.X + aside, MatchManager.Centre.Y, MatchManager.Centre.Z + offLine);
        body.LookAt(MatchManager.Centre with { Y = body.Position.Y });
    }

    private static void PlaceOn(Node body, Node spot)
    {
        spot.Active = true;
        body.Position = spot.Position;
        body.Rotation = spot.Rotation;
        body.Active = true;
    }

    /// <summary>A keeper who last had the ball celebrates in his own way, on every client.</summary>
    static partial void CelebrateKeeper(GoalKeeperController keeper);
}
