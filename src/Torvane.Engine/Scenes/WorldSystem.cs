namespace Torvane.Engine.Scenes;

/// <summary>
/// State or per-frame work that belongs to a whole world and to no node, reached through <see cref="World.GetSystem{T}"/>.
/// A world that never asks for a system never pays for it. A system that is <see cref="IDisposable"/> ends with its world.
/// </summary>
public abstract class WorldSystem
{
    public World World { get; private set; } = null!;

    internal void Join(World world)
    {
        World = world;
        OnCreate();
    }

    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs <paramref name="step"/> at that phase from now on, after the systems that asked earlier.</summary>
    protected void RunEveryFrame(FramePhase phase, Action step) => World.RunEveryFrame(phase, step);
}
