using Engine.Core;
using Engine.Ui;
using Services;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The terms screen of the title: two boxes, the service terms and the privacy policy; 0.5 s
/// after both are ticked it tells the title screen, and no tap changes anything after that.
/// </summary>
public sealed class MenuTerm : MenuImmediatly<MenuTerm>
{
    public const float ConfirmSeconds = 0.5f;

    public bool[] isAccepted = new bool[2];
    public Node[] checkMark = [];
    public bool isConfirmed;
    public MenuStartScreen? menuStartScreen;
    /// <summary>The "view" links of the two rows, shown only when their page is set.</summary>
    public Button[] pageButtons = [];

    static readonly string[] Pages = [ServiceSettings.TermsPage, ServiceSettings.PrivacyPage];

    protected override void OnEnable()
    {
        isAccepted = new bool[checkMark.Length > 0 ? checkMark.Length : 2];
        isConfirmed = false;
        UpdateUI();
        for (int i = 0; i < pageButtons.Length && i < Pages.Length; i++)
            pageButtons[i].Node.SetActive(BoundedHttp.IsWebAddress(ServiceSettings.Get(Pages[i])));
    }

    public void OnButtonSelect(int selectNum)
    {
        if (isConfirmed || selectNum < 0 || selectNum >= isAccepted.Length) return;
        isAccepted[selectNum] = !isAccepted[selectNum];
        UpdateUI();
    }

    public void OnButtonPage(int index)
    {
        if (index >= 0 && index < Pages.Length && ServiceSettings.Get(Pages[index]) is { } page) BrowserLink.Open(page);
    }

    public void UpdateUI()
    {
        for (int i = 0; i < checkMark.Length; i++) checkMark[i].SetActive(i < isAccepted.Length && isAccepted[i]);
        if (!isConfirmed && isAccepted.Length > 0 && isAccepted.All(a => a))
        {
            isConfirmed = true;
            Invoke(nameof(Confirm), ConfirmSeconds);
        }
    }

    public void Confirm() => menuStartScreen?.TermOK();
}
