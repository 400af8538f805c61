namespace Torvane.Engine.Scenes;

public abstract partial class Component
{
    private List<Routine>? routines;
    private List<DelayedCall>? calls;

    /// <summary>
    /// Runs <paramref name="steps"/> up to their first wait inside this call, and the rest on later frames. The routine
    /// goes on while the component is disabled; it ends when the node is hidden or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        routines ??= [];
        routines.RemoveAll(static routine => routine.IsDone);

        var routine = new Routine(World, steps);
        routines.Add(routine);
        if (IsDestroyed)
            routine.Stop();
        else
            routine.Resume();

        return routine;
    }

    public void StopRoutines()
    {
        if (routines is not { Count: > 0 } stopping)
            return;

        // A stopped routine's finally block may start another.
        routines = null;
        foreach (var routine in stopping)
            routine.Stop();
    }

    /// <summary>Makes a call after that much scaled time, never in this frame, even if the node is hidden by then.</summary>
    public void CallLater(Action call, float seconds)
    {
        if (IsDestroyed)
            return;

        calls ??= [];
        calls.RemoveAll(static delayed => delayed.IsDone);

        var delayed = new DelayedCall(World, call);
        calls.Add(delayed);
        World.Scheduler.ResumeAfter(delayed, seconds);
    }

    public bool IsCallPending(Action call) => calls?.Exists(delayed => delayed.Makes(call)) ?? false;

    /// <summary>Cancels this component's pending calls of one method.</summary>
    public void CancelCall(Action call)
    {
        if (calls is null)
            return;

        foreach (var delayed in calls)
        {
            if (delayed.Makes(call))
                delayed.Cancel();
        }
    }

    public void CancelCalls() => calls?.ForEach(static delayed => delayed.Cancel());
}
