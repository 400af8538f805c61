/*
 * Queues components that have yet to start, and keeps started ones in a list for each kind of step
 * they implement. Component.Refresh calls Add and Remove as a component begins and stops running.
 * Each step method first empties the queue, then walks its own list under the world's guard.
 */
namespace Torvane.Engine.Scenes;

/// <summary>Gives running components their start, fixed, frame and late steps, in the order they began to run.</summary>
internal sealed class Lifecycle(World world)
{
    private readonly Queue<Component> unstarted = new();
    private readonly LiveList<IFixedUpdatable> fixedSteps = new();
    private readonly LiveList<IUpdatable> frameSteps = new();
    private readonly LiveList<ILateUpdatable> lateSteps = new();

    public void Add(Component component)
    {
        if (component.HasStarted)
            AddSteps(component);
        else
            unstarted.Enqueue(component);
    }

    public void Remove(Component component)
    {
        if (component is IFixedUpdatable fixedStep)
            fixedSteps.Remove(fixedStep);
        if (component is IUpdatable frameStep)
            frameSteps.Remove(frameStep);
        if (component is ILateUpdatable lateStep)
            lateSteps.Remove(lateStep);
    }

    public void FixedUpdate() => Run(fixedSteps, static component => component.FixedUpdate());

    public void Update() => Run(frameSteps, static component => component.Update());

    public void LateUpdate() => Run(lateSteps, static component => component.LateUpdate());

    private void Run<T>(LiveList<T> components, Action<T> step) where T : class
    {
        // Before the walk, which would not reach components added during it.
        StartNewcomers();
        foreach (var component in components)
            world.Guard(component, step);
    }

    private void StartNewcomers()
    {
        // Components that begin to run during a start step join the queue and are started in this
        // same loop.
        while (unstarted.TryDequeue(out var component))
        {
            // Remove leaves the queue alone, so a component that has stopped since, or was queued
            // twice by being switched off and on, is dropped here.
            if (!component.IsRunning || component.HasStarted)
                continue;

            // Steps first: if the start step disables the component, that removes them again.
            AddSteps(component);
            component.RunStartStep();
        }
    }

    private void AddSteps(Component component)
    {
        if (component is IFixedUpdatable fixedStep)
            fixedSteps.Add(fixedStep);
        if (component is IUpdatable frameStep)
            frameSteps.Add(frameStep);
        if (component is ILateUpdatable lateStep)
            lateSteps.Add(lateStep);
    }
}
