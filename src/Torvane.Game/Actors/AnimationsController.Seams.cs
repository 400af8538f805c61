namespace Torvane.Game.Actors;

// What the body's moves ask of the match's view on a client: its camera, the phone's motor, the celebration's stage.
// Each is filled in beside the view that does it.
public sealed partial class AnimationsController
{
    /// <summary>The camera closes in on a special move; some only when it is not already zoomed or shaking.</summary>
    partial void ZoomCamera(bool onlyAtRest);

    /// <summary>The camera shakes at a fall, harder when a shot brought the character down.</summary>
    partial void ShakeCamera(bool strongly);

    partial void Vibrate();

    /// <summary>
    /// The celebration's stage: outside the shoot-out the match camera gives way to the celebration camera and the side's
    /// spot shows; in the shoot-out the row of turn markers goes away. Then the celebration's screen shows.
    /// </summary>
    partial void ShowCelebrationView();

    /// <summary>The keeper who was beaten hangs its head.</summary>
    static partial void PlayKeeperRegret(GoalKeeperController keeper);
}
