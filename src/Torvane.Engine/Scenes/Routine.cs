namespace Torvane.Engine.Scenes;

/// <summary>Work spread over frames, started by <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine : IResumable
{
    private readonly World world;
    private IEnumerator<Wait>? steps;
    private Func<bool>? condition;
    private bool stepping;

    internal Routine(World world, IEnumerable<Wait> steps)
    {
        this.world = world;
        this.steps = steps.GetEnumerator();
    }

    /// <summary>It ran to its end, threw or was stopped.</summary>
    public bool IsDone { get; private set; }

    public void Stop()
    {
        IsDone = true;

        // A routine that stops itself still runs to its next wait, and is released there.
        if (stepping || steps is not { } finished)
            return;

        steps = null;
        condition = null;
        world.Guard(finished, static finished => finished.Dispose());
    }

    void IResumable.Resume() => Resume();

    internal void Resume()
    {
        if (IsDone)
            return;

        if (TryAdvance(out var delay) && !IsDone)
            world.Scheduler.ResumeAfter(this, delay);
        else
            Stop();
    }

    private bool TryAdvance(out float delay)
    {
        delay = 0;
        stepping = true;
        try
        {
            if (condition?.Invoke() == false)
                return true;
            if (!steps!.MoveNext())
                return false;

            condition = steps.Current.Condition;
            delay = steps.Current.Duration;
            return true;
        }
        catch (Exception exception)
        {
            world.Log.Error(exception);
            return false;
        }
        finally
        {
            stepping = false;
        }
    }
}
