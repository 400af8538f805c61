namespace Torvane.Shared.Content;

/// <summary>The effects of a character that a skin can show in its own theme.</summary>
[Flags]
public enum SkinEffects
{
    None = 0,
    SyncEffectsAnimator = 1 << 0,
    HitBallEffect = 1 << 1,
    PerfectHitBallEffect = 1 << 2,
    ChargingActionEffect = 1 << 3,
    PerfectFiredBallEffect = 1 << 4,
    PerfectPassedBallEffect = 1 << 5,
    JumpEffect = 1 << 6,
    CrashEffect = 1 << 7,
    NormalSprintEffect = 1 << 8,
    PerfectSprintEffect = 1 << 9,
    TackleEffect = 1 << 10,
    PerfectTackleEffect = 1 << 11,
}
