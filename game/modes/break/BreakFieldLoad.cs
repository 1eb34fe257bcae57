using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The Break scene's initialiser: the run's season field, then the scene's menus warmed up.</summary>
public sealed class BreakFieldLoad : InitSceneFromPM
{
    Action? _callback;

    public override void InitScene(Action callback)
    {
        SharedControl.LoadFieldScene(GameState.Instance!.breakState.currentField);
        _callback = callback;
        if (MenuManager.Instance.Live() is { } manager) manager.PrecalculationMenu(InitEnd);
        else InitEnd();
    }

    public void InitEnd()
    {
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }
}
