using Torvane.Engine.Scenes;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Progression;

/// <summary>
/// The season pass: for each level a free prize and a golden one, claimed in order once the level is completed, the golden
/// ones only with the golden pass. The next level can be bought with gems, and past the last level an extra prize comes
/// round again at each fill of experience. Levels are gained by the home screen as experience arrives.
/// </summary>
public sealed partial class SeasonPassController() : PrizeScreen("PASS_TITLE")
{
    public static SeasonPassController? Instance => World.Current.Singleton<SeasonPassController>();

    /// <summary>Shows and books each prize, and hands the player back to this screen.</summary>
    private GainRewardsController Reveal => World.RequireSingleton<GainRewardsController>();

    /// <summary>
    /// The experience still flying to its counter, which the bars leave out until it lands. The currency flight answers this.
    /// </summary>
    public Func<Currency, int> PendingCurrency { get; set; } = _ => 0;

    /// <summary>Some prize of a level, or the extra prize, can be claimed.</summary>
    public bool RewardToClaim { get; private set; }

    /// <summary>The levels; also the index under which the extra prize is claimed.</summary>
    public int MaxSeasonPassLevel { get; private set; }

    /// <summary>The experience that each extra prize takes.</summary>
    public int ExtraXPRequired { get; private set; }

    /// <summary>The free cell of the next level to reach, until the last level is reached.</summary>
    public SeasonPassElement? ClaimElement { get; private set; }

    /// <summary>The golden row can be claimed: the golden pass is owned.</summary>
    public bool IsGoldenRowOpen { get; private set; }

    private static UserData User => UserData.Instance;

    /// <summary>Builds the cells, once per menu, and their states.</summary>
    public void Initialize()
    {
        InstantiateAllRewards();
        if (User.GoldenPass)
            OpenGoldenRow();

        SetRewardsStates();
    }

    public override void OpenScreen()
    {
        base.OpenScreen();
        GemsCounter.Amount.Text = $"{User.Gems:N0}";
        MoveScrollToLVL(User.PassLvl);
        SkinRendererRotator.SetActive(true);
    }

    public void SetRewardsStates()
    {
        RewardToClaim = false;
        ClaimElement = null;
        foreach (var cell in FreeCells)
        {
            cell.OfferLevel(null);
            if (cell.Index < User.ActualSeasonPassFree)
            {
                cell.SetRewardState(false);
            }
            else if (cell.Index < User.PassLvl)
            {
                cell.SetRewardState(true);
                RewardToClaim = true;
            }
            else
            {
                cell.SetDefaultState();
                if (ClaimElement is null)
                    MarkNextLevel(cell);
            }
        }

        if (ClaimElement is null)
        {
            FillImage.SetSilently(1);
            ShowNextLevel(User.PassLvl, ExtraXPRequired);
        }

        foreach (var cell in PayCells)
        {
            if (cell.Index < User.ActualSeasonPassPay)
            {
                cell.SetRewardState(false);
            }
            else if (cell.Index < User.PassLvl && IsGoldenRowOpen)
            {
                cell.SetRewardState(true);
                RewardToClaim = true;
            }
            else
            {
                cell.SetDefaultState();
            }
        }

        Notification.Count = RewardToClaim ? 1 : 0;
        SetExtraRewardState();
    }

    /// <summary>The bar of the next level, or at the last level of the extra prize, by the experience that has landed.</summary>
    public void UpdateBars()
    {
        int xp = User.PassXP;
        float fill = User.PassLvl == MaxSeasonPassLevel && ExtraXPRequired > 0 ? (float)xp / ExtraXPRequired
            : ClaimElement is { } next ? (float)(xp - PendingCurrency(Currency.PASS_XP)) / next.XP
            : 1;
        NextRewardFill.SetSilently(Math.Clamp(fill, 0, 1));
        int needed = ClaimElement?.XP ?? ExtraXPRequired;
        XpText.Localize("PASS_XP_OF", Math.Max(xp - PendingCurrency(Currency.PASS_XP), 0), needed);
    }

    public void SetExtraRewardState()
    {
        if (User.PassLvl != MaxSeasonPassLevel)
        {
            ExtraRewardElement.SetDefaultState();
            UpdateBars();
            return;
        }

        FillImage.SetSilently(1);
        float fill = (float)User.PassXP / ExtraXPRequired;
        ExtraRewardsFill.SetSilently(Math.Clamp(fill, 0, 1));
        if (fill >= 1)
        {
            ExtraRewardElement.SetRewardState(true);
            ExtraRewardElement.Interactable = true;
            Notification.Count = 1;
        }
        else
        {
            ExtraRewardElement.SetDefaultState();
        }

        UpdateBars();
    }

    /// <summary>Brings a level's cells into view; the last level stands for the extra prize.</summary>
    public void MoveScrollToLVL(int lvl, bool glides = false)
    {
        if (FreeCells.Count == 0)
            return;

        var target = lvl >= MaxSeasonPassLevel ? ExtraColumn : LevelColumns[Math.Max(lvl, 0)];
        SeasonPassContent.ScrollTo(target, glides: glides);
    }

    public void ClaimRewards(SeasonPassElement cell)
    {
        var row = cell.IsGolden ? PayCells : FreeCells;
        if (row.Take(cell.Index).FirstOrDefault(earlier => !earlier.IsClaimed) is { } unclaimed)
        {
            MoveScrollToLVL(unclaimed.Index, glides: true);
            return;
        }

        bool isBall = RevealPrize(cell, cell.Index, cell.IsGolden);
        if (cell.IsGolden)
            User.ActualSeasonPassPay++;
        else
            User.ActualSeasonPassFree++;

        SetRewardsStates();
        if (!isBall)
            WebRequestManager.Instance.ClaimSeasonPassReward(cell.Index, cell.IsGolden);
    }

    /// <summary>
    /// Claims a cell whether or not it can be claimed, for designers trying the pass out. No button of the player's calls it:
    /// the backend refuses a cell whose level has not been reached.
    /// </summary>
    public void ForceClaimRewards(SeasonPassElement cell) => ClaimRewards(cell);

    public void ClaimExtraRewards(SeasonPassElement cell)
    {
        if (!cell.CanBeClaimed)
            return;

        if (!RevealPrize(cell, MaxSeasonPassLevel, pay: false))
            WebRequestManager.Instance.ClaimSeasonPassReward(MaxSeasonPassLevel, pay: false);

        ExtraRewardsFill.SetSilently(0);
        User.PassXP -= ExtraXPRequired;
        SetExtraRewardState();
        PassXpChanged?.Invoke();
    }

    /// <summary>The golden pass has been bought: its row opens at once.</summary>
    public void PayGoldenPass()
    {
        OpenGoldenRow();
        GoldenPassAnimation.Play(Motions.PopIn);
        User.GoldenPass = true;
        SetRewardsStates();
    }

    /// <summary>What the golden row holds in all, for the store's offer of the golden pass.</summary>
    public GoldenPassTotals AssignGoldenPassRewards()
    {
        var amounts = StaticData.Instance.RewardAmount;
        var totals = new GoldenPassTotals();
        foreach (var prize in PayCells.Select(cell => cell.Prize))
        {
            int amount = amounts[(int)prize.Amount];
            totals = prize.RewardType switch
            {
                RewardType.TROPHY => totals with { SurpriseBalls = totals.SurpriseBalls + 1 },
                RewardType.CURRENCY => totals.Add(prize.Currency, amount),
                _ => totals,
            };
        }

        return totals;
    }

    /// <summary>The levels as the backend's static data has them, the extra prize last.</summary>
    public List<SeasonPassElementDTO> ToSeasonPassElementsDTO()
    {
        var prices = StaticData.Instance.Content.Prices;
        return [.. StaticData.Instance.SeassonPass.Select((row, index) => row.ToSeassonPassDTO(index, prices))];
    }

    protected override void OnCreate()
    {
        World.SetSingleton(this);
        BuildLayout();
        Closed += () => SkinRendererRotator.SetActive(false);
        base.OnCreate();
    }

    private void MarkNextLevel(SeasonPassElement cell)
    {
        ClaimElement = cell;
        FillImage.SetSilently((cell.Index + 0.5f) / LevelColumns.Count);
        var price = new PassProgress(StaticData.Instance.SeassonPass, User.PassLvl, User.PassXP).NextLevelPrice;
        cell.OfferLevel(SpendFor(price).Cost.Gems);
        ShowNextLevel(User.PassLvl + 1, cell.XP);
    }

    private void ShowNextLevel(int level, int xp)
    {
        NextLvlText.Localize("PASS_LEVEL_NUMBER", level);
        NextRewardText.Localize("PASS_NEXT_XP", xp);
        UpdateBars();
    }

    /// <summary>Starts the reveal of a cell's prize, and tells whether it is a surprise ball, which claims itself.</summary>
    private bool RevealPrize(SeasonPassElement cell, int index, bool pay)
    {
        var prize = cell.Prize;
        switch (prize.RewardType)
        {
            case RewardType.SKIN:
                Reveal.ShowCharacterScreen(prize.ElementId, GainRewardsController.SkinKind, ActiveSection.SEASON_PASS);
                break;
            case RewardType.TROPHY:
                Reveal.RevealSurpriseBall(index, pay, ActiveSection.SEASON_PASS);
                return true;
            case RewardType.CURRENCY:
                Reveal.RevealCurrency(prize.Currency, prize.Amount, ActiveSection.SEASON_PASS);
                break;
        }

        return false;
    }

    private void OpenGoldenRow()
    {
        IsGoldenRowOpen = true;
        foreach (var cell in PayCells)
            cell.LockedState.Active = false;

        ShowGoldenPassOwned();
    }
}
