using Torvane.Engine.Maths;
using Torvane.Engine.Networking.Poses;
using Torvane.Engine.Networking.Transport;
using Torvane.Engine.Networking.Wire;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Networking;

/// <summary>
/// Copies its node's world position and rotation from one end, the author, to all the others, which follow smoothly a
/// little behind. Poses travel unreliably, once a tick while they change; the pose it comes to rest in travels reliably.
/// While it is disabled or hidden it neither sends nor follows, and at rest it leaves the node alone.
/// </summary>
public sealed class NetworkTransform : NetworkComponent
{
    private readonly PoseTimeline timeline = new();
    private PoseSample lastSent;
    private bool mustRestate = true;
    private NetworkConnection? lastRemoteAuthor;
    private byte epoch;

    /// <summary>Each end has its own setting. The owner is the author where both it and the server say so.</summary>
    public SyncDirection SyncDirection { get; set; }

    /// <summary>
    /// The node moves only in fixed steps. Its poses are then stamped with the time of the last step, since steps and
    /// ticks keep different beats and even motion would arrive uneven.
    /// </summary>
    public bool MovesInFixedSteps { get; set; }

    private NetworkConnection? RemoteAuthor =>
        SyncDirection == SyncDirection.ClientToServer && Owner is { IsLocal: false } owner ? owner : null;

    private bool IsAuthor => IsServer ? RemoteAuthor is null : IsOwned && SyncDirection == SyncDirection.ClientToServer;

    private Composer Composer => IsServer ? Network.Server.Composer : Network.Client.Composer;

    /// <summary>Somebody may have missed the pose: at the next tick the author sends it, and any other end asks for it.</summary>
    internal void Restate() => mustRestate = true;

    internal void Receive(PoseSample sample)
    {
        if (IsAuthor)
            return;

        if (IsServer)
        {
            NoticeChangeOfAuthor();

            // Passed on as it came, so that the others do not also wait for the server to play it.
            if (IsRunning)
                Send(sample with { Epoch = epoch });
        }
        else if (sample.Epoch != epoch)
        {
            if (timeline.HasBegun && sample.IsFromBefore(epoch))
                return;

            epoch = sample.Epoch;
            timeline.Reset();
        }

        if (IsRunning)
            timeline.Add(sample, Time, Node);
        else
            timeline.Skip(sample);
    }

    internal void Follow()
    {
        if (!timeline.IsPlaying)
            return;

        if (IsAuthor)
            timeline.Stop();
        else
            timeline.Play(Time, Node);
    }

    internal void Tick()
    {
        if (!IsRunning)
            return;

        if (IsServer)
            NoticeChangeOfAuthor();

        if (IsAuthor)
            SendIfChanged();
        else if (mustRestate)
            AskAuthor();

        mustRestate = false;
    }

    protected override void OnStartServer() => Network.Transforms.Add(this);

    protected override void OnStartClient() => Network.Transforms.Add(this);

    protected override void OnStopServer() => Network.Transforms.Remove(this);

    protected override void OnStopClient()
    {
        if (!IsServer)
            Network.Transforms.Remove(this);
    }

    protected override void OnEnable()
    {
        Restate();
        if (!IsAuthor)
            timeline.Resume(Time, Node);
    }

    protected override void OnDisable() => timeline.Stop();

    protected override void OnDestroy()
    {
        if (NetId != 0)
            Network.Transforms.Remove(this);
    }

    /// <summary>Each author stamps poses by its own clock, so the followers must start afresh with a new one.</summary>
    private void NoticeChangeOfAuthor()
    {
        if (RemoteAuthor == lastRemoteAuthor)
            return;

        lastRemoteAuthor = RemoteAuthor;
        epoch = PoseSample.EpochAfter(epoch);
        timeline.Reset();
        Restate();
    }

    private void SendIfChanged()
    {
        var position = Node.Position;
        var rotation = PackedRotation.Of(Node.Rotation);
        var moved = mustRestate || position != lastSent.Position || rotation != lastSent.Rotation;
        if (!position.HasFiniteParts || (!moved && lastSent.IsResting))
            return;

        var time = Time.UnscaledNow - (MovesInFixedSteps ? Time.FixedStepFraction * Clock.FixedDelta : 0);
        var stamp = Math.Max(PoseSample.StampAt(time), lastSent.Stamp + 1);
        lastSent = new PoseSample(stamp, epoch, IsResting: !moved, position, rotation);
        Send(lastSent);
    }

    private void Send(PoseSample sample)
    {
        var channel = sample.IsResting ? Channel.Reliable : Channel.Unreliable;
        var message = Composer.ComposePose(this, sample);
        if (IsServer)
            Identity!.Group?.SendToRemote(message, channel, except: RemoteAuthor);
        else
            Network.Client.Connection?.Send(message, channel);
    }

    private void AskAuthor()
    {
        var request = Composer.Compose(MessageKind.PoseRequest, this, static (writer, asker) => writer.WriteAddress(asker));
        (IsServer ? RemoteAuthor : Network.Client.Connection)?.Send(request);
    }
}
