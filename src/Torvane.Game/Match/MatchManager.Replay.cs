using Torvane.Game.Actors;
using Torvane.Game.Match.Replay;

namespace Torvane.Game.Match;

// The replay buffers of the match's actors, which every kick-off and every return from a replay empties.
public sealed partial class MatchManager
{
    partial void ForgetReplay(Character character)
    {
        if (character.MatchManager == this)
            ClearHistoryOf(character);
    }

    private static void ClearHistoryOf(Character character)
    {
        character.Node.Find<CharacterReplayRecorder>()?.ClearHistory();
        character.Node.Find<GoalKeeperReplayRecorder>()?.ClearHistory();
    }

    partial void ForgetBallReplay() => Ball?.Node.Find<BallReplayRecorder>()?.ClearHistory();
}
