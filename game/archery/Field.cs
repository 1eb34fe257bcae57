using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>A venue: one row of the field table, keyed by its id.</summary>
public partial class Field : ModelList<Field>
{
    /// <summary>Localisation key of the venue's name.</summary>
    public string nameID = "";
    /// <summary>The venue's picture for selection screens.</summary>
    public AssetRef? showcaseSpr;
    /// <summary>The scene that holds the venue, added to the loaded scene.</summary>
    public string sceneName = "";
    /// <summary>Index of the venue's first sky.</summary>
    public int skyMatNum;
    /// <summary>How many further sky indices, after the first, the venue may take at random.</summary>
    public int skyMatRand;
}
