namespace ZelPackage;

/// <summary>Shows the active or inactive sprite of an atlas on interface images.</summary>
public sealed class TabImage : TabOf<TabImageValue>;
