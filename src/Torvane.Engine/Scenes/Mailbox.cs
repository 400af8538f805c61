using System.Collections.Concurrent;

namespace Torvane.Engine.Scenes;

/// <summary>Carries work from any thread to the start of a world's next frame.</summary>
internal sealed class Mailbox
{
    private readonly ConcurrentQueue<Action> waiting = new();

    public void Post(Action work) => waiting.Enqueue(work);

    public void Deliver(World world)
    {
        // Only what was waiting at the start: work that posts more work must not hold up the frame.
        for (var left = waiting.Count; left > 0 && waiting.TryDequeue(out var work); left--)
            world.Guard(work);
    }
}
