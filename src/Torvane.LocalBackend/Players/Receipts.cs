using Torvane.LocalBackend.Hosting;
using Torvane.LocalBackend.Http;
using Torvane.LocalBackend.Storage;
using Torvane.Shared.Rest;

namespace Torvane.LocalBackend.Players;

/// <summary>
/// The proof of payment for goods sold for money. The only store known here is the stand-in, which charges nothing.
/// </summary>
internal sealed class Receipts(Database database, Deployment deployment)
{
    /// <summary>Uses the receipt up, if it is for this product and nobody has used it before.</summary>
    public void Redeem(PurchaseProductDTO purchase)
    {
        bool isForProduct = purchase.receipt.Split(':') is ["stand-in", var product, { Length: > 0 }]
            && product == purchase.productId;
        if (!deployment.AcceptsStandInReceipts
            || !isForProduct
            || database.Run("INSERT OR IGNORE INTO used_receipts VALUES (?1)", Secrets.Fingerprint(purchase.receipt)) == 0)
        {
            throw Refusal.ReceiptNotValid;
        }
    }
}
