using Torvane.Game.Match;
using Torvane.Game.Match.Replay;
using Torvane.Game.Tests.Support;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Match;

public sealed class CelebrationTests
{
    [Fact]
    public void The_scorer_celebrates_on_his_spot_alone_and_the_kick_off_brings_everybody_back_with_empty_buffers()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        var central = referee.Characters[1]!;
        match.WinRace(match.Home, central);

        // The ball's buffer keeps only its newest records.
        var recorder = match.Ball.Node.Get<BallReplayRecorder>();
        match.Server.Act(() =>
        {
            for (var frame = 0; frame <= BallReplayRecorder.REPLAY_FRAMES; frame++)
                recorder.AddRecord(frame, new BallRecord(-frame, Vector3.Zero, Quaternion.Identity, 0, -1, 0, false));
        });
        Assert.Equal(BallReplayRecorder.REPLAY_FRAMES, recorder.Records.Count);
        Assert.Equal(-1, recorder.Records[0].MatchTime);
        Assert.Equal(BallReplayRecorder.REPLAY_FRAMES + 1, recorder.RecordsCount);
        recorder.RemoveUnwantedRecords(-10);
        Assert.Equal(-10, recorder.Records[0].MatchTime);

        match.Server.Act(() => referee.GoalState(0));
        match.RunUntil(() => referee.CelebrationController.State == CelebrationState.CELEBRATING, patience: 6);
        var spot = referee.CelebrationController.TeamCelebrationTransform[0].Position;
        foreach (var client in new[] { match.Home, match.Away })
        {
            match.RunUntil(() => TestMatch.On(client, central).Node.Position == spot);
            var others = TestMatch.RefereeOf(client).Characters.Where(character => character!.CharIndex != central.CharIndex);
            Assert.All(others, character => Assert.False(character!.Node.Active));
        }

        // The dance brings up the celebration's screen with its skip button on both sides.
        match.RunUntil(() => match.HomeHud.Celebrations == 1 && match.AwayHud.Celebrations == 1);
        Assert.True(TestMatch.RefereeOf(match.Away).CelebrationController.SkipButtonShown);

        match.Run(0.2f);
        var keeper = referee.GoalAreas[0].GoalKeeperController!;
        Assert.Equal(referee.GoalAreas[0].MiddleGroundPoint.Position.X - 1, keeper.Node.Position.X, 3);

        match.RunUntil(() => match.HomeHud.KickOffs == 1 && match.AwayHud.KickOffs == 1, patience: 10);
        Assert.False(referee.GoalReached);
        Assert.Empty(recorder.Records);
        match.RunUntil(() => match.HomeHud.CelebrationsHidden == 1 && match.AwayHud.CelebrationsHidden == 1);
        Assert.All(TestMatch.RefereeOf(match.Away).Characters, character => Assert.True(character!.Node.Active));
    }
}
