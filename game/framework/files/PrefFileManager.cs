namespace ZelPackage;

/// <summary>
/// Settings of the save files: the DES key and initial vector, 8 ASCII characters each. The
/// packaged defaults are encrypted with the same pair, so the values must never change.
/// </summary>
public sealed class PrefFileManager : Pref<PrefFileManager>
{
    public const string ResourcePath = Folder + "/" + nameof(PrefFileManager);

    public string encryptKey1 = "";
    public string encryptKey2 = "";

    public override void LoadPref() { }
    public override void SavePref() { }
    public override void ResetPref() { }
}
