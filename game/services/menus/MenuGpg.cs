/*
 * Joins the panel's buttons to GameServiceManager and shows one of two tabs, signed in or signed
 * out. Awake attaches the click handlers, and OnEnable picks the tab from the manager's current
 * state. Sign-in answers through a callback, which either keeps the wish and shows the signed-in
 * tab or goes to Failed. The achievements, leaderboard and cloud buttons check the sign-in first
 * and pop a toast when it is missing; cloud save and load then also wait for a yes in
 * ServiceDialog.
 */
using Engine.Storage;
using Engine.Ui;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace ZelPackage;

/// <summary>
/// The games-service panel: sign in and out, achievements, leaderboards, cloud save and load.
/// Signing in while already signed in keeps the panel signed in and the wish to sign in at start.
/// </summary>
public sealed class MenuGpg : MenuWithTween<MenuGpg>
{
    public const string TemplateName = nameof(MenuGpg);
    public const int SignedOut = 0;
    public const int SignedIn = 1;

    /// <summary>Filled by the layout.</summary>
    public TabSelect? loginState;
    public Button? logoutBtn;
    public Button? loginBtn;
    public Button? achievementsBtn;
    public Button? leaderboardBtn;
    public Button? cloudSaveBtn;
    public Button? cloudLoadBtn;
    public string loginText = "pleaseLogin";

    static GameServiceManager? Games => GameServiceManager.Instance;
    /// <summary>
    /// A missing manager counts as signed out, because null == true is false; this check is what
    /// lets the handlers use Games! after it.
    /// </summary>
    bool SignedInNow => Games?.IsAuthenticated() == true;

    protected override void Awake()
    {
        base.Awake();
        logoutBtn?.Clicked.AddListener(OnSignOut);
        loginBtn?.Clicked.AddListener(OnSignIn);
        achievementsBtn?.Clicked.AddListener(OnAchievements);
        leaderboardBtn?.Clicked.AddListener(OnLeaderboard);
        // Games is read again when the player answers yes, not when the button is wired, so a
        // manager that is null by then turns the call into nothing.
        cloudSaveBtn?.Clicked.AddListener(() => Ask("cloudSaveDec", () => Games?.CloudSave()));
        cloudLoadBtn?.Clicked.AddListener(() => Ask("cloudLoadDec", () => Games?.CloudLoad()));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowState(SignedInNow);
    }

    void ShowState(bool signedIn)
    {
        loginState?.Select(signedIn ? SignedIn : SignedOut);
        if (logoutBtn != null) logoutBtn.Interactable = true;
    }

    void OnSignIn()
    {
        if (SignedInNow)
        {
            // Already signed in: nothing to connect, nothing failed.
            SetWish(true);
            ShowState(true);
            return;
        }
        if (Games == null) { Failed(); return; }
        Games.SignIn(ok =>
        {
            if (ok)
            {
                SetWish(true);
                ShowState(true);
            }
            else Failed();
        });
    }

    void Failed()
    {
        ServiceToast.Pop(Localization.Get("noConnect"));
        SetWish(false);
        ShowState(false);
    }

    static void SetWish(bool signIn) => GameServiceManager.KeepSignInWish(signIn);

    void OnSignOut()
    {
        SetWish(false);
        Games?.SignOut();
        ShowState(false);
        DevicePrefs.SetInt(GameServiceManager.LoginPref, 0);
    }

    void OnAchievements()
    {
        if (SignedInNow) Games!.ShowAchievementsUI();
        else ServiceToast.Pop(Localization.Get(loginText));
    }

    void OnLeaderboard()
    {
        if (SignedInNow) Games!.ShowLeaderboardUI(null);
        else ServiceToast.Pop(Localization.Get(loginText));
    }

    /// <summary>
    /// No noCallback is given, so a no changes nothing. Where no menu can open, ServiceDialog's
    /// default logs the question and treats it as a no, so yes does not run.
    /// </summary>
    void Ask(string messageKey, Action yes)
    {
        if (!SignedInNow)
        {
            ServiceToast.Pop(Localization.Get(loginText));
            return;
        }
        ServiceDialog.Show(new ModalContents
        {
            title = "",
            message = Localization.Get(messageKey),
            yesCaption = Localization.Get("yes"),
            noCaption = Localization.Get("cancel"),
            subCaption = "",
            yesCallback = yes,
        });
    }
}
