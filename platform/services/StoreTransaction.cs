namespace Services;

/// <summary>One purchase in the store's ledger, with its signed receipt.</summary>
public sealed class StoreTransaction
{
    public string Id { get; set; } = "";
    public string ProductId { get; set; } = "";
    public ProductKind Kind { get; set; }
    public long PurchasedAtUnixSeconds { get; set; }
    public StoreTransactionState State { get; set; }
    public string Signature { get; set; } = "";

    /// <summary>The text the signature covers.</summary>
    public string Receipt => string.Join('|', Id, ProductId, (int)Kind, PurchasedAtUnixSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>True when this delivery is a restore of an earlier, acknowledged purchase.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool Restored { get; set; }
}
