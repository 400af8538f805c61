using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Shared.Economy;

namespace Torvane.Game.Frontend.Progression;

// Buying the next level with gems, and the golden pass through the store.
public sealed partial class SeasonPassController
{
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

    /// <summary>
    /// Sells the golden pass where the player is, without the store, when a cell of its locked row is pressed; none while
    /// it is not on sale.
    /// </summary>
    public Action? BuyGoldenPassHere { get; set; }

    /// <summary>The experience changed here, by an extra prize: the home screen's counter follows.</summary>
    public event Action? PassXpChanged;

    /// <summary>
    /// Offers the rest of the next level for gems through the spend confirmation, which presses the cell's button again
    /// once it has taken the gems and the experience.
    /// </summary>
    public void PayForXP(SeasonPassElement cell)
    {
        if (cell != ClaimElement || ConfirmPopUpController.Instance is not { } popUp)
            return;

        if (popUp.Confirmed)
        {
            LevelBought();
            return;
        }

        var price = new PassProgress(StaticData.Instance.SeassonPass, User.PassLvl, User.PassXP).NextLevelPrice;
        var section = popUp.Section(ConfirmationType.UNLOCK_PASS_LEVEL);
        section.FreeSeasonPassElement!.AssignValues(cell);
        section.PaySeasonPassElement!.AssignValues(PayCells[User.PassLvl]);
        popUp.Ask(cell.PayForXpButton, ConfirmationType.UNLOCK_PASS_LEVEL, price, ActiveSection.SEASON_PASS);
    }

    /// <summary>The second half of the purchase, once the price has been paid.</summary>
    private void LevelBought()
    {
        GemsCounter.Amount.Text = $"{User.Gems:N0}";
        User.PassLvl++;
        User.NextPassLvlXP = User.PassLvl == MaxSeasonPassLevel ? PassProgress.NoNextLevel : FreeCells[User.PassLvl].XP;
        SetRewardsStates();
        WebRequestManager.Instance.ExchangeGemsForXP();
    }

    private static Spend SpendFor(Funds price)
    {
        var balance = new Funds(User.Coins, User.Gems, User.PowerPoints, User.CharacterPoints, User.PassXP);
        return Spend.For(price, balance, StaticData.Instance.Content.Prices);
    }

    private void ShowGoldenPassOwned()
    {
        GoldenPassButton.Active = BuyGoldenPass is not null && !IsGoldenRowOpen;
        GoldenPassClaimedIcon.Active = IsGoldenRowOpen;
    }
}
