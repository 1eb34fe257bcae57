namespace ZelPackage;

/// <summary>A menu under outside control: opening and closing start here, Live and Dead are called from outside.</summary>
public abstract class MenuSmoothly<T> : Menu<T> where T : MenuSmoothly<T>
{
    public override bool Open()
    {
        if (!base.Open()) return false;
        Opening();
        return true;
    }

    public override bool Close()
    {
        if (!base.Close()) return false;
        Closing();
        return true;
    }
}
