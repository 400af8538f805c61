using Microsoft.Extensions.Logging;
using Torvane.Engine.Input;
using Torvane.Engine.Platform;

namespace Torvane.Engine.Scenes;

/// <summary>
/// One running copy of the program: its scenes, clock, random sources, log and singletons. Several worlds can live in
/// one process and be stepped in turn; static accessors such as a class's <c>Instance</c> read <see cref="Current"/>.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private readonly Dictionary<Type, WorldSystem> systems = [];
    private readonly Dictionary<Type, Component> singletons = [];
    private readonly List<Action>[] phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    /// <param name="seed">Decides both random sources, so that a run can be repeated.</param>
    public World(PlatformServices platform, ILogger logger, int seed)
    {
        Platform = platform;
        Log = new Log(logger);
        Random = new Random(seed);
        CosmeticRandom = new Random(~seed);
        Scenes = new SceneManager(this);
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
    }

    /// <summary>The world that is being stepped or has been entered on this thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public PlatformServices Platform { get; }

    public Log Log { get; }

    public Clock Time { get; } = new();

    public InputState Input { get; } = new();

    public SceneManager Scenes { get; }

    /// <summary>Chance that decides something in the game.</summary>
    public Random Random { get; }

    /// <summary>Chance that only changes how things look or sound; drawing from it never changes a match.</summary>
    public Random CosmeticRandom { get; }

    /// <summary>Frames a second that whoever steps this world should aim for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool IsQuitting { get; private set; }

    public int ExitCode { get; private set; }

    /// <summary>It is being disposed: its nodes go for that reason alone.</summary>
    internal bool IsEnding { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal Scheduler Scheduler { get; }

    /// <summary>Where work from other threads waits for the next frame.</summary>
    private Mailbox Mailbox { get; } = new();

    /// <summary>Makes this the <see cref="Current"/> world until the scope is disposed.</summary>
    public Scope Enter() => new(this);

    /// <summary>Runs one frame, in the order of <see cref="FramePhase"/>.</summary>
    public void Step(float elapsedSeconds)
    {
        using var scope = Enter();
        Time.BeginFrame(elapsedSeconds);
        Input.BeginFrame();
        Scheduler.BeginFrame();
        Scenes.FinishLoads();
        Mailbox.Deliver(this);
        Run(FramePhase.Receive);
        Run(FramePhase.Input);

        while (Time.TryBeginFixedStep())
        {
            Lifecycle.FixedUpdate();
            Run(FramePhase.Physics);
            Time.EndFixedStep();
        }

        Lifecycle.Update();
        Scheduler.RunDue();
        Run(FramePhase.Animation);
        Lifecycle.LateUpdate();
        Run(FramePhase.Presentation);
        Run(FramePhase.Send);
    }

    /// <summary>Runs <paramref name="work"/> at the start of the next frame. The one member safe to call from any thread.</summary>
    public void Post(Action work) => Mailbox.Post(work);

    /// <summary>Asks whoever steps this world to stop after the current frame.</summary>
    public void Quit(int exitCode = 0)
    {
        IsQuitting = true;
        ExitCode = exitCode;
    }

    /// <summary>Runs a callback of the game. An exception in it is logged and stops nothing else.</summary>
    public void Guard(Action callback) => Guard(callback, static callback => callback());

    /// <summary>The form of <see cref="Guard(Action)"/> that needs no closure, for code that runs every frame.</summary>
    public void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    /// <summary>This world's one <typeparamref name="T"/>, made when it is first asked for.</summary>
    public T GetSystem<T>() where T : WorldSystem, new()
    {
        if (systems.TryGetValue(typeof(T), out var existing))
            return (T)existing;

        var system = new T();
        systems.Add(typeof(T), system);
        system.Join(this);
        return system;
    }

    /// <summary>The component registered as the instance of its class; absent when there is none or it was destroyed.</summary>
    public T? Singleton<T>() where T : Component =>
        singletons.TryGetValue(typeof(T), out var instance) && !instance.IsDestroyed ? (T)instance : null;

    /// <summary>Registers the instance of a class, in place of any earlier one.</summary>
    public void SetSingleton<T>(T instance) where T : Component => singletons[typeof(T)] = instance;

    /// <summary>Registers the instance of a class unless a live one exists.</summary>
    public bool TryClaimSingleton<T>(T instance) where T : Component
    {
        if (Singleton<T>() is { } holder)
            return holder == instance;

        SetSingleton(instance);
        return true;
    }

    /// <summary>Destroys every node, then lets the systems release what they hold.</summary>
    public void Dispose()
    {
        using var scope = Enter();
        IsEnding = true;
        Scenes.UnloadEverything();
        foreach (var system in systems.Values.Reverse().OfType<IDisposable>().ToArray())
            system.Dispose();

        systems.Clear();
    }

    internal void RunEveryFrame(FramePhase phase, Action step) => phases[(int)phase].Add(step);

    private void Run(FramePhase phase)
    {
        // By index: a step may bring another system to life.
        var steps = phases[(int)phase];
        for (var i = 0; i < steps.Count; i++)
            Guard(steps[i]);
    }

    /// <summary>Restores the world that was current before <see cref="Enter"/>.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly World? previous;

        internal Scope(World world)
        {
            previous = current;
            current = world;
        }

        public void Dispose() => current = previous;
    }
}
