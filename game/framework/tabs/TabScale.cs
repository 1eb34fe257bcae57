namespace ZelPackage;

/// <summary>Scales the chosen transform to the active scale and the others to the inactive one.</summary>
public sealed class TabScale : TabOf<TabScaleValue>;
