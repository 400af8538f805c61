using System.Collections;

namespace Torvane.Engine.Scenes;

/// <summary>
/// A place in a scene, with ordered children and components. A tree is built loose, with nested initialisers, and
/// comes to life as a whole when it is added to a node of a loaded scene.
/// </summary>
public partial class Node(string name = "") : IEnumerable<Node>
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private World? world;

    /// <summary>For people reading a log or a debugger; nothing is looked up by it.</summary>
    public string Name { get; set; } = name;

    /// <summary>What the node is, for the rules that react to contacts.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The layer, 0 to 31, by which cameras and colliders include or exclude it.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The world of its scene; while it is loose, the world that is running.</summary>
    public World World => world ?? World.Current;

    /// <summary>The loaded scene it is in, if any.</summary>
    public Scene? Scene => Parent is null ? RootOf : Parent.Scene;

    /// <summary>The position among its parent's children.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    private Scene? RootOf { get; set; }

    /// <summary>Makes <paramref name="child"/> the last child, keeping its local pose.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Adds a component; on a live node it is created inside this call.</summary>
    public void Add(Component component)
    {
        if (component.Node is not null)
            throw new InvalidOperationException($"This {component.GetType().Name} is already on \"{component.Node.Name}\".");

        component.Node = this;
        components.Add(component);
        component.RunCreationStep();
        component.Refresh();
    }

    /// <summary>Adds a component and hands it back, for keeping a typed reference.</summary>
    public T Attach<T>(T component) where T : Component
    {
        Add(component);
        return component;
    }

    /// <summary>Moves the node to the end of another's children.</summary>
    public void SetParent(Node parent, bool keepWorldPose = true)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        ObjectDisposedException.ThrowIf(parent.IsDestroyed, parent);
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"\"{Name}\" cannot be moved under itself.");
        if (parent == Parent)
            return;

        var formerPosition = keepWorldPose ? Position : default;
        if (keepWorldPose)
            RestatePoseFor(parent);

        LeaveParent();
        Parent = parent;
        parent.children.Add(this);
        InvalidateWorldPose();
        JoinWorld(parent.world);
        parent.OnChildrenChanged();

        // Only now can a layout say where it puts the newcomer, and whether that moves the parent.
        if (keepWorldPose && IsLaidOut)
            Position = formerPosition;
        if (ActiveInHierarchy && ShouldBeActive)
            AnnounceReparenting();

        RefreshActivity();
    }

    /// <summary>Moves the node out of its scene, so that it outlives every scene load.</summary>
    public void Persist() => SetParent(World.Scenes.Persistent.Root);

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The component that the node is known to have.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Every such component on this node and below it, hidden ones included, depth first.</summary>
    public IEnumerable<T> FindBelow<T>() where T : class => SelfAndDescendants().SelectMany(node => node.components.OfType<T>());

    /// <summary>This node and everything below it, depth first, as it stands at the time of the call.</summary>
    public IReadOnlyList<Node> SelfAndDescendants()
    {
        var nodes = new List<Node>();
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            node.children.ForEach(Collect);
        }
    }

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    internal void Remove(Component component) => components.Remove(component);

    internal void BecomeRoot(Scene scene, World sceneWorld)
    {
        RootOf = scene;
        JoinWorld(sceneWorld);
        RefreshActivity();
    }

    /// <summary>A child came, went, moved in the order, or was shown or hidden.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    private void AnnounceReparenting()
    {
        foreach (var component in components)
            component.OnReparented();

        foreach (var child in children)
            child.AnnounceReparenting();
    }

    private void LeaveParent()
    {
        var former = Parent;
        Parent = null;
        former?.Unwatch(this);
        former?.children.Remove(this);
        former?.OnChildrenChanged();
    }

    private void JoinWorld(World? joined)
    {
        if (joined is null || joined == world)
            return;

        world = joined;
        foreach (var child in children)
            child.JoinWorld(joined);
    }
}
