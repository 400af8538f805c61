using System.Globalization;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Clips;
using Torvane.Game.Data;
using Torvane.Game.Hud.Audio;
using Torvane.Game.Hud.Devtools;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Popups;

// Characters, skins and the surprise ball.
public sealed partial class GainRewardsController
{
    /// <summary>Taps that a ball takes at most before it is ready.</summary>
    public const int MostTaps = 5;

    private const float OpeningSeconds = 1;
    private const int TopRarity = 2;
    private const int CaptainRarity = 2;
    private const int CharacterRarity = 1;

    private int sorpriseBallTouchCount;

    /// <summary>Counts the balls shown, so that a late reply for an earlier ball is told from the one on show.</summary>
    private int ballsShown;

    /// <summary>The reply of the ball on show; none until it has come, and none again once it is revealed.</summary>
    public SorpriseTrophyResponseDTO? SorpriseTrophyResponseDto { get; private set; }

    /// <summary>The rarity that the ball has reached, from 0 to 2.</summary>
    public int SorpriseBallRarity { get; private set; }

    /// <summary>The character on show, for a character or skin reveal.</summary>
    public CharacterProperties? ShownCharacter { get; private set; }

    /// <summary>Books a character, a skin or a club's captain, and shows it.</summary>
    /// <param name="id">The skin id text, as "3_1".</param>
    /// <param name="kind"><see cref="CharacterKind"/>, <see cref="SkinKind"/> or <see cref="CaptainKind"/>.</param>
    public void ShowCharacterScreen(string id, int kind, ActiveSection section)
    {
        HideUI(section);
        var key = SkinKey.Parse(id);
        var template = StaticData.Instance.CharactersPrefab[key.CharacterId];
        var skin = template.Skins[key.SkinId];
        var user = UserData.Instance;
        int rarity;
        if (kind == SkinKind)
        {
            if (user.GetOwnedCharacterById(key.CharacterId) is null)
                user.GainCharacter(new SkinKey(key.CharacterId, 0).ToString(), template.IsCaptain);
            user.GainSkin(id);
            rarity = (int)skin.Rarity;
        }
        else
        {
            user.GainCharacter(id, template.IsCaptain);
            rarity = template.IsCaptain ? CaptainRarity : CharacterRarity;
        }

        rewardFx.SetRarityBackground(rarity);
        rewardFx.Stage.ClubCrest = Art.Icons.Of(template.Team);
        if (kind == CaptainKind)
            rewardFx.PlayNewClubAnimation();
        else
            rewardFx.PlayNewCharacterAnimation(kind == SkinKind);

        ShowRevealScreen();
        CharacterPreviewLocation.DestroyChildren();
        ShownCharacter = template.Instantiate(CharacterPreviewLocation, key.SkinId);
        CharacterTestsController.ApplyAnimatorTrigger(Triggers.Select, ShownCharacter.Node);
        ShowCharacterTexts(template, skin, kind);
    }

    /// <summary>Claims the section's ball and shows it. It answers taps once the reply has come.</summary>
    public void ShowSorpriseBallScreen(int index, ActiveSection section)
    {
        AudioController.Instance?.PlayShowSorpriseBallFx();
        HideUI(section);
        SorpriseTrophyResponseDto = null;
        ballsShown++;
        SendBallClaim(index);
        ShowRevealScreen();
        ContinueButton.Active = false;
        SorpriseBallScreen.Active = true;
        rewardFx.ShowTrophyFX();
        rewardFx.PlaySorpriseBallAnimation();
        if (SorpriseBallRarity == TopRarity)
            MakeBallReady();
    }

    public void ProcessTrophyRewardResponse(SorpriseTrophyResponseDTO reply) => SorpriseTrophyResponseDto = reply;

    /// <summary>One tap on the ball: it charges up to its rarity, and once ready a tap opens it.</summary>
    public void TouchSorpriseBall()
    {
        if (SorpriseTrophyResponseDto is not { rarityArray.Length: > 0 } reply)
            return;

        if (sorpriseBallTouchCount < MostTaps && SorpriseBallRarity < TopRarity)
        {
            AudioController.Instance?.PlayTouchSorpriseBallFx();
            sorpriseBallTouchCount++;
            TouchCountText.Text = (MostTaps - sorpriseBallTouchCount).ToString(CultureInfo.InvariantCulture);
            TouchCountText.Play(Ui.Motions.Punch);
            rewardFx.TouchTrophy();

            // A reply is meant to name a rarity for every tap up to the ready one; a short one keeps its last.
            SorpriseBallRarity = reply.rarityArray[Math.Min(sorpriseBallTouchCount, reply.rarityArray.Length) - 1];
            rewardFx.SetRarityTrophy(SorpriseBallRarity);
            if (sorpriseBallTouchCount == MostTaps || SorpriseBallRarity == TopRarity)
                MakeBallReady();
        }
        else if (SorpriseBallOpenText.Active)
        {
            SorpriseBallOpenText.Active = false;
            rewardFx.SetTrophyOpen(true);
            AudioController.Instance?.PlayOpenSorpriseBallFx();
            CallLater(OpenSorpriseBall, OpeningSeconds);
        }
    }

    /// <summary>Reveals what the held reply names. The reply is then spent, so no later ball can pay it again.</summary>
    public void ShowTrophyReward()
    {
        if (SorpriseTrophyResponseDto is not { } reply)
            return;

        SorpriseTrophyResponseDto = null;
        string type = reply.calculatedRewardType;
        if (type == nameof(RewardType.SKIN))
        {
            Log.Info(type);
            if (SkinKey.TryParse(reply.calculatedReward, out _))
                ShowCharacterScreen(reply.calculatedReward, SkinKind, ActiveSection.NONE);
            else
                Log.Error("Error trying to parse trophy skin claim response.");
        }
        else if (Enum.TryParse<Currency>(type, out var currency)
            && Enum.TryParse<RewardAmountType>(reply.calculatedReward, out var size))
        {
            SetReward(currency, size);
            ShowRewardsScreen(ActiveSection.NONE);
        }
        else if (type == nameof(RewardType.CHARACTER)
            && int.TryParse(reply.calculatedReward, CultureInfo.InvariantCulture, out int character))
        {
            ShowCharacterScreen(new SkinKey(character, 0).ToString(), CharacterKind, ActiveSection.NONE);
        }
        else
        {
            Log.Warning($"A surprise ball holds \"{type}\" \"{reply.calculatedReward}\", which nothing reveals.");
        }
    }

    private void MakeBallReady()
    {
        SorpriseBallTouchText.Active = false;
        SorpriseBallOpenText.Active = true;
        SorpriseBallOpenText.Play(Ui.Motions.PopIn);
        rewardFx.SetTrophyReady();
    }

    private void OpenSorpriseBall()
    {
        SorpriseBallScreen.Active = false;
        ShowTrophyReward();
    }
}
