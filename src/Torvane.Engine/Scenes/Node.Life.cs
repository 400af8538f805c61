namespace Torvane.Engine.Scenes;

public partial class Node
{
    /// <summary>The node's own switch. Hiding a node hides what is below it and ends the routines there.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Parent?.OnChildrenChanged();
            RefreshActivity();
        }
    } = true;

    /// <summary>Active, as is every node above it, in a loaded scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Destroys the node and everything below it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshActivity();
        foreach (var component in components.ToArray())
            component.Destroy();

        DestroyChildren();
        LeaveParent();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            // An earlier sibling's last step may have moved it to safety.
            if (child.Parent == this)
                child.Destroy();
        }
    }

    private bool ShouldBeActive => Active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? RootOf is not null);

    private void RefreshActivity()
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;

        // The whole tree learns its state before any callback runs, since callbacks look at it and change it.
        var affected = new List<Component>();
        SpreadActivity(affected);
        if (ActiveInHierarchy)
            affected.ForEach(static component => component.RunCreationStep());
        else
            affected.ForEach(static component => component.StopRoutines());

        affected.ForEach(static component => component.Refresh());
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;

        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }
}
