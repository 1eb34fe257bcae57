using Engine.Core;
using ZelPackage.Archery.Yol;

namespace ZelPackage;

/// <summary>Ends the game: the record is saved first, then the window closes.</summary>
public static class NativeQuit
{
    public static void Quit()
    {
        GameCoreState.Instance?.SaveUserData();
        Application.Quit();
    }
}
