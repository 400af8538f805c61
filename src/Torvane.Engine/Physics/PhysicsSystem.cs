/*
 * Runs the step of each enabled space in the physics phase; spaces enter and leave the list as
 * they are enabled or disabled.
 */
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Physics;

/// <summary>Steps a world's spaces, each by itself.</summary>
internal sealed class PhysicsSystem : WorldSystem
{
    public LiveList<PhysicsSpace> Spaces { get; } = new();

    protected override void OnCreate() => RunEveryFrame(FramePhase.Physics, Step);

    private void Step()
    {
        foreach (var space in Spaces)
            World.Guard(space, static space => space.Step());
    }
}
