using Torvane.Engine.Audio.Synthesis;

namespace Torvane.Game.Art.Sounds.Music;

/// <summary>A major or minor triad, written "D" or "F#m".</summary>
internal readonly record struct Chord(int Root, bool IsMinor)
{
    private const int Fifth = 7;

    private int Third => IsMinor ? 3 : 4;

    public static Chord Parse(string symbol) => new(Note.PitchClass(symbol.TrimEnd('m')), symbol.EndsWith('m'));

    /// <summary>Its root, third, fifth or octave ('8'), over the first root from <paramref name="lowest"/> up.</summary>
    public int Degree(char degree, int lowest) => Above(lowest, Root) + degree switch
    {
        '1' => 0,
        '3' => Third,
        '5' => Fifth,
        '8' => Note.Octave,
        _ => throw new FormatException($"'{degree}' is not a degree of a chord."),
    };

    /// <summary>All three notes inside one octave, so that from chord to chord each moves by a small step.</summary>
    public int[] Voicing(int lowest) => [Above(lowest, Root), Above(lowest, Root + Third), Above(lowest, Root + Fifth)];

    private static int Above(int lowest, int pitchClass) =>
        lowest + ((pitchClass - lowest) % Note.Octave + Note.Octave) % Note.Octave;
}
