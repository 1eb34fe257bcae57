namespace Services;

/// <summary>A product the store sells: its id, kind and localised price text.</summary>
public sealed record StoreProduct(string Id, ProductKind Kind, string Price);
