namespace Services;

/// <summary>A saved-game slot: its name, description, played time and bytes (one version per slot).</summary>
public sealed record SavedSlot(string Name, string Description, double PlayedSeconds, byte[] Data);
