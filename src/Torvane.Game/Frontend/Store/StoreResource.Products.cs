/*
 * Writes a product of the backend into the cell, with one Initialize method for each family of
 * offer. Each stores the product, works out whether it can be bought, fills the labels and
 * pictures that Build created, and ends up deciding whether the cell is rendered. The remaining
 * seconds set here are shared state: the count-down uses them, and a claimed gift overwrites them.
 * Offers that show characters place them through AddSkin3D, which leaves a character standing if
 * it is already the right one.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Clips;
using Torvane.Game.Data;
using Torvane.Game.Hud.Devtools;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Store;

// Filling the cell from a product. Every fill decides again whether the cell shows, so that a cell hidden by one list comes
// back when a later one fills it.
public sealed partial class StoreResource
{
    /// <summary>
    /// Fainter than the tint set in Build, for the club crest behind a team pack.
    /// </summary>
    private static readonly Engine.Graphics.Color CrestTint = Engine.Graphics.Color.White.WithAlpha(0.2f);

    /// <summary>
    /// Reads the stored product, so a fill must assign Product before asking. It is false while the
    /// cell has no product.
    /// </summary>
    private bool IsOwnedProduct => Product?.canBuy == ProductDTO.Owned;

    /// <summary>
    /// Shown only while it is both unowned and running: with 0 seconds left the cell is hidden even
    /// if the player never bought the pass.
    /// </summary>
    public void InitializeSeassonPassOffer(ProductDTO product)
    {
        Product = product;
        remainingSeconds = product.remainingTime;
        bool available = !IsOwnedProduct && remainingSeconds > 0;
        SetAvailable(available);
        // Stops at the shorter of the two lists, so spare places stay as they are and spare skins
        // are ignored.
        for (var i = 0; i < CharacterPositions.Count && i < product.skins.Count; i++)
            AddSkin3D(CharacterPositions[i], product.skins[i], assignTitle: false);

        Discount?.Text = "x" + Number(product.discount);
        ShowTime();
        Render(available);
    }

    /// <summary>
    /// Priced in gems only. The type of the product decides which currency is pictured as the
    /// goods.
    /// </summary>
    public void InitializeSpecialOffer(ProductDTO product)
    {
        Product = product;
        remainingSeconds = product.remainingTime;
        bool available = !IsOwnedProduct && remainingSeconds > 0;
        SetAvailable(available);
        ShowPrice(CostInGems, OriginalCostInGems, product.costInGems, product.originalCostInGems);
        Amount?.Text = Number(product.amount);
        Discount?.Text = "-" + Number(product.discount) + "%";
        ShowCurrency(product.type, withBackground: true);
        ShowTime();
        Render(available);
    }

    /// <summary>Gem packs and the starter pack.</summary>
    public void InitializeGemsOffer(ProductDTO product)
    {
        Product = product;
        Amount?.Text = Number(product.amount);
        // The picture follows the amount, so packs of different sizes look different.
        CoinsImage?.Texture = Art.Icons.Of(GemsSize(product.amount));
        SetAvailable(true);
        Render(true);
    }

    public void InitializeTeamPackOffer(ProductDTO product)
    {
        // An owned pack stays on sale only once the count-down of the list before has run out.
        bool available = product.canBuy != ProductDTO.Owned || remainingSeconds <= 0;
        Product = product;
        SetAvailable(available);
        Render(available);
        // Assigned only now because the availability above depends on the value left from the list
        // before.
        remainingSeconds = product.remainingTime;
        int refund = 0;
        for (var i = 0; i < product.skins.Count && i < CharacterPositions.Count; i++)
        {
            // Null means that the place already showed this skin, or that the id was out of range.
            // The crest then stays as the last fill left it.
            var character = AddSkin3D(CharacterPositions[i], product.skins[i], assignTitle: false);
            if (character is { Team: not Club.NONE })
                (RarityBackground.Texture, RarityBackground.Color) = (Art.Icons.Of(character.Team), CrestTint);
            // Negative refunds count as none: 50, -1 and 30 add up to 80.
            refund += Math.Max(product.skins[i].gemsRefund, 0);
        }

        Discount?.Text = "x" + Number(product.discount);
        // RevealTeamPack parses this text back into a number, so its format has to stay readable
        // by Amounts.TryParse.
        GemsRefoundText!.Text = Number(refund);
        // Switches the whole pill. Its active flag is also what RevealTeamPack reads to learn
        // whether the pack refunds owned skins.
        GemsRefoundText.ParentWidget!.ParentWidget!.Active = refund > 0 && available;
        ShowTime();
    }

    /// <summary>
    /// An owned skin hides the cell. A skin whose character is missing still shows, with a notice
    /// in place of the price and button; with the character owned, it can be bought while time is
    /// left.
    /// </summary>
    public void InitializeSkinOffer(ProductDTO product)
    {
        Product = product;
        if (IsOwnedProduct || product.skins.Count == 0)
        {
            Render(false);
            return;
        }

        // Clamped to the list of colours, so with four of them a rarity of 7 becomes 3. The same
        // index reads the backgrounds, which must therefore have at least as many entries.
        var rarity = Math.Clamp(product.rarity, 0, StaticData.RarityColors.Count - 1);
        RarityBackground.Texture = StaticData.IapSkinBackgroundRarity[rarity];
        Box = Theme.Card(StaticData.RarityColors[rarity]);
        remainingSeconds = product.remainingTime;
        RarityText!.Text = LocalizedRarity(rarity);
        RarityText.Color = StaticData.RarityColors[rarity];
        Discount?.Text = "-" + Number(product.discount) + "%";
        AddSkin3D(CharacterPositions[0], product.skins[0], assignTitle: true);
        bool hasCharacter = UserData.Instance.GetOwnedCharacterById(product.skins[0].characterIdInGame) is not null;
        Amount!.Active = !hasCharacter;
        SetAvailable(hasCharacter && remainingSeconds > 0);
        // Owned skins have already returned above, so the cover must not show here, even if the
        // skin can't be bought for want of its character.
        OwnedState.Active = false;
        // Gems win when both prices are set: 80 gems and 500 coins shows 80 gems. Ask makes the
        // same test, and the two must agree or the player is charged another price than the one
        // shown.
        bool inGems = product.costInGems > 0;
        GemsCostContent!.Active = hasCharacter && inGems;
        CoinsCostContent!.Active = hasCharacter && !inGems;
        ShowPrice(CostInGems, OriginalCostInGems, product.costInGems, product.originalCostInGems);
        ShowPrice(CostInCoins, OriginalCostInCoins, product.costInCoins, product.originalCostInCoins);
        Button.Active = hasCharacter;
        ShowTime();
        Render(true);
    }

    public void InitializeCharacterOffer(ProductDTO product)
    {
        Product = product;
        remainingSeconds = product.remainingTime;
        Discount?.Text = "-" + Number(product.discount) + "%";
        if (product.skins.Count > 0)
            AddSkin3D(CharacterPositions[0], product.skins[0], assignTitle: true);

        // A character offer without a skin is hidden, because the purchase needs the first skin to
        // know what to reveal.
        bool available = !IsOwnedProduct && remainingSeconds > 0 && product.skins.Count > 0;
        SetAvailable(available);
        // Character points go into the coin labels, which PriceButton built with the icon of that
        // currency.
        ShowPrice(CostInCoins, OriginalCostInCoins, product.costInCharacterPoints, product.originalCostInCharacterPoints);
        ShowTime();
        Render(available);
    }

    public void InitializeGiftOffer(ProductDTO product)
    {
        Product = product;
        Amount?.Text = "+" + Number(product.amount);
        remainingSeconds = product.remainingTime;
        // The reverse of the other offers: time left means waiting. With 0 seconds the gift can be
        // claimed, with 120 the clock shows instead, and the cell stays on show in both cases.
        bool available = remainingSeconds <= 0;
        ClockCounter?.Active = !available;
        SetAvailable(available);
        ClaimText?.Active = available;
        PlayShine(available);
        ShowCurrency(product.type, withBackground: false);
        Box = Theme.Card(Theme.Green);
        ShowTime();
        Render(true);
    }

    /// <summary>A claimable gift shines now and then; a claimed one rests.</summary>
    public void PlayShine(bool claimable)
    {
        if (shiny is null)
            return;

        shiny.Enabled = claimable;
        Shine?.Position = -1;
    }

    /// <summary>Puts a character in a skin on a place of the preview, unless it stands there already.</summary>
    /// <returns>The new character, or none when the place already showed it.</returns>
    public CharacterProperties? AddSkin3D(Node place, CharacterId_SkinIdDTO skin, bool assignTitle)
    {
        // The character's id is its index in this array. An id outside it leaves the place and the
        // title untouched.
        var prefabs = StaticData.Instance.CharactersPrefab;
        if (skin.characterIdInGame < 0 || skin.characterIdInGame >= prefabs.Length)
            return null;

        var template = prefabs[skin.characterIdInGame];
        // A skin id past the end falls back to the last skin: 9 becomes 2 for a character with
        // three. The character needs at least one skin, or the clamp throws.
        int skinId = Math.Clamp(skin.skinIdInGame, 0, template.Skins.Length - 1);
        // Done before the early return below, so the title is set even when the character is
        // already in place.
        if (assignTitle)
            Tittle?.Text = template.Skins[skinId].Name;
        // The products are loaded again often. Comparing with the first child spares building the
        // same character anew and restarting its animation each time.
        if ((place.Children.Count > 0 ? place.Children[0] : null)?.Find<CharacterProperties>() is { } shown)
        {
            if (shown.Id == skin.characterIdInGame && shown.SkinId == skinId)
                return null;

            place.DestroyChildren();
        }

        var character = template.Instantiate(place, skinId);
        character.Node.LocalPosition = new Vector3(0, CharacterProperties.YPosition, 0);
        CharacterTestsController.ApplyAnimatorTrigger(Triggers.Select, character.Node);
        // This colour comes from the skin's own data, whereas the card of a skin offer takes the
        // rarity sent with the product.
        if (Stage is not null && Kind is StoreCellKind.SkinOffer or StoreCellKind.CharacterOffer)
            Stage.Glow = StaticData.RarityColors[(int)template.Skins[skinId].Rarity];
        return character;
    }
}
