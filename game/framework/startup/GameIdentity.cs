using Engine.Core;

namespace ZelPackage;

/// <summary>
/// The game's names outside its code: its name (the window's title), the player's data folder, the
/// variable that moves that folder and the prefix of the services' settings. The folder, the
/// variable and the prefix stay as they were first spelled: a player's stored folder and
/// settings keep working.
/// </summary>
public static class GameIdentity
{
    public const string Title = "Fletchmere";
    public const string DataFolderName = "zel-archery";
    public const string DataDirVariable = "ARCHERY_DATA_DIR";
    public const string SettingsPrefix = "ARCHERY_";

    /// <summary>Tells the engine and the services these names; the program and each test world call it before anything reads a file.</summary>
    public static void Apply()
    {
        Application.Identify(new AppIdentity(Title, DataFolderName, DataDirVariable));
        Services.ServiceSettings.UseEnvironmentPrefix(SettingsPrefix);
    }
}
