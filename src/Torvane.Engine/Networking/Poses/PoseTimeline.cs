using Torvane.Engine.Maths;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Networking.Poses;

/// <summary>
/// Plays an author's poses back at the pace they were made, however unevenly they arrive. It runs just far enough behind
/// that the next pose is usually here in time: about a tick on a good link, more under jitter or loss.
/// </summary>
internal sealed class PoseTimeline
{
    private const int MostWaiting = 32;

    /// <summary>However bad the link, a pose waits no longer than this, in seconds.</summary>
    private const double LongestWait = 0.3;

    private const double SafetyMargin = 0.01;

    /// <summary>How much of a lag that proves too long is given up with each pose.</summary>
    private const double Forgetting = 0.01;

    /// <summary>Playback runs at most this much faster or slower while it changes its lag.</summary>
    private const double MostStretch = 0.08;

    /// <summary>
    /// How much faster playback runs while it makes up for a late start (<see cref="Resume"/>): quickly enough to be back
    /// on time within a pass's flight, slowly enough that a flight does not seem to lurch.
    /// </summary>
    private const double CatchUpStretch = 0.2;

    /// <summary>How much further behind than usual playback may start again, in seconds: word of a release lost once.</summary>
    private const double LatestResumption = 0.5;

    /// <summary>Nothing travels this fast, in units a second: it was put there, and is not seen on its way.</summary>
    private const float JumpSpeed = 100;

    private readonly List<Key> waiting = [];

    // What came while the node was not followed.
    private readonly List<Key> unseen = [];
    private Key passed;
    private double newestTime = double.NegativeInfinity;
    private bool isUnderWay;

    // Our clock minus the author's time that is being shown; so it also holds the difference between the two clocks.
    private double lag;
    private double? neededLag;
    private bool isCatchingUp;

    public bool IsPlaying => waiting.Count > 0;

    public bool HasBegun => double.IsFinite(newestTime);

    public void Add(PoseSample sample, Clock clock, Node node)
    {
        if (sample.Time > newestTime)
            Measure(sample, clock.UnscaledNow);
        else if (!IsPlaying || sample.Time <= passed.Time)
            return;

        if (!IsPlaying)
        {
            // A node that stands still can change its lag unseen. It sets off from wherever the game has left it.
            lag = neededLag!.Value;
            passed = new Key(clock.UnscaledNow - clock.UnscaledDelta - lag, node.Position, node.Rotation);
        }

        Insert(new Key(sample.Time, sample.Position, sample.Rotation.Unpack()));
    }

    /// <summary>
    /// Lets a pose go by while the node is not followed, so that nothing older is played later. It is kept a while, since
    /// the node may be followed again before the next one comes: a ball that a client still shows in its holder's hands,
    /// because the word of its release came late, has already been on its way for that long.
    /// </summary>
    public void Skip(PoseSample sample)
    {
        newestTime = Math.Max(newestTime, sample.Time);
        unseen.Add(new Key(sample.Time, sample.Position, sample.Rotation.Unpack()));
        if (unseen.Count > MostWaiting)
            unseen.RemoveAt(0);
    }

    /// <summary>
    /// The node is followed again. Poses of a motion under way that came meanwhile are played from the node's own pose,
    /// just before the first of them, so that it sets off from where it stands and does not leap to where the author
    /// is now; playback then runs a little fast until it is back at its usual lag.
    /// </summary>
    public void Resume(Clock clock, Node node)
    {
        if (IsPlaying || neededLag is not { } needed || unseen.Count == 0)
        {
            unseen.Clear();
            return;
        }

        // The run of poses that ends with the newest: an earlier one, before a pause, belongs to a motion that is over.
        var now = clock.UnscaledNow;
        unseen.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        var first = unseen.Count - 1;
        while (first > 0 && unseen[first].Time - unseen[first - 1].Time < LongestWait)
            first--;

        var oldestShown = now - needed - LatestResumption;
        while (first < unseen.Count && unseen[first].Time <= oldestShown)
            first++;

        if (first < unseen.Count)
        {
            // The node sets off at the pace of the motion's start, towards where it was at the first pose.
            var (from, to) = (unseen[first], first + 1 < unseen.Count ? unseen[first + 1] : unseen[first]);
            var pace = to.Time > from.Time ? Vector3.Distance(from.Position, to.Position) / (to.Time - from.Time) : 0;
            var way = Vector3.Distance(node.Position, from.Position);
            var lead = pace > 0 ? Math.Max(way / pace, Network.TickInterval) : Network.TickInterval;
            var start = Math.Max(from.Time - lead, oldestShown);
            passed = new Key(start, node.Position, node.Rotation);
            lag = Math.Max(now - start, needed);
            isCatchingUp = lag > needed;
            isUnderWay = true;
            for (var i = first; i < unseen.Count; i++)
                Insert(unseen[i]);
        }

        unseen.Clear();
    }

    public void Play(Clock clock, Node node)
    {
        var stretch = (isCatchingUp ? CatchUpStretch : MostStretch) * clock.UnscaledDelta;
        var longest = isCatchingUp ? LatestResumption : LongestWait;
        lag = Math.Min(lag + Math.Clamp(neededLag!.Value - lag, -stretch, stretch), neededLag.Value + longest);
        isCatchingUp &= lag > neededLag.Value;

        var time = clock.UnscaledNow - lag;
        while (IsPlaying && waiting[0].Time <= time)
            Pass();

        var progress = IsPlaying ? Progress(passed, waiting[0], time) : 0;
        node.Position = progress > 0 ? Vector3.Lerp(passed.Position, waiting[0].Position, progress) : passed.Position;
        node.Rotation = progress > 0 ? Quaternion.Slerp(passed.Rotation, waiting[0].Rotation, progress) : passed.Rotation;
    }

    public void Stop()
    {
        waiting.Clear();
        unseen.Clear();
        isUnderWay = false;
        isCatchingUp = false;
    }

    /// <summary>Stops, and forgets what it knew of the author's clock.</summary>
    public void Reset()
    {
        Stop();
        newestTime = double.NegativeInfinity;
        neededLag = null;
    }

    private static float Progress(Key from, Key to, double time)
    {
        var span = to.Time - from.Time;
        var jumps = Vector3.Distance(from.Position, to.Position) >= JumpSpeed * span;
        return jumps ? 0 : Scalar.Clamp01((float)((time - from.Time) / span));
    }

    /// <summary>Learns from the lag at which this pose would have come just as playback reached the one before it.</summary>
    private void Measure(PoseSample sample, double now)
    {
        var follows = isUnderWay && sample.Time - newestTime < LongestWait;
        var need = now - (follows ? newestTime : sample.Time - Network.TickInterval) + SafetyMargin;
        newestTime = sample.Time;
        isUnderWay = !sample.IsResting;

        // A resting pose may have been resent, and says little about the link.
        if (neededLag is not { } known)
            neededLag = need;
        else if (!sample.IsResting)
            neededLag = Math.Max(need, double.Lerp(known, need, Forgetting));

        neededLag = Math.Min(neededLag!.Value, now - sample.Time + LongestWait);
    }

    private void Insert(Key key)
    {
        var place = waiting.Count;
        while (place > 0 && waiting[place - 1].Time > key.Time)
            place--;

        if (place == 0 || waiting[place - 1].Time != key.Time)
            waiting.Insert(place, key);
        if (waiting.Count > MostWaiting)
            Pass();
    }

    private void Pass()
    {
        passed = waiting[0];
        waiting.RemoveAt(0);
    }

    private readonly record struct Key(double Time, Vector3 Position, Quaternion Rotation);
}
