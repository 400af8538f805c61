namespace Torvane.Shared.Rest;

/// <summary>Everything that the store shows.</summary>
public sealed class ProductsResponseDTO
{
    public ProductDTO[] products { get; set; } = [];
}

/// <summary>One product, priced for the player who asked.</summary>
public sealed class ProductDTO
{
    public const string Owned = "OWNED";

    public string id { get; set; } = "";

    /// <summary>The currency granted: "coins", "powerPoints" or "characterPoints".</summary>
    public string type { get; set; } = "";

    public int costInGems { get; set; }
    public int costInCoins { get; set; }
    public int costInCharacterPoints { get; set; }
    public float costInUSD { get; set; }
    public int amount { get; set; }
    public int originalCostInGems { get; set; }
    public int originalCostInCoins { get; set; }
    public int originalCostInCharacterPoints { get; set; }

    /// <summary>A percentage, except on the team pack, where it is a multiplier.</summary>
    public float discount { get; set; }

    /// <summary>Seconds until a timed offer ends.</summary>
    public float remainingTime { get; set; }

    public int rarity { get; set; }

    /// <summary><see cref="Owned"/> when the player has the product already.</summary>
    public string canBuy { get; set; } = "";

    public List<CharacterId_SkinIdDTO> skins { get; set; } = [];
}

/// <summary>Reports a purchase. One made with money carries the proof that the store gave: a token or a receipt.</summary>
public sealed class PurchaseProductDTO
{
    public string productId { get; set; } = "";
    public string purchaseToken { get; set; } = "";
    public string platform { get; set; } = "";
    public string receipt { get; set; } = "";
}
