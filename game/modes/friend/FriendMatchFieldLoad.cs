
namespace ZelPackage.Archery.Yol;

/// <summary>The Friend match scene's initialiser: the match's venue with one of its skies, then the menus warmed up.</summary>
public sealed class FriendMatchFieldLoad : InitSceneFromPM
{
    Action? _callback;

    public override void InitScene(Action callback)
    {
        SharedControl.LoadFieldScene(GameState.Instance?.friendMatchState.currentField);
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
