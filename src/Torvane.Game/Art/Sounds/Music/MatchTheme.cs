/*
 * Writes out the looping match track as sections of step notation over chords, which Song turns
 * into sound. Drive is the beat that KickOff, Riff and Anthem add to their own lines, while
 * Terraces brings its own percussion. Static initialisers run from top to bottom, so Drive must
 * stand above the sections and the sections above Song. A line that doesn't fit its section throws
 * only when the track is synthesised.
 */
using static Torvane.Game.Art.Sounds.Music.Band;

namespace Torvane.Game.Art.Sounds.Music;

/// <summary>The music of a match, in B minor: driving, and quiet enough for the ball to be heard over it.</summary>
internal static class MatchTheme
{
    /// <summary>
    /// Hat skips sixteenths 2, 6, 10 and 14, counted from 0, and OpenHat's hits fall on just those,
    /// so the two never start together. The snare line's four bars limit the groove to sections
    /// whose length is a multiple of four.
    /// </summary>
    private static readonly (Instrument, string)[] Drive =
    [
        (Kick, "xxxx"),
        (Snare, ".x.x | .x.x | .x.x | ....x.....o.xoxx"),
        (Hat, "oo.ooo.ooo.ooo.o"),
        (OpenHat, ".x.x.x.x"),
        (Bass, "1.1-1.8-1.1-1.85"),
    ];

    private static readonly Section KickOff = new("Bm | Bm | G | A")
    {
        Drive,
        { Stabs, "x..x..x. | ......o." },
        { Arpeggio, "1585158515853585" },
        { Crash, "x | . | . | ." },
    };

    private static readonly Section Riff = new("Bm | Bm | G | A | Bm | Bm | G | A")
    {
        {
            Lead,
            """
            B4 . B4 D5 . B4 F#5 - | . E5 D5 . E5 - D5 B4  | G4 . G4 B4 . G4 D5 - | . C#5 A4 . C#5 - E5 - |
            B4 . B4 D5 . B4 F#5 - | . A5 F#5 . E5 - D5 E5 | D5 - . B4 . D5 G5 -  | E5 - - C#5 A4 - . .
            """
        },
        Drive,
        { Keys, ".x.x.x.x" },
    };

    private static readonly Section Anthem = new("G | A | Bm | D | G | A | F#m | Bm")
    {
        {
            Horns,
            """
            B4 - D5 G5 | E5 - C#5 E5 | F#5 - - - - - D5 E5   | F#5 A5 F#5 D5 |
            B4 - D5 G5 | A5 - E5 A5  | F#5 - - E5 C#5 - A4 - | B4 - - .
            """
        },
        Drive,
        { Pad, "x" },
        { Arpeggio, "1358135813581358" },
        { Clap, ".x.x" },
        { Crash, "x | . | . | ." },
    };

    /// <summary>
    /// The marimba plays degrees and not fixed notes, and its two-bar phrase matches the two bars
    /// that each chord lasts.
    /// </summary>
    private static readonly Section Terraces = new("Em | Em | Bm | Bm | G | G | A | A")
    {
        { Marimba, "8 - 5 8 - 5 3 5 | 1 - - 3 5 - . ." },
        { Pad, "x" },
        { Bass, "1--1--1-" },
        { Kick, "x..x..x." },
        { Tom, ". | ........x.o.x.xo" },
        { Clap, "..x...xx | ..x...x." },
        { Shaker, "xoxoxoxoxoxoxoxo" },
    };

    public static Song Song { get; } =
        new("music-match", Tempo: 132, Loudness: -26, [KickOff, Riff, Anthem, Terraces, Riff, Anthem]);
}
