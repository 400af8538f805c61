using System.Runtime.InteropServices;
using System.Text;
using Torvane.Engine.Maths;

namespace Torvane.Engine.Ui.Text;

/// <summary>Breaks one label's text into lines and fits them into a rectangle. Its lists are reused from text to text.</summary>
internal sealed class TextLayout
{
    /// <summary>In ems. Without it, text could fail to fit the very width that was measured for it.</summary>
    private const float Tolerance = 0.005f;

    private const float ShrinkStep = 0.96f;
    private static readonly Rune Ellipsis = new('…');

    private readonly List<Glyph> source = [];
    private readonly List<Glyph> placed = [];
    private readonly List<(int Start, int End, float Width)> lines = [];

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(placed);

    /// <summary>The size of the em after shrinking.</summary>
    public float Size { get; private set; }

    public bool IsClipped { get; private set; }

    public void Read(string text, TextStyle style, bool markup) => Markup.Read(text, style, markup, source);

    /// <summary>The widest line, in ems, and the number of lines, when they are broken at that many ems.</summary>
    public (float Width, int Lines) Break(float limit)
    {
        lines.Clear();
        var widest = 0f;
        for (var start = 0; start <= source.Count;)
        {
            var (end, next) = FindLineEnd(start, limit);
            var width = 0f;
            for (var i = start; i < end; i++)
                width += source[i].Advance;

            lines.Add((start, end, width));
            widest = MathF.Max(widest, width);
            start = next;
        }

        return (widest, lines.Count);
    }

    /// <summary>Places the glyphs: shrunk as far as needed and allowed, and after that cut short.</summary>
    public void Fit(Rect room, TextStyle style, bool wraps, float smallestSize, Vector2 align)
    {
        for (Size = style.Size; ; Size = MathF.Max(Size * ShrinkStep, smallestSize))
        {
            var ems = room.Size / Size + new Vector2(Tolerance);
            var width = Break(wraps ? room.Width / Size : float.PositiveInfinity).Width;

            // The first line needs no leading, so a snug box does not shrink its text.
            var linesThatFit = (int)MathF.Floor((ems.Y - 1) / style.LineHeight) + 1;
            IsClipped = source.Count > 0 && (width > ems.X || lines.Count > linesThatFit);
            if (!IsClipped || Size <= smallestSize)
            {
                Place(room, style, Math.Clamp(linesThatFit, 1, lines.Count), align);
                return;
            }
        }
    }

    /// <summary>Lines break at spaces only: a word that is too long makes the text shrink instead.</summary>
    private (int End, int Next) FindLineEnd(int start, float limit)
    {
        var width = 0f;
        int? lastSpace = null;
        for (var i = start; i < source.Count; i++)
        {
            if (source[i].EndsLine)
                return (i, i + 1);

            width += source[i].Advance;
            if (source[i].Character.Value == ' ')
                lastSpace = i;
            else if (width > limit + Tolerance && lastSpace is { } space)
                return (space, space + 1);
        }

        return (source.Count, source.Count + 1);
    }

    private void Place(Rect room, TextStyle style, int shownLines, Vector2 align)
    {
        placed.Clear();
        var limit = room.Width / Size + Tolerance;
        var lineHeight = style.LineHeight * Size;
        var top = room.Max.Y - (room.Height - shownLines * lineHeight) * (1 - align.Y);

        // Capitals, not the em, are centred in a line: that is what looks centred on a button.
        var baseline = top - (lineHeight + style.Typeface.CapHeight * Size) / 2;
        for (var line = 0; line < shownLines; line++, baseline -= lineHeight)
        {
            var (start, end, width) = lines[line];
            var isCut = width > limit || (line == shownLines - 1 && shownLines < lines.Count);
            var ellipsis = new Glyph(Ellipsis, style.Typeface, null);
            if (isCut)
                width += ellipsis.Advance;
            while (isCut && end > start && (width > limit || source[end - 1].IsBlank))
                width -= source[--end].Advance;

            var pen = new Vector2(room.X + (room.Width - width * Size) * align.X, baseline);
            for (var i = start; i < end; i++)
            {
                placed.Add(source[i] with { Position = pen });
                pen.X += source[i].Advance * Size;
            }

            if (isCut)
                placed.Add(ellipsis with { Position = pen });
        }
    }
}
