namespace ZelPackage.Archery.Yol;

/// <summary>Prepares the bonus scene: the checkpoint's field, then the menus warm up.</summary>
public sealed class ClassicBonusFieldLoad : InitSceneFromPM
{
    Action? _callback;

    public override void InitScene(Action callback)
    {
        SharedControl.LoadFieldScene(GameState.Instance?.classicBonusState.currentField);
        _callback = callback;
        FieldWarmUp.Run(InitEnd);
    }

    public void InitEnd() => _callback?.Invoke();
}
