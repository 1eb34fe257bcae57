using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>A row of dots under a pager: the centred page's dot in the lit colour.</summary>
public sealed class BoostPageDots : Component
{
    public ScrollSnap? snap;
    public Image[] dots = [];
    public Color litColor = Color.White;
    public Color dimColor = Color.White;

    protected override void OnEnable()
    {
        if (snap != null) snap.OnPageChange.Listener += Show;
        Show(snap?.currentPageNum ?? 0);
    }

    protected override void OnDisable()
    {
        if (snap != null) snap.OnPageChange.Listener -= Show;
    }

    public void Show(int page)
    {
        for (int i = 0; i < dots.Length; i++) dots[i].Color = i == page ? litColor : dimColor;
    }
}
