/*
 * Gives each sound event a method that picks a clip and sends it through Play to the one
 * FxAudioSource. A clip is either fixed, drawn from several variants by PlayAny, or chosen by an
 * index or a control's sound. Music and looping sounds run on the controller's other sources, so
 * nothing here has to be stopped.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Maths;
using Torvane.Engine.Ui;
using Torvane.Game.Art.Sounds;

namespace Torvane.Game.Hud.Audio;

public sealed partial class AudioController
{
    /// <summary>Which of the two footsteps was played last.</summary>
    private int footstepIndex;

    /// <summary>
    /// The two clips alternate: the index starts at 0, so the first step plays clip 1, the next
    /// clip 0, then 1 again. The index belongs to the controller, so all callers share one
    /// alternation.
    /// </summary>
    public void PlayFootstepFx()
    {
        footstepIndex = 1 - footstepIndex;
        Play(PitchSounds.Footstep[footstepIndex]);
    }

    /// <summary>Plays one of a character's own sounds; see <see cref="CharacterVoice"/>.</summary>
    public void PlayCharacterFx(AudioClip clip) => Play(clip);

    /// <param name="index">0 for a step of the count-down, 1 for its last.</param>
    public void PlayStartCounterFx(int index) => Play(MatchCues.StartCounterFx[index]);

    public void PlayPassFx() => PlayAny(PitchSounds.PassFx);

    public void PlayShootFx() => PlayAny(PitchSounds.ShootFx);

    public void PlayCatchFx() => PlayAny(PitchSounds.CatchFx);

    public void PlaySlideFx() => PlayAny(PitchSounds.SlideFx);

    public void PlayWhistleFx() => Play(PitchSounds.Whistle);

    public void PlayShortTackleFx() => Play(PitchSounds.Tackle);

    public void PlaySprintFx() => Play(PowerSounds.Sprint);

    public void PlayPerfectShootFx() => Play(PowerSounds.PerfectShootFx);

    public void PlayGoalShootFx() => Play(PowerSounds.GoalShootFx);

    public void PlayIncreaseOverloadFx() => Play(PowerSounds.IncreaseEnergy);

    public void PlayEndGoalFightFx() => Play(PowerSounds.EndFightGoalFx);

    public void PlayGoalAmbientFx() => PlayAny(CrowdSounds.GoalAmbientFx);

    public void PlayGoalCelebrationFx() => Play(MatchCues.GoalCelebrationFx);

    public void PlayFallingBallFx() => Play(MatchCues.FallingBallFx);

    public void PlayVexaShieldFx() => Play(MatchCues.VexaShieldFx);

    public void PlayShuffleFx() => Play(MatchCues.ShuffleFx);

    public void PlaySelectSecretWeaponFx() => Play(MatchCues.SelectSecretWeaponFx);

    /// <summary>
    /// The same clip that PlayControlFx falls back to.
    /// </summary>
    public void PlayTouchFx() => Play(MenuSounds.TouchFx);

    public void PlayTutoStepCompletedFx() => Play(MenuSounds.TutorialStep);

    public void PlayTutoCompletedFx() => Play(MenuSounds.TutorialCompleted);

    /// <summary>
    /// Close1stScreen plays this as the after-match summary gives way to the stage.
    /// </summary>
    public void PlayCutSceneHomeFxFx() => Play(MenuSounds.CutSceneHomeFx);

    public void PlayLvlUpFx() => Play(MenuSounds.LvlUpFx);

    public void PlayGainCoinFx() => Play(RewardSounds.CoinsFx);

    public void PlayGainOrbsFx() => Play(RewardSounds.OrbsFx);

    public void PlayGainCharacterPointsFx() => Play(RewardSounds.CharacterPointsFx);

    public void PlayGainGemsFx() => Play(RewardSounds.GemsFx);

    public void PlayGainXpFx() => Play(RewardSounds.XpFx);

    public void PlayFlotingResourceFx() => Play(RewardSounds.FlotingResourceFx);

    public void PlayShowSorpriseBallFx() => Play(RewardSounds.ShowSorpriseBallFx);

    public void PlayTouchSorpriseBallFx() => Play(RewardSounds.TouchSorpriseBallFx);

    public void PlayOpenSorpriseBallFx() => Play(RewardSounds.OpenSorpriseBallFx);

    public void PlayShowRewardFx() => Play(RewardSounds.ShowRewardFx);

    /// <summary>
    /// Handles the UI system's Sounded event while the controller is enabled. A UiSound without an
    /// arm of its own gets the touch sound, so a newly added value would not throw.
    /// </summary>
    private void PlayControlFx(UiSound sound) => Play(sound switch
    {
        UiSound.Confirm => MenuSounds.Confirm,
        UiSound.Back => MenuSounds.Back,
        UiSound.Switch => MenuSounds.Switch,
        _ => MenuSounds.TouchFx,
    });

    /// <summary>
    /// Hands the clip over for this one call and leaves the source's own Clip alone, unlike
    /// SwitchAmbient, which replaces the track.
    /// </summary>
    private void Play(AudioClip clip) => FxAudioSource.PlayOneShot(clip);

    /// <summary>
    /// Draws anew on each call from the world's CosmeticRandom; nothing here remembers the previous
    /// pick.
    /// </summary>
    private void PlayAny(IReadOnlyList<AudioClip> variants) => Play(World.CosmeticRandom.Pick(variants));
}
