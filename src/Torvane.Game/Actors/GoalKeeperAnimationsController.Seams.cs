namespace Torvane.Game.Actors;

// What the keeper's body asks of the match's view on a client: its camera, the phone's motor, the celebration's stage and
// its screens. Each is filled in beside the view that does it.
public sealed partial class GoalKeeperAnimationsController
{
    /// <summary>The camera shakes once as the keeper goes down.</summary>
    partial void ShakeCamera();

    partial void Vibrate();

    /// <summary>
    /// The celebration's stage: in a penalty the row of shoot-out turn markers goes away; otherwise the match camera and
    /// the penalty cameras give way to <see cref="CelebrationCamera"/> and the other side's spot shows. Then the
    /// celebration's screen shows.
    /// </summary>
    partial void ShowCelebrationView();

    /// <summary>The height of the first team celebration spot; the ground until the celebration's stage is built.</summary>
    private float CelebrationHeight()
    {
        var height = Referee.Centre.Y;
        FindCelebrationHeight(ref height);
        return height;
    }

    partial void FindCelebrationHeight(ref float height);

    /// <summary>A shooter whose penalty the keeper saved hangs its head.</summary>
    static partial void PlayShooterRegret(CharacterController shooter);
}
