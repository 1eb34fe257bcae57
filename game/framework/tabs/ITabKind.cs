namespace ZelPackage;

/// <summary>What both selector forms offer, so they share one way of choosing.</summary>
internal interface ITabKind
{
    int GetLength { get; }
    void ActivateTab(int num);
    void DeactivateTab(int num);
    void OutOfRange();
}
