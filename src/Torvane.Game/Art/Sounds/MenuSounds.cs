/*
 * Synthesises the short clips for the interface. Each recipe sets notes from Timbres in a mix,
 * some with noise from Foley, and small cues stay short and dry while the bigger moments get more
 * room and more layers. Rising notes mark going forward and falling ones going back. All lists the
 * finished clips.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Audio.Synthesis;
using static Torvane.Engine.Audio.Synthesis.Contours;

namespace Torvane.Game.Art.Sounds;

/// <summary>The sounds of buttons, screens and progress: soft, and in D major like the music under them.</summary>
internal static class MenuSounds
{
    public static AudioClip TouchFx { get; } = Recipe.OneShot("touch", 0.25f, -26, (mix, random) =>
    {
        mix.Space = 0.1f;
        mix.AddNotes(Timbres.Mallet, "A5", 0.05f);
        // The tone leaps an octave within a few milliseconds and dies almost at once, so it is
        // heard as a soft pop under the note and not as a slide.
        mix.Add(Signal.Sine(0.08f, Settle(Note.Hertz("D4"), Note.Hertz("D5"), 0.004f)).Decay(0.018f), -3);
        mix.Add(Foley.Slap(2800, 0.003f, random), -18);
    });

    /// <summary>Up to the key note, for going ahead.</summary>
    public static AudioClip Confirm { get; } =
        Recipe.OneShot("confirm", 0.5f, -23, (mix, _) => mix.AddNotes(Timbres.Mallet, "D5 A5 D6", 0.09f, gap: 0.04f));

    /// <summary>
    /// The reverse of Confirm: it falls from the key note to the A below.
    /// </summary>
    public static AudioClip Back { get; } =
        Recipe.OneShot("back", 0.4f, -26, (mix, _) => mix.AddNotes(Timbres.Mallet, "D5 A4", 0.06f, gap: 0.055f));

    public static AudioClip Switch { get; } = Recipe.OneShot("switch", 0.25f, -28, (mix, random) =>
    {
        mix.Space = 0.1f;
        mix.Add(Foley.Slap(1900, 0.004f, random), -9);
        // Starts 15 milliseconds after the slap, so the click is heard before the pitch.
        mix.AddNotes(Timbres.Mallet, "E5", 0.05f, at: 0.015f);
    });

    public static AudioClip CutSceneHomeFx { get; } = Recipe.OneShot("cut-scene", 1, -21, (mix, random) =>
    {
        mix.Add(Foley.Whoosh(0.4f, Sweep(350, 3000, 0.4f), random), pan: -0.6f);
        // Overlaps the first whoosh, which rises on the left until 0.4, and falls away on the
        // right, so the air seems to cross the screen.
        mix.Add(Foley.Whoosh(0.5f, Sweep(3000, 500, 0.5f), random), at: 0.16f, pan: 0.6f);
        mix.AddNotes(Timbres.Mallet, "D5 A5 D6", 0.2f, gap: 0.05f, decibels: -8, at: 0.12f);
    });

    public static AudioClip TutorialStep { get; } = Recipe.OneShot("tutorial-step", 1, -20, (mix, _) =>
    {
        mix.AddNotes(Timbres.Mallet, "A4 D5", 0.25f, gap: 0.1f);
        // Shares the mallet's gap, so each bell strikes with the mallet note an octave below.
        mix.AddNotes(Timbres.Bell, "A5 D6", 0.16f, gap: 0.1f, decibels: -2);
    });

    public static AudioClip TutorialCompleted { get; } = Recipe.OneShot("tutorial-completed", 2, -17, (mix, random) =>
    {
        mix.Space = 0.35f;
        mix.AddNotes(Timbres.Mallet, "D5 F#5 A5 F#5 A5", 0.2f, gap: 0.1f);
        // The five mallet notes start 0.1 apart, the last at 0.4, so 0.5 is the next beat. Bell,
        // chord and sparkle share it; a change to the gap has to move all three.
        mix.AddNotes(Timbres.Bell, "D6", 0.35f, at: 0.5f);
        mix.AddNotes(Timbres.Keys, "D4 A4 D5 F#5", 0.9f, decibels: -5, at: 0.5f);
        mix.AddSparkle(0.8f, -12, at: 0.5f, random);
    });

    public static AudioClip LvlUpFx { get; } = Recipe.OneShot("level-up", 2, -15, (mix, random) =>
    {
        // Seven notes spaced a seventh of this apart start every 0.06 seconds, the last at 0.36,
        // and the riser ends here too. Chord, thump and sparkle therefore arrive exactly one step
        // after the run.
        const float arrival = 0.42f;
        mix.Space = 0.35f;
        mix.AddNotes(Timbres.Pluck, "D4 F#4 A4 D5 F#5 A5 B5", 0.1f, gap: arrival / 7, decibels: -2);
        mix.Add(Foley.Riser(arrival, random), -8);
        mix.AddNotes(Timbres.Brass, "D4 A4 F#5 D6", 0.55f, decibels: -4, at: arrival);
        mix.Add(Foley.Thump(Note.Hertz("D2"), 0.11f), at: arrival);
        mix.AddSparkle(0.9f, -9, arrival, random);
    });

    /// <summary>
    /// Must stay below the clips: static initialisers run in textual order, and those declared
    /// later would be null here.
    /// </summary>
    public static IReadOnlyList<AudioClip> All { get; } =
        [TouchFx, Confirm, Back, Switch, CutSceneHomeFx, TutorialStep, TutorialCompleted, LvlUpFx];
}
