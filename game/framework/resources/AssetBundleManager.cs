/*
 * Keeps loaded bundles in a static cache by name and fills it in two ways. The synchronous path
 * loads on a miss and returns the bundle. The asynchronous path parks a request in the waiting
 * queue; Update moves it to the running list and starts it, and its completion fills the cache and
 * raises the callbacks. The queue advances only through the component that Init creates, and Init
 * also drops requests queued before it.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;

namespace ZelPackage;

/// <summary>
/// The bundle cache and loader: synchronous loads, and asynchronous ones through a queue of at
/// most <see cref="fullLoadCapacity"/> loads at once. A bundle that cannot be loaded is answered
/// with nothing and reported in the log.
/// </summary>
public sealed class AssetBundleManager : Component
{
    public const string ObjectName = "[AssetBundle]";
    public const int fullLoadCapacity = 5;

    public sealed class BundleQueueEntity
    {
        public bool _isDone;
        public string _bundleName = "";
        public ZelAction<Bundle?> _callback;
    }

    public static readonly List<BundleQueueEntity> currentLoadQueue = new();
    public static readonly List<BundleQueueEntity> queue = new();
    public static readonly Dictionary<string, Bundle> dict = new(StringComparer.Ordinal);
    static AssetBundleManager? instance;

    /// <summary>Start-up: empty cache and queues, the kept manager object, then the always-loaded bundles.</summary>
    public static void Init()
    {
        dict.Clear();
        queue.Clear();
        currentLoadQueue.Clear();
        if (!instance.Exists())
        {
            var node = new Node(ObjectName);
            SceneManager.KeepAcrossLoads(node);
            instance = node.AddComponent<AssetBundleManager>();
        }
        // Needs the framework settings to be in place already; without an instance nothing is
        // preloaded.
        foreach (var name in PrefZelPackage.Instance?.allwaysLoadAssetBundle ?? [])
            GetAssetBundleFromFile(name);
    }

    /// <summary>
    /// A failure is not remembered, so the next call for the same name tries to load again.
    /// </summary>
    public static Bundle? GetAssetBundleFromFile(string bundleName)
    {
        if (dict.TryGetValue(bundleName, out var cached)) return cached;
        var bundle = Bundles.Load(bundleName);
        if (bundle == null)
        {
            Log.Warning($"Asset bundle '{bundleName}' could not be loaded.");
            return null;
        }
        dict[bundleName] = bundle;
        return bundle;
    }

    /// <summary>
    /// A cached bundle is answered before this returns, any other from the load's completion. With
    /// a null callback the load is still queued and just fills the cache.
    /// </summary>
    public static void GetAssetBundleAsync(string bundleName, Action<Bundle?>? callback)
    {
        if (dict.TryGetValue(bundleName, out var cached))
        {
            callback?.Invoke(cached);
            return;
        }
        // Callers naming a bundle that still waits share its one entry, so a single load answers
        // them together.
        var waiting = queue.FirstOrDefault(q => q._bundleName == bundleName);
        if (waiting == null)
        {
            waiting = new BundleQueueEntity { _bundleName = bundleName };
            queue.Add(waiting);
        }
        if (callback != null) waiting._callback.Listener += callback;
    }

    public static Bundle? GetAssetBundleFromCache(string bundleName) => dict.GetValueOrDefault(bundleName);

    public static void UnloadAssetBundle(string bundleName, bool unloadAllLoadedObject)
    {
        if (!dict.Remove(bundleName, out var bundle)) return;
        bundle.Unload(unloadAllLoadedObject);
    }

    public static void UnloadAssetBundles(string[] bundleNames, bool unloadAllLoadedObject)
    {
        foreach (var name in bundleNames) UnloadAssetBundle(name, unloadAllLoadedObject);
    }

    public static void UnloadAssetBundlesExcept(string[] exceptName, bool unloadAllLoadedObject)
    {
        var keep = new HashSet<string>(exceptName, StringComparer.Ordinal);
        keep.UnionWith(PrefZelPackage.Instance?.allwaysLoadAssetBundle ?? []);
        // The names are copied first, because each unload removes an entry from the dictionary
        // being walked.
        foreach (var name in dict.Keys.Where(n => !keep.Contains(n)).ToList())
            UnloadAssetBundle(name, unloadAllLoadedObject);
    }

    /// <summary>The queue routine: drop finished loads, then start waiting ones while there is room.</summary>
    protected override void Update()
    {
        // Walks backwards so that a removal shifts only entries already checked.
        for (int i = currentLoadQueue.Count - 1; i >= 0; i--)
            if (currentLoadQueue[i]._isDone) currentLoadQueue.RemoveAt(i);
        // With five running, two of them finished, and eight waiting, three stay, two start and
        // six go on waiting.
        while (currentLoadQueue.Count < fullLoadCapacity && queue.Count > 0)
        {
            var request = queue[0];
            currentLoadQueue.Add(request);
            queue.RemoveAt(0);
            StartFileLoad(request);
        }
    }

    static void StartFileLoad(BundleQueueEntity request)
    {
        var op = Bundles.LoadAsync(request._bundleName);
        op.Completed += done =>
        {
            // Set before the callbacks run, so one that throws cannot keep the slot occupied.
            request._isDone = true;
            if (done.Bundle != null)
            {
                // Cached before raising, so a callback can already find the bundle by name.
                dict[request._bundleName] = done.Bundle;
                request._callback.Raise(done.Bundle);
            }
            else
            {
                Log.Warning($"Asset bundle '{request._bundleName}' could not be loaded.");
                request._callback.Raise(null);
            }
        };
    }
}
