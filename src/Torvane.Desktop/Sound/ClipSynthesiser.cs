using Torvane.Engine.Audio;
using Torvane.Engine.Scenes;

namespace Torvane.Desktop.Sound;

/// <summary>
/// Has clips' samples made away from the main thread: at once for a clip that is already playing, and one after another
/// for those that a world expects to play, so that getting ready never takes more than one core.
/// </summary>
internal sealed class ClipSynthesiser
{
    private readonly HashSet<AudioClip> hurried = [];
    private Task backlog = Task.CompletedTask;

    public void Follow(AudioMixer mixer)
    {
        foreach (var playback in mixer.Playing)
        {
            if (playback.Clip.Rendered is null && hurried.Add(playback.Clip))
                _ = RenderAfter(Task.CompletedTask, playback.Clip, mixer.World);
        }

        while (mixer.TakeClipToPrepare() is { } clip)
            backlog = RenderAfter(backlog, clip, mixer.World);
    }

    private static async Task RenderAfter(Task earlier, AudioClip clip, World world)
    {
        await earlier.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        try
        {
            clip.Render();
        }
        catch (Exception exception)
        {
            world.Post(() => world.Log.Error(new InvalidOperationException($"The sound \"{clip}\" cannot be made.", exception)));
        }
    }
}
