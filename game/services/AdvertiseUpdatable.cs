using System.Collections;
using Engine.Core;
using Engine.Scenes;
using Services;

namespace ZelPackage;

/// <summary>Keeps one rewarded video and one interstitial loaded: one request at most every 7 s, the video first.</summary>
public sealed class AdvertiseUpdatable : UpdatableMonobehaviour
{
    public const string ObjectName = "[AdvertiseUpdatable]";
    public const float PreloadSeconds = 7f;

    public static AdvertiseUpdatable? Instance;
    public float timer;

    public static void InstallAdvertise()
    {
        if (Instance.Exists()) return;
        var node = new Node(ObjectName);
        Instance = node.AddComponent<AdvertiseUpdatable>();
        SceneManager.KeepAcrossLoads(node);
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        AdmobHandler.CheckLoadTimeouts();
        if (AdmobHandler.isFullAdOpen || ServiceSettings.IsOffline) return;
        timer += deltaTime;
        if (timer <= PreloadSeconds) return;
        timer = 0;
        if (!AdmobHandler.IsReady()) AdmobHandler.RequestRewardVideo();
        else if (!AdmobHandler.IsInterReady()) AdmobHandler.RequestInterstitial();
    }

    /// <summary>Hands the video's result over after 0.5 s of real time, so it comes also while the game is paused.</summary>
    public void Deliver(Action<bool> receiver) => StartRoutine(Perform(receiver));

    IEnumerator Perform(Action<bool> receiver)
    {
        yield return Wait.RealSeconds(AdmobHandler.DeliverySeconds);
        receiver(AdmobHandler.isReward);
    }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }
    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }
}
