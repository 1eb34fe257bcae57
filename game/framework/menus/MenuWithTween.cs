namespace ZelPackage;

/// <summary>
/// A menu opened and closed by a list of tweened parts: Live comes with the part whose opening
/// ends last, Dead with the part whose closing ends last. A menu without parts is Live and Dead
/// at once (the template check reports it).
/// </summary>
public abstract class MenuWithTween<T> : Menu<T>, ITweenedMenu where T : MenuWithTween<T>
{
    public TweenTarget[] menuTarget = [];
    public int _openActionIndex;
    public int _closeActionIndex;

    protected override void Awake()
    {
        TestActionIndex();
        base.Awake();
    }

    /// <summary>Finds the parts that end the opening and the closing; ties keep the earlier part.</summary>
    public void TestActionIndex()
    {
        _openActionIndex = 0;
        _closeActionIndex = 0;
        float openMax = -1, closeMax = -1;
        for (int i = 0; i < menuTarget.Length; i++)
        {
            var t = menuTarget[i];
            if (t.delay + t.openiningTime > openMax)
            {
                openMax = t.delay + t.openiningTime;
                _openActionIndex = i;
            }
            if (t.closingTime > closeMax)
            {
                closeMax = t.closingTime;
                _closeActionIndex = i;
            }
        }
    }

    public TweenTarget[] MenuTargets => menuTarget;

    public override bool Open()
    {
        if (!base.Open()) return false;
        Opening();
        return true;
    }

    public override void Opening()
    {
        var before = _MenuLifeStep;
        base.Opening();
        if (menuTarget.Length == 0)
        {
            Live();
            return;
        }
        // Re-opened while closing: the parts head back from where they stand.
        bool reset = before != MenuLifeStep.Closing;
        for (int i = 0; i < menuTarget.Length; i++)
            menuTarget[i].Opening(i == _openActionIndex ? Live : null, reset);
    }

    public override bool Close()
    {
        if (!base.Close()) return false;
        Closing();
        return true;
    }

    public override void Closing()
    {
        base.Closing();
        if (menuTarget.Length == 0)
        {
            Dead();
            return;
        }
        for (int i = 0; i < menuTarget.Length; i++)
            menuTarget[i].Closing(i == _closeActionIndex ? Dead : null);
    }

    /// <summary>Brings every running part to its end at once (still pictures of the gallery).</summary>
    public void CompleteTweens()
    {
        foreach (var t in menuTarget) t.CompleteNow();
    }

    public override void Disable()
    {
        foreach (var t in menuTarget) t.Kill();
        base.Disable();
    }

    protected override void OnDestroy()
    {
        foreach (var t in menuTarget) t.Kill();
        base.OnDestroy();
    }
}
