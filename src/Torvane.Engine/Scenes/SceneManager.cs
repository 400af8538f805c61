namespace Torvane.Engine.Scenes;

/// <summary>The scenes of a world. A load happens at the start of the next frame, never under its caller's feet.</summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, Action<Node>> builders = [];
    private readonly List<Scene> loaded = [];
    private readonly Queue<(Scene Scene, bool Alone)> requests = new();

    internal SceneManager(World world)
    {
        this.world = world;
        Persistent.Root.BecomeRoot(Persistent, world);
        Active = Persistent;
    }

    /// <summary>Raised when a scene's components have been created, before their start steps.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Holds the nodes that outlive scene loads.</summary>
    public Scene Persistent { get; } = new("Persistent");

    /// <summary>Where nodes go that have no other parent: the scene last loaded alone, unless another is chosen.</summary>
    public Scene Active { get; set; }

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <param name="build">Fills the scene's root. Nothing in it comes to life before the whole scene is built.</param>
    public void Register(string name, Action<Node> build) => builders[name] = build;

    /// <summary>Loads a scene in place of all the others.</summary>
    public Scene Load(string name) => Request(name, alone: true);

    /// <summary>Loads a scene beside the others.</summary>
    public Scene LoadAdditive(string name) => Request(name, alone: false);

    public Scene? Find(string name) => loaded.Find(scene => scene.Name == name);

    /// <summary>Destroys a scene, at once.</summary>
    public void Unload(Scene scene)
    {
        loaded.Remove(scene);
        if (Active == scene)
            Active = loaded.FirstOrDefault() ?? Persistent;

        scene.Root.Destroy();
    }

    internal void FinishLoads()
    {
        for (var left = requests.Count; left > 0; left--)
            world.Guard(requests.Dequeue(), request => Open(request.Scene, request.Alone));
    }

    internal void UnloadEverything()
    {
        UnloadAll();
        Persistent.Root.Destroy();
    }

    private Scene Request(string name, bool alone)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));

        var scene = new Scene(name);
        requests.Enqueue((scene, alone));
        return scene;
    }

    private void Open(Scene scene, bool alone)
    {
        if (scene.Root.IsDestroyed)
            return;
        if (alone)
            UnloadAll();

        builders[scene.Name](scene.Root);
        loaded.Add(scene);
        if (Active == Persistent)
            Active = scene;

        scene.Root.BecomeRoot(scene, world);
        SceneLoaded?.Invoke(scene);
    }

    private void UnloadAll()
    {
        while (loaded.Count > 0)
            Unload(loaded[^1]);
    }
}
