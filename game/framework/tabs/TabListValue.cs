namespace ZelPackage;

/// <summary>A selector over a list of targets, each shown in its active or inactive look; unset entries are skipped.</summary>
[Serializable]
public abstract class TabListValue<T> : TabValue where T : class
{
    protected abstract T?[] Targets { get; }
    protected abstract void Show(T target, bool active);

    public override object? GetTabList => Targets;
    public override int GetLength => TabLooks.Count(Targets);

    public override void ActivateTab(int num)
    {
        if (TabLooks.At(Targets, num) is { } target) Show(target, true);
    }

    public override void DeactivateTab(int num)
    {
        if (TabLooks.At(Targets, num) is { } target) Show(target, false);
    }

    public override void OutOfRange()
    {
    }
}
