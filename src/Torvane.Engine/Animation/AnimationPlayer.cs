using System.Collections;

namespace Torvane.Engine.Animation;

/// <summary>
/// Plays one clip at a time, by name; the first clip is its default. What a clip moved stays where the clip left it.
/// Hiding the node stops it. <c>new AnimationPlayer { showText, hideText }</c>
/// </summary>
/// <param name="rig">What its <see cref="Clip{TRig}"/> clips work on; the node, if none is given.</param>
public sealed class AnimationPlayer(object? rig = null) : AnimationDriver(rig, restoresDefaults: false), IEnumerable<Clip>
{
    private readonly OrderedDictionary<string, Blend> clips = [];
    private readonly Playhead playhead = new();
    private Blend? current;

    /// <summary>Whether the default clip starts whenever the node is shown.</summary>
    public bool PlaysWhenShown { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The name of the clip that is playing, if one is.</summary>
    public string? Playing => IsPlaying ? current?.Clips[0].Name : null;

    private protected override bool IsAtRest => !IsPlaying;

    public Clip this[string name] => Find(name).Clips[0];

    public void Add(Clip clip) => clips.Add(clip.Name, Blend.Of(clip));

    /// <summary>Plays the default clip.</summary>
    public void Play() => Play(clips.GetAt(0).Key);

    /// <summary>Starts a clip from its beginning, in place of any other. A clip that is playing already carries on.</summary>
    public void Play(string name)
    {
        if (Playing == name)
            return;

        current = Find(name);
        IsPlaying = true;
        Wake();
        Rewind();
    }

    /// <summary>Leaves everything where it is.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Takes a clip that is playing, or was stopped on its way, back to its beginning.</summary>
    public void Rewind()
    {
        if (current is null)
            return;

        playhead.Start(current);
        ApplyTracks();
    }

    IEnumerator<Clip> IEnumerable<Clip>.GetEnumerator() => clips.Values.Select(blend => blend.Clips[0]).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<Clip>)this).GetEnumerator();

    protected override void OnEnable()
    {
        if (PlaysWhenShown && !IsPlaying)
            Play();
        else if (IsPlaying)
            base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!Node.ActiveInHierarchy)
            Stop();
    }

    private protected override void Advance(float seconds)
    {
        while (IsPlaying && IsRunning && Speed > 0)
        {
            if (playhead.TakeEvent(playhead.Phase) is { } clipEvent)
                Raise(clipEvent);
            else if (playhead.IsFinished)
                Finish();
            else if (seconds > 0)
                seconds -= PlayOn(seconds);
            else
                return;
        }
    }

    private protected override void AddSamples(List<ClipSample> samples)
    {
        if (current is not null)
            playhead.AddSamples(samples, 1);
    }

    private float PlayOn(float seconds)
    {
        var taken = playhead.Advance(seconds, limit: 1, out var travel);
        Travel(travel);
        return taken;
    }

    private void Finish()
    {
        IsPlaying = false;
        ApplyTracks();
        if (!IsPlaying)
            current = null;
    }

    private Blend Find(string name) =>
        clips.GetValueOrDefault(name) ?? throw new ArgumentException($"The player on \"{Node}\" has no clip \"{name}\".");
}
