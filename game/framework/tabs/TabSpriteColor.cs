namespace ZelPackage;

/// <summary>Tints world pictures (a mesh renderer's material) with the active or inactive colour.</summary>
public sealed class TabSpriteColor : TabOf<TabSpriteColorValue>;
