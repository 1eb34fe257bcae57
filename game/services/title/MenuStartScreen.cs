/*
 * Runs the title screen as a chain of timed steps, each of which hands over to the next by a
 * delayed call or a routine. Opening schedules the country check, which leads through consent and
 * terms to the optional sign-in; `Live` then calls `OnButtonStart`, which starts the load. A step
 * that asks something stops the chain until its answer method clears the matching active flag,
 * closes the dialog and schedules what follows. The same flags tell the back key which dialog to
 * answer, so a flag must be true exactly while its dialog is up.
 */
using System.Collections;
using Engine.Core;
using Engine.Flow;
using Engine.Scenes;
using Engine.Storage;
using Engine.Ui;
using Services;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The first scene's only screen. Opening runs the chain with no press: the consent in the
/// listed countries, the terms for a Korean system language, the sign-in the player chose, then
/// a short wait for the catalogue, the launch count and the next scene's load behind the bar.
/// Each step schedules the next; only the dialogs wait for the player. The answers are device
/// preferences, so each question is asked once (a refusal quits and is asked again next start).
/// </summary>
public sealed class MenuStartScreen : Menu<MenuStartScreen>
{
    public const string TermPref = "checkForTerm";
    public const string LoginPref = "loginToSocial";
    public const string LoginAnsweredPref = "checkForSocialLogin";
    public const string PlayCountPref = SharedControl.LaunchCountPref;
    public const int MaxPlayCount = 3;
    public const float FirstCheckSeconds = 1f;
    public const float CatalogueWaitSeconds = 2f;
    const float CatalogueSampleSeconds = 0.1f;
    const float ServiceLookSeconds = 1f;
    /// <summary>
    /// Multiplies `waitTimeForLive`: with its default of 1 second, the start follows a sign-in call
    /// after 5 × 1 = 5 seconds.
    /// </summary>
    public const int SignInWaits = 5;
    public const string TraceSource = "title";
    public const string Korean = "korean";

    // The consent's own texts, fixed in every language.
    public const string ConsentTitle = "gdprTitle";
    public const string ConsentMessage = "gdprMessage";
    public const string ConsentAgree = "gdprAgree";
    public const string ConsentDisagree = "gdprDisagree";

    public bool openOnEnable;
    public Node? startBtnObject;
    public Node? loadingObject;
    /// <summary>
    /// Must name a registered scene; otherwise `OnButtonStart` logs an error and the chain ends
    /// there.
    /// </summary>
    public string loadingSceneName = "";
    public float waitTimeForLive = 1f;
    public Image? progressImage;
    public ModalMenu? gdprModal;
    public ModalMenu? socialLoginModal;
    public Menu? termMenu;
    public ModalMenu? exitModal;
    public bool _isLoadingStart;
    public bool alreadyCheckTerm;
    public bool isSocialModalActive;
    public bool isTermMenuActive;
    public bool isExitModalActive;
    public bool isGDPRActive;

    /// <summary>The load's preparation work, as the start page's (the bar follows it).</summary>
    public Func<IEnumerable<float>>? preparation;
    /// <summary>The system language the device reports; a test may set it.</summary>
    public static Func<string> SystemLanguage { get; set; } = Pref.GetDefaultLanguage;

    /// <summary>The load under way; null before the start step ran.</summary>
    public SceneLoadOperation? Loading { get; private set; }

    protected override void OnEnable()
    {
        // Cleared before `Open` starts the chain, so a flag left from an earlier enable can't make
        // the back key answer a dialog that is closed.
        isSocialModalActive = isTermMenuActive = isExitModalActive = isGDPRActive = false;
        if (openOnEnable) Open();
    }

    public override bool Open()
    {
        alreadyCheckTerm = DevicePrefs.GetInt(TermPref, 0) > 0;
        // When the base refuses to open, the chain is not scheduled.
        if (!base.Open()) return false;
        startBtnObject?.SetActive(false);
        loadingObject?.SetActive(false);
        Opening();
        return true;
    }

    public override void Opening()
    {
        base.Opening();
        Invoke(nameof(CheckNationCode), FirstCheckSeconds);
    }

    protected override void Update()
    {
        if (Input.KeyPressed(Key.Escape)) OnBackKey();
    }

    /// <summary>The back key answers the dialog that is up: quit question, terms, sign-in, consent.</summary>
    public void OnBackKey()
    {
        // Tested before the terms because the quit question opens over them and leaves
        // `isTermMenuActive` true. Back then closes only the question, and the next press, with
        // the terms still up, asks it again.
        if (isExitModalActive)
        {
            isExitModalActive = false;
            exitModal?.Close();
        }
        else if (isTermMenuActive) OpenExitModal();
        else if (isSocialModalActive) SocialLoginNo();
        else if (isGDPRActive) ActionDisagree();
    }

    public void CheckNationCode()
    {
        bool given = DevicePrefs.GetInt(Consent.Pref, 0) != 0;
        // Without a `NativeUtility` instance the decision falls to `Consent.IsNeeded`.
        bool listed = NativeUtility.Instance?.CheckLanguageCode() ?? Consent.IsNeeded();
        if (given || !listed) OpenTermMenu();
        else OpenGDPR();
    }

    public void OpenGDPR()
    {
        FlowTrace.Step(TraceSource, "consent");
        // With no dialog to ask in, nobody can agree, so this counts as a refusal and quits.
        if (gdprModal == null)
        {
            ActionDisagree();
            return;
        }
        gdprModal.Init(new ModalContents
        {
            title = ConsentTitle,
            message = ConsentMessage,
            yesCaption = ConsentAgree,
            // The refusal says what it does; there is no third choice.
            noCaption = ConsentDisagree,
            subCaption = "",
            yesCallback = ActionAgree,
            noCallback = ActionDisagree,
        });
        isGDPRActive = true;
        gdprModal.Open();
    }

    public void ActionAgree()
    {
        isGDPRActive = false;
        gdprModal?.Close();
        Consent.Agree();
        // Scheduled by method name, so a target of `Invoke` must stay callable without arguments.
        Invoke(nameof(OpenTermMenu), waitTimeForLive);
    }

    public void ActionDisagree()
    {
        // The refusal is recorded before the quit is requested.
        Consent.Withdraw();
        isGDPRActive = false;
        gdprModal?.Close();
        NativeQuit.Quit();
    }

    public void OpenTermMenu()
    {
        // All three conditions must hold. A Korean device with `TermPref` at 1 goes straight to
        // the sign-in step, as does one without a terms menu, but the latter stores no acceptance.
        if (SystemLanguage() == Korean && !alreadyCheckTerm && termMenu != null)
        {
            FlowTrace.Step(TraceSource, "terms");
            isTermMenuActive = true;
            termMenu.Open();
        }
        else OpeningSocial();
    }

    public void TermOK()
    {
        isTermMenuActive = false;
        termMenu?.Close();
        DevicePrefs.SetInt(TermPref, 1);
        DevicePrefs.Save();
        Invoke(nameof(OpeningSocial), waitTimeForLive);
    }

    public void OpeningSocial()
    {
        // A refusal stores 0, which reads the same here as no answer yet; only `LoginAnsweredPref`
        // tells the two apart. Either way the sign-in is skipped.
        if (DevicePrefs.GetInt(LoginPref, 0) >= 1) StartRoutine(WaitSocialLogin());
        else Invoke(nameof(Live), waitTimeForLive);
    }

    /// <summary>
    /// Looks for the service once a second and goes on only when it exists. The result of the
    /// sign-in is not read: `Live` follows after a fixed time.
    /// </summary>
    public IEnumerator WaitSocialLogin()
    {
        while (!GameServiceManager.Instance.Exists()) yield return Wait.Seconds(ServiceLookSeconds);
        FlowTrace.Step(TraceSource, "sign-in");
        GameServiceManager.Instance!.SignIn();
        Invoke(nameof(Live), SignInWaits * waitTimeForLive);
    }

    /// <summary>For the scene's bindings; no step of the chain asks it. Its answers go on to the start.</summary>
    public void OpenCheckSocialLoginModal()
    {
        if (socialLoginModal == null) return;
        isSocialModalActive = true;
        socialLoginModal.Init(new ModalContents
        {
            title = "",
            message = "",
            yesCaption = "",
            noCaption = "",
            subCaption = "",
            yesCallback = SocialLoginYes,
            noCallback = SocialLoginNo,
        });
        socialLoginModal.Open();
    }

    public void SocialLoginYes()
    {
        AnswerSocialLogin(true);
        if (GameServiceManager.Instance.Exists()) GameServiceManager.Instance!.SignIn();
        Invoke(nameof(Live), SignInWaits * waitTimeForLive);
    }

    public void SocialLoginNo()
    {
        AnswerSocialLogin(false);
        Invoke(nameof(Live), waitTimeForLive);
    }

    void AnswerSocialLogin(bool yes)
    {
        isSocialModalActive = false;
        socialLoginModal?.Close();
        DevicePrefs.SetInt(LoginPref, yes ? 1 : 0);
        DevicePrefs.SetInt(LoginAnsweredPref, 1);
        DevicePrefs.Save();
    }

    public void OpenExitModal()
    {
        if (exitModal == null) return;
        isExitModalActive = true;
        // Filled before it opens, since a dialog such as `ModalExitGame` puts in its own texts and
        // answers when opened unfilled.
        exitModal.Init(new ModalContents
        {
            title = "exitGame",
            message = "exitGameDesc",
            yesCaption = "exitGame",
            noCaption = "no",
            subCaption = "",
            yesCallback = ExitModalYes,
            noCallback = ExitModalNo,
        });
        exitModal.Open();
    }

    public void ExitModalYes()
    {
        isExitModalActive = false;
        NativeQuit.Quit();
    }

    public void ExitModalNo()
    {
        // `isTermMenuActive` is left alone, so the player is back at the terms and still has to
        // accept them.
        isExitModalActive = false;
        exitModal?.Close();
    }

    public override void Live()
    {
        base.Live();
        OnButtonStart();
    }

    public void OnButtonStart()
    {
        // Keeps a second press or another scheduled `Live` from starting a second load. The flag
        // is set only after the scene check, so a failed check leaves a later attempt possible.
        if (_isLoadingStart) return;
        if (!SceneManager.IsRegistered(loadingSceneName))
        {
            Log.Error($"The title's next scene '{loadingSceneName}' is not registered.");
            return;
        }
        _isLoadingStart = true;
        startBtnObject?.SetActive(false);
        loadingObject?.SetActive(true);
        bool catalogueOpen = MoreGameManager.Instance.Exists() && MoreGameManager.Instance!.isOpen;
        // Offline the catalogue is not waited for, and the load starts at once.
        if (!catalogueOpen && !ServiceSettings.IsOffline) StartRoutine(WaitMoreGameImg());
        else StartRoutine(LoadingScene());
    }

    /// <summary>
    /// Samples every 0.1 seconds and ends early when the catalogue opens or the network goes;
    /// otherwise it gives up after 2 seconds of game time, and the load runs in each case.
    /// </summary>
    public IEnumerator WaitMoreGameImg()
    {
        float start = Time.GameTime;
        while (!(MoreGameManager.Instance.Exists() && MoreGameManager.Instance!.isOpen) && !ServiceSettings.IsOffline
               && Time.GameTime - start < CatalogueWaitSeconds)
            yield return Wait.Seconds(CatalogueSampleSeconds);
        yield return LoadingScene();
    }

    public IEnumerator LoadingScene()
    {
        // Counts launches up to the cap: 0 becomes 1, 2 becomes 3, and 3 stays min(4, 3) = 3.
        // Saved before the load begins.
        DevicePrefs.SetInt(PlayCountPref, Math.Min(DevicePrefs.GetInt(PlayCountPref, 0) + 1, MaxPlayCount));
        DevicePrefs.Save();
        FlowTrace.Step(TraceSource, "load", loadingSceneName);
        // The callback publishes the operation through `Loading` while this routine waits for the
        // load helper.
        yield return StartLoad.Run(loadingSceneName, preparation, progressImage, op => Loading = op);
    }

    /// <summary>
    /// The language source is static and outlives the screen, so a replacement set by one test
    /// would otherwise reach the next.
    /// </summary>
    public static void ResetForNewWorld() => SystemLanguage = Pref.GetDefaultLanguage;
}
