/*
 * Wraps an action for the scheduler; the emptied field marks it as made or cancelled, and resuming
 * it then does nothing.
 */
namespace Torvane.Engine.Scenes;

/// <summary>One call that waits for its time.</summary>
internal sealed class DelayedCall(World world, Action call) : IResumable
{
    private Action? pending = call;

    public bool IsDone => pending is null;

    public bool Makes(Action other) => pending == other;

    public void Cancel() => pending = null;

    public void Resume()
    {
        if (pending is not { } due)
            return;

        // Cleared first, so the call counts as done while it runs.
        pending = null;
        world.Guard(due);
    }
}
