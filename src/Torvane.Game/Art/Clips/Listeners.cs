namespace Torvane.Game.Art.Clips;

/// <summary>What the match clips of any footballer announce, on the server and on every client that plays them.</summary>
public interface IBodyListener
{
    /// <param name="feet">A place in <see cref="BodyRig.Feets"/>.</param>
    void ShowStepEffect(int feet);

    void ShowJumpEffect();

    /// <param name="active">1 shows it and 0 hides it.</param>
    void ShowStunEffect(int active);

    /// <summary>The moment of the strike in a reach move or a keeper's clear. The plain kick has none.</summary>
    void HitBall();

    /// <summary>A fall, a tackle, a reach move, a dive or a clear is over.</summary>
    void SetNormalState();
}

/// <summary>What an outfield character's clips announce besides.</summary>
public interface IOutfieldListener : IBodyListener
{
    /// <summary>A lift has carried the ball point up to <see cref="BallSpots.Lifted"/>.</summary>
    void ReachLiftedBall();

    /// <summary>A move that carried the ball lets go of it, just before the strike.</summary>
    void UnparentBall();

    /// <summary>A special move has struck, or was cut short.</summary>
    void RestoreTimeScale();

    /// <param name="active">1 as the long tackle starts to bite; 0 as it stops, or is cut short.</param>
    void ActiveTackleAction(int active);

    /// <param name="active">1 as the short tackle starts to bite; 0 as it stops, or is cut short.</param>
    void ActiveShortTackleAction(int active);
}

/// <summary>What a keeper's clips announce besides.</summary>
public interface IGoalKeeperListener : IBodyListener
{
    /// <summary>A walk or a dive asks to carry the keeper over the ground, in the axes of its parent.</summary>
    void Move(Vector3 step);
}
