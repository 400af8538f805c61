using System.Runtime.CompilerServices;
using Torvane.Engine.Input;
using Torvane.Engine.Scenes;

namespace Torvane.Testing;

/// <summary>
/// A real world on a virtual clock. It is the current world of the test's thread from its creation to its disposal, so
/// a test that uses one does not await. Disposing it fails the test if an unexpected error was logged.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameTime = 1f / 60;

    private readonly World.Scope scope;

    public TestWorld(TestPlatform? platform = null, int seed = 1)
    {
        Platform = platform ?? new TestPlatform();
        World = new World(Platform.ToServices(), Log, seed);
        scope = World.Enter();
    }

    public World World { get; }

    public TestPlatform Platform { get; }

    public TestLog Log { get; } = new();

    /// <summary>Brings a tree to life in the active scene.</summary>
    public T Add<T>(T node) where T : Node
    {
        using var entered = World.Enter();
        return World.Scenes.Active.Root.Add(node);
    }

    /// <summary>Brings a component to life on a node of its own.</summary>
    public T Attach<T>(T component) where T : Component
    {
        Add(new Node { component });
        return component;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(FrameTime);
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    public void RunUntil(Func<bool> done, float patience = 10, [CallerArgumentExpression(nameof(done))] string what = "")
    {
        using var entered = World.Enter();
        for (var waited = 0f; !done(); waited += FrameTime)
        {
            if (waited > patience)
                throw Log.Failure($"Not within {patience} s: {what}");

            Step();
        }
    }

    /// <summary>Presses and releases a key or mouse button, as a player would.</summary>
    public void Tap(Key key)
    {
        World.Input.Send(new KeyPressed(key));
        World.Input.Send(new KeyReleased(key));
        Step(2);
    }

    /// <summary>Clicks at a point of the window, in pixels from its bottom left corner.</summary>
    public void Click(Vector2 position)
    {
        World.Input.Send(new PointerMoved(position));
        Tap(Key.MouseLeft);
    }

    public void Dispose()
    {
        World.Dispose();
        scope.Dispose();
        Log.AssertNoUnexpectedErrors();
    }
}
