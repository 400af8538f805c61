using System.Collections;
using Torvane.Engine.Audio.Synthesis;

namespace Torvane.Game.Art.Sounds.Music;

/// <summary>A note or a chord that an instrument plays; its start and length are in bars.</summary>
internal sealed record Stroke(Instrument Instrument, double Start, double Length, int[] Notes, bool IsSoft);

/// <summary>
/// Some bars of a song: their chords, and a line for each instrument. A line that is shorter than the section repeats.
/// <para>
/// Bars are parted by "|" and divided evenly among their steps, which are words, or single letters where a bar has no
/// spaces. A step is a note ("F#5"), a degree of the current chord (1, 3, 5, 8), the whole chord or a drum's hit ("x",
/// or softly "o"), a rest ("."), or the step before held on ("-").
/// </para>
/// </summary>
internal sealed class Section(string chords) : IEnumerable<Stroke>
{
    /// <summary>The note of a drum's hit.</summary>
    public const int Unpitched = 0;

    private const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    private readonly Chord[][] harmony =
        [.. chords.Split('|', Tidy).Select(bar => Array.ConvertAll(bar.Split(' ', Tidy), Chord.Parse))];

    private readonly List<(Instrument Instrument, string Line)> lines = [];

    public int Bars => harmony.Length;

    public void Add(Instrument instrument, string line) => lines.Add((instrument, line));

    /// <summary>Adds lines that several sections share.</summary>
    public void Add(IEnumerable<(Instrument Instrument, string Line)> groove) => lines.AddRange(groove);

    public Chord ChordAt(double bar)
    {
        var inBar = harmony[(int)bar];
        return inBar[(int)(bar % 1 * inBar.Length)];
    }

    public IEnumerator<Stroke> GetEnumerator() => lines.SelectMany(line => Read(line.Instrument, line.Line)).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static string[] StepsOf(string bar) => bar.Contains(' ') ? bar.Split(' ', Tidy) : [.. bar.Select(char.ToString)];

    private List<Stroke> Read(Instrument instrument, string line)
    {
        var bars = line.Split('|', Tidy);
        if (Bars % bars.Length != 0)
            throw new FormatException($"\"{line}\" does not fit into {Bars} bars.");

        var strokes = new List<Stroke>();
        for (var bar = 0; bar < Bars; bar++)
        {
            var steps = StepsOf(bars[bar % bars.Length]);
            if (!BitOperations.IsPow2(steps.Length))
                throw new FormatException($"The bar \"{bars[bar % bars.Length]}\" has {steps.Length} steps.");

            var length = 1.0 / steps.Length;
            foreach (var (index, step) in steps.Index())
            {
                var start = bar + index * length;
                if (step == "-")
                    strokes[^1] = strokes[^1] with { Length = start + length - strokes[^1].Start };
                else if (step != ".")
                    strokes.Add(new Stroke(instrument, start, length, NotesOf(step, instrument, ChordAt(start)), step == "o"));
            }
        }

        return strokes;
    }

    private static int[] NotesOf(string step, Instrument instrument, Chord chord) => (step, instrument.Lowest) switch
    {
        ("x" or "o", null) => [Unpitched],
        ("x" or "o", { } lowest) => chord.Voicing(Note.Number(lowest)),
        ([var degree], { } lowest) => [chord.Degree(degree, Note.Number(lowest))],
        _ => [Note.Number(step)],
    };
}
