using Torvane.Engine.Maths;

namespace Torvane.Game.Art.Clips.Posing;

/// <summary>The two bones of a right arm or leg, measured from the shoulder or the hip.</summary>
/// <param name="Way">1 for a knee, which folds backwards; -1 for an elbow.</param>
internal sealed record Hinge(float Upper, float Lower, int Way)
{
    private const float MostBend = 150;
    private const float MostSpreadSine = 0.98f;

    public float Length => Upper + Lower;

    public Vector3 Middle(Limb limb) => Vector3.Transform(-Upper * Vector3.UnitY, limb.Rotation);

    public Vector3 End(Limb limb) => Middle(limb) + Vector3.Transform(-Lower * Vector3.UnitY, EndRotation(limb));

    public Quaternion EndRotation(Limb limb) => limb.Rotation * Quaternion.Euler(Way * limb.Bend, 0, 0);

    /// <summary>The limb that ends as near a target as it can, with the turn of another and the swing nearest to its.</summary>
    public Limb Reaching(Vector3 target, Limb like)
    {
        // The law of cosines gives the bend. The spread then settles the sideways part, which the swing leaves alone.
        var cosine = (target.LengthSquared() - Upper * Upper - Lower * Lower) / (2 * Upper * Lower);
        var bend = MathF.Min(MathF.Acos(Math.Clamp(cosine, -1, 1)), float.DegreesToRadians(MostBend));
        var folded = new Vector2(Upper + Lower * MathF.Cos(bend), -Way * Lower * MathF.Sin(bend));
        var aim = Vector3.Transform(target, Quaternion.Euler(0, -like.Turn, 0)).Normalized * folded.Length();
        var spread = MathF.Asin(Math.Clamp(aim.X / folded.X, -MostSpreadSine, MostSpreadSine));
        var swing = float.RadiansToDegrees(MathF.Atan2(folded.Y, -folded.X * MathF.Cos(spread)) - MathF.Atan2(aim.Z, aim.Y));
        return new Limb(
            like.Swing + Scalar.DeltaAngle(like.Swing, swing),
            float.RadiansToDegrees(spread),
            float.RadiansToDegrees(bend),
            like.Turn);
    }
}
