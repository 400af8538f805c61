namespace Torvane.Game.Frontend.Store;

/// <summary>The families of the store's cells, each with its own look and way of selling.</summary>
public enum StoreCellKind
{
    Gift,
    SpecialOffer,
    SkinOffer,
    SeasonPass,
    TeamPack,
    CharacterOffer,
    StarterPack,
    GemPack,
}
