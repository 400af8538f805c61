namespace Torvane.Engine.Scenes;

/// <summary>A component with a step in every frame. Only components that ask for steps cost anything per frame.</summary>
public interface IUpdatable
{
    void Update();
}

/// <summary>A component with a step after every frame step, routine and animation of the frame.</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}

/// <summary>A component with a step every <see cref="Clock.FixedDelta"/> seconds, just before the physics.</summary>
public interface IFixedUpdatable
{
    void FixedUpdate();
}
