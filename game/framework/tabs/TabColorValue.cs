using Engine.Core;

namespace ZelPackage;

/// <summary>A selector that tints its targets with the active or inactive colour.</summary>
[Serializable]
public abstract class TabColorValue<T> : TabListValue<T> where T : class
{
    public Color activeColor = Color.White;
    public Color deactiveColor = Color.White;
    public T?[] targetList = [];

    protected override T?[] Targets => targetList;
    protected override void Show(T target, bool active) => Tint(target, active ? activeColor : deactiveColor);
    protected abstract void Tint(T target, Color color);
}
