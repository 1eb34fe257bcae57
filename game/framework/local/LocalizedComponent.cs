using Engine.Core;

namespace ZelPackage;

/// <summary>
/// The life cycle every localised component shares: it shows its text the first time it runs,
/// again each time it is enabled after that, and on "OnLocalize".
/// </summary>
public abstract class LocalizedComponent : Component, ILocalize
{
    public bool mStarted;

    protected override void Start()
    {
        mStarted = true;
        OnLocalize();
    }

    protected override void OnEnable()
    {
        if (mStarted) OnLocalize();
    }

    public abstract void OnLocalize();
}
