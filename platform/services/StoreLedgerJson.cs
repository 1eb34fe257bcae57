using System.Text.Json.Serialization;

namespace Services;

/// <summary>Generated readers and writers for the store's ledger file.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(List<StoreTransaction>))]
internal sealed partial class StoreLedgerJson : JsonSerializerContext;
