namespace ZelPackage;

/// <summary>Shows the chosen object and hides the others.</summary>
public sealed class TabSelect : TabOf<TabSelectValue>;
