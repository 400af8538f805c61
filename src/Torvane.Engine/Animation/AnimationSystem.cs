using Torvane.Engine.Scenes;

namespace Torvane.Engine.Animation;

/// <summary>Steps the animators and players that have something to do; those at rest are not on its list.</summary>
internal sealed class AnimationSystem : WorldSystem
{
    public LiveList<AnimationDriver> Awake { get; } = new();

    protected override void OnCreate() => RunEveryFrame(FramePhase.Animation, Step);

    private void Step()
    {
        foreach (var driver in Awake)
            World.Guard(driver, static driver => driver.Step());
    }
}
