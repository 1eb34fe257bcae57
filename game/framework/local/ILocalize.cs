namespace ZelPackage;

/// <summary>A component that shows localised texts and hears of a language change.</summary>
public interface ILocalize
{
    void OnLocalize();
}
