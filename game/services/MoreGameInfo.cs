using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>One promoted game: its package id, its icon's address and picture, and whether it is installed.</summary>
public sealed class MoreGameInfo
{
    public string appID = "";
    /// <summary>The game's name under its icon; empty when the catalogue gives none.</summary>
    public string title = "";
    public string imgURL = "";
    public Texture? texture;
    public bool imgLoadComplete;
    public bool gotIt;

    public void CheckAppInstalled() => gotIt = NativeUtility.Instance?.IsAppInstalled(appID) == true;
}
