namespace ZelPackage;

/// <summary>Tints interface images with the active or inactive colour.</summary>
public sealed class TabImageColor : TabOf<TabImageColorValue>;
