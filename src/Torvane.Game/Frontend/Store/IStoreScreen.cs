namespace Torvane.Game.Frontend.Store;

/// <summary>The store's screen, as the home screen and the confirmation lead the player into it.</summary>
public interface IStoreScreen
{
    /// <param name="openReason"><see cref="StoreController.OpenForGems"/> when the player is short of gems.</param>
    void OpenStore(int openReason);

    /// <summary>Scrolls to the element at that index of the store's content.</summary>
    void NavigateToOffer(int index);

    /// <summary>Starts the purchase of the new-character offer over the home screen.</summary>
    void BuyNewCharacterOutsideStore();
}
