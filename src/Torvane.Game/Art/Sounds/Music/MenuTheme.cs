/*
 * Spells out the menu tune section by section, as chords plus a line of steps for each instrument.
 * Opening and Verse share the Stroll groove; Climb, Chorus and Bridge bring their own rhythm. Song
 * plays the five in turn and loops. ShortThemes borrows Chorus too, so an edit there is also heard
 * in the victory music. Initialisers run in textual order, so Stroll has to come before its users
 * and Song after the sections.
 */
using static Torvane.Game.Art.Sounds.Music.Band;

namespace Torvane.Game.Art.Sounds.Music;

/// <summary>The game's own tune, sunny and unhurried, in D major. <see cref="Section"/> explains the notation.</summary>
internal static class MenuTheme
{
    /// <summary>
    /// Each line is one bar long, so the groove fits a section of any length. Keys and bass strike
    /// together on sixteenths 0, 3, 6 and 10, counted from 0.
    /// </summary>
    private static readonly (Instrument, string)[] Stroll =
    [
        (Keys, "x-.x-.x-..x-.o.."),
        (Bass, "1--1--5-..1-8-5-"),
        (Kick, "x.....x.x......."),
        (Clap, "....x.......x..."),
        (Shaker, "xoxoxoxoxoxoxoxo"),
    ];

    private static readonly Section Opening = new("D | A | Bm | G")
    {
        Stroll,
        { Arpeggio, "15835853" },
        { Pad, "x" },
    };

    private static readonly Section Verse = new("D | A | Bm | G | D | A | G | A")
    {
        {
            Marimba,
            """
            F#4 - - A4 - - D5 - | C#5 - - B4 A4 - E4 - | F#4 - - B4 - - D5 E5  | D5 - B4 - - - . . |
            F#4 - - A4 - - D5 - | E5 - - D5 C#5 - A4 - | B4 - - D5 - - G5 F#5  | E5 - - - - - . .
            """
        },
        Stroll,
        { Hat, ".x.x.x.x" },
    };

    /// <summary>
    /// The last bar sets up Chorus: the snare goes from eighths to sixteenths, and the lead's A4 D5
    /// E5 runs up to the F#5 that Chorus opens on.
    /// </summary>
    private static readonly Section Climb = new("Em | F#m | G | A")
    {
        { Lead, "G4 - B4 - E5 - D5 B4 | A4 - C#5 - F#5 - E5 C#5 | B4 - D5 - G5 - F#5 G5 | A5 - - - . A4 D5 E5" },
        { Pad, "x" },
        { Keys, "x-.x-.x-" },
        { Bass, "11111111" },
        { Kick, "xxxx" },
        { Snare, ".x.x | .x.x | .x.x | o.o.o.o.ooooxoxx" },
        { Hat, "oxoxoxox" },
    };

    /// <summary>Also heard after a victory.</summary>
    public static Section Chorus { get; } = new("D | G | Bm | A | D | G | Em A | D")
    {
        {
            Lead,
            """
            F#5 - - F#5 - E5 D5 - | G5 - - G5 - F#5 D5 - | F#5 - - D5 - B4 D5 -   | E5 - - - . A4 D5 E5 |
            F#5 - - F#5 - G5 A5 - | B5 - - A5 - G5 D5 -  | G5 - F#5 E5 - - C#5 E5 | D5 - - - - - . .
            """
        },
        { Pad, "x" },
        { Keys, "x-.x-.x-" },
        { Arpeggio, "1585358515853585" },
        { Bass, "1--1--8-1--1-58-" },
        { Kick, "xxxx" },
        { Snare, ".x.x | .x.x | .x.x | ....x.......x.oo" },
        { Clap, ".x.x" },
        { OpenHat, ".x.x.x.x" },
        { Shaker, "xoxoxoxoxoxoxoxo" },
        { Crash, "x | . | . | ." },
    };

    private static readonly Section Bridge = new("Bm | G | D | A | Bm | G | Em | A")
    {
        {
            Bells,
            """
            D5 - F#5 - | B5 - A5 G5 | F#5 - A5 - | E5 - - . |
            D5 - F#5 - | B5 - D6 B5 | G5 - B5 G5 | A5 - E5 C#5
            """
        },
        { Pad, "x" },
        { Keys, "x--o----" },
        { Bass, "1-----5-" },
        { Kick, "x..o...." },
        { Clap, "..x." },
        { Shaker, "oxoxoxox" },
    };

    /// <summary>
    /// A round is 4 + 8 + 4 + 8 + 8 = 32 bars of 240 / 112 s, about 69 s.
    /// </summary>
    public static Song Song { get; } = new("music-menu", Tempo: 112, Loudness: -23, [Opening, Verse, Climb, Chorus, Bridge]);
}
