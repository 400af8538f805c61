/*
 * Queues input events before stepping the world, then reads back what the frames report. Several
 * events sent at once must be spread over later frames rather than cancel each other out.
 */
using Torvane.Engine.Input;
using Torvane.Testing;

namespace Torvane.Engine.Tests.Input;

public sealed class InputTests
{
    [Fact]
    public void Clicks_shorter_than_a_frame_are_each_seen_where_they_happened()
    {
        using var test = new TestWorld();
        var input = test.World.Input;
        foreach (var x in new[] { 10, 20 })
        {
            input.Send(new PointerMoved(new(x, 0)));
            input.Send(new KeyPressed(Key.MouseLeft));
            input.Send(new KeyReleased(Key.MouseLeft));
        }

        var seen = new List<(TouchPhase, float)>();
        // One frame shows one phase, so the two clicks take four frames, and the loop ends at the
        // first frame without a touch.
        for (test.Step(); input.FirstTouch is { } touch; test.Step())
            seen.Add((touch.Phase, touch.Position.X));

        Assert.Equal([(TouchPhase.Began, 10), (TouchPhase.Ended, 10), (TouchPhase.Began, 20), (TouchPhase.Ended, 20)], seen);
    }

    [Fact]
    public void Losing_focus_releases_even_a_key_pressed_in_the_same_frame()
    {
        using var test = new TestWorld();
        var input = test.World.Input;
        input.Send(new KeyPressed(Key.W));
        input.Send(new FocusLost());

        // The press has a frame to itself, and the release follows in the next.
        test.Step();
        Assert.True(input.WasPressed(Key.W));
        test.Step();
        Assert.True(input.WasReleased(Key.W));
    }
}
