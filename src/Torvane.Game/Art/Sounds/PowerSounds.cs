/*
 * Builds the charge loops, the duel over the goal and the heavy one-shots out of saws, whooshes,
 * risers and impacts. Each property hands Recipe a lambda that fills a mix when the clip is
 * synthesised. The loops take their length from constants that also time their layers, so clip and
 * contents stay in step when a constant changes. The one-shots carry their own lengths and offsets
 * in seconds.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Audio.Synthesis;
using static Torvane.Engine.Audio.Synthesis.Contours;

namespace Torvane.Game.Art.Sounds;

/// <summary>The larger-than-life side of a match: charges, perfect shots, overload and the duel for the goal.</summary>
internal static class PowerSounds
{
    /// <summary>
    /// Length of both charge loops and of the sweeps in them, so each climb tops out just as the
    /// loop starts over. The wobbles of 15 and 10 a second fit it in whole turns, 18 and 12, which
    /// another length may not allow.
    /// </summary>
    private const float ChargeSeconds = 1.2f;
    private const float DuelSeconds = 1.6f;

    /// <summary>Nearly dry, or the echo of a charge's high end would be heard over its low start.</summary>
    private const float ChargeSpace = 0.03f;

    public static AudioClip ChargingKickFx { get; } = Recipe.Loop("charging-kick", ChargeSeconds, -25, (mix, random) =>
    {
        mix.Space = ChargeSpace;
        var climb = Sweep(Note.Hertz("D3"), Note.Hertz("D5"), ChargeSeconds);
        // The filter follows the note at four times its pitch, about 590 Hz at D3 and 2350 Hz at
        // D5, so the tone keeps its colour as it rises. The fades cover the drop of two octaves
        // where the loop restarts.
        mix.Add(Timbres.Unison(ChargeSeconds, climb, 0.008f).LowPass(time => climb(time) * 4, 2)
            .Times(Steady(1).Wobble(15, 0.35f)).Fade(0.08f, 0.12f));
        mix.Add(Foley.Riser(ChargeSeconds, random), -9);
    });

    public static AudioClip SprintLoadFx { get; } = Recipe.Loop("sprint-load", ChargeSeconds, -27, (mix, random) =>
    {
        mix.Space = ChargeSpace;
        var climb = Sweep(Note.Hertz("A2"), Note.Hertz("A3"), ChargeSeconds);
        // Shared by motor and riser, so that the two throb as one.
        var revs = Steady(1).Wobble(10, 0.6f);
        var motor = Signal.Pulse(ChargeSeconds, climb, 0.3f).LowPass(Sweep(400, 1500, ChargeSeconds), 2);
        mix.Add(motor.Times(revs).Fade(0.06f, 0.1f));
        mix.Add(Foley.Riser(ChargeSeconds, random).Times(revs), -5);
    });

    /// <summary>The ball grinding against the gloves, over a racing pulse.</summary>
    public static AudioClip FightGoalFx { get; } = Recipe.Loop("fight-goal", DuelSeconds, -20, (mix, random) =>
    {
        // Keep this even: sides, notes and accents alternate, and an odd count would put two like
        // beats next to each other where the loop wraps.
        const int pulses = 8;
        const float pulse = DuelSeconds / pulses;
        for (var i = 0; i < pulses; i++)
        {
            var side = i % 2 == 0 ? -0.5f : 0.5f;
            var strain = Timbres.Unison(pulse * 2, Steady(Note.Hertz(i % 2 == 0 ? "B2" : "F#3")).Wobble(25, 0.02f), 0.012f);
            // Each strain lasts two pulses, 0.4 s, one fading in and one fading out, so it swells
            // while the one before it dies away.
            mix.Add(strain.LowPass(Arch(500, 2600, pulse * 2), 2.5f).Fade(pulse, pulse), -2, i * pulse, side);
            mix.Add(Foley.Scrape(pulse * 1.6f, random), -8, i * pulse, -side);
            mix.Add(Foley.Thump(Note.Hertz("B1"), 0.05f), i % 2 == 0 ? 0 : -5, i * pulse);
        }
    });

    public static AudioClip EndFightGoalFx { get; } = Recipe.OneShot("end-fight-goal", 1.5f, -13, (mix, random) =>
    {
        mix.AddImpact(0, 0, random);
        mix.Add(Timbres.Unison(0.6f, Sweep(Note.Hertz("B4"), Note.Hertz("B2"), 0.5f), 0.01f).LowPass(2200).Decay(0.18f), -7);
        mix.Add(Foley.Cymbal(0.25f, random), -12);
    });

    public static AudioClip PerfectShootFx { get; } = Recipe.OneShot("perfect-shoot", 1.5f, -12, (mix, random) =>
    {
        mix.Space = 0.3f;
        mix.AddKick(force: 1, random);
        // Held back 12 ms, so that the kick's attack is heard first.
        mix.AddImpact(-2, 0.012f, random);
        mix.Add(Foley.Whoosh(0.6f, Sweep(4200, 600, 0.6f), random), -8);
        mix.AddNotes(Timbres.Bell, "D6 A6 D7", 0.2f, gap: 0.025f, decibels: -10);
    });

    /// <summary>The flight of the ball; the kick that starts it is a sound of its own.</summary>
    public static AudioClip GoalShootFx { get; } = Recipe.OneShot("goal-shoot", 1.2f, -17, (mix, random) =>
    {
        mix.Add(Foley.Whoosh(0.45f, Sweep(900, 3200, 0.45f), random), pan: -0.4f);
        // Overlaps the first whoosh from 0.12 to 0.45 s, so the flight crosses from left to right
        // as its sweep turns from rising to falling.
        mix.Add(Foley.Whoosh(0.7f, Sweep(2800, 450, 0.7f), random).Times(Steady(1).Wobble(22, 0.4f)), at: 0.12f, pan: 0.4f);
        mix.Add(Foley.Blast(0.15f, random), -3);
    });

    public static AudioClip Sprint { get; } = Recipe.OneShot("sprint", 0.7f, -21, (mix, random) =>
    {
        mix.Add(Foley.Thump(100, 0.03f), -5);
        mix.Add(Foley.Whoosh(0.42f, Sweep(500, 3800, 0.35f), random));
        mix.Add(Signal.Sine(0.25f, Sweep(Note.Hertz("A3"), Note.Hertz("A5"), 0.25f)).Fade(0.04f, 0.18f), -10);
    });

    public static AudioClip IncreaseEnergy { get; } = Recipe.OneShot("increase-energy", 0.9f, -21, (mix, random) =>
    {
        mix.AddNotes(Timbres.Pluck, "B4 D5 F#5 B5", 0.1f, gap: 0.045f);
        // The plucks start at 0, 0.045, 0.09 and 0.135 s, so 0.18 is the run's next slot and the
        // bell lands as its fifth note. Change the gap and this must move too.
        mix.AddNotes(Timbres.Bell, "F#6", 0.14f, decibels: -4, at: 0.18f);
        mix.Add(Foley.Riser(0.2f, random), -10);
    });

    /// <summary>
    /// SoundLibrary takes its clips from this list, so one left out here would be missing there.
    /// </summary>
    public static IReadOnlyList<AudioClip> All { get; } =
        [ChargingKickFx, SprintLoadFx, FightGoalFx, EndFightGoalFx, PerfectShootFx, GoalShootFx, Sprint, IncreaseEnergy];
}
