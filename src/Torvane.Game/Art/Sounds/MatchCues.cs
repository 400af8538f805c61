/*
 * Synthesises the one-shot sounds that frame a match. Each recipe layers notes from Timbres with
 * blows, air and cymbals from Foley, placing them by level, time and pan. Where a sound builds to
 * a moment, a local constant or a running time marks it, and the layers are timed from that value
 * so that they land together. All gathers the finished clips in one list.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Audio.Synthesis;
using static Torvane.Engine.Audio.Synthesis.Contours;

namespace Torvane.Game.Art.Sounds;

/// <summary>The show around a match: count-down, cards, wipes and the scorer's fanfare.</summary>
internal static class MatchCues
{
    /// <summary>A step of the count, and the last one a fourth higher, on the key note.</summary>
    public static IReadOnlyList<AudioClip> StartCounterFx { get; } =
    [
        Recipe.OneShot("count-step", 0.6f, -19, (mix, _) =>
        {
            // The mallet doubles the lead an octave up, which gives the beep a harder edge without
            // changing its note.
            mix.AddNotes(Timbres.Lead, "A4", 0.14f);
            mix.AddNotes(Timbres.Mallet, "A5", 0.15f, decibels: -3);
        }),
        Recipe.OneShot("count-last", 1.3f, -16, (mix, random) =>
        {
            mix.AddNotes(Timbres.Lead, "D5 A5 D6", 0.45f);
            mix.Add(Foley.Thump(Note.Hertz("D2"), 0.09f), 2);
            mix.Add(Foley.Cymbal(0.22f, random), -8);
        }),
    ];

    public static AudioClip FallingBallFx { get; } = Recipe.OneShot("falling-ball", 1.4f, -22, (mix, random) =>
    {
        // The tone and the air below both fall in pitch over about a second, so they are heard as
        // one drop.
        mix.Add(Signal.Sine(1, Sweep(Note.Hertz("A6"), Note.Hertz("D5"), 1).Wobble(9, 0.008f)).Fade(0.1f, 0.35f));
        mix.Add(Foley.Whoosh(1.1f, Sweep(3500, 500, 1.1f), random), -2);
    });

    /// <summary>The shield sweeps across the screen and clangs shut.</summary>
    public static AudioClip VexaShieldFx { get; } = Recipe.OneShot("shield", 1.6f, -17, (mix, random) =>
    {
        // The moment of impact, from which thump, clang and second whoosh are placed. The riser
        // runs 0.02 past it and fades over its last 0.04, so it is still dying as the blow lands
        // and leaves no hole.
        const float shut = 0.28f;
        // Pairs of frequency ratio and strength. Most ratios are not whole numbers, which makes it
        // ring like metal instead of a clean note.
        var clang = Signal.Struck(Note.Hertz("D4"), 0.24f, (1, 1), (1.5f, 0.7f), (3.01f, 0.6f), (4.2f, 0.4f), (6.8f, 0.3f));
        mix.Add(Foley.Riser(shut + 0.02f, random), -3, pan: -0.5f);
        mix.Add(Foley.Thump(Note.Hertz("D2"), 0.09f), at: shut);
        mix.Add(clang, -2, shut);
        mix.Add(Foley.Whoosh(0.6f, Sweep(4000, 600, 0.6f), random), -6, shut, pan: 0.5f);
    });

    /// <summary>A riffle that speeds up as it goes, and the pack knocked square.</summary>
    public static AudioClip ShuffleFx { get; } = Recipe.OneShot("shuffle", 1, -24, (mix, random) =>
    {
        const int cards = 16;
        var time = 0f;
        for (var card = 0; card < cards; card++)
        {
            var progress = (float)card / cards;
            mix.Add(Foley.Slap(float.Lerp(1700, 3400, progress), 0.008f, random), -4, time, card % 2 == 0 ? -0.4f : 0.4f);
            // The gap shrinks from 0.055 to about 0.024 seconds, so the riffle is over at roughly
            // 0.63. The whoosh takes its length from this total and the closing thump its place,
            // so both must come after the loop.
            time += float.Lerp(0.055f, 0.022f, progress);
        }

        mix.Add(Foley.Whoosh(time, Sweep(900, 2600, time), random), -9);
        mix.Add(Foley.Thump(190, 0.016f), at: time + 0.06f);
    });

    public static AudioClip SelectSecretWeaponFx { get; } = Recipe.OneShot("secret-weapon", 1.5f, -17, (mix, random) =>
    {
        mix.Space = 0.4f;
        mix.Add(Foley.Slap(2400, 0.012f, random), -4);
        mix.Add(Foley.Thump(Note.Hertz("B1"), 0.1f));
        // The brass has only root and fifth; the D in the bells above makes the chord minor.
        mix.AddNotes(Timbres.Brass, "B3 F#4 B4", 0.25f, decibels: -7);
        // The four bells start at 0, 0.05, 0.1 and 0.15, so the sparkle at 0.2 carries on their
        // run.
        mix.AddNotes(Timbres.Bell, "B5 D6 F#6 B6", 0.22f, gap: 0.05f, decibels: -5);
        mix.AddSparkle(0.5f, -14, at: 0.2f, random);
    });

    public static AudioClip GoalCelebrationFx { get; } = Recipe.OneShot("goal-celebration", 2.4f, -15, (mix, random) =>
    {
        // Three pick-up notes a third of this apart start at 0, 0.11 and 0.23, and the full chord,
        // impact, cymbal and sparkle follow on the next beat at 0.34. Change the timing here and
        // the run still leads into the chord.
        const float arrival = 0.34f;
        mix.RoomSeconds = 1.8f;
        mix.Space = 0.35f;
        mix.AddNotes(Timbres.Brass, "A4 D5 F#5", 0.09f, gap: arrival / 3);
        mix.AddNotes(Timbres.Brass, "D4 A4 D5 F#5 A5", 0.85f, decibels: -4, at: arrival);
        mix.AddImpact(0, arrival, random);
        mix.Add(Foley.Cymbal(0.4f, random), -8, arrival);
        mix.AddSparkle(1, -12, arrival, random);
    });

    /// <summary>
    /// Kept last because static initialisers run from top to bottom: placed higher, it would spread
    /// a list that is still null.
    /// </summary>
    public static IReadOnlyList<AudioClip> All { get; } =
        [.. StartCounterFx, FallingBallFx, VexaShieldFx, ShuffleFx, SelectSecretWeaponFx, GoalCelebrationFx];
}
