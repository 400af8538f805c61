using Torvane.Engine.Audio;
using Torvane.Engine.Audio.Synthesis;

namespace Torvane.Game.Art.Sounds;

/// <summary>
/// Turns a list of layers into a clip that is synthesised when it is first needed. Loudness is in decibels below full
/// scale: about -12 for the biggest moments, -18 for play, -24 for the menus and -32 for what is barely noticed.
/// </summary>
internal static class Recipe
{
    public delegate void Layers(Mixdown mix, Random random);

    public static AudioClip OneShot(string name, float seconds, float loudness, Layers layers) =>
        Clip(name, seconds, loudness, layers, loops: false);

    public static AudioClip Loop(string name, float seconds, float loudness, Layers layers) =>
        Clip(name, seconds, loudness, layers, loops: true);

    /// <summary>Several takes of one recipe, which differ by what it draws from its random source.</summary>
    public static IReadOnlyList<AudioClip> Takes(int count, string name, float seconds, float loudness, Layers layers) =>
        [.. Enumerable.Range(1, count).Select(take => OneShot($"{name}-{take}", seconds, loudness, layers))];

    private static AudioClip Clip(string name, float seconds, float loudness, Layers layers, bool loops) =>
        new(name, seconds, () =>
        {
            var mix = new Mixdown(seconds, loops);
            layers(mix, new Random(SeedOf(name)));
            return mix.Finish(loudness);
        });

    /// <summary>The same in every run, which a string's own hash code is not.</summary>
    private static int SeedOf(string name) => name.Aggregate(0, (seed, letter) => unchecked((seed + letter) * 16777619));
}
