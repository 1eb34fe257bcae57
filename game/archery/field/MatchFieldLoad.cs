namespace ZelPackage.Archery.Yol;

/// <summary>Prepares a match scene: the match's field with one of its skies, then the menus warm up.</summary>
public sealed class MatchFieldLoad : InitSceneFromPM
{
    Action? _callback;

    public override void InitScene(Action callback)
    {
        SharedControl.LoadFieldScene(GameState.Instance?.matchState.currentField);
        _callback = callback;
        FieldWarmUp.Run(() => _callback?.Invoke());
    }
}
