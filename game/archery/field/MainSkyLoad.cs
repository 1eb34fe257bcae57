namespace ZelPackage.Archery.Yol;

/// <summary>Prepares a scene without a field: a random sky, then the menus warm up.</summary>
public sealed class MainSkyLoad : InitSceneFromPM
{
    Action? _callback;

    public override void InitScene(Action callback)
    {
        SharedControl.LoadRandomSky();
        _callback = callback;
        FieldWarmUp.Run(() => _callback?.Invoke());
    }
}
