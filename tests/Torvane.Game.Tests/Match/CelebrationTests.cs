/*
 * Plays goal celebrations and replay recorders through a TestMatch, in which a server and two
 * clients, Home and Away, each hold their own copies of the referee, ball and characters. The
 * celebration tests change state on the server with Act, then run the match until a client's copy
 * or HUD shows the result, so their order of waits follows the way a goal travels outwards. The
 * playback test works on Home's copies alone: it fills three recorders by hand and steps them
 * without a goal. WinRace comes first wherever the ball needs an owner.
 */
using Torvane.Game.Art.Clips;
using Torvane.Game.Art.Effects;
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
        // Home's central takes the ball first, so that the goal given later to team 0 has him as
        // its scorer.
        match.WinRace(match.Home, central);

        // The ball's buffer keeps only its newest records.
        var recorder = match.Ball.Node.Get<BallReplayRecorder>();
        match.Server.Act(() =>
        {
            // The loop runs one frame past the capacity with match times 0, -1, -2 and so on. The
            // record of time 0 is therefore pushed out and -1 stands first, while RecordsCount
            // still counts the one that was dropped.
            for (var frame = 0; frame <= BallReplayRecorder.REPLAY_FRAMES; frame++)
                recorder.AddRecord(frame, new BallRecord(-frame, Vector3.Zero, Quaternion.Identity, 0, -1, 0, false));
        });
        Assert.Equal(BallReplayRecorder.REPLAY_FRAMES, recorder.Records.Count);
        Assert.Equal(-1, recorder.Records[0].MatchTime);
        Assert.Equal(BallReplayRecorder.REPLAY_FRAMES + 1, recorder.RecordsCount);
        // Match time counts down, so the records from -1 to -9 are the older ones and go; the
        // record at exactly -10 stays and becomes the first.
        recorder.RemoveUnwantedRecords(-10);
        Assert.Equal(-10, recorder.Records[0].MatchTime);

        match.Server.Act(() => referee.GoalState(0));
        match.RunUntil(() => referee.CelebrationController.State == CelebrationState.CELEBRATING, patience: 6);
        var spot = referee.CelebrationController.TeamCelebrationTransform[0].Position;
        foreach (var client in new[] { match.Home, match.Away })
        {
            // The scorer reaches his spot on each client in its own time, so each copy is awaited
            // before the others are checked to be hidden.
            match.RunUntil(() => TestMatch.On(client, central).Node.Position == spot);
            // A client's characters are different objects from the server's, so the scorer is left
            // out by his index and not by reference.
            var others = TestMatch.RefereeOf(client).Characters.Where(character => character!.CharIndex != central.CharIndex);
            Assert.All(others, character => Assert.False(character!.Node.Active));
        }

        // The dance brings up the celebration's screen with its skip button on both sides.
        match.RunUntil(() => match.HomeHud.Celebrations == 1 && match.AwayHud.Celebrations == 1);
        Assert.True(TestMatch.RefereeOf(match.Away).CelebrationController.SkipButtonShown);

        match.Run(0.2f);
        var keeper = referee.GoalAreas[0].GoalKeeperController!;
        // The rivals' keeper waits one unit towards the field from the middle of its goal, within
        // three decimals.
        Assert.Equal(referee.GoalAreas[0].MiddleGroundPoint.Position.X - 1, keeper.Node.Position.X, 3);

        match.RunUntil(() => match.HomeHud.KickOffs == 1 && match.AwayHud.KickOffs == 1, patience: 10);
        Assert.False(referee.GoalReached);
        // The server's recorder was filled by hand above, so an empty list here shows that the
        // kick-off clears it.
        Assert.Empty(recorder.Records);
        match.RunUntil(() => match.HomeHud.CelebrationsHidden == 1 && match.AwayHud.CelebrationsHidden == 1);
        Assert.All(TestMatch.RefereeOf(match.Away).Characters, character => Assert.True(character!.Node.Active));
    }

    [Fact]
    public void A_tired_keeper_stands_fresh_and_unstunned_for_the_celebration_and_nothing_travels_meanwhile()
    {
        using var match = new TestMatch();
        var referee = match.Referee;
        match.WinRace(match.Home, referee.Characters[1]!);
        var keeper = referee.GoalAreas[0].GoalKeeperController!;
        var home = match.Home.CopyOf(keeper)!;
        match.Server.Act(keeper.BecomeTired);
        // The stun must be seen on Home first; otherwise its absence during the celebration would
        // prove nothing.
        match.RunUntil(() => home.EffectsController.Effects!.StunEffect.GetBool(EffectGraphs.On), patience: 2);

        match.Server.Act(() => referee.GoalState(0));
        var scorer = TestMatch.On(match.Home, referee.Characters[1]!);
        // The scorer's disabled transform is the sign that the celebration has reached Home; the
        // keeper and the ball must have stopped following the network by the same frame.
        match.RunUntil(() => !scorer.NetworkTransform.Enabled, patience: 6);
        Assert.False(home.NetworkTransform.Enabled);
        Assert.False(TestMatch.RefereeOf(match.Home).Ball!.NetworkTransform.Enabled);
        Assert.False(home.EffectsController.Effects!.StunEffect.GetBool(EffectGraphs.On));
        Assert.False(home.Rig.Animator.GetBool(Parameters.Tired));
        // Half a second more gives a late update from the tired keeper the chance to switch the
        // stun on again, which must not happen.
        match.Run(0.5f);
        Assert.False(home.EffectsController.Effects!.StunEffect.GetBool(EffectGraphs.On));
    }

    [Fact]
    public void A_recorded_stretch_plays_back_onto_the_ball_the_characters_and_the_keepers()
    {
        using var match = new TestMatch();
        match.WinRace(match.Home, match.Referee.Characters[1]!);
        var referee = TestMatch.RefereeOf(match.Home);
        var ball = referee.Ball!;
        // Not the one who holds the ball, which would carry it along.
        var character = referee.Characters[0]!;
        var keeper = referee.GoalAreas[0].GoalKeeperController!;
        var balls = ball.Node.Get<BallReplayRecorder>();
        var characters = character.Node.Get<CharacterReplayRecorder>();
        var keepers = keeper.Node.Get<GoalKeeperReplayRecorder>();
        var there = referee.Centre + new Vector3(2, 0.5f, 1);
        match.Home.Act(() =>
        {
            // Records are added in the order of the falling clock, 10 before 9.9, and are replayed
            // from the front in that order. They differ in place, by one unit along X, and in the
            // effect number, 0 and then -1.
            balls.AddRecord(10, new BallRecord(10, there, Quaternion.Identity, 0, 0, 1, false));
            balls.AddRecord(9.9f, new BallRecord(9.9f, there + Vector3.UnitX, Quaternion.Identity, 0, -1, 1, false));
            characters.AddRecord(10, new CharacterRecord
            {
                MatchTime = 10,
                Position = there,
                Rotation = Quaternion.Identity,
                Running = true,
                ActiveSprintParticle = 1,
            });
            keepers.AddRecord(10, new GoalKeeperRecord
            {
                MatchTime = 10,
                Position = there,
                Rotation = Quaternion.Identity,
                MovementInput = new Vector2(0.5f, -0.25f),
                Tired = true,
            });
        });

        match.Home.Act(() =>
        {
            balls.ReplayRecord();
            characters.ReplayRecord();
            keepers.ReplayRecord();
        });
        Assert.Equal(there, ball.Node.Position);
        // Effect number 0 picks the first child of FollowBallEffects, and that child's animator
        // becomes the active effect.
        Assert.Same(ball.FollowBallEffects.Children[0].Find<Torvane.Engine.Animation.Animator>(), ball.ActiveEffect);
        Assert.True(ball.ActiveEffect!.GetBool(EffectGraphs.On));
        Assert.Equal(there, character.Node.Position);
        Assert.True(character.AnimationsController.PlayerAnimator.GetBool(Parameters.Running));
        Assert.True(character.EffectsController.Effects!.PerfectSprintEffect.GetBool(EffectGraphs.On));
        Assert.Equal(there, keeper.Node.Position);
        Assert.Equal((0.5f, -0.25f), (keeper.Rig.Animator.GetFloat(Parameters.X), keeper.Rig.Animator.GetFloat(Parameters.Z)));
        Assert.True(keeper.Rig.Animator.GetBool(Parameters.Tired));

        // Each step takes its record off the front; the next one stops the trail it no longer shows.
        Assert.Equal((1, 0, 0), (balls.Records.Count, characters.Records.Count, keepers.Records.Count));
        // The trail is kept in a local because the next step, whose effect number is -1, sets
        // ActiveEffect to null, and the old animator must still be seen to switch off.
        var trail = ball.ActiveEffect;
        match.Home.Act(balls.ReplayRecord);
        Assert.Equal(there + Vector3.UnitX, ball.Node.Position);
        Assert.Null(ball.ActiveEffect);
        Assert.False(trail.GetBool(EffectGraphs.On));
        Assert.Empty(balls.Records);
    }
}
