namespace Torvane.Shared.Economy;

/// <summary>The ids by which the store knows a product's family, and the type texts of its currency products.</summary>
public static class ProductIds
{
    public const string SeasonPass = "seasson_pass";
    public const string StarterPack = "starter_pack";
    public const string TeamPack = "team_pack";
    public const string CharacterOffer = "character_offer";
    public const string Gift = "gift_1";

    public const string OfferPrefix = "offer_";
    public const string SkinPrefix = "skin_";
    public const string GemsPrefix = "gems_";
    public const string GiftPrefix = "gift_";

    private const string Coins = "coins";
    private const string PowerPoints = "powerPoints";
    private const string CharacterPoints = "characterPoints";

    public static string GemPack(int index) => $"{GemsPrefix}{index + 1}";

    /// <summary>Null for a currency that offers and gifts never hold.</summary>
    public static string? TypeOf(Currency currency) => currency switch
    {
        Currency.COINS => Coins,
        Currency.POWER_POINTS => PowerPoints,
        Currency.CHARACTER_POINTS => CharacterPoints,
        _ => null,
    };

    /// <summary>The currency of an offer or a gift by its type text; coins if the text is unknown.</summary>
    public static Currency CurrencyOf(string type) => type switch
    {
        PowerPoints => Currency.POWER_POINTS,
        CharacterPoints => Currency.CHARACTER_POINTS,
        _ => Currency.COINS,
    };
}
