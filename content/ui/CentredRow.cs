using Engine.Core;
using Engine.Ui;

namespace Content;

/// <summary>Keeps the shown children of its object in one row, <see cref="step"/> apart and centred on it, so a hidden one leaves no gap.</summary>
public sealed class CentredRow : Component
{
    public float step;

    protected override void OnEnable() => Arrange();

    protected override void LateUpdate() => Arrange();

    void Arrange()
    {
        int shown = 0;
        for (int i = 0; i < Node.ChildCount; i++) if (Node.GetChild(i).ActiveSelf) shown++;
        float width = RectTransform.Of(Node).SizeDelta.X;
        int k = 0;
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!child.ActiveSelf) continue;
            var rt = RectTransform.Of(child);
            rt.AnchoredPosition = rt.AnchoredPosition with { X = width / 2 + (k++ - (shown - 1) / 2f) * step };
        }
    }
}
