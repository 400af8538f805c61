using Torvane.Engine.Scenes;

namespace Torvane.Game.Match.Replay;

/// <summary>
/// A bounded buffer of one actor's states, newest last, taken as play runs, which a replay could hand back one by one
/// to the actor's playback. The match keeps the buffers and clears them, but plays none of them back.
/// </summary>
public abstract class ReplayRecorder<TRecord> : Component
    where TRecord : class
{
    /// <summary>The capacity of every buffer: the newest records are kept.</summary>
    public const int REPLAY_FRAMES = 1000;

    public List<TRecord> Records { get; private set; } = [];

    /// <summary>Records ever added, as the replay's pace counts them.</summary>
    public double RecordsCount { get; protected set; }

    public void AddRecord(float time, TRecord record)
    {
        Records.Add(record);
        if (Records.Count > REPLAY_FRAMES)
            Records.RemoveAt(0);

        Counted();
    }

    /// <summary>Takes a record of the owner now, or brings the newest one up to date when it is of this same moment.</summary>
    public abstract void AddRecord();

    /// <summary>The oldest record goes to the owner's playback, which takes it off the buffer once it is shown.</summary>
    public void ReplayRecord()
    {
        if (Records.Count > 0)
            Play(Records[0]);
    }

    /// <summary>The record just played leaves the front of the buffer.</summary>
    public void DropOldest()
    {
        if (Records.Count > 0)
            Records.RemoveAt(0);
    }

    /// <summary>
    /// Drops every record taken before that moment of the clock. The clock counts down, so those are the records of a
    /// later time than that.
    /// </summary>
    public void RemoveUnwantedRecords(float time) => Records.RemoveAll(record => TimeOf(record) > time);

    public void ClearHistory() => Records = [];

    protected abstract float TimeOf(TRecord record);

    /// <summary>Shows one record on the owner.</summary>
    protected abstract void Play(TRecord record);

    /// <summary>Whether the newest record is of the current clock, so that sampling updates it in place.</summary>
    protected bool NewestIsOf(MatchManager? referee, out TRecord newest)
    {
        newest = Records.Count > 0 ? Records[^1] : null!;
        return referee is not null && newest is not null && World.Time.Scale == 1 && !referee.GoalReached
            && TimeOf(newest) == referee.MatchTime;
    }

    /// <summary>The ball's and the characters' recorders count what they add; the keepers' do not.</summary>
    protected virtual void Counted() => RecordsCount++;
}
