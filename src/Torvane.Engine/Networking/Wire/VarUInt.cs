/*
 * Packs an unsigned integer into one to nine bytes, fewer for smaller values, and reads it back.
 * Write takes the first range that holds the value, and Read tells the range from the first byte
 * alone, so the two must change together.
 */
namespace Torvane.Engine.Networking.Wire;

/// <summary>
/// The variable-length unsigned integer. Its first byte is the value itself up to 240, starts a value of two bytes from
/// 241 to 248 and one of three at 249; from 250 on it announces three to eight little-endian bytes.
/// </summary>
internal static class VarUInt
{
    private const ulong LargestInOne = 240;
    private const ulong SmallestInThree = 2288;
    private const ulong LargestInThree = 67823;
    private const byte FirstOfTwo = 241;
    private const byte FirstOfThree = 249;
    private const byte FirstOfPlain = 250;
    private const int ShortestPlain = 3;

    public static void Write(NetworkWriter writer, ulong value)
    {
        if (value <= LargestInOne)
        {
            writer.WriteByte((byte)value);
        }
        else if (value < SmallestInThree)
        {
            // The offset runs from 1 to 2047, so its high part is 0 to 7 and the first byte stays
            // within 241 to 248: 1000 leaves 760, written as 243 and 248.
            writer.WriteByte((byte)(FirstOfTwo + ((value - LargestInOne) >> 8)));
            writer.WriteByte((byte)(value - LargestInOne));
        }
        else if (value <= LargestInThree)
        {
            writer.WriteByte(FirstOfThree);
            // High byte first, unlike the plain form; the offset is at most 65535, which just
            // fits.
            writer.WriteByte((byte)((value - SmallestInThree) >> 8));
            writer.WriteByte((byte)(value - SmallestInThree));
        }
        else
        {
            // Counts bytes up to the highest set bit: 67824 has bit 16 set, so it takes three,
            // announced by 250.
            var length = BitOperations.Log2(value) / 8 + 1;
            writer.WriteByte((byte)(FirstOfPlain + length - ShortestPlain));
            for (var i = 0; i < length; i++)
                writer.WriteByte((byte)(value >> 8 * i));
        }
    }

    public static ulong Read(NetworkReader reader)
    {
        var first = reader.ReadByte();
        if (first <= LargestInOne)
            return first;
        if (first < FirstOfThree)
            return LargestInOne + ((ulong)(first - FirstOfTwo) << 8) + reader.ReadByte();
        if (first == FirstOfThree)
            return SmallestInThree + ((ulong)reader.ReadByte() << 8) + reader.ReadByte();

        var value = 0UL;
        for (var i = 0; i < first - FirstOfPlain + ShortestPlain; i++)
            value |= (ulong)reader.ReadByte() << 8 * i;

        return value;
    }
}
