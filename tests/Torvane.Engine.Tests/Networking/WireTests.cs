/*
 * Pins the byte layout of the network format and checks how the reader treats malformed input. The
 * layout tests go through AssertForm, which compares the written bytes with a hex string and then
 * reads them back. The others feed oversized, truncated or random data and accept only a
 * WireFormatException as the failure. A changed hex string means that peers built before and after
 * the change no longer understand each other.
 */
using CsCheck;
using Torvane.Engine.Networking.Poses;
using Torvane.Engine.Networking.Wire;
using Torvane.Engine.Tests.Networking.Support;

namespace Torvane.Engine.Tests.Networking;

public class WireTests
{
    /// <summary>
    /// Zig-zag maps 0, -1, 1, -2 to 0, 1, 2, 3, so small negatives stay short, and the result is
    /// written as a variable-length count. For example, 121 becomes 242, which is past the one-byte
    /// limit of 240 and takes the two bytes F1 02.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(120, "F0")]
    [InlineData(121, "F102")]
    [InlineData(-1, "01")]
    [InlineData(-121, "F101")]
    [InlineData(int.MaxValue, "FBFEFFFFFF")]
    [InlineData(int.MinValue, "FBFFFFFFFF")]
    public void Integers_are_zig_zagged(int value, string hex) =>
        AssertForm(hex, value, (w, v) => w.WriteInt32(v), r => r.ReadInt32());

    /// <summary>
    /// Each pair of values straddles a change of length. Up to 240 the byte is the value itself. Up
    /// to 2287 the excess over 240 is split between the first byte and the next: 2287 - 240 is
    /// 2047, or 7 * 256 + 255, giving F1 + 7 = F8 and then FF. From 67824 on, the first byte only
    /// tells how many little-endian bytes follow, from three for FA to eight for FF.
    /// </summary>
    [Theory]
    [InlineData(240UL, "F0")]
    [InlineData(241UL, "F101")]
    [InlineData(2287UL, "F8FF")]
    [InlineData(2288UL, "F90000")]
    [InlineData(67823UL, "F9FFFF")]
    [InlineData(67824UL, "FAF00801")]
    [InlineData((1UL << 24) - 1, "FAFFFFFF")]
    [InlineData(1UL << 24, "FB00000001")]
    [InlineData(1UL << 32, "FC0000000001")]
    [InlineData(1UL << 40, "FD000000000001")]
    [InlineData((1UL << 56) - 1, "FEFFFFFFFFFFFFFF")]
    [InlineData(ulong.MaxValue, "FFFFFFFFFFFFFFFFFF")]
    public void Counts_and_masks_change_length_at_the_agreed_values(ulong value, string hex) =>
        AssertForm(hex, value, (w, v) => w.WriteVarUInt(v), r => r.ReadVarUInt());

    /// <summary>
    /// The prefix is a fixed two bytes and counts UTF-8 bytes, not characters: "añ" takes three
    /// bytes, so it is stored as 4. Zero is left free to mean null.
    /// </summary>
    [Theory]
    [InlineData(null, "0000")]
    [InlineData("", "0100")]
    [InlineData("añ", "040061C3B1")]
    public void Texts_count_their_bytes_plus_one(string? value, string hex) =>
        AssertForm(hex, value, (w, v) => w.WriteString(v), r => r.ReadString());

    [Theory]
    [InlineData(null, "00")]
    [InlineData(new int[0], "01")]
    [InlineData(new[] { -1, 121 }, "0301F102")]
    public void Lists_count_their_items_plus_one(int[]? items, string hex) =>
        AssertForm(
            hex,
            items?.ToList(),
            (w, v) => w.WriteList(v, (_, item) => w.WriteInt32(item)),
            r => r.ReadList(_ => r.ReadInt32()));

    [Fact]
    public void Fixed_values_are_little_endian()
    {
        AssertForm("FEFF", (short)-2, (w, v) => w.WriteInt16(v), r => r.ReadInt16());
        AssertForm("0000803F00000040000040C0", new Vector3(1, 2, -3), (w, v) => w.WriteVector3(v), r => r.ReadVector3());

        var rotation = new Quaternion(1, 2, 3, 4);
        AssertForm("0000803F000000400000404000008040", rotation, (w, v) => w.WriteQuaternion(v), r => r.ReadQuaternion());
    }

    [Fact]
    public void Texts_and_lists_have_limits()
    {
        var writer = new NetworkWriter();
        writer.WriteString(new string('a', 65534));

        // With the one added, 65534 bytes give 65535, the largest prefix two bytes can hold.
        var fault = Assert.Throws<WireFormatException>(() => writer.WriteString(new string('a', 65535)));
        Assert.Equal("NetworkWriter.WriteString - Value too long: 65535 bytes. Limit: 65534 bytes", fault.Message);
        Assert.Throws<WireFormatException>(
            () => writer.WriteList(new byte[(1 << 24) + 1].ToList(), (w, item) => w.WriteByte(item)));
    }

    [Fact]
    public void A_list_that_claims_more_than_is_left_is_refused_before_room_is_made()
    {
        // FAFFFFFF decodes to 16,777,215, a claim of 16,777,214 items with only two bytes behind
        // it. Room for that many integers would take about 67 MB, far over the bound below.
        var reader = new NetworkReader().Open(Convert.FromHexString("FAFFFFFF0102"));
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<WireFormatException>(() => reader.ReadList(r => r.ReadInt32()));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
    }

    [Fact]
    public void Random_bytes_are_read_or_refused_and_nothing_worse()
    {
        Action<NetworkReader>[] reads =
        [
            r => r.ReadInt32(), r => r.ReadString(), r => r.ReadDateTime(), r => r.ReadReference<Pawn>(), r => Notice.Read(r),
            r => r.ReadList(_ => r.ReadList(_ => r.ReadString())), r => PoseSample.Read(r), r => CreateMessage.Read(r),
        ];

        // Mixing in bytes from 0 to 3 yields many small length prefixes, so that reads get past
        // the first count and into nested data.
        Gen.OneOf(Gen.Byte, Gen.Byte[0, 3]).Array[0, 40].Sample(
            bytes => Assert.All(reads, read =>
                Assert.True(Record.Exception(() => read(new NetworkReader().Open(bytes))) is null or WireFormatException)),
            iter: 2000);
    }

    [Fact]
    public void Packed_rotations_stay_true_and_any_bits_make_one()
    {
        // A quaternion and its negative are the same rotation, hence the absolute value of the dot
        // product.
        Gen.Select(Gen.Float[-4, 4], Gen.Float[-4, 4], Gen.Float[-4, 4], Quaternion.CreateFromYawPitchRoll).Sample(
            rotation => MathF.Abs(Quaternion.Dot(rotation, PackedRotation.Of(rotation).Unpack())) > 0.99999f, iter: 1000);
        Gen.UInt.Sample(bits => MathF.Abs(new PackedRotation(bits).Unpack().Length() - 1) < 1e-4f, iter: 1000);
        Assert.Equal(Quaternion.Identity, PackedRotation.Of(Quaternion.Identity).Unpack());
    }

    private static void AssertForm<T>(string hex, T value, Action<NetworkWriter, T> write, Func<NetworkReader, T> read)
    {
        var writer = new NetworkWriter();
        write(writer, value);
        Assert.Equal(hex, Convert.ToHexString(writer.Written));

        var reader = new NetworkReader().Open(writer.Written);
        Assert.Equal(value, read(reader));
        reader.ExpectEnd();
    }
}
