/// <summary>Whether the menu manager keeps a menu above every other active menu.</summary>
public enum MenuIndexType
{
    Stay = 0,
    AlwaysTop = 1,
}
