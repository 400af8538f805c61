using Torvane.Game.Data;
using Torvane.Game.Frontend.Store;
using Torvane.Shared;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Team;

/// <summary>
/// The store's offers on what the team screens sell. Only an offer that the store still lists, that has not been bought and
/// whose goods the player lacks counts, so that nothing is sold twice or at a price that has gone.
/// </summary>
public static class TeamOffers
{
    /// <summary>The offer on a character, which sells it in its first skin.</summary>
    public static ProductDTO? ForCharacter(int characterId) =>
        UserData.Instance.GetOwnedCharacterById(characterId) is null ? Find(new SkinKey(characterId, 0)) : null;

    /// <summary>The offer on a skin that the player does not own.</summary>
    public static ProductDTO? ForSkin(SkinKey skin) =>
        UserData.Instance.OwnedSkinsId.Contains(skin.ToString()) ? null : Find(skin);

    private static ProductDTO? Find(SkinKey skin) =>
        StoreController.Instance?.Products.FirstOrDefault(product =>
            product.canBuy != ProductDTO.Owned
            && product.skins is [var first]
            && first.characterIdInGame == skin.CharacterId
            && first.skinIdInGame == skin.SkinId);
}
