using System.Text.Json;
using Torvane.Shared.Rest;

namespace Torvane.Game.Frontend.Store;

/// <summary>The receipt that the purchase service hands over: the store's own receipt, wrapped.</summary>
public sealed class ReceiptData
{
    public const string GooglePlay = "GooglePlay";
    public const string AppleAppStore = "AppleAppStore";

    /// <summary>A JSON text from the one store, the receipt as delivered from the other.</summary>
    public string Payload { get; set; } = "";

    public string Store { get; set; } = "";

    public string TransactionID { get; set; } = "";
}

/// <summary>The payload of a receipt from <see cref="ReceiptData.GooglePlay"/>.</summary>
public sealed class Payload
{
    /// <summary>The purchase data, itself a JSON text.</summary>
    public string json { get; set; } = "";

    public string signature { get; set; } = "";
}

/// <summary>The purchase data inside a <see cref="Payload"/>.</summary>
public sealed class PaymentData
{
    public string orderId { get; set; } = "";
    public string productId { get; set; } = "";
    public string packageName { get; set; } = "";
    public string purchaseToken { get; set; } = "";
    public int purchaseState { get; set; }
    public int quantity { get; set; }
    public long purchaseTime { get; set; }
    public bool acknowledged { get; set; }
}

/// <summary>Turns what the purchase service reports into the record that the backend books.</summary>
public static class PurchaseRecords
{
    /// <summary>The record of a purchase made with the game's own currencies, or of the free gift.</summary>
    public static PurchaseProductDTO InGame(string productId, string platform) => new() { productId = productId, platform = platform };

    /// <summary>
    /// The record of a purchase made with money: the token of one store, the receipt of the other, neither for any third.
    /// </summary>
    /// <returns>None when there is no receipt to show, or it cannot be read: nothing was proven to be paid.</returns>
    public static PurchaseProductDTO? WithReceipt(string productId, string platform, string? receipt)
    {
        if (string.IsNullOrWhiteSpace(receipt))
            return null;

        try
        {
            var data = JsonSerializer.Deserialize<ReceiptData>(receipt);
            if (data is null)
                return null;

            var record = InGame(productId, platform);
            if (data.Store == ReceiptData.GooglePlay)
            {
                var payload = JsonSerializer.Deserialize<Payload>(data.Payload);
                record.purchaseToken = payload is null ? "" : JsonSerializer.Deserialize<PaymentData>(payload.json)?.purchaseToken ?? "";
            }
            else if (data.Store == ReceiptData.AppleAppStore)
            {
                record.receipt = data.Payload;
            }

            return record;
        }
        catch (Exception error) when (error is JsonException or ArgumentNullException)
        {
            return null;
        }
    }
}
