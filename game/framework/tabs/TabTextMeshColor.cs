namespace ZelPackage;

/// <summary>Colours rich-text labels with the active or inactive colour; empty entries are skipped.</summary>
public sealed class TabTextMeshColor : TabOf<TabTextColorValue>;
