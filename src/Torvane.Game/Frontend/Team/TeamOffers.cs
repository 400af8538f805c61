using Torvane.Game.Data;
using Torvane.Game.Frontend.Store;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Team;

/// <summary>
/// The store's offers on what the team screens sell. Only an offer that the store has on sale now counts: listed by the
/// last list, not bought, its count-down still running, and on goods that the player lacks. Its price is the store's, so
/// that nothing is sold twice or at a price that has gone.
/// </summary>
public static class TeamOffers
{
    /// <summary>The offer on a character, which sells it in its first skin.</summary>
    public static ProductDTO? ForCharacter(int characterId) =>
        UserData.Instance.GetOwnedCharacterById(characterId) is null
            ? OnSale(StoreController.Instance?.CheckCharacterOnOffer(characterId))
            : null;

    /// <summary>The offer on a skin that the player does not own.</summary>
    public static ProductDTO? ForSkin(SkinKey skin) =>
        UserData.Instance.OwnedSkinsId.Contains(skin.ToString())
            ? null
            : OnSale(StoreController.Instance?.CheckSkinOnOffer(skin.ToString()));

    // A cell whose count-down has just run out still reads as available until the next list refills it.
    private static ProductDTO? OnSale(StoreResource? cell) =>
        cell is { remainingSeconds: > 0, Product: { } product } && product.canBuy != ProductDTO.Owned ? product : null;
}
