using Torvane.Engine.Scenes;
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Progression;

/// <summary>
/// The trophy road: a prize at each crowns threshold, claimable once the player's best crowns have reached it and only in
/// road order. The marker and the bar follow the current crowns, which matches can take away again.
/// </summary>
public sealed partial class TrophyRoadController() : PrizeScreen("ROAD_TITLE")
{
    private int claimIndex = -1;

    public static TrophyRoadController? Instance => World.Current.Singleton<TrophyRoadController>();

    /// <summary>Shows and books each prize, and hands the player back to this screen.</summary>
    private GainRewardsController Reveal => World.RequireSingleton<GainRewardsController>();

    /// <summary>
    /// The crowns still flying to their counter, which the bar leaves out until they land. The currency flight answers this.
    /// </summary>
    public Func<Currency, int> PendingCurrency { get; set; } = _ => 0;

    /// <summary>Some prize can be claimed.</summary>
    public bool RewardToClaim { get; private set; }

    /// <summary>The cells in road order, once <see cref="Initialize"/> has built them.</summary>
    public IReadOnlyList<TrophyRoadElement> Elements => elements;

    /// <summary>Builds the cells, once per menu, and their states.</summary>
    public void Initialize()
    {
        InstantiateAllRewards();
        SetRewardsStates();
    }

    public override void OpenScreen()
    {
        base.OpenScreen();
        CrownsText.Text = $"{UserData.Instance.Crowns}";
        MoveScrollToCups();
    }

    public void SetRewardsStates()
    {
        var user = UserData.Instance;
        RewardToClaim = false;
        foreach (var element in elements)
        {
            if (element.Index < user.ActualTrophyRoadIndex)
            {
                element.Cell.SetRewardState(false);
            }
            else if (user.BestCrowns < element.Cups)
            {
                element.Cell.HideClaimText();
            }
            else
            {
                element.Cell.SetRewardState(true);
                RewardToClaim = true;
            }
        }

        if (elements.Find(element => !element.Cell.IsClaimed) is { } next)
        {
            NextRewardText.Localize("ROAD_NEXT_PRIZE", next.Cups);
            claimIndex = next.Index;
            UpdateBar();
        }
        else if (elements.Count > 0)
        {
            NextRewardText.Key = "ROAD_COMPLETE";
        }

        Notification.Count = RewardToClaim ? 1 : 0;
    }

    /// <summary>The progress from the last threshold towards that of the next prize to claim, by current crowns.</summary>
    public void UpdateBar()
    {
        if (claimIndex < 0)
            return;

        int start = claimIndex > 0 ? elements[claimIndex - 1].Cups : 0;
        int crowns = UserData.Instance.Crowns - PendingCurrency(Currency.CROWNS);
        NextRewardFill.SetSilently(Math.Clamp((float)(crowns - start) / (elements[claimIndex].Cups - start), 0, 1));
        CrownsText.Text = $"{crowns}";
    }

    /// <summary>Brings the next prize to claim into view, or the last one when all are claimed.</summary>
    public void MoveScrollToCups(bool glides = false)
    {
        if (elements.Count == 0)
            return;

        int index = Math.Min(UserData.Instance.ActualTrophyRoadIndex, elements.Count - 1);
        TrophyRoadContent.ScrollTo(elements[index], glides: glides);
    }

    public void ClaimRewards(TrophyRoadElement element)
    {
        var user = UserData.Instance;
        if (elements.Take(element.Index).Any(earlier => !earlier.Cell.IsClaimed))
        {
            MoveScrollToCups(glides: true);
            return;
        }

        var prize = element.Prize;
        bool isBall = prize.RewardType == RewardType.TROPHY;
        if (isBall)
            Reveal.RevealSurpriseBall(element.Index, pay: false, ActiveSection.TROPHY_ROAD);
        else
            Reveal.RevealCurrency(prize.Currency, prize.Amount, ActiveSection.TROPHY_ROAD);

        user.ActualTrophyRoadIndex++;
        SetRewardsStates();
        if (!isBall)
            WebRequestManager.Instance.ClaimTrophyRoadReward(element.Index);
    }

    public List<TrophyRoadElementDTO> ToTrophyRoadElementsDTO() => [.. elements.Select(element => element.ToTrophyRoadElementDTO())];

    protected override void OnCreate()
    {
        World.SetSingleton(this);
        BuildLayout();
        base.OnCreate();
    }

    private void InstantiateAllRewards()
    {
        RewardsParent.DestroyChildren();
        elements.Clear();
        int crowns = UserData.Instance.Crowns;
        int previousCups = 0;
        bool isMarked = false;
        foreach (var (index, row) in StaticData.Instance.TrophyRoad.Index())
        {
            bool holdsCrowns = !isMarked && previousCups <= crowns && crowns < row.Cups;
            isMarked |= holdsCrowns;
            var element = RewardsParent.Add(new TrophyRoadElement());
            element.Initialize(index, row, previousCups, holdsCrowns);
            element.Cell.Claim = _ => ClaimRewards(element);
            elements.Add(element);
            previousCups = row.Cups;
        }
    }
}
