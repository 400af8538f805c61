using Torvane.Engine.Audio;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Art.Sounds;
using Torvane.Game.Art.Sounds.Music;

namespace Torvane.Game.Hud.Audio;

/// <summary>
/// The one place that plays music and sound effects: callers name an event and never touch a source. It needs a node
/// of its own, which outlives scene loads until a newer copy replaces it.
/// </summary>
public sealed partial class AudioController : Component
{
    /// <summary>The stored settings that hold the two volume sliders' values.</summary>
    public const string EffectsVolumeKey = "EFFECTS_VOLUME";
    public const string MusicVolumeKey = "MUSIC_VOLUME";

    /// <summary>The indices that <see cref="AssignMusic"/> takes.</summary>
    public const int MenuMusic = 0;
    public const int MatchMusic = 1;

    public static AudioController? Instance => World.Current.Singleton<AudioController>();

    /// <summary>The background track: the music of the menus, the line-ups, the match and its result.</summary>
    private AudioSource AmbientAudioSource { get; } = new() { Bus = AudioBus.Music, Loop = true, Clip = Soundtrack.Menus };

    /// <summary>The match's second track: the crowd, which has no key to clash with the result's music.</summary>
    private AudioSource MusicAudioSource { get; } = new() { Loop = true, Clip = CrowdSounds.Stands };

    private AudioSource FxAudioSource { get; } = new();

    private AudioSource SprintLoadAudioSource { get; } = new() { Loop = true, Clip = PowerSounds.SprintLoadFx };

    private AudioSource ChargingKickAudioSource { get; } = new() { Loop = true, Clip = PowerSounds.ChargingKickFx };

    private AudioSource FightGoalAudioSource { get; } = new() { Loop = true, Clip = PowerSounds.FightGoalFx };

    private AudioMixer Mixer => World.GetSystem<AudioMixer>();

    /// <param name="volume">A slider's value, from 0 (mute) to 1.</param>
    public void SetEffectsVolume(float volume) => Mixer.EffectsVol = ToDecibels(volume);

    /// <param name="volume">A slider's value, from 0 (mute) to 1.</param>
    public void SetMusicVolume(float volume) => Mixer.MusicVol = ToDecibels(volume);

    public void AssignMusic(int index)
    {
        SwitchAmbient(Soundtrack.Musics[index]);
        if (index == MatchMusic)
            PlayInGameMusic();
        else
            StopInGameMusic();
    }

    public void PlayAmbient() => AmbientAudioSource.Play();

    public void StopAmbient() => AmbientAudioSource.Stop();

    public void PlayInGameMusic() => MusicAudioSource.Play();

    public void StopInGameMusic() => MusicAudioSource.Stop();

    public void PlayVsMusic() => SwitchAmbient(Soundtrack.VsMusic);

    public void PlayVictoryFx() => SwitchAmbient(Soundtrack.VictoryFx);

    public void PlayDefeatedFx() => SwitchAmbient(Soundtrack.DefeatFx);

    public void PlayStartChargingSprintFx() => SprintLoadAudioSource.Play();

    public void StopChargingSprintFx() => SprintLoadAudioSource.Stop();

    public void PlayStartChargingKickFx() => ChargingKickAudioSource.Play();

    public void StopStartChargingKickFx() => ChargingKickAudioSource.Stop();

    /// <summary>For every release or cancel of an aim: whichever charge was sounding is over.</summary>
    public void StopChargingFx()
    {
        StopChargingSprintFx();
        StopStartChargingKickFx();
    }

    public void PlayFightGoalFx() => FightGoalAudioSource.Play();

    public void StopFightGoalFx() => FightGoalAudioSource.Stop();

    protected override void OnCreate()
    {
        // The volumes belong to the world's mixer, so only the first copy has to set them.
        if (Instance is { } older)
            older.Node.Destroy();
        else
            ApplyStoredVolumes();

        World.SetSingleton(this);
        Node.Persist();
        Node.Add(new Node("Sources")
        {
            AmbientAudioSource,
            MusicAudioSource,
            FxAudioSource,
            SprintLoadAudioSource,
            ChargingKickAudioSource,
            FightGoalAudioSource,
        });
        Mixer.Prepare(SoundLibrary.All);
    }

    protected override void OnEnable() => World.GetSystem<UiSystem>().Sounded += PlayControlFx;

    protected override void OnDisable() => World.GetSystem<UiSystem>().Sounded -= PlayControlFx;

    /// <summary>The natural logarithm is meant: it makes the sliders steeper than true decibels would.</summary>
    private static float ToDecibels(float volume) =>
        volume > 0 ? Math.Clamp(20 * MathF.Log(volume), Decibels.Mute, 0) : Decibels.Mute;

    private void ApplyStoredVolumes()
    {
        SetEffectsVolume(World.Platform.Settings.GetFloat(EffectsVolumeKey, 1));
        SetMusicVolume(World.Platform.Settings.GetFloat(MusicVolumeKey, 1));
    }

    private void SwitchAmbient(AudioClip track)
    {
        AmbientAudioSource.Clip = track;
        AmbientAudioSource.Play();
    }
}
