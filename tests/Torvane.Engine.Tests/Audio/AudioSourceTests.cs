/*
 * Checks how long an AudioSource plays and how many sounds the world's AudioMixer holds meanwhile.
 * The tests run without an audio device, so time passes by stepping the world, and the mixer's
 * Playing list shows what is sounding.
 */
using Torvane.Engine.Audio;
using Torvane.Testing;

namespace Torvane.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// The synthesis function throws, so a test fails if playing ever asks for samples.
    /// </summary>
    private static readonly AudioClip OneSecond =
        new("second", 1, () => throw new InvalidOperationException("Without a device nothing is synthesised."));

    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(2f, 1f, 1f, 0.5f)]
    [InlineData(1f, 0.5f, 1f, 2f)]
    [InlineData(1f, 1f, 0f, 1f)]
    public void A_clip_lasts_as_its_pitch_says_whatever_the_time_scale(float pitch, float clipPitch, float scale, float seconds)
    {
        // The length is 1 / (pitch × clip pitch), so a clip pitch of 0.5 gives 2 seconds. A time
        // scale of 0 changes nothing.
        using var world = new TestWorld();
        var source = world.Attach(new AudioSource { Clip = OneSecond.Pitched(clipPitch), Pitch = pitch });
        world.World.Time.Scale = scale;

        source.Play();
        world.Run(seconds - 0.05f);
        Assert.True(source.IsPlaying);

        world.Run(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, world.World.GetSystem<AudioMixer>().Playing.Count);
    }

    [Fact]
    public void One_shots_overlap_a_loop_does_not_and_hiding_the_node_silences_both()
    {
        using var world = new TestWorld();
        var playing = world.World.GetSystem<AudioMixer>().Playing;
        var source = world.Attach(new AudioSource { Clip = OneSecond, Loop = true });

        source.Play();
        source.Play();
        world.Run(3);
        source.PlayOneShot(OneSecond);
        source.PlayOneShot(OneSecond);
        // One loop, still going after 3 seconds and not doubled by the second Play, plus two
        // one-shots.
        Assert.Equal(3, playing.Count);

        source.Node.Active = false;
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, playing.Count);
    }
}
