namespace Torvane.Engine.Audio.Synthesis;

/// <summary>Equal temperament. Notes are numbered in semitones, with middle C ("C4") at 60.</summary>
public static class Note
{
    public const int Octave = 12;

    private const int ConcertA = 69;
    private const float ConcertPitch = 440;

    private static readonly string[] Names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    /// <summary>Semitones above C, for a name without an octave such as "F#".</summary>
    public static int PitchClass(string name) =>
        Array.IndexOf(Names, name) is >= 0 and var index ? index : throw new FormatException($"\"{name}\" is not a note.");

    /// <summary>The number of a note such as "F#5".</summary>
    public static int Number(string name) => char.IsAsciiDigit(name[^1])
        ? PitchClass(name[..^1]) + Octave * (name[^1] - '0' + 1)
        : throw new FormatException($"\"{name}\" has no octave.");

    public static float Hertz(int number) => ConcertPitch * MathF.Pow(2, (number - ConcertA) / (float)Octave);

    public static float Hertz(string name) => Hertz(Number(name));
}
