/*
 * Tests the live mixer by taking sound out of it directly and measuring the samples. A test sets
 * up sources in a world, then calls Listen, which lets the mix read the world's AudioMixer once
 * and fill a buffer. The mix keeps its place between calls, so successive buffers join into one
 * continuous sound. Tone supplies a known sine wave, against which loudness, length and smoothness
 * are checked.
 */
using System.Collections.Concurrent;
using Torvane.Desktop.Sound;
using Torvane.Engine.Audio;
using Torvane.Testing;

namespace Torvane.Desktop.Tests.Sound;

public sealed class LiveMixTests : IDisposable
{
    private const float Amplitude = 0.5f;
    private const int Hertz = 100;

    /// <summary>The most that the test tone moves between two samples, and a little over; more is a click.</summary>
    private const float SmoothStep = 1.3f * Amplitude * MathF.Tau * Hertz / Waveform.SampleRate;

    private readonly TestWorld world = new();
    private readonly LiveMix mix = new();

    private AudioMixer Mixer => world.World.GetSystem<AudioMixer>();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Music_goes_round_through_a_stalled_frame_and_follows_its_own_volume_without_a_click()
    {
        var source = world.Attach(new AudioSource { Clip = Tone(0.1f), Loop = true, Bus = AudioBus.Music });
        Mixer.EffectsVol = Decibels.Mute;
        source.Play();

        // Two seconds from a single reading of the world stand for the stalled frame, in which the
        // 0.1 s clip has to go round about twenty times.
        var stalled = Listen(2);
        Mixer.MusicVol = -20;
        // At 100 Hz this lasts 20.25 waves, so the source is destroyed near a crest, where an
        // abrupt stop would make the largest jump.
        var quieter = Listen(0.2025f);
        source.Node.Destroy();
        var stopped = Listen(0.2f);

        Assert.All(stalled.Chunk(Waveform.FramesIn(0.05)), stretch => Assert.Equal(Amplitude, stretch.Max(), 0.01f));
        // -20 decibels is a tenth of the amplitude. Only the last 1000 samples count, as the
        // volume may glide there first.
        Assert.Equal(Amplitude / 10, quieter[^1000..].Max(), 0.001f);
        Assert.All(stopped[^1000..], sample => Assert.Equal(0, sample));
        float[] all = [.. stalled, .. quieter, .. stopped];
        Assert.InRange(all.Zip(all.Skip(1), (a, b) => MathF.Abs(b - a)).Max(), 0, SmoothStep);
    }

    [Theory]
    [InlineData(1f, 20)]
    [InlineData(2f, 10)]
    public void A_one_shot_is_heard_once_and_whole_however_the_world_s_clock_runs(float pitch, int hundredths)
    {
        var source = world.Attach(new AudioSource { Pitch = pitch });
        var clip = Tone(0.2f);
        source.PlayOneShot(clip);
        source.PlayOneShot(clip);

        var start = Listen(0.05f);
        // The world's clock moves on a whole second after only 0.05 s has been heard; the rest of
        // the sound must still come.
        world.Run(1);
        float[] heard = [.. start, .. Listen(0.5f), .. Listen(0.5f)];

        // The clip was played twice in the same frame, yet the peak is that of one.
        Assert.Equal(Amplitude, heard.Max(), 0.01f);
        // A result of 20 puts the last sound between 0.20 and 0.21 s; at double pitch, 10 puts it
        // between 0.10 and 0.11 s.
        Assert.Equal(hundredths, Array.FindLastIndex(heard, sample => sample != 0) / Waveform.FramesIn(0.01));
    }

    [Fact]
    public void A_pile_of_sounds_is_turned_down_and_not_clipped()
    {
        var source = world.Attach(new AudioSource());
        // Each round makes a new clip, so these are a hundred different sounds, whose plain sum
        // would peak near 50.
        for (var i = 0; i < 100; i++)
            source.PlayOneShot(Tone(0.5f));

        var heard = Listen(0.4f);

        Assert.InRange(heard.Max(MathF.Abs), 0.8f, 0.96f);
        // Hard clipping would hold most samples at the limit, so at most a fifth may lie close to
        // it.
        var flattened = heard.Count(sample => MathF.Abs(sample) > 0.93f);
        Assert.InRange(flattened, 0, heard.Length / 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Music_waits_for_its_samples_but_a_late_one_shot_is_dropped(bool loops)
    {
        var clip = new AudioClip("late", 1, Tone(1).Render);
        world.Attach(new AudioSource { Clip = clip, Loop = loops }).Play();

        Assert.Equal(0, Listen(0.5f).Max());
        clip.Render();

        Assert.Equal(loops, Listen(0.1f).Max() > 0);
    }

    [Fact]
    public void Samples_are_made_off_the_main_thread_and_a_broken_recipe_holds_up_no_other()
    {
        var makers = new ConcurrentBag<Thread>();
        AudioClip Watched() => new("watched", 0.1f, () =>
        {
            makers.Add(Thread.CurrentThread);
            return Tone(0.1f).Render();
        });

        var (expected, unexpected) = (Watched(), Watched());
        // The broken clip is queued ahead of a good one, while the other good one is never
        // prepared, only played.
        Mixer.Prepare([new AudioClip("broken", 1, () => throw new FormatException()), expected]);
        world.Attach(new AudioSource()).PlayOneShot(unexpected);

        new ClipSynthesiser().Follow(Mixer);

        Assert.True(SpinWait.SpinUntil(() => expected.Rendered is not null && unexpected.Rendered is not null, 60_000));
        Assert.DoesNotContain(Thread.CurrentThread, makers);
        world.Step();
        world.Log.ExpectError("broken");
    }

    private static AudioClip Tone(float seconds)
    {
        var samples = new float[Waveform.FramesIn(seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Amplitude * MathF.Sin(MathF.Tau * Hertz * i / Waveform.SampleRate);

        // The samples are rendered at once, so the clip is ready to play. A length of 0.1 s holds
        // ten whole waves, which lets it loop without a step at the seam.
        var clip = new AudioClip("tone", seconds, () => new Waveform(samples, samples));
        clip.Render();
        return clip;
    }

    /// <summary>Reads the world once, and returns the left channel of that much sound.</summary>
    private float[] Listen(float seconds)
    {
        var frames = new Vector2[Waveform.FramesIn(seconds)];
        mix.Follow(Mixer);
        mix.Fill(frames);
        return Array.ConvertAll(frames, frame => frame.X);
    }
}
