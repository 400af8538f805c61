using System.Buffers.Binary;
using System.Text;

namespace Torvane.Engine.Ui.Text;

/// <summary>
/// A TrueType font's measurements, in ems, read straight from its file. Text is laid out from these alone, so that it
/// takes the same room with and without a window.
/// </summary>
public sealed class Typeface
{
    private readonly byte[] file;
    private readonly Dictionary<int, ushort> glyphs = [];
    private readonly float unitsPerEm;
    private readonly int advances;
    private readonly int advanceCount;

    private Typeface(string weight)
    {
        Path = System.IO.Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{weight}.ttf");
        file = File.ReadAllBytes(Path);
        unitsPerEm = Word(Table("head") + Offsets.UnitsPerEm);
        CapHeight = Word(Table("OS/2") + Offsets.CapHeight) / unitsPerEm;
        advanceCount = Word(Table("hhea") + Offsets.AdvanceCount);
        advances = Table("hmtx");
        ReadCharacterMap(FindCharacterMap());
    }

    public static Typeface SemiBold { get; } = new("SemiBold");

    public static Typeface Bold { get; } = new("Bold");

    public static Typeface ExtraBold { get; } = new("ExtraBold");

    public static Typeface ExtraBoldItalic { get; } = new("ExtraBoldItalic");

    public string Path { get; }

    public float CapHeight { get; }

    /// <summary>The font's number for a character; 0, an empty box, for one that it lacks.</summary>
    public ushort GlyphOf(Rune character) => glyphs.GetValueOrDefault(character.Value);

    /// <summary>How far the pen moves on after a glyph. Those beyond the table share its last entry.</summary>
    public float AdvanceOf(ushort glyph) => Word(advances + Math.Min(glyph, advanceCount - 1) * Offsets.AdvanceSize) / unitsPerEm;

    public float WidthOf(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var character in text.EnumerateRunes())
            width += AdvanceOf(GlyphOf(character));

        return width;
    }

    private int Table(string tag)
    {
        for (var i = 0; i < Word(Offsets.TableCount); i++)
        {
            var entry = Offsets.Tables + i * Offsets.TableEntrySize;
            if (Ascii.Equals(file.AsSpan(entry, tag.Length), tag))
                return Long(entry + Offsets.TableStart);
        }

        throw new InvalidDataException($"{Path} has no \"{tag}\" table.");
    }

    /// <summary>The map in format 4, which covers every alphabet that the font has.</summary>
    private int FindCharacterMap()
    {
        const int SegmentFormat = 4;
        var maps = Table("cmap");
        return Enumerable.Range(0, Word(maps + Offsets.MapCount))
            .Select(i => maps + Long(maps + Offsets.FirstMapStart + i * Offsets.MapEntrySize))
            .First(map => Word(map) == SegmentFormat);
    }

    /// <summary>Four arrays, with a word for each run of characters: last, first, shift, and a link to a list.</summary>
    private void ReadCharacterMap(int map)
    {
        var arraySize = Word(map + Offsets.SegmentArraySize);
        for (var at = map + Offsets.Segments; at < map + Offsets.Segments + arraySize; at += sizeof(ushort))
        {
            // One spare word follows the first array.
            var firstAt = at + arraySize + sizeof(ushort);
            var linkAt = firstAt + 2 * arraySize;
            var (first, last, shift, link) = (Word(firstAt), Word(at), Word(firstAt + arraySize), Word(linkAt));
            for (int character = first; character <= last && character < ushort.MaxValue; character++)
            {
                var glyph = link == 0 ? character : Word(linkAt + link + (character - first) * sizeof(ushort));
                if (glyph != 0)
                    glyphs[character] = (ushort)(glyph + shift);
            }
        }
    }

    private ushort Word(int at) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at));

    private int Long(int at) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));

    /// <summary>Positions and sizes in bytes, as the TrueType format lays them down.</summary>
    private static class Offsets
    {
        public const int TableCount = 4;
        public const int Tables = 12;
        public const int TableEntrySize = 16;
        public const int TableStart = 8;
        public const int UnitsPerEm = 18;
        public const int CapHeight = 88;
        public const int AdvanceCount = 34;
        public const int AdvanceSize = 4;
        public const int MapCount = 2;
        public const int FirstMapStart = 8;
        public const int MapEntrySize = 8;
        public const int SegmentArraySize = 6;
        public const int Segments = 14;
    }
}
