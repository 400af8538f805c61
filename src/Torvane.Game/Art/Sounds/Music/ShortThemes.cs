/*
 * Holds the versus, victory and defeat tracks, each a Song built from one section here, with
 * MenuTheme's Chorus added for victory. The sections only describe bars; the Song's tempo turns
 * those into seconds. They are declared above the songs because static initialisers run in order,
 * and a song would otherwise be given a null section.
 */
using static Torvane.Game.Art.Sounds.Music.Band;

namespace Torvane.Game.Art.Sounds.Music;

/// <summary>The music before and after a match. Each makes its point in its first bars, and loops for whoever stays.</summary>
internal static class ShortThemes
{
    /// <summary>
    /// The snare roll fills bars 4 and 8, so it leads into the crash at the halfway point and again
    /// into the one where the loop restarts.
    /// </summary>
    private static readonly Section FaceOff = new("Bm | Bm | G | A | Bm | Bm | Em | F#m")
    {
        {
            Horns,
            """
            B3 - - B3 - - F#4 - | F#4 - - - - - E4 F#4 | G4 - - D4 - - B4 - | A4 - - - E4 - - - |
            B4 - - B4 - - D5 -  | F#5 - - - - - E5 D5  | E5 - - B4 - - G4 - | A4 - - - C#5 - - -
            """
        },
        { Pad, "x" },
        { Stabs, "x..x..x. | ........" },
        { Bass, "1.111.111.111.81" },
        { Kick, "x..x..x." },
        { Tom, "..o.x...o.o...xo" },
        { Snare, "..x. | ..x. | ..x. | o.o.o.o.ooooxxxx" },
        { Hat, "xoxoxoxoxoxoxoxo" },
        { Crash, "x | . | . | ." },
    };

    /// <summary>
    /// "Em A" splits its bar in half, and each stab takes the chord at its own start: in "x-.xx-.x"
    /// the hits on eighths 0 and 3 are Em, those on 4 and 7 are A.
    /// </summary>
    private static readonly Section Fanfare = new("D | G | Em A | D")
    {
        { Horns, "D5 . A4 D5 F#5 - A5 - | B5 - - G5 D5 - G5 - | E5 - G5 B5 A5 - C#5 E5 | D5 - - - . A4 D5 E5" },
        { Stabs, "x..xx-x- | x--xx-x- | x-.xx-.x | x---...." },
        { Pad, "x" },
        { Bass, "1--11-5-" },
        { Kick, "x..xx.x." },
        { Snare, "x.oox.o.x.oox.o. | x.oox.o.x.oox.o. | x.oox.o.x.oox.o. | x.......ooooxoxx" },
        { Crash, "x | . | . | x" },
    };

    /// <summary>Downcast, but it turns to the major on its way: there is always another match.</summary>
    private static readonly Section Lament = new("Bm | G | D | A | Em | Bm | G A | Bm")
    {
        {
            Piano,
            """
            F#5 - - E5 D5 - B4 - | D5 - - - B4 - . .    | A4 - D5 - F#5 - - G5 | E5 - - - - - . . |
            G5 - - F#5 E5 - B4 - | D5 - - C#5 B4 - . .  | B4 - D5 - C#5 - A4 - | B4 - - - - - . .
            """
        },
        { Pad, "x" },
        { Arpeggio, "1.5.8.5." },
        { Bass, "1---1--5" },
        { Kick, "o..o...." },
        { Clap, "..o." },
        { Shaker, "oxoxoxox" },
    };

    public static Song Versus { get; } = new("music-versus", Tempo: 126, Loudness: -21, [FaceOff]);

    /// <summary>
    /// Fanfare's closing A4 D5 E5 leads to the F#5 that opens Chorus, so the order matters. Chorus
    /// runs at 124 here and not at the menu's 112, as a section has no tempo of its own.
    /// </summary>
    public static Song Victory { get; } = new("music-victory", Tempo: 124, Loudness: -21, [Fanfare, MenuTheme.Chorus]);

    public static Song Defeat { get; } = new("music-defeat", Tempo: 84, Loudness: -24, [Lament]);
}
