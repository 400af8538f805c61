using Torvane.Engine.Networking;
using Torvane.Shared;

namespace Torvane.Game.Match;

/// <summary>Where the goal celebration stands on one side; each side keeps its own.</summary>
public enum CelebrationState
{
    NONE = 0,

    /// <summary>Play is running, and the recorders keep it.</summary>
    RECORDING = 1,

    /// <summary>The celebration is on: the referee and the characters stand still.</summary>
    CELEBRATING = 2,
}

/// <summary>
/// Carries a match from a goal to the next kick-off: a pause, the celebration, then the reset or, with no time left, the
/// end. Every step is a call by name on this component, so that ending the celebration cancels all that is still to come.
/// </summary>
public sealed partial class GoalCelebrationController : NetworkComponent
{
    /// <summary>Before the celebration shows, so that the scorer's run can end.</summary>
    public const float ShowDelay = 1.3f;

    public const float CelebrationSeconds = 5;

    /// <summary>After the celebration, before the kick-off reset.</summary>
    public const float ResetDelay = 1.5f;

    public MatchManager MatchManager { get; set; } = null!;

    public CelebrationState State { get; set; }

    /// <summary>Per team, its player has seen enough of the replay.</summary>
    public bool[] SkipByTeam { get; } = new bool[2];

    /// <summary>On the server, by name after a goal or a saved penalty.</summary>
    public void StartCelebration()
    {
        RpcStartCelebration();
        if (MatchManager.MatchMode == MatchMode.TUTORIAL_0)
        {
            StartTutorialCelebration();
            return;
        }

        State = CelebrationState.NONE;
        StopTravelling();
        CallLater(ShowCelebration, MatchManager.Penalty ? 0 : ShowDelay);
    }

    public void ShowCelebration()
    {
        State = CelebrationState.CELEBRATING;
        PlayCelebration();
        CallLater(EndCelebration, CelebrationSeconds);
    }

    /// <summary>Only while celebrating; in a bot match one player speaks for both sides.</summary>
    public void SkipReplay(int team, bool skip = true)
    {
        if (State != CelebrationState.CELEBRATING || team is not (0 or 1))
            return;

        SkipByTeam[team] = true;
        if (MatchManager.HasBots)
            SkipByTeam[1 - team] = true;
        if (SkipByTeam[0] && SkipByTeam[1])
            EndCelebration();
    }

    public void EndCelebration()
    {
        StopRoutines();
        CancelCalls();
        SkipByTeam[0] = SkipByTeam[1] = false;
        State = CelebrationState.NONE;
        if (MatchManager.Draw)
            EndShootOutCelebration();
        else if (MatchManager.MatchTime <= 0 && MatchManager.MatchMode != MatchMode.TUTORIAL_0)
            MatchManager.EndMatch();
        else
            HideAndReset();
    }

    private void HideAndReset()
    {
        RpcHideCelebration();
        CallLater(InitialState, ResetDelay);
    }

    public void InitialState() => MatchManager.InitialState();

    /// <summary>The keeper that the first tutorial's first goal beat goes back to work.</summary>
    public void TutorialRemoveGoalState() => MatchManager.GoalAreas[0].GoalKeeperController?.StartBehaviour();

    /// <summary>
    /// The first tutorial plays on from each of its goals: the scorer, stopped by the goal, plays again, and the beaten
    /// keeper goes back to work after a rest. The goals of the shooting lessons fill the bar for the overload lesson.
    /// </summary>
    private void StartTutorialCelebration()
    {
        MatchManager.GoalReached = false;
        foreach (var character in MatchManager.Characters)
            character?.SetNormalState();

        if (MatchManager.TeamGoals[0] >= TutorialGoalsBeforeOverload)
            MatchManager.FillOverload(0);

        CallLater(TutorialRemoveGoalState, TutorialKeeperRest);
    }

    /// <summary>The shot, the charged shot and the shot at the open goal.</summary>
    private const int TutorialGoalsBeforeOverload = 3;

    private const float TutorialKeeperRest = 2.5f;

    /// <summary>The scorers' dance and the replay of the goal, on every client.</summary>
    partial void PlayCelebration();

    /// <summary>What follows a kick of the shoot-out: the next kick, or the end of the match.</summary>
    partial void EndShootOutCelebration();
}
