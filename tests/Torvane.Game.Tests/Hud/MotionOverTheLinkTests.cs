using System.Globalization;
using Torvane.Engine.Input;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Hud;

/// <summary>What a player sees move over a slow, uneven link that loses packets: its own character at once, the rest smoothly.</summary>
public sealed class MotionOverTheLinkTests
{
    /// <summary>A tenth of a second each way, give or take, and one packet in twenty lost.</summary>
    private static readonly LinkConditions Slow = new(Loss: 0.05f, Delay: 0.1f, Jitter: 0.03f);

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void Over_a_slow_link_the_players_own_character_answers_at_once_and_a_rival_and_a_caught_pass_move_smoothly(int seed)
    {
        using var match = new TestMatch(seed: seed);
        match.HoldBots();
        var referee = match.Referee;
        var (home, away) = (match.Home, match.Away);
        var player = new Controls.ControlsTests.Player(match, 0);
        var passer = referee.Characters[1]!;
        match.WinRace(home, passer);
        match.Conditions = Slow;
        match.Run(1);

        // A key moves the player's own character on the very next frame, whatever the link.
        var mine = player.Mine;
        var before = mine.Node.Position;
        player.Send(new KeyPressed(Key.W));
        var waited = 0;
        for (; waited < 10 && Vector3.Distance(before, mine.Node.Position) < 0.001f; waited++)
            match.Step();
        Assert.True(waited <= 1, $"The own character moved {waited} frames later, {mine.Node.Position - before}.");
        player.Send(new KeyReleased(Key.W));

        // The rival's character runs on its own screen; here each frame carries it on about as far as the last.
        var rivalsView = TestMatch.RefereeOf(away);
        var runner = TestMatch.On(home, rivalsView.ClientCharacterInControl!);
        away.Act(() => rivalsView.MovementJoystick = new Vector2(0, 1));
        var run = Track(match, runner.Node, frames: 120);
        away.Act(() => rivalsView.MovementJoystick = Vector2.Zero);
        AssertEven(Steps(run)[30..], "The rival's run");

        // The rival sees the pass fly and glide into the team-mate's hands, who stands a little behind on that screen.
        var mate = referee.Characters[2]!;
        TestMatch.Release(home, passer, PlayerAction.PASS, 0.5f, copy => copy.CmdPassCanceled(mate.Node.Position, mate.CharIndex));
        var ball = rivalsView.Ball!;
        var flight = Steps(Track(match, ball.Node, frames: 90));
        var caught = Array.FindLastIndex(flight, step => step > 0);
        var cruise = flight[(caught - 20)..(caught - 8)].Max();
        Assert.All(flight[(caught - 8)..(caught + 1)], step => Assert.InRange(step, 0, cruise * 1.25f));
        Assert.True(TestMatch.On(away, mate).HoldsBall);
    }

    /// <summary>
    /// On these seeds the word of the strike, or the first of the ball's poses, is lost once on the way to one screen or the
    /// other, so that screen learns of the pass a fifth of a second or more after it began.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(17)]
    [InlineData(27)]
    public void Over_a_slow_link_a_pass_sets_off_smoothly_on_both_screens_even_when_word_of_it_comes_late(int seed)
    {
        const int Frames = 30;

        using var match = new TestMatch(seed: seed);
        match.HoldBots();
        var referee = match.Referee;
        var passer = referee.Characters[1]!;
        match.WinRace(match.Home, passer);
        match.Conditions = Slow;
        match.Run(1);

        var mate = referee.Characters[2]!;
        TestMatch.Release(match.Home, passer, PlayerAction.PASS, 0.5f, copy => copy.CmdPassCanceled(mate.Node.Position, mate.CharIndex));
        Engine.Scenes.Node[] balls = [referee.Ball!.Node, .. new[] { match.Home, match.Away }.Select(client => TestMatch.RefereeOf(client).Ball!.Node)];
        var tracks = balls.Select(_ => new List<Vector3>()).ToArray();
        for (var frame = 0; frame < 3 * Frames; frame++)
        {
            match.Step();
            for (var i = 0; i < balls.Length; i++)
                tracks[i].Add(balls[i].Position);
        }

        // The server's ball moves in fixed steps, which the frames do not keep time with: its mean step is the flight's pace.
        var flight = Steps(tracks[0]);
        var pace = flight.SkipWhile(step => step == 0).Take(Frames).Average();
        foreach (var (track, screen) in tracks.Skip(1).Zip(["passer's", "rival's"]))
        {
            var start = Steps(track).SkipWhile(step => step == 0).Take(Frames).ToArray();
            Assert.True(start.Max() <= 2 * pace, $"On the {screen} screen the ball leapt {start.Max():F2} m in a frame, at a pace of {pace:F2}: {string.Join(' ', start.Select(step => step.ToString("F2", CultureInfo.InvariantCulture)))}");
            Assert.DoesNotContain(start.Index(), step => step.Index > 0 && step.Item < 0.001f && start[step.Index - 1] < 0.001f);
        }
    }

    private static List<Vector3> Track(TestMatch match, Engine.Scenes.Node node, int frames)
    {
        var track = new List<Vector3>();
        for (var frame = 0; frame < frames; frame++)
        {
            match.Step();
            track.Add(node.Position);
        }

        return track;
    }

    /// <summary>How far it went along the ground each frame.</summary>
    private static float[] Steps(List<Vector3> track) =>
        [.. track.Zip(track.Skip(1), static (from, to) => (to - from) with { Y = 0 }).Select(static step => step.Length())];

    /// <summary>No frame jumps ahead, and it never stands still for more than a frame on its way.</summary>
    private static void AssertEven(float[] steps, string what)
    {
        var typical = steps.Order().ElementAt(steps.Length / 2);
        Assert.All(steps, step => Assert.InRange(step, 0, typical * 1.5f));
        var stillFrames = steps.Select((step, frame) => (step, frame)).Where(pair => pair.step < typical * 0.1f).Select(pair => pair.frame).ToArray();
        Assert.DoesNotContain(stillFrames, frame => stillFrames.Contains(frame + 1));
        Assert.True(stillFrames.Length <= steps.Length / 30, $"{what} stood still on {stillFrames.Length} of {steps.Length} frames.");
    }
}
