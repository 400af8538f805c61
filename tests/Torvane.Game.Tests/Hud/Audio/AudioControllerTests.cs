/*
 * Drives AudioController in a TestWorld and judges it by what the world's AudioMixer reports: bus
 * volumes, gains and the clips now playing. Tests attach a controller directly or let a registered
 * scene create it, call it, and then read the names through Heard. The order of those names
 * matters, since most checks compare the whole list.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Art.Sounds;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Ui;
using Torvane.Testing;

namespace Torvane.Game.Tests.Hud.Audio;

public sealed class AudioControllerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case shares a world, a
    /// mixer or stored settings with another.
    /// </summary>
    private readonly TestWorld world = new();

    private AudioMixer Mixer => world.World.GetSystem<AudioMixer>();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The expected values follow 20 * ln(slider): 20 * ln(0.5) = -13.86 and 20 * ln(0.1) = -46.05.
    /// Base ten would give -6.02 and -20. Zero and below have no usable logarithm and must come out
    /// as Mute.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -13.86f)]
    [InlineData(0.1f, -46.05f)]
    [InlineData(0f, Decibels.Mute)]
    [InlineData(-1f, Decibels.Mute)]
    public void A_stored_volume_applies_from_the_start_by_the_natural_logarithm(float slider, float decibels)
    {
        // Stored before the controller is attached, because the test is about the value it picks
        // up at its start.
        world.World.Platform.Settings.SetFloat("MUSIC_VOLUME", slider);

        world.Attach(new AudioController());

        Assert.Equal(decibels, Mixer.MusicVol, 0.01f);
        Assert.Equal(slider <= 0, Mixer.GainOf(AudioBus.Music) == 0);
        Assert.Equal(0, Mixer.EffectsVol);
    }

    [Fact]
    public void It_plays_on_through_scene_loads_until_a_newer_copy_takes_over_with_the_same_volumes()
    {
        world.World.Scenes.Register("Menu", root => root.Add(new Node { new AudioController() }));
        world.World.Scenes.Register("Match", _ => { });
        Load("Menu");
        var older = AudioController.Instance!;
        older.SetEffectsVolume(0.5f);
        older.PlayFightGoalFx();

        Load("Match");
        Assert.Equal(["fight-goal"], Heard());

        // The second visit to the menu creates another controller. It must destroy the older one,
        // silence its sound and still come up with the effects volume set through it.
        Load("Menu");
        Assert.True(older.Node.IsDestroyed);
        Assert.NotSame(older, Assert.IsType<AudioController>(AudioController.Instance));
        Assert.Empty(Heard());
        Assert.Equal(-13.86f, Mixer.EffectsVol, 0.01f);
    }

    [Fact]
    public void One_piece_of_music_plays_at_a_time_and_the_crowd_stays_from_the_match_until_the_menus()
    {
        // Each row starts from the sounds the row before it left, so the rows can't be reordered:
        // the crowd in the victory row was started by AssignMusic(1).
        var audio = world.Attach(new AudioController());
        (Action Call, string[] Heard)[] evening =
        [
            (audio.PlayVsMusic, ["music-versus"]),
            (() => audio.AssignMusic(1), ["music-match", "crowd"]),
            (audio.PlayVictoryFx, ["crowd", "music-victory"]),
            (audio.PlayDefeatedFx, ["crowd", "music-defeat"]),
            (() => audio.AssignMusic(0), ["music-menu"]),
            (audio.StopAmbient, []),
        ];

        foreach (var (call, heard) in evening)
        {
            call();
            world.Run(100);
            Assert.Equal(heard, Heard());
        }
    }

    [Fact]
    public void Footsteps_take_turns_and_outlast_the_end_of_a_charge()
    {
        var audio = world.Attach(new AudioController());
        audio.PlayStartChargingKickFx();
        audio.PlayStartChargingSprintFx();
        for (var step = 0; step < 3; step++)
            audio.PlayFootstepFx();

        audio.StopChargingFx();

        // The first step plays entry 1, so the turn moves on before the sound is chosen. Both
        // charging sounds must be missing.
        Assert.Equal([PitchSounds.Footstep[1].Name, PitchSounds.Footstep[0].Name, PitchSounds.Footstep[1].Name], Heard());
    }

    [Fact]
    public void Every_event_plays_a_sound_that_is_made_ahead_of_time()
    {
        var audio = world.Attach(new AudioController());
        var prepared = new HashSet<string>();
        while (Mixer.TakeClipToPrepare() is { } clip)
            prepared.Add(clip.Name);

        // Reflection picks up a newly added public Play method without parameters by itself; it
        // must then start exactly one prepared clip.
        var events = typeof(AudioController).GetMethods()
            .Where(method => method.Name.StartsWith("Play", StringComparison.Ordinal) && method.GetParameters() is []);
        Assert.All(events, method =>
        {
            method.Invoke(audio, null);
            Assert.Contains(Assert.Single(Heard()), prepared);
            // Silences this event, or the next one would find two sounds and fail Assert.Single.
            foreach (var source in audio.Node.FindBelow<AudioSource>())
                source.Stop();
        });
    }

    [Fact]
    public void A_clicked_button_sounds_once_however_many_copies_came_before()
    {
        world.Attach(new AudioController());
        world.Attach(new AudioController());
        var button = world.Add(new Canvas()).Add(new Button(Theme.Primary));
        world.Step();

        world.Click(button.ScreenPosition);

        Assert.Equal(["confirm"], Heard());
    }

    private void Load(string scene)
    {
        world.World.Scenes.Load(scene);
        world.Step();
    }

    private List<string> Heard()
    {
        var names = new List<string>();
        foreach (var playback in Mixer.Playing)
            names.Add(playback.Clip.Name);

        return names;
    }
}
