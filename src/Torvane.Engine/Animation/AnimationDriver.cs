using Torvane.Engine.Scenes;

namespace Torvane.Engine.Animation;

/// <summary>What an <see cref="Animator"/> and an <see cref="AnimationPlayer"/> share: a rig, a speed and its tracks.</summary>
public abstract class AnimationDriver : Component
{
    private readonly List<ClipSample> samples = [];
    private readonly object? givenRig;
    private readonly bool restoresDefaults;
    private TrackMixer? tracks;
    private bool isApplyingTracks;

    private protected AnimationDriver(object? rig, bool restoresDefaults) =>
        (givenRig, this.restoresDefaults) = (rig, restoresDefaults);

    /// <summary>How fast it plays. At 0 everything waits, triggers included.</summary>
    public float Speed
    {
        get;
        set
        {
            field = float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
            Wake();
        }
    } = 1;

    /// <summary>Takes the root motion, in the axes of the node's parent. Without a taker it moves the node.</summary>
    public Action<Vector3>? RootMotion { get; set; }

    /// <summary>Whether it has anything to do in the next frame; otherwise it costs nothing.</summary>
    public bool IsAwake { get; private set; }

    /// <summary>What the clips reach their targets through; the node, if no rig was given.</summary>
    private protected object Rig => givenRig ?? Node;

    internal void Step()
    {
        var seconds = Speed * Time.Delta;
        if (seconds > 0)
            Advance(seconds);
        if (!IsRunning)
            return;
        if (Speed == 0 || IsAtRest)
            Sleep();

        ApplyTracks();
    }

    protected override void OnEnable()
    {
        Wake();
        ApplyTracks();
    }

    protected override void OnDisable() => Sleep();

    private protected abstract bool IsAtRest { get; }

    private protected abstract void Advance(float seconds);

    private protected abstract void AddSamples(List<ClipSample> samples);

    private protected void Wake()
    {
        if (IsAwake || !IsRunning)
            return;

        IsAwake = true;
        World.GetSystem<AnimationSystem>().Awake.Add(this);
    }

    private protected void ApplyTracks()
    {
        // A track that shows or hides a node runs the game's code, which may ask for this again.
        if (isApplyingTracks || !IsRunning)
            return;

        isApplyingTracks = true;
        World.Guard(this, static driver => (driver.tracks ??= new(driver.Rig, driver.restoresDefaults)).Apply(driver.Sample()));
        isApplyingTracks = false;
    }

    /// <summary>The handler finds the tracks as they are at the event's own time, not at the frame's.</summary>
    private protected void Raise(ClipEvent clipEvent)
    {
        ApplyTracks();
        World.Guard(Rig, clipEvent.Raise);
    }

    private protected void Travel(Vector3 travel)
    {
        if (travel == Vector3.Zero)
            return;

        var step = Vector3.Transform(travel * Node.LocalScale, Node.LocalRotation);
        if (RootMotion is null)
            Node.LocalPosition += step;
        else
            World.Guard(step, RootMotion);
    }

    private protected List<ClipSample> Sample()
    {
        samples.Clear();
        AddSamples(samples);
        return samples;
    }

    private void Sleep()
    {
        IsAwake = false;
        World.GetSystem<AnimationSystem>().Awake.Remove(this);
    }
}
