/*
 * Refreshes the highest cleared stage and loads the field, then holds the caller's callback until
 * InitEnd runs it, at once when no menu manager is live.
 */
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The Classic scene's initialiser: the run's field, then the scene's menus warmed up.</summary>
public sealed class ClassicFieldLoad : InitSceneFromPM
{
    Action? _callback;

    public override void InitScene(Action callback)
    {
        var c = GameState.Instance!.classicState;
        if (UserData.Instance is { } user) c._classicClearedStage = user.classicRecord.CheckHighestStage();
        SharedControl.LoadFieldScene(c.currentField);
        _callback = callback;
        if (MenuManager.Instance.Live() is { } manager) manager.PrecalculationMenu(InitEnd);
        else InitEnd();
    }

    public void InitEnd()
    {
        var callback = _callback;
        // Emptied before the call, so a repeated InitEnd does nothing and a callback stored during
        // the call survives.
        _callback = null;
        callback?.Invoke();
    }
}
