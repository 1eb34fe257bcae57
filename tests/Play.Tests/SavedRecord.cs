using Content;
using Engine.Core;
using Engine.Hosts;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Play.Tests;

/// <summary>Reads the player record an app run left in its data folder, with the game's own reader.</summary>
public static class SavedRecord
{
    public static bool Readable(string dataDir) => Read(dataDir) != null;

    /// <summary>The player record an app run left in the folder, or null when there is none that reads.</summary>
    public static UserData? Read(string dataDir)
    {
        var file = Path.Combine(dataDir, GameCoreState.UserDataPath + FileManager.fileExtString);
        if (!File.Exists(file)) return null;
        return InProcessWorld.Run(() =>
        {
            new HeadlessHost();
            try
            {
                GameContent.Register();
                return FileManager.ReadFileBodyFromPath<UserData>(file);
            }
            finally
            {
                World.Reset();
            }
        });
    }
}
