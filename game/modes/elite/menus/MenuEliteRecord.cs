namespace ZelPackage.Archery.Yol;

/// <summary>The base of the Elite screens that show the saved record: filled as they open and again at a language change.</summary>
public abstract class MenuEliteRecord<T> : MenuWithTween<T> where T : MenuEliteRecord<T>
{
    /// <summary>Shows this record instead of the player's (the gallery's sample).</summary>
    public EliteRecord? shownRecord;

    protected EliteRecord Record => shownRecord ?? UserData.Instance?.eliteRecord ?? default;

    public override void Opening()
    {
        base.Opening();
        UpdateUI();
    }

    public abstract void UpdateUI();

    public override void OnLocalize()
    {
        base.OnLocalize();
        if (_MenuLifeStep != MenuLifeStep.Dead) UpdateUI();
    }
}
