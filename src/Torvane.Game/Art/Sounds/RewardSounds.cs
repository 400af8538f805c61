/*
 * Makes the chimes for currencies and the longer sounds of the surprise ball and its reward. Clink
 * and Bubble supply two small voices of their own, and the rest is notes, thumps and noise placed
 * at set times in a mix. The currency recipes ignore the random source, while the reveals draw on
 * it, seeded by the clip's name. Layers are timed against one another by hand, so moving one may
 * mean moving its partners.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Audio.Synthesis;
using static Torvane.Engine.Audio.Synthesis.Contours;

namespace Torvane.Game.Art.Sounds;

/// <summary>Currencies and reveals. The currencies come by the dozen, so each is short and quiet.</summary>
internal static class RewardSounds
{
    public static AudioClip CoinsFx { get; } = Recipe.OneShot("coins", 0.45f, -26, (mix, _) =>
    {
        mix.Add(Clink("A6"), -2, pan: -0.15f);
        mix.Add(Clink("D7"), at: 0.035f, pan: 0.15f);
    });

    public static AudioClip GemsFx { get; } =
        Recipe.OneShot("gems", 0.7f, -25, (mix, _) => mix.AddNotes(Timbres.Bell, "F#6 A6 E7", 0.1f, gap: 0.04f));

    public static AudioClip OrbsFx { get; } = Recipe.OneShot("orbs", 0.5f, -25, (mix, _) =>
    {
        mix.Add(Bubble("B4", 0.06f));
        // Answers a fifth higher. A bubble lasts six decays, here 0.36 s, so this one ends at 0.42
        // s, inside the clip's 0.5 s.
        mix.Add(Bubble("F#5", 0.06f), at: 0.06f);
    });

    public static AudioClip CharacterPointsFx { get; } =
        Recipe.OneShot("character-points", 0.5f, -25, (mix, _) => mix.AddNotes(Timbres.Mallet, "E5 A5", 0.1f, gap: 0.055f));

    public static AudioClip XpFx { get; } =
        Recipe.OneShot("experience", 0.5f, -25, (mix, _) => mix.AddNotes(Timbres.Pluck, "D5 E5 A5", 0.05f, gap: 0.04f));

    /// <summary>
    /// The short decay makes a mere blip: 6 × 0.025 = 0.15 s long, with a settling time of about 6
    /// ms for the spring up to D5.
    /// </summary>
    public static AudioClip FlotingResourceFx { get; } =
        Recipe.OneShot("floating-resource", 0.25f, -29, (mix, _) => mix.Add(Bubble("D5", 0.025f)));

    /// <summary>The ball drops in, bounces twice and glows.</summary>
    public static AudioClip ShowSorpriseBallFx { get; } = Recipe.OneShot("show-surprise-ball", 1.8f, -19, (mix, random) =>
    {
        mix.Space = 0.35f;
        mix.Add(Foley.Whoosh(0.35f, Sweep(3000, 600, 0.35f), random), -5);
        mix.Add(Foley.Thump(Note.Hertz("A2"), 0.05f), at: 0.28f);
        mix.Add(Foley.Thump(Note.Hertz("A2"), 0.035f), -7, at: 0.52f);
        // Starts with the first bounce, and its fourth bell, at 0.28 + 3 × 0.08 = 0.52 s, falls on
        // the second.
        mix.AddNotes(Timbres.Bell, "A4 E5 A5 B5 E6", 0.25f, gap: 0.08f, decibels: -5, at: 0.28f);
    });

    public static AudioClip TouchSorpriseBallFx { get; } = Recipe.OneShot("touch-surprise-ball", 0.8f, -18, (mix, random) =>
    {
        mix.AddKick(force: 0.3f, random);
        mix.Add(Bubble("A4", 0.07f), -3);
        mix.AddNotes(Timbres.Bell, "A5 E6", 0.11f, gap: 0.05f, decibels: -6, at: 0.02f);
    });

    /// <summary>It strains for the second that the ball takes to open, and then bursts.</summary>
    public static AudioClip OpenSorpriseBallFx { get; } = Recipe.OneShot("open-surprise-ball", 2.4f, -15, (mix, random) =>
    {
        // The moment that ties the layers together: strain and riser last until it, impact and
        // sparkle start at it. Change it here and they all follow.
        const float burst = 0.95f;
        var strain = Timbres.Unison(burst, Sweep(Note.Hertz("A2"), Note.Hertz("A4"), burst), 0.008f);
        mix.Space = 0.3f;
        mix.Add(Foley.Thump(Note.Hertz("A2"), 0.04f), -5);
        // Swells for 0.6 s but is cut off within 0.03 s, so the strain is still strong when the
        // impact takes over.
        mix.Add(strain.LowPass(Sweep(500, 4000, burst), 1.5f).Times(Steady(1).Wobble(14, 0.4f)).Fade(0.6f, 0.03f), -6);
        mix.Add(Foley.Riser(burst, random), -6);
        mix.AddImpact(0, burst, random);
        mix.AddSparkle(0.9f, -8, burst, random);
    });

    public static AudioClip ShowRewardFx { get; } = Recipe.OneShot("show-reward", 2, -17, (mix, random) =>
    {
        mix.RoomSeconds = 1.6f;
        mix.Space = 0.4f;
        mix.AddNotes(Timbres.Bell, "D5 F#5 A5 D6 E6 F#6", 0.28f, gap: 0.05f);
        // No gap is given, so the three notes start together as a chord under the run of bells.
        mix.AddNotes(Timbres.Pad, "D4 A4 F#5", 0.7f, decibels: -4);
        mix.Add(Foley.Thump(Note.Hertz("D2"), 0.09f), -2);
        // The sixth and last bell starts at 5 × 0.05 = 0.25 s, and the sparkle sets in with it.
        mix.AddSparkle(0.9f, -9, at: 0.25f, random);
    });

    /// <summary>
    /// Kept below the clips it lists, because a property that is initialised later would be read as
    /// null.
    /// </summary>
    public static IReadOnlyList<AudioClip> All { get; } =
    [
        CoinsFx, GemsFx, OrbsFx, CharacterPointsFx, XpFx, FlotingResourceFx,
        ShowSorpriseBallFx, TouchSorpriseBallFx, OpenSorpriseBallFx, ShowRewardFx,
    ];

    /// <summary>A small metal disc.</summary>
    private static Signal Clink(string note) =>
        Signal.Struck(Note.Hertz(note), 0.055f, (1, 1), (1.73f, 0.25f), (2.33f, 0.3f), (3.9f, 0.1f));

    /// <summary>A tone that springs up an octave to its note.</summary>
    private static Signal Bubble(string note, float decay) =>
        Signal.Modulated(decay * 6, Settle(Note.Hertz(note) / 2, Note.Hertz(note), decay / 4), 2, Settle(0.8f, 0, decay))
            .Decay(decay, attack: 0.004f);
}
