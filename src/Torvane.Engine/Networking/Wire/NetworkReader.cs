/*
 * Open points the reader at a packet, and ReadSegment then cuts bytes off the front of what is
 * unread, with the larger forms built from the smaller ones. The bytes carry no types, so reads
 * must follow the order of the writes. ExpectEnd, called last, refuses leftovers.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace Torvane.Engine.Networking.Wire;

/// <summary>
/// Reads what a <see cref="NetworkWriter"/> wrote. Whatever the bytes, it throws nothing but
/// <see cref="WireFormatException"/>, and believes no length that the bytes left cannot bear out.
/// </summary>
/// <param name="findObject">Resolves references; without it they all read as none.</param>
public sealed class NetworkReader(Func<uint, NetworkIdentity?>? findObject = null)
{
    private ArraySegment<byte> unread = ArraySegment<byte>.Empty;

    public int Remaining => unread.Count;

    /// <summary>Refuses a null where the receiver has no use for one.</summary>
    public static T Required<T>(T? value) where T : class => value ?? throw new WireFormatException("a value is missing");

    public NetworkReader Open(ArraySegment<byte> bytes)
    {
        unread = bytes;
        return this;
    }

    public void ExpectEnd()
    {
        if (Remaining > 0)
            throw new WireFormatException($"it is {Remaining} bytes too long");
    }

    /// <summary>
    /// The length is compared as a ulong before the cast to int, so a huge claim cannot wrap to a
    /// small or negative one. The segment shares the packet's memory rather than copying it.
    /// </summary>
    public ArraySegment<byte> ReadSegment(ulong length)
    {
        if (length > (ulong)Remaining)
            throw new WireFormatException("it is too short");

        var segment = unread[..(int)length];
        unread = unread[(int)length..];
        return segment;
    }

    public byte ReadByte() => ReadSegment(1)[0];

    public bool ReadBoolean() => ReadByte() != 0;

    public short ReadInt16() => (short)ReadUInt16();

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(ReadSegment(sizeof(ushort)));

    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(ReadSegment(sizeof(uint)));

    public ulong ReadVarUInt() => VarUInt.Read(this);

    /// <summary>
    /// Undoes the zig-zag, in which the lowest bit holds the sign: wire value 3 gives 1 ^ -1 = -2,
    /// and 4 gives 2 ^ 0 = 2.
    /// </summary>
    public int ReadInt32()
    {
        var zigZag = ReadVarUInt32();
        return (int)(zigZag >> 1) ^ -(int)(zigZag & 1);
    }

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(ReadSegment(sizeof(float)));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(ReadSegment(sizeof(double)));

    /// <summary>Dates travel as UTC.</summary>
    public DateTime ReadDateTime()
    {
        // FromOADate throws an ArgumentException for a number outside its range, which callers
        // must see as a wire fault.
        try
        {
            return DateTime.SpecifyKind(DateTime.FromOADate(ReadDouble()), DateTimeKind.Utc);
        }
        catch (ArgumentException)
        {
            throw new WireFormatException("a date is out of range");
        }
    }

    public Vector3 ReadVector3() => new(ReadSingle(), ReadSingle(), ReadSingle());

    public Quaternion ReadQuaternion() => new(ReadVector3(), ReadSingle());

    public string? ReadString()
    {
        // 0 means null and 1 an empty text, so the two stay distinct.
        var lengthPlusOne = ReadUInt16();
        if (lengthPlusOne == 0)
            return null;

        ReadOnlySpan<byte> bytes = ReadSegment(lengthPlusOne - 1UL);
        return Utf8.IsValid(bytes) ? Encoding.UTF8.GetString(bytes) : throw new WireFormatException("a text is not UTF-8");
    }

    public List<T>? ReadList<T>(Func<NetworkReader, T> readItem)
    {
        var countPlusOne = ReadVarUInt();
        if (countPlusOne == 0)
            return null;

        // Every item takes a byte at least.
        var count = countPlusOne - 1;
        if (count > (ulong)Math.Min(Remaining, NetworkWriter.LongestList))
            throw new WireFormatException($"a list claims {count} items");

        // Room for the whole list is claimed up front, so the check has to come first: with ten
        // bytes left, at most ten items are allowed.
        var items = new List<T>((int)count);
        while (items.Count < (int)count)
            items.Add(readItem(this));

        return items;
    }

    /// <summary>Null also for an object that this end does not have.</summary>
    public T? ReadReference<T>() where T : NetworkComponent
    {
        var netId = ReadUInt32();
        if (netId == 0)
            return null;

        // The index is read even if the object turns out to be unknown, so that the next read
        // starts in the right place. A component of another type also reads as null.
        var index = ReadByte();
        return findObject?.Invoke(netId)?.PartAt(index) as T;
    }

    /// <summary>
    /// The id has a variable length here, unlike the four bytes in ReadReference, so the two forms
    /// cannot be swapped.
    /// </summary>
    internal (uint NetId, byte Index) ReadAddress() => (ReadVarUInt32(), ReadByte());

    private uint ReadVarUInt32() =>
        ReadVarUInt() is <= uint.MaxValue and var value ? (uint)value : throw new WireFormatException("a number is too large");
}
