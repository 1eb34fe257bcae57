namespace ZelPackage;

/// <summary>Colours interface texts with the active or inactive colour.</summary>
public sealed class TabTextColor : TabOf<TabTextColorValue>;
