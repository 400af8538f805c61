namespace Torvane.Engine.Platform;

/// <summary>The store that sells products for real money.</summary>
public interface IPurchaseStore
{
    /// <summary>The price as the player should read it.</summary>
    string PriceText(string productId);

    /// <summary>Starts a purchase. Exactly one of the two calls follows, with the receipt or with the reason.</summary>
    void Purchase(string productId, Action<string> completed, Action<string> failed);
}
