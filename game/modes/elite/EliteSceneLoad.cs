namespace ZelPackage.Archery.Yol;

/// <summary>The Elite scene's initialiser: the menus warm up behind the cover. The run's field loads with the run (<see cref="EliteControl.OnStartGame"/>).</summary>
public sealed class EliteSceneLoad : InitSceneFromPM
{
    Action? _callback;

    public override void InitScene(Action callback)
    {
        _callback = callback;
        FieldWarmUp.Run(InitEnd);
    }

    public void InitEnd()
    {
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }
}
