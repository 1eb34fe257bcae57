using Engine.Core;
using Engine.Flow;
using Engine.Scenes;
using ZelPackage;

/// <summary>
/// Graph action: loads a scene behind the cover, optionally through an in-between scene that
/// stays a while, switching the music, unloading and loading bundles and waiting for the new
/// scene's initialiser; then ends every pause, takes the cover down, sends
/// <see cref="finishEvent"/> to its own graph and finishes. The back key is blocked meanwhile.
/// Every wait runs on real time, so a paused game loads too; a wait that takes longer than
/// <see cref="SceneLoading.TimeoutSeconds"/> is logged as an error and the load completes.
/// </summary>
public class PMSceneLoad : FlowAction
{
    public enum Step
    {
        Start = 0,
        LoadingInterScene = 1,
        LoadingInterSceneEnd = 2,
        AwaitBundleLoadInterSceneStage = 3,
        LoadingScene = 4,
        LoadingSceneEnd = 5,
        AwaitBundleLoadSceneStage = 6,
        InitScene = 7,
        Complete = 8,
    }

    /// <summary>Real seconds the new scene settles before its initialisation.</summary>
    public const float SettleSeconds = 0.1f;
    /// <summary>The music's cross-fade when there is no in-between scene.</summary>
    public const float BgmCrossFadeSeconds = 0.5f;
    /// <summary>With an in-between scene the music fades over its stay divided by this.</summary>
    public const float InterSceneFadeDivisor = 0.7f;

    public string sceneName = "";
    public string interSceneName = "";
    public float interSceneStayTime;
    public string[] unloadAssetBundleNames = [];
    public bool unloadExceptAboveList;
    public string[] loadAssetBundleNames = [];
    public bool[] loadAllAsset = [];
    public bool usePlayBgm;
    public string bgmName = "";
    public bool useInitSceneComp;
    public string initSceneCompName = "";
    public FlowEvent finishEvent;

    float triggerTime;
    SceneLoadOperation? pendingLoad;
    bool isBundleLoaded;
    int loadedCountdown;
    bool isEndOFSceneInit;
    Step step;
    float stepSince;
    // Raised on every entry and exit, so callbacks of an earlier run of the state do nothing.
    int generation;

    internal Step CurrentStep => step;

    bool HasInterScene => !string.IsNullOrEmpty(interSceneName);

    /// <summary>Whether the completion ends every pause; the room variant leaves them.</summary>
    protected virtual bool EndsPauses => true;

    protected override void Prepare(FlowLoadContext context)
    {
        CheckScene(context, sceneName, nameof(sceneName), required: true);
        CheckScene(context, interSceneName, nameof(interSceneName), required: false);
        if (interSceneStayTime < 0)
            throw context.Error("expects a time of 0 or more seconds.", nameof(interSceneStayTime));
        if (loadAllAsset.Length != loadAssetBundleNames.Length)
            throw context.Error($"holds {loadAllAsset.Length} flags for {loadAssetBundleNames.Length} names of loadAssetBundleNames; one flag per name.", nameof(loadAllAsset));
    }

    /// <summary>A scene name a graph names must be a registered scene; checked when the graph loads.</summary>
    internal static void CheckScene(FlowLoadContext context, string name, string field, bool required)
    {
        if (string.IsNullOrEmpty(name))
        {
            if (required) throw context.Error("names no scene.", field);
            return;
        }
        if (!SceneManager.IsRegistered(name))
            throw context.Error($"unknown scene \"{name}\": no scene of that name is registered.", field);
    }

    protected override void OnEnter()
    {
        generation++;
        isBundleLoaded = false;
        loadedCountdown = 0;
        isEndOFSceneInit = false;
        pendingLoad = null;
        SetStep(Step.Start);
        MenuManager.blockBackEvent = true;
        int run = generation;
        MenuCoverSceneLoad.OpenCover(() =>
        {
            if (run == generation && step == Step.Start) LoadStart();
        });
    }

    void LoadStart()
    {
        if (HasInterScene)
        {
            pendingLoad = SceneManager.LoadAsync(interSceneName);
            SetStep(Step.LoadingInterScene);
        }
        else
        {
            StartTargetLoad();
        }
    }

    /// <summary>Starts loading <see cref="sceneName"/> and enters <see cref="Step.LoadingScene"/>.</summary>
    protected virtual void StartTargetLoad()
    {
        pendingLoad = SceneManager.LoadAsync(sceneName);
        EnterLoadingScene();
    }

    /// <summary>Enters the wait for the target scene.</summary>
    protected void EnterLoadingScene() => SetStep(Step.LoadingScene);

    /// <summary>Whether the load started by <see cref="StartTargetLoad"/> is done.</summary>
    protected virtual bool IsTargetLoaded => pendingLoad is { IsDone: true };

    protected override void OnUpdate()
    {
        switch (step)
        {
            case Step.LoadingInterScene:
                if (pendingLoad is not { IsDone: true }) break;
                if (usePlayBgm) Audio.PlayBgm(bgmName, interSceneStayTime / InterSceneFadeDivisor);
                if (BundleStep()) SetStep(Step.AwaitBundleLoadInterSceneStage);
                else StampAndGo(Step.LoadingInterSceneEnd);
                break;
            case Step.AwaitBundleLoadInterSceneStage:
                if (isBundleLoaded) StampAndGo(Step.LoadingInterSceneEnd);
                break;
            case Step.LoadingInterSceneEnd:
                if (Time.RealTime - triggerTime >= interSceneStayTime) StartTargetLoad();
                break;
            case Step.LoadingScene:
                if (!IsTargetLoaded) break;
                if (!HasInterScene)
                {
                    if (usePlayBgm) Audio.PlayBgm(bgmName, BgmCrossFadeSeconds);
                    if (BundleStep())
                    {
                        SetStep(Step.AwaitBundleLoadSceneStage);
                        break;
                    }
                }
                StampAndGo(Step.LoadingSceneEnd);
                break;
            case Step.AwaitBundleLoadSceneStage:
                if (isBundleLoaded) StampAndGo(Step.LoadingSceneEnd);
                break;
            case Step.LoadingSceneEnd:
                if (Time.RealTime - triggerTime < SettleSeconds) break;
                SetStep(Step.InitScene);
                InitialiseScene();
                if (isEndOFSceneInit) Complete();
                break;
            case Step.InitScene:
                if (isEndOFSceneInit) Complete();
                break;
        }
        if (step != Step.Complete && IsWaitStep(step) && Time.RealTime - stepSince >= SceneLoading.TimeoutSeconds)
        {
            Log.Error($"{Graph.Name}: the load of scene \"{sceneName}\" is still at {step} after {SceneLoading.TimeoutSeconds} s of real time; completing it.");
            Complete();
        }
    }

    /// <summary>The steps that wait on something else (the cover, a load, bundles, an initialiser), not on a set time.</summary>
    static bool IsWaitStep(Step s) => s is not (Step.LoadingInterSceneEnd or Step.LoadingSceneEnd or Step.Complete);

    void SetStep(Step next)
    {
        step = next;
        stepSince = Time.RealTime;
    }

    void StampAndGo(Step next)
    {
        triggerTime = Time.RealTime;
        SetStep(next);
    }

    /// <summary>Unloads the named bundles (or all but them), then requests the bundles to load; true when any was requested.</summary>
    bool BundleStep()
    {
        if (unloadExceptAboveList) AssetBundleManager.UnloadAssetBundlesExcept(unloadAssetBundleNames, true);
        else AssetBundleManager.UnloadAssetBundles(unloadAssetBundleNames, true);
        if (loadAssetBundleNames.Length == 0) return false;
        loadedCountdown = loadAssetBundleNames.Length;
        int run = generation;
        // A bundle that cannot be loaded arrives as nothing and still counts as delivered.
        foreach (var name in loadAssetBundleNames)
            AssetBundleManager.GetAssetBundleAsync(name, _ =>
            {
                if (run != generation) return;
                if (--loadedCountdown <= 0) isBundleLoaded = true;
            });
        return true;
    }

    void InitialiseScene()
    {
        for (int i = 0; i < loadAssetBundleNames.Length; i++)
            if (loadAllAsset[i] && AssetBundleManager.GetAssetBundleFromCache(loadAssetBundleNames[i]) is { } bundle)
                bundle.LoadAllAssets();
        var initialiser = useInitSceneComp ? SceneLoading.FindInitialiser(initSceneCompName) : null;
        if (initialiser == null)
        {
            isEndOFSceneInit = true;
            return;
        }
        int run = generation;
        initialiser.InitScene(() =>
        {
            if (run == generation) isEndOFSceneInit = true;
        });
    }

    void Complete()
    {
        if (EndsPauses && PauseGame.GetPauseDepth() > 0) PauseGame.StrogResume();
        MenuManager.blockBackEvent = false;
        step = Step.Complete;
        generation++;
        MenuCoverSceneLoad.CloseCover();
        SendEvent(finishEvent);
        Finish();
    }

    /// <summary>Leaving the state before the load completed gives the back key back and takes the cover down; the scene load itself cannot be called off.</summary>
    protected override void OnExit()
    {
        generation++;
        if (step == Step.Complete) return;
        MenuManager.blockBackEvent = false;
        MenuCoverSceneLoad.CloseCover();
    }
}
