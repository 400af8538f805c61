using System.Text;
using Torvane.Engine.Graphics;

namespace Torvane.Engine.Ui.Text;

/// <summary>Turns text into glyphs. The tags are <c>b</c> and <c>color=#RRGGBB</c>; anything else is plain text.</summary>
internal static class Markup
{
    private const string ColorTag = "color=";

    public static void Read(ReadOnlySpan<char> text, TextStyle style, bool readsTags, List<Glyph> glyphs)
    {
        var pen = new Pen(style.Typeface, null);
        glyphs.Clear();
        while (!text.IsEmpty)
        {
            var end = readsTags && text[0] == '<' ? text.IndexOf('>') : -1;
            if (end > 0 && Apply(text[1..end], pen, style) is { } changed)
            {
                pen = changed;
                text = text[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var character, out var length);
            text = text[length..];
            if (character.Value == '\n' || !Rune.IsControl(character))
                glyphs.Add(new Glyph(style.Capitals ? Rune.ToUpperInvariant(character) : character, pen.Typeface, pen.Color));
        }
    }

    private static Pen? Apply(ReadOnlySpan<char> tag, Pen pen, TextStyle style) => tag switch
    {
        "b" => style.Typeface == Typeface.ExtraBoldItalic ? pen : pen with { Typeface = Typeface.ExtraBold },
        "/b" => pen with { Typeface = style.Typeface },
        "/color" => pen with { Color = null },
        _ when tag.StartsWith(ColorTag) && Color.TryParse(tag[ColorTag.Length..], out var color) => pen with { Color = color },
        _ => null,
    };

    private readonly record struct Pen(Typeface Typeface, Color? Color);
}
