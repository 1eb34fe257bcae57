using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The language list: the current language checked and scrolled into view; a row switches and saves the language.</summary>
public sealed class MenuLanguageSelect : MenuWithTween<MenuLanguageSelect>
{
    public const string CheckMarkName = "Image-check";
    public const float RowHeight = 114f;
    /// <summary>Rows above the current one that stay in view; the list stops scrolling at the last page.</summary>
    public const int RowsAbove = 3, LastScrollRow = 13;

    public LanEntity[] lanEntity = [];
    public RectTransform? contents;

    protected override void Awake()
    {
        base.Awake();
        for (int i = 0; i < lanEntity.Length; i++)
        {
            ref var entry = ref lanEntity[i];
            if (entry.lanButton == null) continue;
            entry.checkMark = entry.lanButton.Node.Find(CheckMarkName);
            string code = entry.lanCode;
            entry.lanButton.Clicked.AddListener(() => OnButtonSelect(code));
        }
    }

    /// <summary>How far the list moves up to bring row index into view (the canvas runs y down, so the list's y is minus this).</summary>
    public static float ScrollY(int index) => index <= RowsAbove - 1 ? 0 : (Math.Min(index, LastScrollRow) - RowsAbove) * RowHeight;

    public override void Opening()
    {
        base.Opening();
        UpdateChecks();
        int index = Array.FindIndex(lanEntity, e => e.lanCode == CurrentLanguage);
        if (index >= 0 && contents != null) contents.AnchoredPosition = contents.AnchoredPosition with { Y = -ScrollY(index) };
    }

    static string CurrentLanguage => Archery.PrefStandard.Instance?.language ?? Localization.language;

    void UpdateChecks()
    {
        string current = CurrentLanguage;
        foreach (var e in lanEntity) e.checkMark?.SetActive(e.lanCode == current);
    }

    public void OnButtonSelect(string lanCode)
    {
        var settings = Archery.PrefStandard.Instance;
        if (settings != null) settings.language = lanCode;
        Localization.language = lanCode;
        UpdateChecks();
        settings?.SavePref();
    }

    /// <summary>The row of a language, or an empty one.</summary>
    public LanEntity GetLanEntity(string lanCode) => Array.Find(lanEntity, e => e.lanCode == lanCode);
}
