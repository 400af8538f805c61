using Torvane.Engine.Audio.Synthesis;

namespace Torvane.Game.Art.Sounds.Music;

/// <summary>A player in the band: a timbre, and its place in the mix.</summary>
/// <param name="Decibels">The loudness of each of its notes against the other instruments'.</param>
internal sealed record Instrument(Timbre Timbre, float Decibels)
{
    /// <summary>The bottom of the octave in which it plays chords and their roots; a drum has none.</summary>
    public string? Lowest { get; init; }

    /// <summary>From -1, left, to 1, right. The notes of a chord spread out around it.</summary>
    public float Pan { get; init; }

    /// <summary>How much of it is sent into the room.</summary>
    public float Space { get; init; }

    /// <summary>The gain of an echo that answers from one side and then the other.</summary>
    public float Echo { get; init; }

    public Signal Play(int note, float seconds) => Timbre(Note.Hertz(note), seconds).Level(Decibels);
}
