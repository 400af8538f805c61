using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Shared.Economy;

namespace Torvane.Game.Frontend.Progression;

// Buying the next level with gems, and the golden pass through the store.
public sealed partial class SeasonPassController
{
    /// <summary>
    /// Asks the player to confirm a spend, and calls back once it is paid. The menu's spend confirmation takes this place;
    /// without one, the screen asks in a dialog of its own.
    /// </summary>
    public Action<SeasonPassElement, Spend, Action>? ConfirmSpend { get; set; }

    /// <summary>
    /// Opens the store's purchase of the golden pass, whose success calls <see cref="PayGoldenPass"/>. Without a store the
    /// screen offers no purchase.
    /// </summary>
    public Action? BuyGoldenPass
    {
        get;
        set
        {
            field = value;
            ShowGoldenPassOwned();
        }
    }

    /// <summary>The experience changed here, by an extra prize: the home screen's counter follows.</summary>
    public event Action? PassXpChanged;

    /// <summary>Offers the rest of the next level for gems.</summary>
    public void PayForXP(SeasonPassElement cell)
    {
        if (cell != ClaimElement)
            return;

        var price = new PassProgress(StaticData.Instance.SeassonPass, User.PassLvl, User.PassXP).NextLevelPrice;
        var spend = SpendFor(price);
        if (ConfirmSpend is { } confirm)
            confirm(cell, spend, LevelBought);
        else
            LevelDialog.Ask(User.PassLvl + 1, spend, () => PayLevel(spend));
    }

    private static Spend SpendFor(Funds price)
    {
        var balance = new Funds(User.Coins, User.Gems, User.PowerPoints, User.CharacterPoints, User.PassXP);
        return Spend.For(price, balance, StaticData.Instance.Content.Prices);
    }

    /// <summary>Takes the gems and the experience, as the spend confirmation would.</summary>
    private void PayLevel(Spend spend)
    {
        User.Gems -= spend.Cost.Gems;
        User.PassXP -= spend.Cost.PassXP;
        GemsCounter.Amount.Text = $"{User.Gems:N0}";
        LevelBought();
    }

    /// <summary>The second half of the purchase, once the price has been paid.</summary>
    private void LevelBought()
    {
        User.PassLvl++;
        User.NextPassLvlXP = User.PassLvl == MaxSeasonPassLevel ? PassProgress.NoNextLevel : FreeCells[User.PassLvl].XP;
        SetRewardsStates();
        WebRequestManager.Instance.ExchangeGemsForXP();
    }

    private void ShowGoldenPassOwned()
    {
        GoldenPassButton.Active = BuyGoldenPass is not null && !IsGoldenRowOpen;
        GoldenPassClaimedIcon.Active = IsGoldenRowOpen;
    }
}
