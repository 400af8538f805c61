using Torvane.Engine.Maths;
using Torvane.Engine.Networking.Wire;

namespace Torvane.Engine.Networking.Poses;

/// <summary>Where a node stood at one moment.</summary>
/// <param name="Stamp">Milliseconds on the author's clock.</param>
/// <param name="Epoch">Counts the object's changes of author, round and round in seven bits.</param>
/// <param name="IsResting">Nothing follows until the node moves again.</param>
internal readonly record struct PoseSample(uint Stamp, byte Epoch, bool IsResting, Vector3 Position, PackedRotation Rotation)
{
    private const byte RestingBit = 0x80;
    private const byte EpochBits = 0x7F;
    private const double StampsPerSecond = 1000;

    public double Time => Stamp / StampsPerSecond;

    public static uint StampAt(double time) => (uint)Math.Round(time * StampsPerSecond);

    public static byte EpochAfter(byte epoch) => (byte)((epoch + 1) & EpochBits);

    public static PoseSample Read(NetworkReader reader)
    {
        var stamp = reader.ReadUInt32();
        var flags = reader.ReadByte();
        var position = reader.ReadVector3();
        var rotation = new PackedRotation(reader.ReadUInt32());
        if (!position.HasFiniteParts)
            throw new WireFormatException("a position is not finite");

        return new PoseSample(stamp, (byte)(flags & EpochBits), (flags & RestingBit) != 0, position, rotation);
    }

    public bool IsFromBefore(byte epoch) => ((Epoch - epoch) & EpochBits) > EpochBits / 2;

    public void Write(NetworkWriter writer)
    {
        writer.WriteUInt32(Stamp);
        writer.WriteByte((byte)(IsResting ? Epoch | RestingBit : Epoch));
        writer.WriteVector3(Position);
        writer.WriteUInt32(Rotation.Bits);
    }
}
