using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>One promoted game: its package id, its icon's address and picture, and whether it is installed.</summary>
public sealed class MoreGameInfo
{
    public string appID = "";
    public string imgURL = "";
    public Texture? texture;
    public bool imgLoadComplete;
    public bool gotIt;

    public void CheckAppInstalled() => gotIt = NativeUtility.Instance?.IsAppInstalled(appID) == true;
}
