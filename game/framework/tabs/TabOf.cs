namespace ZelPackage;

/// <summary>
/// A selector on a scene object whose entries and looks are a held value selector: the component
/// gives the choosing and its callback, <see cref="look"/> the targets and how each one shows.
/// </summary>
public abstract class TabOf<TLook> : Tab where TLook : TabValue, new()
{
    public readonly TLook look = new();

    public override object? GetTabList => look.GetTabList;
    public override int GetLength => look.GetLength;
    public override void ActivateTab(int num) => look.ActivateTab(num);
    public override void DeactivateTab(int num) => look.DeactivateTab(num);
    public override void OutOfRange() => look.OutOfRange();
}
