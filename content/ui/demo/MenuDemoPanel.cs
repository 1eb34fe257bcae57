using ZelPackage;

namespace Content;

/// <summary>The developer scene's panel: a tab row over three pages; back or close returns to the range.</summary>
public sealed class MenuDemoPanel : MenuWithTween<MenuDemoPanel>, IMenuSample
{
    public const string TemplateName = nameof(MenuDemoPanel);

    public TabRow? tabs;
    public TabSelect? pages;

    protected override void Awake()
    {
        base.Awake();
        if (tabs != null && pages != null) tabs.Changed.Listener += pages.Select;
    }

    public override void Opening()
    {
        base.Opening();
        if (tabs != null && tabs.Current < 0) tabs.Select(0);
    }

    public override void Live()
    {
        base.Live();
        MenusScene.Print(this, MenuLifeStep.Live);
    }

    public override void Dead()
    {
        MenusScene.Print(this, MenuLifeStep.Dead);
        base.Dead();
    }

    public void ShowSample() => tabs?.Select(0);
}
