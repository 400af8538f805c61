namespace Torvane.Engine.Networking.Poses;

/// <summary>
/// A rotation in 32 bits, true to about a quarter of a degree: which of its four parts is largest, and the other three
/// in ten bits each. Any bits make a valid rotation.
/// </summary>
internal readonly record struct PackedRotation(uint Bits)
{
    private const int Parts = 4;
    private const int BitsPerPart = 10;
    private const uint PartMask = (1 << BitsPerPart) - 1;
    private const int Zero = 511;

    /// <summary>A part that is not the largest lies within 1/√2 of zero.</summary>
    private const float StepsPerUnit = Zero * 1.41421356f;

    public static PackedRotation Of(Quaternion rotation)
    {
        var largest = 0;
        for (var i = 1; i < Parts; i++)
        {
            if (MathF.Abs(rotation[i]) > MathF.Abs(rotation[largest]))
                largest = i;
        }

        // A quaternion and its negative are the same rotation, so the part left out can always be positive.
        var scale = MathF.CopySign(StepsPerUnit, rotation[largest]);
        var bits = (uint)largest;
        for (var i = 0; i < Parts; i++)
        {
            if (i != largest)
                bits = bits << BitsPerPart | (uint)(Math.Clamp((int)MathF.Round(rotation[i] * scale), -Zero, Zero) + Zero);
        }

        return new PackedRotation(bits);
    }

    public Quaternion Unpack()
    {
        var largest = (int)(Bits >> (Parts - 1) * BitsPerPart);
        var rotation = Quaternion.Zero;
        var bits = Bits;
        for (var i = Parts - 1; i >= 0; i--)
        {
            if (i == largest)
                continue;

            rotation[i] = ((int)(bits & PartMask) - Zero) / StepsPerUnit;
            bits >>= BitsPerPart;
        }

        rotation[largest] = MathF.Sqrt(MathF.Max(0, 1 - rotation.LengthSquared()));
        return Quaternion.Normalize(rotation);
    }
}
