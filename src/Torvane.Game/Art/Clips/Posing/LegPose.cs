namespace Torvane.Game.Art.Clips.Posing;

/// <summary>A leg that either stands on a footprint, whatever the hips do, or swings freely from them.</summary>
/// <param name="Ankle">The foot's pitch, yaw and roll from the shin.</param>
internal readonly record struct LegPose(Limb Limb, Vector3 Ankle, Footprint? Print = null)
{
    /// <inheritdoc cref="Footprint"/>
    public static LegPose On(float outward, float forward, float heel = 0, float turn = 10, float lift = 0) =>
        new(default, default, new Footprint(outward, forward, heel, turn, lift));

    /// <param name="point">How far the toes are pointed.</param>
    public static LegPose Free(float swing, float knee, float spread = 5, float point = 25, float turn = 0) =>
        new(new Limb(swing, spread, knee, turn), new Vector3(point, 0, 0));
}

/// <summary>Where a foot stands, from the ground between the feet.</summary>
/// <param name="Heel">Degrees by which the heel is raised about the toes; below 0, the toes about the heel.</param>
/// <param name="Turn">Degrees by which the toes point outwards.</param>
/// <param name="Lift">Its height over the ground.</param>
internal readonly record struct Footprint(float Outward, float Forward, float Heel, float Turn, float Lift);
