namespace Torvane.Engine.Scenes;

/// <summary>
/// One behaviour of a <see cref="Scenes.Node"/>. It is built and filled in like any object, and comes to life when its
/// node is first active in a loaded scene: <see cref="OnCreate"/>, <see cref="OnEnable"/>, and <see cref="OnStart"/>
/// before its first step. For steps it implements <see cref="IUpdatable"/>, <see cref="ILateUpdatable"/> or
/// <see cref="IFixedUpdatable"/>.
/// </summary>
public abstract partial class Component
{
    private bool created;

    /// <summary>The node this component was added to.</summary>
    public Node Node { get; internal set; } = null!;

    public World World => Node.World;

    /// <summary>The component's own switch, apart from its node's <see cref="Node.Active"/>.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in a loaded scene.</summary>
    public bool IsRunning { get; private set; }

    public bool HasStarted { get; private set; }

    public bool IsDestroyed { get; private set; }

    protected Clock Time => World.Time;

    protected Log Log => World.Log;

    /// <summary>Removes this component, at once, and leaves its node.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Refresh();
        if (created)
            World.Guard(this, static component => component.OnDestroy());

        StopRoutines();
        CancelCalls();
        Node.Remove(this);
    }

    internal void RunCreationStep()
    {
        if (created || IsDestroyed || !Node.ActiveInHierarchy)
            return;

        created = true;
        World.Guard(this, static component => component.OnCreate());
    }

    internal void RunStartStep()
    {
        HasStarted = true;
        World.Guard(this, static component => component.OnStart());
    }

    /// <summary>Brings <see cref="IsRunning"/> in line with the switches that decide it.</summary>
    internal void Refresh()
    {
        var shouldRun = created && Enabled && !IsDestroyed && Node.ActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            World.Lifecycle.Add(this);
            World.Guard(this, static component => component.OnEnable());
        }
        else
        {
            World.Lifecycle.Remove(this);
            World.Guard(this, static component => component.OnDisable());
        }
    }

    /// <summary>Its node, or one above it, has a new parent and stays active. This must not change the tree.</summary>
    internal virtual void OnReparented()
    {
    }

    /// <summary>Once, when the node first becomes active in a loaded scene, even if the component is disabled.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Whenever it begins to run; everything that came to life with it has been created by then.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before its first step.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Whenever it stops running, also on its way to being destroyed.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Once, and only if it was created.</summary>
    protected virtual void OnDestroy()
    {
    }
}
