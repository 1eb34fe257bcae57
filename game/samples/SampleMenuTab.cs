using Engine.Core;
using Engine.Motion;

namespace ZelPackage.Sample;

/// <summary>Three selectors driven by a curve over time: n = floor(curve × the number of tabs), selected on all three each frame.</summary>
public sealed class SampleMenuTab : Component
{
    public Curve tabCurve = new();
    public Tab? imgTab;
    public Tab? numTab;
    public Tab? posTab;

    float started;

    public int Selected { get; private set; } = -1;

    protected override void Start()
    {
        started = Time.GameTime;
        if (numTab != null) numTab.outRangeCallback.Listener += OnOutOfRange;
    }

    protected override void OnDestroy()
    {
        if (numTab != null) numTab.outRangeCallback.Listener -= OnOutOfRange;
    }

    static void OnOutOfRange() { }

    protected override void Update()
    {
        int tabs = numTab?.GetLength ?? 0;
        int n = (int)MathF.Floor(tabCurve.Evaluate(Time.GameTime - started) * tabs);
        Selected = n;
        imgTab?.Select(n);
        numTab?.Select(n);
        posTab?.Select(n);
    }
}
