using System.Globalization;
using System.Text.Json.Serialization;

namespace Services;

/// <summary>
/// One purchase in the store's ledger with its two signatures: <see cref="Signature"/> over the
/// receipt (what was bought, when) and <see cref="StateSignature"/> over the receipt and the
/// state, so an entry edited by hand (a refund turned back to pending) no longer verifies.
/// </summary>
public sealed class StoreTransaction
{
    public string Id { get; set; } = "";
    public string ProductId { get; set; } = "";
    public ProductKind Kind { get; set; }
    public long PurchasedAtUnixSeconds { get; set; }
    public StoreTransactionState State { get; set; }
    public string Signature { get; set; } = "";
    /// <summary>Signs <see cref="StateText"/>; empty in ledgers written before states were signed.</summary>
    public string StateSignature { get; set; } = "";

    /// <summary>The text the signature covers.</summary>
    [JsonIgnore]
    public string Receipt => string.Join('|', Id, ProductId, (int)Kind, PurchasedAtUnixSeconds.ToString(CultureInfo.InvariantCulture));

    /// <summary>The text the state signature covers: the receipt and the state.</summary>
    [JsonIgnore]
    public string StateText => Receipt + "|" + State.ToString();

    /// <summary>True when this delivery is a restore of an earlier, acknowledged purchase.</summary>
    [JsonIgnore]
    public bool Restored { get; set; }

    public StoreTransaction Copy() => (StoreTransaction)MemberwiseClone();
}
