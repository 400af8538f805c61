using System.Text.Json;

namespace Torvane.Engine.Platform;

/// <summary>A store that charges nothing. A purchase goes through when the player agrees to <see cref="Confirm"/>'s question.</summary>
public sealed class StandInStore : IPurchaseStore
{
    /// <summary>Asks the player about a product and reports the answer. While nothing is there to ask, purchases fail.</summary>
    public Action<string, Action<bool>>? Confirm { get; set; }

    /// <summary>What each product would cost in a real store.</summary>
    public Dictionary<string, string> Prices { get; } = [];

    /// <summary>A fresh receipt, in the form whose payload goes to the backend as it stands.</summary>
    public static string ReceiptFor(string productId)
    {
        var transaction = Guid.NewGuid().ToString("N");
        return JsonSerializer.Serialize(
            new { Payload = $"stand-in:{productId}:{transaction}", Store = "AppleAppStore", TransactionID = transaction });
    }

    public string PriceText(string productId) => Prices.GetValueOrDefault(productId, "");

    public void Purchase(string productId, Action<string> completed, Action<string> failed)
    {
        if (Confirm is null)
        {
            failed("PurchasingUnavailable");
            return;
        }

        Confirm(productId, agreed =>
        {
            if (agreed)
                completed(ReceiptFor(productId));
            else
                failed("UserCancelled");
        });
    }
}
