using Torvane.Engine.Audio;
using Torvane.Engine.Audio.Synthesis;
using Torvane.Engine.Maths;

namespace Torvane.Game.Art.Sounds.Music;

/// <summary>Sections in four-four time, played one after another and then round again.</summary>
/// <param name="Tempo">In beats a minute.</param>
/// <param name="Loudness">Of the whole, in decibels below full scale.</param>
internal sealed record Song(string Name, float Tempo, float Loudness, IReadOnlyList<Section> Sections)
{
    private const int BeatsPerBar = 4;
    private const float HallSeconds = 1.7f;
    private const float SoftGain = 0.45f;
    private const float ChordSpread = 1.5f;

    /// <summary>A dotted quaver, which falls between the notes of a tune and not on them.</summary>
    private const double EchoBars = 3.0 / 16;
    private const float EchoPan = 0.8f;

    private double BarSeconds => BeatsPerBar * 60.0 / Tempo;

    public AudioClip ToClip() =>
        Recipe.Loop(Name, (float)(Sections.Sum(section => section.Bars) * BarSeconds), Loudness, Perform);

    private void Perform(Mixdown mix, Random random)
    {
        // Most notes come back many times, and are synthesised once.
        var played = new Dictionary<(Instrument, int, double), Signal>();
        var firstBar = 0;
        mix.RoomSeconds = HallSeconds;
        foreach (var section in Sections)
        {
            foreach (var stroke in section)
            {
                var instrument = stroke.Instrument;
                var touch = (stroke.IsSoft ? SoftGain : 1) * random.Range(0.9f, 1);
                foreach (var (index, note) in stroke.Notes.Index())
                {
                    var key = (instrument, note, stroke.Length);
                    if (!played.TryGetValue(key, out var sound))
                        played[key] = sound = instrument.Play(note, (float)(stroke.Length * BarSeconds));

                    var pan = instrument.Pan + ChordSpread * ((index + 0.5f) / stroke.Notes.Length - 0.5f);
                    Place(mix, instrument, sound, touch, firstBar + stroke.Start, pan);
                }
            }

            firstBar += section.Bars;
        }
    }

    private void Place(Mixdown mix, Instrument instrument, Signal sound, float gain, double bar, float pan)
    {
        mix.Place(sound, gain, bar * BarSeconds, pan, instrument.Space);
        if (instrument.Echo == 0)
            return;

        mix.Place(sound, gain * instrument.Echo, (bar + EchoBars) * BarSeconds, -EchoPan, instrument.Space);
        mix.Place(sound, gain * instrument.Echo / 2, (bar + 2 * EchoBars) * BarSeconds, EchoPan, instrument.Space);
    }
}
