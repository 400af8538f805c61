/*
 * Measures how smoothly and how promptly a pawn's movement on one end is seen on the others. The
 * constructor starts a server, joins home and later away, and spawns one pawn owned by home, whose
 * three copies are kept as onServer, atHome and atAway. Most tests use Walk to move one copy by an
 * even stride in each frame and record how far another copy moves in that frame. The strides are
 * then checked for jumps, for steps backwards and for lag.
 */
using Torvane.Engine.Maths;
using Torvane.Engine.Networking;
using Torvane.Engine.Networking.Poses;
using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Scenes;
using Torvane.Engine.Tests.Networking.Support;
using Torvane.Testing;
using Torvane.Testing.Networking;

namespace Torvane.Engine.Tests.Networking;

public sealed class TransformTests : IDisposable
{
    private const float Speed = 6;
    /// <summary>
    /// The distance covered in one frame at Speed, and so the stride a perfect follower would show.
    /// </summary>
    private const float Stride = Speed * TestWorld.FrameTime;

    private readonly TestNetwork net = Board.Open();
    private readonly TestWorld home;
    private readonly TestWorld away;
    private readonly Pawn onServer;
    private readonly Pawn atHome;
    private readonly Pawn atAway;

    public TransformTests()
    {
        net.StartServer();
        home = net.Join();

        // So that no two of the three clocks agree.
        net.Run(3);
        away = net.Join();
        onServer = net.SpawnPawn(home);
        net.Settle();
        (atHome, atAway) = (home.CopyOf(onServer)!, away.CopyOf(onServer)!);
    }

    public void Dispose() => net.Dispose();

    /// <summary>
    /// The last number is the greatest lag allowed, in seconds. It is larger for motion that starts
    /// at the owner, since away gets it by way of the server.
    /// </summary>
    [Theory]
    [InlineData(SyncDirection.ServerToClient, 0, 0, 0.1f)]
    [InlineData(SyncDirection.ServerToClient, 0, 0.06f, 0.2f)]
    [InlineData(SyncDirection.ServerToClient, 0.1f, 0.03f, 0.25f)]
    [InlineData(SyncDirection.ClientToServer, 0, 0, 0.15f)]
    [InlineData(SyncDirection.ClientToServer, 0, 0.06f, 0.3f)]
    public void Even_motion_looks_even_and_is_not_far_behind(SyncDirection direction, float loss, float jitter, float longestLag)
    {
        net.Link.Conditions = new LinkConditions(loss, Duplication: loss, Jitter: jitter);
        onServer.Transform.SyncDirection = atHome.Transform.SyncDirection = direction;
        var (author, follower) = direction == SyncDirection.ServerToClient ? (onServer, atHome) : (atHome, onServer);

        foreach (var watched in new[] { follower, atAway })
        {
            // The first 120 frames are left out, as the follower is still getting under way. Of
            // the remaining 480 strides, 480 / 50 = 9 may be off by more than 15 percent.
            var strides = Walk(author, watched, frames: 600)[120..];

            Assert.InRange(strides.Count(stride => MathF.Abs(stride - Stride) > 0.15f * Stride), 0, strides.Length / 50);
            // No stride may be negative, so the copy never steps back, and none may exceed twice
            // the even one.
            Assert.All(strides, stride => Assert.InRange(stride, 0, 2 * Stride));
            // Dividing the distance by the speed gives the lag in seconds: 0.6 units behind at
            // speed 6 is 0.1. A negative value would mean that the follower runs ahead.
            Assert.InRange((author.Node.Position.X - watched.Node.Position.X) / Speed, 0, longestLag);
        }
    }

    [Fact]
    public void Motion_made_in_fixed_steps_looks_even_too()
    {
        onServer.Transform.MovesInFixedSteps = true;
        onServer.Node.Add(new FixedWalker());

        // No author is given because the walker added above moves the node itself.
        var strides = Walk(author: null, atAway, frames: 180)[60..];

        Assert.All(strides, stride => Assert.InRange(stride, 0.85f * Stride, 1.15f * Stride));
    }

    [Fact]
    public void At_rest_nothing_is_sent_and_the_node_is_left_alone_until_motion_sets_off_gently()
    {
        onServer.Node.Rotation = Quaternion.Euler(10, 200, 0);
        Walk(onServer, atAway, frames: 10);
        net.Settle();
        // A quaternion and its negative are the same rotation, so the absolute value of the dot
        // product is compared with 1.
        Assert.InRange(MathF.Abs(Quaternion.Dot(onServer.Node.Rotation, atAway.Node.Rotation)), 0.99999f, 1.00001f);

        var sent = net.Link.BytesToClients;
        // Moves only home's copy, which does not steer here. It has to stay where it was put for
        // two seconds, as a transform at rest neither sends nor corrects its node.
        atHome.Node.Position = Vector3.One;
        net.Run(2);
        Assert.Equal((sent, Vector3.One), (net.Link.BytesToClients, atHome.Node.Position));
        Assert.All(Walk(onServer, atAway, frames: 30), stride => Assert.InRange(stride, 0, 1.2f * Stride));
    }

    [Fact]
    public void A_node_that_is_put_far_away_is_never_seen_on_its_way()
    {
        onServer.Node.Position = new Vector3(20, 0, 0);

        // The whole 20 units fall into one frame, so exactly one stride differs from zero.
        Assert.Equal([20], Walk(author: null, atAway, frames: 30).Where(stride => stride != 0));
    }

    [Fact]
    public void Switched_off_it_neither_sends_nor_follows_and_switched_on_it_catches_up()
    {
        onServer.Transform.SyncDirection = atHome.Transform.SyncDirection = SyncDirection.ClientToServer;
        net.Settle();
        // Takes the sender, the server that passes poses on and the final follower in turn.
        // Switching off any one of them must hold away's copy still, and switching it on must
        // bring it to the owner's position, although nothing moves any more by then.
        foreach (var link in new[] { atHome, onServer, atAway })
        {
            var before = atAway.Node.Position;
            link.Transform.Enabled = false;
            Walk(atHome, atAway, frames: 10);
            net.Run(0.5f);
            Assert.Equal(before, atAway.Node.Position);

            link.Transform.Enabled = true;
            net.Run(0.5f);
            Assert.Equal(atHome.Node.Position, atAway.Node.Position);
        }
    }

    [Fact]
    public void Switched_on_in_the_middle_of_a_motion_it_sets_off_from_where_it_stands_and_catches_up_without_a_leap()
    {
        Walk(onServer, atAway, frames: 60);
        atAway.Transform.Enabled = false;
        // While switched off, the copy falls a further 15 strides behind.
        Walk(onServer, atAway, frames: 15);

        atAway.Transform.Enabled = true;
        var strides = Walk(onServer, atAway, frames: 240);

        Assert.All(strides, stride => Assert.InRange(stride, 0, 1.5f * Stride));
        // Over the first 60 frames it has to be faster than the author on average to close the
        // gap, though no single stride may exceed one and a half. By the last 30 it must have
        // returned to the even pace.
        Assert.True(strides[..60].Average() > 1.1f * Stride, "It did not catch up.");
        Assert.All(strides[^30..], stride => Assert.InRange(stride, 0.85f * Stride, 1.15f * Stride));
    }

    [Fact]
    public void Followers_change_over_to_a_new_owner_whose_clock_is_behind()
    {
        foreach (var copy in new[] { onServer, atHome, atAway })
            copy.Transform.SyncDirection = SyncDirection.ClientToServer;
        Walk(atHome, atAway, frames: 30);
        net.Settle();

        net.Server.Network.Server.HandOver(onServer.Node, net.ConnectionOf(away));
        net.Settle();
        Walk(atAway, atHome, frames: 30);
        net.Run(0.3f);

        // Each owner walked 30 strides, so the new one has to carry on from where the old one left
        // off, which gives 60.
        Assert.Equal(60 * Stride, atAway.Node.Position.X, precision: 3);
        Assert.Equal((atAway.Node.Position, atAway.Node.Position), (onServer.Node.Position, atHome.Node.Position));
    }

    /// <summary>
    /// Only the first case is taken. The others each break one condition: the direction, the
    /// sender, or a finite position.
    /// </summary>
    [Theory]
    [InlineData(true, SyncDirection.ClientToServer, 1, true)]
    [InlineData(true, SyncDirection.ServerToClient, 1, false)]
    [InlineData(false, SyncDirection.ClientToServer, 1, false)]
    [InlineData(true, SyncDirection.ClientToServer, float.NaN, false)]
    [InlineData(true, SyncDirection.ClientToServer, float.PositiveInfinity, false)]
    public void The_server_takes_only_the_owners_finite_poses(bool fromOwner, SyncDirection direction, float x, bool taken)
    {
        onServer.Transform.SyncDirection = direction;
        net.Settle();
        var client = (fromOwner ? home : away).Network.Client;
        var pose = new PoseSample(1000, 0, IsResting: false, new Vector3(x, 0, 0), PackedRotation.Of(Quaternion.Identity));

        // The pose is composed and sent by hand, past the client's own transform, so that it is
        // the server that has to refuse it.
        client.Connection!.Send(client.Composer.ComposePose(atHome.Transform, pose), Channel.Unreliable);
        net.Settle();

        // A refused pose leaves the server's copy at 0, and it must not be passed on to away
        // either.
        Assert.All([onServer, atAway], copy => Assert.Equal(taken ? x : 0, copy.Node.Position.X));
    }

    /// <summary>How far the watched copy moves in each frame, while the author walks at an even pace.</summary>
    private float[] Walk(Pawn? author, Pawn watched, int frames)
    {
        var strides = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var before = watched.Node.Position.X;
            // With no author the whole assignment is skipped and the worlds are merely stepped.
            // Otherwise the author moves before the step, so that the step can already send the
            // new position.
            author?.Node.Position += Vector3.UnitX * Stride;
            net.Step();
            strides[i] = watched.Node.Position.X - before;
        }

        return strides;
    }

    private sealed class FixedWalker : Component, IFixedUpdatable
    {
        /// <summary>
        /// Time.Delta scales each fixed step, so the speed is the same as in Walk, but the movement
        /// comes in steps that need not match the frames.
        /// </summary>
        public void FixedUpdate() => Node.Position += Vector3.UnitX * Speed * Time.Delta;
    }
}
