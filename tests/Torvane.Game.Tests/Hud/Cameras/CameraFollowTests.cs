/*
 * Checks where CameraFollow puts the camera and which events it raises, on clients of a running
 * TestMatch. A test opens a camera through MatchView, changes a client's state inside Act, lets
 * the match run and then compares positions. Two things move separately: the rig, which is the
 * CameraFollow node and follows play, and the camera below it, whose local pose the intro, shakes
 * and zooms animate. The server's referee supplies the characters, while each client works on its
 * own copies of them.
 */
using Torvane.Game.Actors;
using Torvane.Game.Hud.Cameras;
using Torvane.Game.Match;
using Torvane.Game.Session;
using Torvane.Game.Tests.Support;
using Torvane.Shared;
using Torvane.Testing.Networking;

namespace Torvane.Game.Tests.Hud.Cameras;

public sealed class CameraFollowTests
{
    /// <summary>
    /// Any slot but 0 will do: at 0 the shift would be zero, and the position checks would pass
    /// even if nothing had been moved to the slot.
    /// </summary>
    private const int Slot = 3;

    [Fact]
    public void Both_players_see_the_intro_end_on_the_default_pose_over_their_slot_and_then_the_count_down()
    {
        using var match = new TestMatch(slot: Slot);
        // The array index doubles as the team number: home is 0 and away is 1.
        var cameras = new[] { match.Home, match.Away }.Select((client, team) => MatchView.Open(match, client, team)).ToArray();
        var countDowns = new int[2];
        foreach (var (team, camera) in cameras.Index())
        {
            // Subscribed before Show, so that a count down raised at any time from then on is
            // counted. The loop variable is new in each round, so each handler adds to its own
            // team's counter.
            camera.CountDownStarts += () => countDowns[team]++;
            MatchView.Show(team == 0 ? match.Home : match.Away, camera);
        }

        match.Step();
        // Proves that the intro has moved the cameras. Without it, a clip that never played would
        // satisfy the wait below at once.
        Assert.All(cameras, camera => Assert.NotEqual(camera.CameraDefaultPosition, camera.Camera.Node.LocalPosition));
        match.RunUntil(() => cameras.All(camera => !camera.Animation.IsPlaying));

        Assert.Equal([1, 1], countDowns);
        Assert.All(cameras, AssertAtRest);

        // The shakes and the way back from a zoom end there too; a zoom stays in effect until then.
        var home = cameras[0];
        // Zoom has to stay last: it leaves the camera away from its default pose, which the next
        // check needs and from which UnZoom then leads back.
        foreach (var (player, clip) in new[]
                 {
                     (home.Shakes, CameraRig.Shake), (home.Shakes, CameraRig.StrongShake), (home.Shakes, CameraRig.Rumble),
                     (home.Animation, CameraRig.Zoom),
                 })
        {
            match.Home.Act(() => player.Play(clip));
            match.Step();
            Assert.False(AtRest(home));
            match.RunUntil(() => !player.IsPlaying);
        }

        Assert.NotEqual(home.CameraDefaultPosition, home.Camera.Node.LocalPosition);
        match.Home.Act(() => home.Animation.Play(CameraRig.UnZoom));
        match.RunUntil(() => !home.Animation.IsPlaying);
        AssertAtRest(home);

        // The whole stadium, the camera's box and the bots' bounds stand on the match's slot.
        var shift = Slot * Pitch.SlotSpacing;
        var away = cameras[1];
        // In each pair the first limit is the larger one. Turning the box half round negates and
        // swaps the z limits, so home's (3, -5) becomes (5, -3) for away.
        Assert.Equal((shift + 8, shift - 8), (home.XLimit1, home.XLimit2));
        Assert.Equal((3f, -5f), (home.ZLimit1, home.ZLimit2));
        Assert.Equal(new Vector3(shift, 0, 0), home.Node.FindAbove<SceneDisplacement>()!.Node.Position);
        Assert.Equal(shift - Pitch.HalfLength + 0.5f, match.Home.World.Singleton<FieldController>()!.MinX);

        // Team 1 looks from the far touchline, with its box turned too, and still attacks to the right.
        Assert.Equal((5f, -3f), (away.ZLimit1, away.ZLimit2));
        Assert.True(away.Camera.Node.Forward.Z < 0 && home.Camera.Node.Forward.Z > 0);
        // With the camera's right along -X, lower x lies to the right of team 1's screen. The
        // comparison is tolerant because a rotation brings rounding.
        Assert.Equal(-Vector3.UnitX, away.Camera.Node.Right, new Tolerance());
    }

    [Fact]
    public void Aiming_runs_ahead_of_a_shot_and_backs_away_from_a_pass_and_a_goal_brings_only_the_box_ends()
    {
        using var match = new TestMatch(slot: Slot);
        var camera = MatchView.Open(match, match.Away, team: 1);
        var referee = match.Referee;
        var striker = referee.Characters[4]!;
        match.WinRace(match.Away, striker);
        // Aiming is set on the away client's own copy of the striker, as that client's camera is
        // the one under test.
        var seen = TestMatch.On(match.Away, striker);

        // A shot aimed in the own half is called off, so the striker aims from across the centre line.
        match.Away.Act(() =>
        {
            // Team 1 attacks towards lower x, so one unit below the centre is already the rival
            // half.
            seen.Node.Position = referee.Centre - Vector3.UnitX;
            (seen.Action, seen.IsAimingFire) = (PlayerAction.FIRE, true);
        });
        match.Run(2);
        // Eight units is also the distance from the slot's middle to XLimit2, so the rig has run
        // ahead as far as its box reaches.
        Assert.Equal(referee.Centre.X - 8, camera.Node.Position.X, 0.05f);

        match.Away.Act(() => (seen.IsAimingFire, seen.IsAimingPass) = (false, true));
        match.Run(2);
        // The rig retreats against the view direction, and only x takes in the ball. With a
        // forward of (0, -0.6, -0.8) and a ZoomOut of 5, it would stand at the ball's x, y = 3 and
        // z = 4.
        var back = camera.Camera.Node.Forward * camera.ZoomOut;
        var ball = TestMatch.RefereeOf(match.Away).Ball!.Node;
        Assert.Equal(new Vector3(ball.Position.X - back.X, -back.Y, -back.Z), camera.Node.Position, new Tolerance(0.05f));

        // On the touchline the box holds the rig, but in a goal's slow motion only its x is held.
        match.Away.Act(() =>
        {
            seen.IsAimingPass = false;
            seen.Node.Position = referee.Centre + new Vector3(0, 0, Pitch.HalfWidth - 1);
        });
        match.Run(2);
        Assert.Equal(camera.ZLimit1, camera.Node.Position.Z, 0.05f);
        // Slowing the client's clock is enough to bring on the goal behaviour; no goal is scored
        // here.
        match.Away.World.Time.Scale = 0.2f;
        match.Run(10);
        Assert.Equal(ball.Position.Z, camera.Node.Position.Z, 0.05f);
        // Makes sure the ball really lies well outside the box, since otherwise the check before
        // it would hold for a clamped rig too.
        Assert.True(camera.Node.Position.Z > camera.ZLimit1 + 3);
    }

    [Fact]
    public void A_spectator_follows_the_ball_though_nobody_is_controlled()
    {
        using var match = new TestMatch(slot: Slot);
        var camera = MatchView.Open(match, match.Home, team: null);
        var seen = TestMatch.RefereeOf(match.Home);
        match.Home.Act(() => seen.ClientCharacterInControl = null);
        var start = camera.Node.Position;

        match.WinRace(match.Away, match.Referee.Characters[4]!);
        match.Away.Act(() => TestMatch.RefereeOf(match.Away).MovementJoystick = new Vector2(0, 1));
        match.Run(2);

        Assert.Null(seen.ClientCharacterInControl);
        Assert.NotEqual(start, camera.Node.Position);
        // The joystick is still held and the ball on the move, hence the wider tolerance.
        Assert.Equal(seen.Ball!.Node.Position.X, camera.Node.Position.X, 0.3f);
    }

    [Fact]
    public void The_first_tutorial_hands_the_ball_to_the_player_after_its_intro_in_place_of_a_count_down()
    {
        using var match = new TestMatch(host: true, bots: true, mode: MatchMode.TUTORIAL_0);
        var camera = MatchView.Open(match, match.Home, team: 0);
        var (countDowns, tutorials) = (0, 0);
        camera.CountDownStarts += () => countDowns++;
        camera.TutorialStarts += () => tutorials++;
        MatchView.Show(match.Home, camera);
        match.RunUntil(() => !camera.Animation.IsPlaying);

        Assert.Equal((0, 1), (countDowns, tutorials));
        Assert.Equal(0, match.Ball.TeamControl);
    }

    /// <summary>
    /// Compares exactly and in local space: a clip must end on the very default pose, while the
    /// rig's own travel has no influence.
    /// </summary>
    private static bool AtRest(CameraFollow camera) =>
        camera.Camera.Node.LocalPosition == camera.CameraDefaultPosition
        && camera.Camera.Node.LocalRotation == camera.CameraDefaultRotation;

    private static void AssertAtRest(CameraFollow camera) => Assert.True(AtRest(camera), $"{camera.Camera.Node.LocalPosition}");

    /// <summary>
    /// Treats vectors closer than the given distance as equal. The constant hash keeps the
    /// comparer's contract, as two vectors that count as equal must never differ in hash.
    /// </summary>
    private sealed class Tolerance(float within = 1e-4f) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < within;

        public int GetHashCode(Vector3 vector) => 0;
    }
}
