using Torvane.Engine.Scenes;

namespace Torvane.Engine.Graphics;

/// <summary>Everything of a world that can be seen, listed for whoever draws it.</summary>
public sealed class Stage : WorldSystem
{
    private readonly List<Camera> cameras = [];

    /// <summary>The running cameras, in the order they draw.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>The first camera that draws to the window.</summary>
    public Camera? MainCamera => cameras.Find(static camera => camera.Target is null);

    public LiveList<Renderer> Renderers { get; } = new();

    /// <summary>Named values that every surface shader can read.</summary>
    public ShaderValues Globals { get; } = new();

    /// <summary>The renderers given to <see cref="WarmUp"/> that nobody has prepared yet.</summary>
    public List<Renderer> ColdRenderers { get; } = [];

    internal LiveList<DirectionalLight> Lights { get; } = new();

    internal LiveList<Fog> Fogs { get; } = new();

    /// <summary>The effects that have something to move.</summary>
    internal LiveList<ISimulated> Simulated { get; } = new();

    /// <summary>
    /// Has the shaders, textures and meshes of a tree in the scene, its hidden parts above all, prepared over the next
    /// frames, so that showing them later does not make the game stutter.
    /// </summary>
    public void WarmUp(Node tree)
    {
        ColdRenderers.RemoveAll(static renderer => renderer.IsDestroyed);
        ColdRenderers.AddRange(tree.FindBelow<Renderer>());
    }

    internal void Add(Camera camera) => cameras.Insert(cameras.FindLastIndex(other => other.Order <= camera.Order) + 1, camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    protected override void OnCreate() => RunEveryFrame(FramePhase.Presentation, Simulate);

    private void Simulate()
    {
        foreach (var effect in Simulated)
            World.Guard(effect, static effect => effect.Simulate());
    }
}

/// <summary>An effect that moves once a frame, after everything that it might follow.</summary>
internal interface ISimulated
{
    void Simulate();
}
