using Torvane.Engine.Maths;

namespace Torvane.Game.Art.Clips.Posing;

/// <summary>An arm or a leg, in degrees from hanging straight down. The numbers mean the same on either side.</summary>
/// <param name="Swing">Forwards; 180 is straight up.</param>
/// <param name="Spread">Away from the body.</param>
/// <param name="Bend">At the elbow or the knee.</param>
/// <param name="Turn">About the upright: what points forwards is turned outwards.</param>
internal readonly record struct Limb(float Swing, float Spread, float Bend, float Turn = 0)
{
    /// <summary>The pitch, yaw and roll of its upper bone on the right side.</summary>
    public Vector3 Angles => new(-Swing, Turn, Spread);

    public Quaternion Rotation => Quaternion.Euler(Angles);

    public Vector4 Numbers => new(Swing, Spread, Bend, Turn);

    public static implicit operator Limb((float Swing, float Spread, float Bend) limb) => new(limb.Swing, limb.Spread, limb.Bend);

    public static implicit operator Limb((float Swing, float Spread, float Bend, float Turn) limb) =>
        new(limb.Swing, limb.Spread, limb.Bend, limb.Turn);

    public static Limb Of(Vector4 numbers) => new(numbers.X, numbers.Y, numbers.Z, numbers.W);
}
