/*
 * Puts the pending spend on show in the section of its kind: the character or currency, the cost
 * bars, and the choice between the OK and gems buttons. AssignInitialValues has to run first,
 * because it sets the ConfirmationType that picks the section. AddCharacter or AddCurrency then
 * fills the texts and pictures, and RefreshCurrenciesUI comes after SetCosts, whose result it
 * displays. Sections hold only the widgets their kind was built with, so shared code skips the
 * absent ones.
 */
using System.Globalization;
using Torvane.Engine.Graphics;
using Torvane.Game.Art;
using Torvane.Game.Art.Characters;
using Torvane.Game.Art.Clips;
using Torvane.Game.Data;
using Torvane.Game.Hud.Devtools;
using Torvane.Game.Ui;
using Torvane.Shared;
using Torvane.Shared.Content;

namespace Torvane.Game.Frontend.Popups;

// What the first phase puts on show.
public sealed partial class ConfirmPopUpController
{
    /// <summary>
    /// Remembered because Identifier names a BUY_CURRENCY spend by it when the player accepts,
    /// after AddCurrency has returned.
    /// </summary>
    private Currency buyCurrencyCurrency;

    /// <summary>Shows a character in a skin and fills the section's texts from its template.</summary>
    public void AddCharacter(int charId, int skinId)
    {
        // The stand is reused between spends, so the previous character has to go before the next
        // is instantiated on it.
        stand.Top.DestroyChildren();
        var template = StaticData.Instance.CharactersPrefab[charId];
        ShownCharacter = template.Instantiate(stand.Top, skinId);
        CharacterTestsController.ApplyAnimatorTrigger(Triggers.Select, ShownCharacter.Node);
        var section = Section(ConfirmationType);
        // A null-conditional assignment does nothing when the widget is null. A BUY_SKIN section,
        // for instance, has a NameText but no DescriptionText or ClassImage, so only the name is
        // set here.
        section.NameText?.Text = template.Skins[skinId].Name;
        section.DescriptionText?.Key = template.DescriptionTag;
        section.ClassImage?.Texture = StaticData.CharacterClassIcons[(int)template.Position];
        section.ClassText?.Key = StaticData.CharacterClassText[(int)template.Position];
        section.CaptainIcon?.Active = template.IsCaptain;
        section.CaptainIcon?.Texture = Icons.Of(template.Team);
        section.ClubDescriptionText?.Key = StaticData.Instance.TeamDescriptions[(int)template.Team].TeamKey;
        stand.Glow = StaticData.RarityColors[(int)template.Skins[skinId].Rarity];
        Tint(section, template.Skins[skinId].Rarity);
        switch (ConfirmationType)
        {
            case ConfirmationType.UNLOCK_SKIN or ConfirmationType.BUY_SKIN:
                ShowSkin(section, template.Skins[skinId]);
                break;
            case ConfirmationType.IMPROVE_CHARACTER:
                ShowGains(section, template);
                break;
            case ConfirmationType.BUY_CHARACTER when MainStatKey(template) is { } key:
                section.MainStatText?.Key = key;
                break;
        }
    }

    /// <summary>Fills the section of a currency offer.</summary>
    public void AddCurrency(Currency currency, Texture currencySprite, int amount)
    {
        buyCurrencyCurrency = currency;
        // The section is named outright because only the BUY_CURRENCY layout creates CurrencyImage
        // and CurrencyAmountText; the assertions below depend on that.
        var section = Section(ConfirmationType.BUY_CURRENCY);
        section.CurrencyImage!.Texture = currencySprite;
        section.CurrencyAmountText!.Text = amount.ToString(CultureInfo.InvariantCulture);
        section.NameText!.Key = currency.ToString();
        section.DescriptionText!.Key = currency + "_HINT";
        Tint(section, StaticData.GetCurrencyRarity(currency));
    }

    /// <summary>Fills the cost bars, and offers gems in place of OK when the main currency is short.</summary>
    /// <param name="mainResourceNeededAmount">The full price in the main currency.</param>
    public void RefreshCurrenciesUI(bool missingMainResource, int mainResourceNeededAmount)
    {
        var user = UserData.Instance;
        int need = mainResourceNeededAmount;
        var section = Section(ConfirmationType);
        switch (ConfirmationType)
        {
            case ConfirmationType.UNLOCK_CLUB or ConfirmationType.UNLOCK_PLAYER or ConfirmationType.BUY_CHARACTER:
                ShowBar(section, Currency.CHARACTER_POINTS, user.CharacterPoints, need, missingMainResource);
                break;
            case ConfirmationType.IMPROVE_CHARACTER:
                // The parameter carries only the coin price, so the power points come from the
                // level table. CharacterLevel must therefore be set before this call.
                int powerPoints = StaticData.Instance.CharacterLevelCosts[CharacterLevel].PowerPointCost;
                ShowBar(section, Currency.COINS, user.Coins, need, missingMainResource);
                ShowBar(section, Currency.POWER_POINTS, user.PowerPoints, powerPoints, missingMainResource);
                break;
            case ConfirmationType.IMPROVE_STADIUM:
                ShowBar(section, Currency.COINS, user.Coins, need, missingMainResource);
                break;
            case ConfirmationType.UNLOCK_SKIN or ConfirmationType.BUY_SKIN or ConfirmationType.BUY_CURRENCY:
                ShowBar(section, Currency.GEMS, user.Gems, need, missingMainResource);
                break;
            case ConfirmationType.UNLOCK_PASS_LEVEL:
                // The balance is also the third value here: 30 XP towards 100 gives Show(30, 100,
                // 30), whether or not the level is affordable.
                section.Bars[Currency.PASS_XP].Show(user.PassXP, need, user.PassXP);
                section.LevelText!.Text = (user.PassLvl + 1).ToString(CultureInfo.InvariantCulture);
                break;
        }

        // Skins and currency packs keep OK even when gems are short; Accept then reports the
        // missing amount. A pass level offers gems in both cases, since its section has no OK
        // button.
        bool offersGems = ConfirmationType switch
        {
            ConfirmationType.UNLOCK_CLUB or ConfirmationType.UNLOCK_PLAYER or ConfirmationType.IMPROVE_CHARACTER
                or ConfirmationType.IMPROVE_STADIUM or ConfirmationType.BUY_CHARACTER => missingMainResource,
            ConfirmationType.UNLOCK_PASS_LEVEL => true,
            _ => false,
        };
        section.OkButton?.Active = !offersGems;
        section.GemsButton?.Active = offersGems;
        // Reads the gem cost that SetCosts stored, so calling this method earlier would print the
        // zero left by AssignInitialValues.
        section.GemsButton?.Caption.Text = CurrencyCosts[(int)Currency.GEMS].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The third value is what the player pays in this currency. The missing flag covers the whole
    /// price, so the minimum is taken per bar: with 500 coins for 300 it is 300, and with 20 power
    /// points for 50 it is 20.
    /// </summary>
    private static void ShowBar(ConfirmSection section, Currency currency, int have, int need, bool missing) =>
        section.Bars[currency].Show(have, need, missing ? Math.Min(have, need) : need);

    private static void ShowSkin(ConfirmSection section, Skin skin)
    {
        section.NameText?.Text = skin.Name;
        section.RarityText?.Key = skin.Rarity.ToString();
        section.RarityText?.Color = StaticData.RarityColors[(int)skin.Rarity];
        Tint(section, (int)skin.Rarity);
    }

    /// <summary>
    /// Build gives the sections the one Preview panel as Background, so a tint outlasts its section
    /// until the next call replaces it.
    /// </summary>
    private static void Tint(ConfirmSection section, int rarity) =>
        section.Background?.Box = Theme.Card(StaticData.RarityColors[rarity]);

    private static void Tint(ConfirmSection section, Rarity rarity) => Tint(section, (int)rarity);

    private static void ShowGains(ConfirmSection section, CharacterDefinition template)
    {
        // Gains is indexed by the stat's numeric value, so the enum has to follow the order in
        // which GainsGrid adds its labels.
        for (var stat = MainStat.FIRE; stat <= MainStat.TECHNIQUE; stat++)
        {
            // With a main stat of PASS only the pass label shows the larger constant's gain,
            // MainStatLvlIncrease; with ALL the four labels show it.
            bool isMain = template.MainStat == stat || template.MainStat == MainStat.ALL;
            int gain = isMain ? CharacterDefinition.MainStatLvlIncrease : CharacterDefinition.StatLvlIncrease;
            section.Gains[(int)stat].Text = "+ " + gain.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The title of the main stat; a keeper who fires is a stopper. None for a character good at everything.</summary>
    private static string? MainStatKey(CharacterDefinition template) => template.MainStat switch
    {
        MainStat.FIRE => template.Position == Position.GOAL_KEEPER ? "REJECTOR" : "SCORER",
        MainStat.PASS => "PRECISE",
        MainStat.TACKLE => "ATHLETIC",
        MainStat.TECHNIQUE => "TIRELESS",
        _ => null,
    };
}
