using Engine.Core;
using Engine.Storage;
using Engine.Ui;
using Services;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The options screen: music and effects switches, aim sensitivity, the language list, the
/// tutorial again, the support reward, the restore of bought packages, the consent withdrawal
/// (only where consent is asked), the social and help pages (only when set) and the user id.
/// The player settings are saved when it closes.
/// </summary>
public sealed class MenuOption : MenuWithTween<MenuOption>
{
    public const string TutorialEvent = "TUTORIAL";
    public const string LanguageEvent = "LANGUAGE";
    public const string AdRemovalProduct = SharedControl.AdRemovalProduct;
    public const float QuitDelaySeconds = 0.5f;
    public const string UserIdFormat = "User ID : {0}";

    public Node? musicCheck;
    public Node? effectCheck;
    public Slider? sensitiveSlider;
    public Text? languageText;
    public Node? gdprButton;
    public Text? uuidText;
    public Node? socialButton;
    public Node? helpButton;
    /// <summary>The products of the first six package rows, in row order.</summary>
    public string[] packageID = ["package4", "package1", "package5", "package6", "package2", "package3"];

    bool refreshing;

    static PrefStandard? Settings => PrefStandard.Instance;

    public override void Opening()
    {
        Refresh();
        base.Opening();
    }

    public override bool Close()
    {
        if (!base.Close()) return false;
        Settings?.SavePref();
        return true;
    }

    public void Refresh()
    {
        refreshing = true;
        var s = Settings;
        gdprButton?.SetActive(NativeUtility.Instance?.isGDPR == true);
        musicCheck?.SetActive(s != null && s.volumeBGM > 0);
        effectCheck?.SetActive(s != null && s.volumeEffect > 0);
        if (sensitiveSlider != null && s != null) sensitiveSlider.Value = s.sensitive - 0.5f;
        if (languageText != null) languageText.Content = Localization.Get(Localization.language);
        if (uuidText != null) uuidText.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, UserIdFormat, UUID.UUID_SHORT());
        socialButton?.SetActive(BoundedHttp.IsWebAddress(ServiceSettings.Get(ServiceSettings.SocialPage)));
        helpButton?.SetActive(BoundedHttp.IsWebAddress(HelpPage()));
        refreshing = false;
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        if (_MenuLifeStep is MenuLifeStep.Opening or MenuLifeStep.Live) Refresh();
    }

    public void OnButtonMusic()
    {
        Audio.VolumeBgm = Audio.VolumeBgm > 0 ? 0 : 1;
        Refresh();
    }

    public void OnButtonEffect()
    {
        Audio.VolumeEff = Audio.VolumeEff > 0 ? 0 : 1;
        Refresh();
    }

    public void OnSliderChange()
    {
        if (refreshing || sensitiveSlider == null || Settings is not { } s) return;
        s.sensitive = sensitiveSlider.Value + 0.5f;
        Refresh();
    }

    public void OnButtonLanguage() => FsmEntity.SendEventToCurrent(LanguageEvent);

    /// <summary>The tutorial starts from the lobby graph's "TUTORIAL".</summary>
    public void OnButtonTutorial() => FsmEntity.SendEventToCurrent(TutorialEvent);

    public void OnButtonSocial()
    {
        if (ServiceSettings.Get(ServiceSettings.SocialPage) is { } page) BrowserLink.Open(page);
    }

    public void OnButtonHelp()
    {
        if (HelpPage() is { } page) BrowserLink.Open(page);
    }

    static string? HelpPage() =>
        Localization.language == MenuStartScreen.Korean && ServiceSettings.Get(ServiceSettings.HelpPageKorean) is { } korean
            ? korean
            : ServiceSettings.Get(ServiceSettings.HelpPage);

    /// <summary>The support reward request; a press while one runs changes nothing.</summary>
    public void OnButtonSupport() =>
        Reward.Kept.connect(UUID.UUID_SHORT(), ServiceSettings.GetString(ServiceSettings.SupportGameId), Reward.OnAnswer);

    /// <summary>Grants again every package the store marks bought and the record has not had; the list or "nothingRestore".</summary>
    public void OnButtonRestore()
    {
        var names = Restore(packageID.Append(AdRemovalProduct), InApp.CheckBuyItem);
        if (names.Length > 0) OptionDialogs.One("restore", names);
        else ServiceToast.Pop(Localization.Get("nothingRestore"));
    }

    /// <summary>The grants of a restore, one display name and line break each; the record is saved later, with the next save.</summary>
    public static string Restore(IEnumerable<string> products, Func<string, bool> isBought)
    {
        var flag = UserData.Instance?.flag;
        var rows = PrefGame.Instance?.packageItem ?? [];
        var names = new System.Text.StringBuilder();
        if (flag == null) return "";
        foreach (var product in products.Distinct())
        {
            int row = PackageGrant.RowOf(product);
            if (row < 0 || !isBought(product) || flag.GetFlag(rows[row].id) != 0) continue;
            if (!PackageGrant.Grant(product)) continue;
            names.Append(Localization.Get(InAppState.Instance?.GetInAppPack(product).itemName ?? product)).Append('\n');
        }
        return names.ToString();
    }

    public void OnButtonGdpr() => OptionDialogs.Open(OptionDialogs.Privacy, new ModalContents
    {
        title = MenuStartScreen.ConsentTitle,
        message = MenuStartScreen.ConsentMessage,
        yesCaption = "gdprRead",
        noCaption = "",
        subCaption = MenuStartScreen.ConsentDisagree,
        subCallback = OpenWithdrawal,
    });

    public static void OpenWithdrawal() => OptionDialogs.Open(OptionDialogs.Withdrawal, new ModalContents
    {
        title = "gdprNotice",
        message = "gdprWithdrawMessage",
        yesCaption = "gdprYes",
        noCaption = "gdprNo",
        subCaption = "",
        yesCallback = Withdraw,
    });

    /// <summary>Collection stops at once; the game quits half a second later (real time: the dialog may have paused it).</summary>
    public static void Withdraw()
    {
        Consent.Withdraw();
        SharedControl.HideBanner();
        Reward.Kept.StartRoutine(QuitSoon());
    }

    static System.Collections.IEnumerator QuitSoon()
    {
        yield return Wait.RealSeconds(QuitDelaySeconds);
        NativeQuit.Quit();
    }
}
