/*
 * Sells what the cell holds along two paths. A purchase with game currencies goes from
 * PurchaseProduct to the confirmation, which presses the cell's button again once confirmed; the
 * second pass then reveals the goods and reports the record. A purchase for money goes from
 * BuyWithMoney to the platform, whose answer arrives in OnPurchaseComplete or OnPurchaseFailed. A
 * gift skips both and is claimed at once, restarting its own count-down. Several steps read what
 * the fills left in the cell, such as the refund label of a team pack.
 */
using Torvane.Game.Backend;
using Torvane.Game.Data;
using Torvane.Game.Frontend.Popups;
using Torvane.Shared;
using Torvane.Shared.Economy;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Store;

// Selling. Goods are booked into the profile and revealed at once; the backend's answer is only logged.
public sealed partial class StoreResource
{
    /// <summary>A gift claimed now can be claimed again after four hours.</summary>
    public static readonly double GiftSeconds = LocalNotices.GiftDelay.TotalSeconds;

    /// <summary>
    /// True from the request to the platform until its answer. Both callbacks have to clear it, or
    /// the cell accepts no further purchase for money.
    /// </summary>
    private bool isPaying;

    /// <summary>
    /// May be null. The goods are then not revealed, but the purchase is still reported.
    /// </summary>
    private static GainRewardsController? Reveal => GainRewardsController.Instance;

    private static WebRequestManager Requests => WebRequestManager.Instance;

    private string PlatformName => World.Platform.App.PlatformName;

    /// <summary>
    /// Buys with the game's own currencies in two phases round the confirmation, which presses this button again once it
    /// has taken the costs; claims the gift at once.
    /// </summary>
    public void PurchaseProduct()
    {
        // A press that comes from the confirmation passes even if the cell has become unavailable
        // meanwhile, since the costs are already taken by then.
        if (Product is not { } product || !IsAvailable && !IsConfirming)
            return;

        if (product.id == ProductIds.Gift)
        {
            ClaimGift(product);
            return;
        }

        if (ConfirmPopUpController.Instance is not { } popUp)
            return;

        // The id decides the kind, and the arms are tried in order. The character offer's id must
        // begin with neither prefix, or an earlier arm would take it. Null covers ids that aren't
        // sold for game currencies.
        var kind = product.id switch
        {
            _ when product.id.StartsWith(ProductIds.OfferPrefix, StringComparison.Ordinal) => ConfirmationType.BUY_CURRENCY,
            _ when product.id.StartsWith(ProductIds.SkinPrefix, StringComparison.Ordinal) => ConfirmationType.BUY_SKIN,
            ProductIds.CharacterOffer => ConfirmationType.BUY_CHARACTER,
            _ => (ConfirmationType?)null,
        };
        // Skins and characters need at least one skin, because Ask and the reveal below use the
        // first without checking.
        if (kind is not { } type || type != ConfirmationType.BUY_CURRENCY && product.skins.Count == 0)
            return;

        // First pass: only the question is shown, and nothing is granted or reported until the
        // confirmation presses the button again.
        if (!popUp.Confirmed)
        {
            Ask(popUp, product, type);
            return;
        }

        var record = PurchaseRecords.InGame(product.id, PlatformName);
        // Comes before the reveal, so the button can't sell the product a second time while the
        // reward is on screen.
        DisableIapButton();
        var store = StoreController.Instance;
        switch (type)
        {
            case ConfirmationType.BUY_CURRENCY:
                RevealCurrency(ProductIds.CurrencyOf(product.type), product.amount);
                Requests.PurchaseProduct(record);
                break;
            case ConfirmationType.BUY_SKIN:
                Reveal?.ShowCharacterScreen(FirstSkinId!, GainRewardsController.SkinKind, ActiveSection.STORE);
                Requests.PurchaseProduct(record);
                store?.GetProducts(0);
                break;
            default:
                // Where the player lands after the reveal. An offer bought over another screen
                // goes back to the section noted in the store, which BuyNewCharacterOutsideStore
                // sets to the main menu; otherwise it is the store.
                var section = store is { ExternalPurchase: true } ? store.PreviousSection : ActiveSection.STORE;
                Reveal?.ShowCharacterScreen(FirstSkinId!, GainRewardsController.CharacterKind, section);
                Requests.PurchaseProduct(record);
                break;
        }
    }

    /// <summary>A product that is sold: its button goes off and the cell out of sight until a list fills it again.</summary>
    public void DisableIapButton()
    {
        Button.Interactable = false;
        Render(false);
    }

    /// <summary>Asks the platform's store to sell the product for money. A second press waits for the first answer.</summary>
    public void BuyWithMoney()
    {
        if (Product is not { } product || isPaying || !IsAvailable)
            return;

        // Set before the call, so that an answer given during the call itself can clear it without
        // being overwritten afterwards.
        isPaying = true;
        // Both callbacks keep the product that was pressed. If a new list fills the cell before
        // the answer comes, the paid product is still the one granted.
        World.Platform.Store.Purchase(
            product.id,
            receipt => OnPurchaseComplete(product, receipt),
            reason => OnPurchaseFailed(product, reason));
    }

    /// <summary>Grants what was paid for, and reports it with its proof. Without a receipt nothing was paid, and nothing is granted.</summary>
    public void OnPurchaseComplete(ProductDTO product, string? receipt)
    {
        // Cleared ahead of every early return, so a missing receipt doesn't block the next
        // attempt.
        isPaying = false;
        World.Log.Info("Buying product id: " + product.id);
        if (PurchaseRecords.WithReceipt(product.id, PlatformName, receipt) is not { } record)
        {
            World.Log.Error("Product or receipt is null!");
            return;
        }

        // Gem packs aren't hidden after the sale, unlike the other products below, so they can be
        // bought again straight away.
        if (product.id.StartsWith(ProductIds.GemsPrefix, StringComparison.Ordinal))
        {
            RevealCurrency(Currency.GEMS, product.amount, RewardAmountType.GEMSlow);
        }
        else if (product.id == ProductIds.SeasonPass)
        {
            DisableIapButton();
            // PayGoldenPass marks the pass as owned and tells its listeners; there is no reward
            // screen on this path.
            StoreController.Instance?.PayGoldenPass();
        }
        else if (product.id == ProductIds.StarterPack)
        {
            Render(false);
            RevealCurrency(Currency.GEMS, product.amount, RewardAmountType.GEMSlow);
        }
        else if (product.id == ProductIds.TeamPack)
        {
            Render(false);
            RevealTeamPack(product);
        }
        else
        {
            return;
        }

        // Reached only by products granted above, and carries the receipt as proof.
        Requests.PurchaseProduct(record);
        // The new list is asked for after the purchase is reported, not before.
        if (product.id == ProductIds.TeamPack)
            StoreController.Instance?.GetProducts(0);
    }

    /// <summary>A purchase that did not go through changes nothing.</summary>
    public void OnPurchaseFailed(ProductDTO product, string reason)
    {
        isPaying = false;
        World.Log.Info(product.id + " purchase failure reason " + reason);
    }

    /// <summary>
    /// The pop-up serves every cell, so its confirmed state counts here only if this cell's button
    /// is the one it is confirming.
    /// </summary>
    private bool IsConfirming => ConfirmPopUpController.Instance is { Confirmed: true } popUp && popUp.ButtonConfirming == Button;

    /// <summary>
    /// Fills the confirmation for one product and shows it. The button and type go in first, then
    /// goods, costs and time, and the pop-up opens last, when it is complete.
    /// </summary>
    private void Ask(ConfirmPopUpController popUp, ProductDTO product, ConfirmationType type)
    {
        popUp.AssignInitialValues(Button, type);
        popUp.Section(type).DiscountText?.Text = Discount?.Text ?? "";
        bool isShort;
        int price;
        switch (type)
        {
            case ConfirmationType.BUY_CURRENCY:
                var currency = ProductIds.CurrencyOf(product.type);
                popUp.AddCurrency(currency, CoinsImage!.Texture!, product.amount);
                price = product.costInGems;
                popUp.SetCosts(new Funds(Gems: price));
                // Short only if the funds are below the price: 120 gems against 150 is short,
                // exactly 150 is enough.
                isShort = UserData.Instance.Gems < price;
                break;
            case ConfirmationType.BUY_SKIN:
                var skin = product.skins[0];
                popUp.AddCharacter(skin.characterIdInGame, skin.skinIdInGame);
                // The same choice of currency as in InitializeSkinOffer, so the question asks for
                // the price on the cell.
                bool inGems = product.costInGems > 0;
                price = inGems ? product.costInGems : product.costInCoins;
                popUp.SetCosts(inGems ? new Funds(Gems: price) : new Funds(Coins: price));
                isShort = (inGems ? UserData.Instance.Gems : UserData.Instance.Coins) < price;
                break;
            default:
                var character = product.skins[0];
                popUp.AddCharacter(character.characterIdInGame, character.skinIdInGame);
                price = product.costInCharacterPoints;
                // For character points the pop-up itself reports whether the player is short; the
                // other kinds compare with the player's funds here.
                isShort = popUp.SetCosts(new Funds(CharacterPoints: price));
                break;
        }

        // Hands over the label itself rather than its present text.
        popUp.TimeText = RemainingTime;
        popUp.RefreshCurrenciesUI(isShort, price);
        popUp.ShowPopUp(ActiveSection.STORE);
    }

    /// <summary>
    /// Puts the cell into its waiting state without waiting for the backend: clock on, claim text
    /// and shine off, badges gone. A later fill replaces the count-down with the backend's own
    /// figure.
    /// </summary>
    private void ClaimGift(ProductDTO product)
    {
        var record = PurchaseRecords.InGame(product.id, PlatformName);
        var store = StoreController.Instance;
        store?.ShowGiftBadges(false);
        ClockCounter?.Active = true;
        // Must come before the time is shown below, which would otherwise still reflect the
        // finished count-down.
        remainingSeconds = GiftSeconds;
        SetAvailable(false);
        PlayShine(false);
        ClaimText?.Active = false;
        ShowTime();
        RevealCurrency(ProductIds.CurrencyOf(product.type), product.amount);
        Requests.PurchaseProduct(record);
        // Asked with a delay, after the claim has been sent, whereas the other reloads here pass
        // 0.
        store?.GetProducts(1);
        store?.AssignNextNotification();
    }

    /// <summary>
    /// Without a size the picture is the smallest of that currency. Does nothing when there is no
    /// reward screen.
    /// </summary>
    private static void RevealCurrency(Currency currency, int amount, RewardAmountType? size = null)
    {
        if (Reveal is not { } reveal)
            return;

        reveal.SetReward(currency, size ?? LowSizeOf(currency), amount);
        reveal.ShowRewardsScreen(ActiveSection.STORE);
    }

    /// <summary>
    /// Coins are the fallback for any currency without an arm.
    /// </summary>
    private static RewardAmountType LowSizeOf(Currency currency) => currency switch
    {
        Currency.POWER_POINTS => RewardAmountType.ORBSlow,
        Currency.CHARACTER_POINTS => RewardAmountType.TOKENSlow,
        Currency.GEMS => RewardAmountType.GEMSlow,
        _ => RewardAmountType.COINSlow,
    };

    /// <summary>
    /// Reveals the pack's skins one after another, skipping those owned already when the pack refunds them, and the refund
    /// last. A pack whose skins were all owned shows its refund at once rather than queueing it behind nothing.
    /// </summary>
    private void RevealTeamPack(ProductDTO product)
    {
        if (Reveal is not { } reveal)
            return;

        var refundLabel = GemsRefoundText?.ParentWidget?.ParentWidget;
        // Whether owned skins are paid back. If not, the loop reveals every skin, even those the
        // player already has.
        bool refunds = refundLabel is { Active: true };
        bool revealed = false;
        foreach (var skin in product.skins)
        {
            // Has to be written exactly as in OwnedSkinsId, or owned skins would not be
            // recognised.
            string id = new SkinKey(skin.characterIdInGame, skin.skinIdInGame).ToString();
            if (refunds && UserData.Instance.OwnedSkinsId.Contains(id))
                continue;

            // The first skin opens the screen and the rest wait in the queue. With three skins,
            // the first owned, and a refund of 80, the second shows at once, then the third, then
            // 80 gems.
            if (!revealed)
                reveal.ShowCharacterScreen(id, GainRewardsController.SkinKind, ActiveSection.STORE);
            else
                reveal.PendingRewards.Add(new PendingReward { RewardType = RewardType.SKIN, Id = id });
            revealed = true;
        }

        // Takes the total from the label, where InitializeTeamPackOffer wrote it, so the player
        // gets the figure shown on the cell.
        if (refunds && Amounts.TryParse(GemsRefoundText!.Text, out int gems))
        {
            reveal.PendingRewards.Add(new PendingReward
            {
                RewardType = RewardType.CURRENCY,
                Currency = Currency.GEMS,
                RewardAmountType = RewardAmountType.GEMSmid,
                Amount = gems,
            });
        }

        // No character screen was opened to work through the queue, so it is started by hand, with
        // the section to return to set first.
        if (!revealed)
        {
            reveal.ActiveSection = ActiveSection.STORE;
            reveal.CheckPendingReward();
        }
    }
}
