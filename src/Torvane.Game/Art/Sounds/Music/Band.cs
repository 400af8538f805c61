/*
 * Defines the shared instruments of the music, each a timbre with a level, a place in stereo and
 * its share of room and echo. Pitched ones take their sound from Timbres; drums are built from
 * Foley and noise through Drum. Instrument.Play applies the level to each note, so a change here
 * alters the balance wherever the instrument is used.
 */
using Torvane.Engine.Audio.Synthesis;

namespace Torvane.Game.Art.Sounds.Music;

/// <summary>The instruments of the soundtrack, balanced against each other once for all its songs.</summary>
internal static class Band
{
    public static Instrument Lead { get; } = new(Timbres.Lead, -2) { Space = 0.3f, Echo = 0.24f };

    public static Instrument Horns { get; } = new(Timbres.Brass, -2) { Space = 0.4f, Pan = -0.1f, Echo = 0.14f };

    public static Instrument Marimba { get; } = new(Timbres.Mallet, 1) { Lowest = "E4", Space = 0.3f, Pan = 0.1f, Echo = 0.25f };

    public static Instrument Bells { get; } = new(Timbres.Bell, -2) { Space = 0.55f, Pan = 0.2f, Echo = 0.3f };

    public static Instrument Piano { get; } = new(Timbres.Keys, 0) { Space = 0.45f, Echo = 0.2f };

    /// <summary>
    /// Over a floor of A3, a D major chord is voiced as A3, D4 and F#4. Stabs have the same floor,
    /// and the two are panned apart so that they don't blur.
    /// </summary>
    public static Instrument Keys { get; } = new(Timbres.Keys, -9) { Lowest = "A3", Space = 0.3f, Pan = -0.2f };

    public static Instrument Stabs { get; } = new(Timbres.Brass, -11) { Lowest = "A3", Space = 0.4f, Pan = 0.15f };

    public static Instrument Pad { get; } = new(Timbres.Pad, -12.5f) { Lowest = "F#3", Space = 0.6f };

    public static Instrument Arpeggio { get; } =
        new(Timbres.Pluck, -12) { Lowest = "D4", Space = 0.35f, Pan = 0.5f, Echo = 0.4f };

    /// <summary>
    /// Chord roots fall between G1 and F#2: a G is played at the very bottom and an F# at the top.
    /// </summary>
    public static Instrument Bass { get; } = new(Timbres.Bass, -3) { Lowest = "G1" };

    public static Instrument Kick { get; } =
        Drum(-1, noise => Foley.Thump(55, 0.065f).Plus(Foley.Slap(2600, 0.004f, noise), 0.5f));

    /// <summary>
    /// The with expression copies the drum and changes only its place in the mix; timbre and level
    /// stay as Drum set them.
    /// </summary>
    public static Instrument Snare { get; } =
        Drum(-5, noise => Foley.Slap(2800, 0.055f, noise).Plus(Foley.Thump(185, 0.028f), 0.3f)) with { Space = 0.3f };

    /// <summary>
    /// The last slap starts at 0.019 and lasts 0.245 seconds, so the whole clap fits in the 0.3
    /// seconds of silence it is laid on.
    /// </summary>
    public static Instrument Clap { get; } = Drum(-8, HandClap) with { Space = 0.45f, Pan = -0.15f };

    public static Instrument Tom { get; } = Drum(-3, FloorTom) with { Space = 0.5f, Pan = -0.25f };

    public static Instrument Hat { get; } = Drum(-18, noise => Foley.Cymbal(0.018f, noise)) with { Space = 0.1f, Pan = 0.35f };

    /// <summary>
    /// The same cymbal as Hat, in the same place, but left to ring about three times as long.
    /// </summary>
    public static Instrument OpenHat { get; } =
        Drum(-16, noise => Foley.Cymbal(0.06f, noise)) with { Space = 0.15f, Pan = 0.35f };

    public static Instrument Shaker { get; } =
        Drum(-20, noise => Signal.Noise(0.09f, noise).BandPass(6500, 1.5f).Decay(0.02f, attack: 0.012f)) with { Pan = -0.5f };

    public static Instrument Crash { get; } = Drum(-10, noise => Foley.Cymbal(0.5f, noise)) with { Space = 0.4f, Pan = -0.3f };

    /// <summary>
    /// A drum ignores the note and length it is asked for. The noise is seeded anew on each hit, so
    /// a drum sounds the same every time, whatever was played before it.
    /// </summary>
    private static Instrument Drum(float decibels, Func<Random, Signal> hit) => new((_, _) => hit(new Random(1)), decibels);

    private static Signal FloorTom(Random noise) => Foley.Thump(Note.Hertz("F#2"), 0.1f).Plus(Foley.Slap(700, 0.02f, noise));

    /// <summary>Several hands, not quite together.</summary>
    private static Signal HandClap(Random noise) => Signal.Silence(0.3f)
        .Plus(Foley.Slap(1100, 0.005f, noise))
        .Plus(Foley.Slap(1500, 0.005f, noise), at: 0.009f)
        .Plus(Foley.Slap(1300, 0.035f, noise), at: 0.019f);
}
