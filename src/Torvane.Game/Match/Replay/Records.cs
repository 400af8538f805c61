namespace Torvane.Game.Match.Replay;

/// <summary>The ball at one moment of the clock.</summary>
public sealed record BallRecord(
    float MatchTime, Vector3 Position, Quaternion Rotation, float OverloadLevel, int ActiveEffectIndex, int TeamControl, bool Goal);

/// <summary>An outfield character at one moment of the clock.</summary>
public sealed class CharacterRecord
{
    public float MatchTime { get; init; }

    public Vector3 Position { get; init; }

    public Quaternion Rotation { get; init; }

    public string AnimatorTrigger { get; set; } = "";

    public bool Running { get; set; }

    public bool Sprinting { get; set; }

    public bool KickCharging { get; set; }

    public int KickChargingLevel { get; init; }

    public bool Mirror { get; init; }

    /// <summary>0 for the sprint's trail, 1 for the perfect sprint's, -1 for none.</summary>
    public int ActiveSprintParticle { get; init; }

    public float FallDuration { get; init; }

    public bool Disabled { get; init; }
}

/// <summary>A goalkeeper at one moment of the clock.</summary>
public sealed class GoalKeeperRecord
{
    public float MatchTime { get; init; }

    public Vector3 Position { get; init; }

    public Quaternion Rotation { get; init; }

    public Vector2 MovementInput { get; init; }

    public string AnimatorTrigger { get; set; } = "";

    public bool Tired { get; init; }

    public bool StoppingShoot { get; init; }
}
