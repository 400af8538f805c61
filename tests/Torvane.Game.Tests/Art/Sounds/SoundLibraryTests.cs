/*
 * Checks all the synthesized sounds, the harmony of the music and the variety of voices. Each clip
 * is rendered to a waveform, split into left and right, saved as a WAV file and passed channel by
 * channel to CheckChannel. The music test reads the notes of the songs and renders nothing.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Audio.Synthesis;
using Torvane.Game.Art.Sounds;
using Torvane.Game.Art.Sounds.Music;
using Torvane.Testing;

namespace Torvane.Game.Tests.Art.Sounds;

public sealed class SoundLibraryTests
{
    /// <summary>Also leaves each in "artifacts/sounds/", to be listened to.</summary>
    [Fact]
    public void No_sound_is_silent_clipped_or_off_centre_and_none_clicks_where_it_ends_or_goes_round()
    {
        // The name is also the file name below, so two clips of one name would overwrite each
        // other.
        Assert.Distinct(SoundLibrary.All.Select(clip => clip.Name));
        Parallel.ForEach(SoundLibrary.All, clip => clip.Render());
        Assert.All(SoundLibrary.All, clip =>
        {
            var waveform = clip.Render();
            Vector2[] frames = [.. Enumerable.Range(0, waveform.Frames).Select(frame => waveform[frame])];
            // Saved before the checks, so a sound that fails them can still be heard.
            Save(frames, Artifacts.PathOf($"sounds/{clip.Name}.wav"));

            Assert.Equal(Waveform.FramesIn(clip.Length), frames.Length);
            CheckChannel(Array.ConvertAll(frames, frame => frame.X));
            CheckChannel(Array.ConvertAll(frames, frame => frame.Y));
        });
    }

    [Fact]
    public void The_music_stays_in_key_and_every_long_note_belongs_to_its_chord()
    {
        int[] scale = [.. "D E F# G A B C#".Split(' ').Select(Note.PitchClass)];
        Song[] songs = [MenuTheme.Song, MatchTheme.Song, ShortThemes.Versus, ShortThemes.Victory, ShortThemes.Defeat];
        foreach (var section in songs.SelectMany(song => song.Sections))
        {
            // Strokes whose only note is the unpitched mark have no place in a scale and are left
            // out.
            Assert.All(section.Where(stroke => stroke.Notes is not [Section.Unpitched]), stroke =>
            {
                // A stroke longer than 0.25 must use notes that are both in the chord sounding at
                // its start and in the scale. A shorter one may pass through any note of the
                // scale.
                var allowed = stroke.Length > 0.25 ? section.ChordAt(stroke.Start).Voicing(0).Intersect(scale) : scale;
                Assert.All(stroke.Notes, note => Assert.Contains(note % Note.Octave, allowed));
            });
        }
    }

    [Fact]
    public void Thirty_characters_have_thirty_voices()
    {
        var voices = Enumerable.Range(0, 30).Select(id => CharacterVoice.Of(id, isMale: true).CatchFx[0]);

        // Two voices may share a clip if they differ in pitch, since the pair of both has to be
        // unique.
        Assert.Distinct(voices.Select(clip => (clip.Name, clip.Pitch)));
        Assert.NotEqual(CharacterVoice.Of(1, isMale: true).FallFx[0].Name, CharacterVoice.Of(1, isMale: false).FallFx[0].Name);
    }

    private static void CheckChannel(float[] samples)
    {
        Assert.InRange(Decibels.FromGain(Loudness.OfLoudestMoment(samples)), -38, -9);
        Assert.InRange(samples.Max(MathF.Abs), 0, Mixdown.Ceiling + 0.001f);
        // The average must lie near zero, which is what keeps the wave centred.
        Assert.InRange(samples.Average(), -0.001f, 0.001f);

        // Played twice running, the step over the seam is no greater than those just before it. For a one-shot, which
        // ends in silence, that means that it also starts from silence.
        const int near = 200;
        // The largest step among the last 200 samples. Each is compared with the one before it, so
        // a clip needs at least 201.
        var usualStep = Enumerable.Range(samples.Length - near, near).Max(i => MathF.Abs(samples[i] - samples[i - 1]));
        Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0, usualStep + 0.0005f);
    }

    private static void Save(Vector2[] frames, string path)
    {
        // The types matter, because BinaryWriter writes two bytes for a short and four for an int,
        // as the header's fields require. A frame is two channels of two bytes, hence 4.
        const short pcm = 1, channels = 2, bitsPerSample = 16, bytesPerFrame = 4;
        const int formatSize = 16, headerSize = 36;
        using var wav = new BinaryWriter(File.Create(path));
        wav.Write("RIFF"u8);
        // This size leaves out the first eight bytes of the file: 100 frames give 36 + 400 = 436.
        wav.Write(headerSize + frames.Length * bytesPerFrame);
        wav.Write("WAVEfmt "u8);
        wav.Write(formatSize);
        wav.Write(pcm);
        wav.Write(channels);
        wav.Write(Waveform.SampleRate);
        wav.Write(Waveform.SampleRate * bytesPerFrame);
        wav.Write(bytesPerFrame);
        wav.Write(bitsPerSample);
        wav.Write("data"u8);
        wav.Write(frames.Length * bytesPerFrame);
        foreach (var frame in frames)
        {
            // Samples are scaled so that 1 becomes 32767, and 0.5 is rounded to 16384. Left goes
            // before right in each frame.
            wav.Write((short)MathF.Round(frame.X * short.MaxValue));
            wav.Write((short)MathF.Round(frame.Y * short.MaxValue));
        }
    }
}
