using Torvane.Engine.Audio;

namespace Torvane.Desktop.Sound;

/// <summary>
/// Adds up what a world is playing. The main thread says what that is, once a frame; the sound card's thread takes
/// samples at its own pace, and goes on however long a frame lasts.
/// </summary>
internal sealed class LiveMix
{
    /// <summary>Beyond this, the oldest one-shot makes way; nobody would pick it out.</summary>
    private const int MostVoices = 48;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new();
    private readonly Vector2[] block = new Vector2[Limiter.BlockFrames];
    private int blockTaken = Limiter.BlockFrames;
    private HashSet<Playback> known = [];
    private HashSet<Playback> current = [];

    public void Follow(AudioMixer mixer)
    {
        lock (gate)
        {
            var firstNew = voices.Count;
            foreach (var playback in mixer.Playing)
            {
                current.Add(playback);
                if (!known.Contains(playback) && !IsDoubled(playback, firstNew))
                    voices.Add(new Voice(playback));
            }

            var excess = voices.Count - MostVoices;
            foreach (var voice in voices)
            {
                if (!voice.Playback.Loops && excess-- > 0)
                    voice.Release();

                voice.Follow(mixer);
            }
        }

        (known, current) = (current, known);
        current.Clear();
    }

    public void Fill(Span<Vector2> output)
    {
        foreach (ref var frame in output)
        {
            if (blockTaken == block.Length)
                MixBlock();

            frame = block[blockTaken++];
        }
    }

    /// <summary>One clip started twice in the same frame would not sound like two, only twice as loud.</summary>
    private bool IsDoubled(Playback playback, int firstNew)
    {
        for (var i = firstNew; i < voices.Count; i++)
        {
            if (voices[i].Playback.Clip == playback.Clip && voices[i].Playback.Source == playback.Source && !playback.Loops)
                return true;
        }

        return false;
    }

    private void MixBlock()
    {
        Array.Clear(block);
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(block);

            voices.RemoveAll(static voice => voice.IsOver);
        }

        limiter.Process(block);
        blockTaken = 0;
    }
}
