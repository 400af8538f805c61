using Torvane.Engine.Graphics;
using Torvane.Engine.Scenes;
using Torvane.Game.Art.Models;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Ui;

namespace Torvane.Game.Hud.VFX;

/// <summary>
/// The effects behind the reward screen, with a camera of their own. It switches the menus' cameras off; the reward screen
/// switches the right one on again when it closes.
/// </summary>
public sealed class RewardFxController : Component
{
    private readonly Camera? homeCamera;
    private readonly Camera? uiCamera;

    private RewardFxController(Camera? homeCamera, Camera? uiCamera) => (this.homeCamera, this.uiCamera) = (homeCamera, uiCamera);

    public Camera Camera { get; } = new() { FieldOfView = 30, Order = 10, ClearColor = Theme.Night, Enabled = false };

    /// <summary>It is hidden while the camera is off.</summary>
    public RewardStage Stage { get; } = new() { Active = false };

    public SurpriseBall TrophyFX => Stage.Trophy;

    /// <summary>One for each rarity.</summary>
    public IReadOnlyList<Node> BackgroundFX => Stage.Backgrounds;

    /// <summary>The taps on the trophy since it was last opened or reset.</summary>
    public int ChargeLevel { get; private set; }

    /// <summary>Builds the whole rig, switched off, in a diorama that no other camera sees.</summary>
    public static RewardFxController Build(Node parent, Camera? homeCamera, Camera? uiCamera)
    {
        var rig = new RewardFxController(homeCamera, uiCamera);
        var eye = new Node("RewardCamera") { rig.Camera, rig };
        eye.LocalPosition = new Vector3(0, 0, -7);
        parent.Add(new Diorama("RewardFx") { eye, rig.Stage });
        return rig;
    }

    public void ShowBackgroundFX()
    {
        homeCamera?.Enabled = false;
        SwitchCamera(true);
        TrophyFX.Active = false;
    }

    public void ShowTrophyFX()
    {
        SetRarityBackground(0);
        TrophyFX.Active = true;
        TrophyFX.Restart();
    }

    public void SetRarityBackground(int rarity)
    {
        homeCamera?.Enabled = false;
        uiCamera?.Enabled = false;
        SwitchCamera(true);
        for (var i = 0; i < BackgroundFX.Count; i++)
            BackgroundFX[i].Active = i == rarity;
    }

    public void DisableFXCamera()
    {
        Stage.Clear();
        SwitchCamera(false);
        (TrophyFX.Active, TrophyFX.Shell.Active) = (false, true);
        SetTrophyOpen(false);
    }

    public void SetTrophyOpen(bool open)
    {
        ChargeLevel = 0;
        TrophyFX.Animator.SetBool(SurpriseBall.Open, open);
    }

    /// <summary>Hides every background, whatever it is given.</summary>
    public void SetSimplerBackGround(bool simpler) => DisableAllBackgrounds();

    public void DisableAllBackgrounds()
    {
        foreach (var background in BackgroundFX)
            background.Active = false;
    }

    public void SetRarityTrophy(int rarity)
    {
        TrophyFX.Animator.SetInteger(SurpriseBall.RarityLevel, rarity);
        SetRarityBackground(rarity);
    }

    public void PlayShowRewardAudio() => AudioController.Instance?.PlayShowRewardFx();

    public void PlayNewClubAnimation()
    {
        CallLater(PlayShowRewardAudio, RewardStage.ClubDelay);
        Stage.Play(RewardStage.UnlockNewClub);
    }

    public void PlayNewCharacterAnimation(bool isSkin)
    {
        CallLater(PlayShowRewardAudio, RewardStage.CharacterDelay);
        Stage.Play(isSkin ? RewardStage.UnlockNewSkin : RewardStage.UnlockNewCharacter);
    }

    public void PlayNewCurrencyAnimation() => Stage.Play(RewardStage.UnlockNewReward);

    public void PlaySorpriseBallAnimation() => Stage.Play(RewardStage.UnlockSorpriseBall);

    public void SetTrophyReady() => TrophyFX.Animator.SetBool(SurpriseBall.Ready, true);

    public void TouchTrophy()
    {
        ChargeLevel++;
        TrophyFX.Animator.SetTrigger(SurpriseBall.Touch);
        TrophyFX.Animator.SetInteger(SurpriseBall.ChargeLevel, ChargeLevel);
    }

    private void SwitchCamera(bool on) => (Camera.Enabled, Stage.Active) = (on, on);
}
