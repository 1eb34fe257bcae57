using System.Collections;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;

namespace ZelPackage;

/// <summary>
/// The start page: the start button shows after <see cref="waitTimeForLive"/> seconds; pressed,
/// it gives way to the loading indicator while the next scene loads, its bar following the load.
/// </summary>
public sealed class MenuStartPage : Menu<MenuStartPage>
{
    public const float ReadyProgress = StartLoad.ReadyProgress;

    public bool openOnEnable;
    public Node? startBtnObject;
    public Node? loadingObject;
    public string loadingSceneName = "";
    public float waitTimeForLive = 1f;
    public Image? progressImage;
    /// <summary>Work the load does before building the next scene, as its first part of the bar (see <see cref="SceneManager.LoadAsync"/>).</summary>
    public Func<IEnumerable<float>>? preparation;
    public bool _isLoadingStart;

    /// <summary>The load under way; null before the start button was pressed.</summary>
    public SceneLoadOperation? Loading { get; private set; }

    protected override void OnEnable()
    {
        if (openOnEnable) Open();
    }

    public override bool Open()
    {
        if (!base.Open()) return false;
        startBtnObject?.SetActive(false);
        loadingObject?.SetActive(false);
        Opening();
        return true;
    }

    public override void Opening()
    {
        StartRoutine(LiveAfterWait());
        base.Opening();
    }

    IEnumerator LiveAfterWait()
    {
        yield return Wait.Seconds(waitTimeForLive);
        Live();
    }

    public override void Live()
    {
        startBtnObject?.SetActive(true);
        base.Live();
    }

    public void OnButtonStart()
    {
        if (_isLoadingStart) return;
        if (!SceneManager.IsRegistered(loadingSceneName))
        {
            Log.Error($"The start page's next scene '{loadingSceneName}' is not registered.");
            return;
        }
        _isLoadingStart = true;
        startBtnObject?.SetActive(false);
        loadingObject?.SetActive(true);
        StartRoutine(StartLoad.Run(loadingSceneName, preparation, progressImage, op => Loading = op));
    }
}
