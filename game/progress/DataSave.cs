namespace ZelPackage.Archery.Yol;

/// <summary>Saves the player record when the application quits; going to the background saves nothing.</summary>
public sealed class DataSave : ModelOnScene<DataSave>
{
    protected override void OnApplicationQuit() => GameCoreState.Instance?.SaveUserData();
}
