namespace Torvane.Engine.Scenes;

/// <summary>Something that the <see cref="Scheduler"/> wakes. One that was cancelled meanwhile does nothing.</summary>
internal interface IResumable
{
    void Resume();
}

/// <summary>Wakes routines and delayed calls by their time, then in the order they were asked for.</summary>
internal sealed class Scheduler(World world)
{
    private readonly PriorityQueue<IResumable, (double Time, long Order)> sleepers = new();

    // Kept apart until the next frame begins, so that even a wait of 0 lets the frame end.
    private readonly List<(IResumable Sleeper, (double Time, long Order) Due)> askedThisFrame = [];
    private long order;

    public void ResumeAfter(IResumable sleeper, float seconds) =>
        askedThisFrame.Add((sleeper, (world.Time.Now + (seconds > 0 ? seconds : 0), order++)));

    public void BeginFrame()
    {
        foreach (var (sleeper, due) in askedThisFrame)
            sleepers.Enqueue(sleeper, due);

        askedThisFrame.Clear();
    }

    public void RunDue()
    {
        while (sleepers.TryPeek(out _, out var due) && due.Time <= world.Time.Now + Clock.Tolerance)
            sleepers.Dequeue().Resume();
    }
}
