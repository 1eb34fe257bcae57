namespace ZelPackage.Archery.Yol;

/// <summary>The game's fixed keys.</summary>
public static class Const
{
    public const string KEY_UUID = "QRV_UUID";
}
