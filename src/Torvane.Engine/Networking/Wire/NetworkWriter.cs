using System.Buffers.Binary;
using System.Text;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Networking.Wire;

/// <summary>Writes values in their wire forms into a buffer that grows as needed. Fixed-size values are little-endian.</summary>
/// <param name="log">Hears of references to objects that are not spawned.</param>
public sealed class NetworkWriter(Log? log = null)
{
    public const int LongestText = ushort.MaxValue - 1;
    public const int LongestList = 1 << 24;

    private byte[] buffer = new byte[256];

    public int Length { get; private set; }

    /// <summary>Valid until the next write.</summary>
    public ArraySegment<byte> Written => new(buffer, 0, Length);

    public void Clear() => Length = 0;

    public void WriteByte(byte value) => Reserve(1)[0] = value;

    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Reserve(bytes.Length));

    public void WriteBoolean(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteInt16(short value) => WriteUInt16((ushort)value);

    public void WriteUInt16(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Reserve(sizeof(ushort)), value);

    public void WriteUInt32(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Reserve(sizeof(uint)), value);

    /// <summary>For counts and masks.</summary>
    public void WriteVarUInt(ulong value) => VarUInt.Write(this, value);

    /// <summary>Zig-zagged, so that small numbers of either sign are short. Enumerations travel like this too.</summary>
    public void WriteInt32(int value) => WriteVarUInt((uint)(value << 1 ^ value >> 31));

    public void WriteSingle(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(sizeof(float)), value);

    public void WriteDouble(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Reserve(sizeof(double)), value);

    public void WriteDateTime(DateTime value) => WriteDouble(value.ToOADate());

    public void WriteVector3(Vector3 value)
    {
        WriteSingle(value.X);
        WriteSingle(value.Y);
        WriteSingle(value.Z);
    }

    public void WriteQuaternion(Quaternion value)
    {
        WriteVector3(new Vector3(value.X, value.Y, value.Z));
        WriteSingle(value.W);
    }

    /// <summary>The number of bytes plus one, or 0 for null; then UTF-8.</summary>
    public void WriteString(string? value)
    {
        if (value is null)
        {
            WriteUInt16(0);
            return;
        }

        var length = Encoding.UTF8.GetByteCount(value);
        if (length > LongestText)
        {
            throw new WireFormatException(
                $"NetworkWriter.WriteString - Value too long: {length} bytes. Limit: {LongestText} bytes");
        }

        WriteUInt16((ushort)(length + 1));
        Encoding.UTF8.GetBytes(value, Reserve(length));
    }

    /// <summary>The count plus one, or 0 for null; then the items.</summary>
    public void WriteList<T>(List<T>? items, Action<NetworkWriter, T> writeItem)
    {
        if (items is null)
        {
            WriteVarUInt(0);
            return;
        }

        if (items.Count > LongestList)
            throw new WireFormatException($"NetworkWriter.WriteList - Too many items: {items.Count}. Limit: {LongestList}");

        WriteVarUInt((ulong)items.Count + 1);
        foreach (var item in items)
            writeItem(this, item);
    }

    /// <summary>The object's id and the component's index; id 0 alone for none, or for one that is not spawned.</summary>
    public void WriteReference(NetworkComponent? component)
    {
        WriteUInt32(component?.NetId ?? 0);
        if (component is { NetId: not 0 })
            WriteByte(component.ComponentIndex);
        else if (component is not null)
            log?.Warning($"A reference to a {component.GetType().Name} that is not spawned is sent as none.");
    }

    /// <summary>The shorter form of a reference, for deltas and poses, which make up most of the traffic.</summary>
    internal void WriteAddress(NetworkComponent component)
    {
        WriteVarUInt(component.NetId);
        WriteByte(component.ComponentIndex);
    }

    private Span<byte> Reserve(int count)
    {
        if (Length + count > buffer.Length)
            Array.Resize(ref buffer, Math.Max(Length + count, buffer.Length * 2));

        Length += count;
        return buffer.AsSpan(Length - count, count);
    }
}
