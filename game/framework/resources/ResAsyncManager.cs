/*
 * Serves queued loads from the front of a static list shared by all callers, using one component
 * kept across scene changes. LoadAsync answers cached paths directly and queues the rest; Update
 * takes the first entry through its request frame and its load frame, and Finish removes it. Init
 * has to run first, because the queue moves only in the component's Update.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;

namespace ZelPackage;

/// <summary>Asynchronous resource loads, one at a time in order of arrival, each taking at least a frame.</summary>
public sealed class ResAsyncManager : Component
{
    public const string ObjectName = "[ResAsync]";

    public sealed class ResAsyncEntity
    {
        public string _path = "";
        public Type _type = typeof(object);
        public bool _request;
        public Action<string, object?>? _callback;
        public bool _isCanceled;
    }

    public static readonly List<ResAsyncEntity> asyncList = new();
    public static ResAsyncEntity? currentLoading;
    static ResAsyncManager? instance;
    int idleFrame = -1;

    public static void Init()
    {
        asyncList.Clear();
        currentLoading = null;
        if (instance.Exists()) return;
        var node = new Node(ObjectName);
        SceneManager.KeepAcrossLoads(node);
        instance = node.AddComponent<ResAsyncManager>();
    }

    public static void LoadAsync<T>(string path, Action<string, object?>? callback, string tag) where T : class
    {
        if (Res.IsCached(path))
        {
            callback?.Invoke(path, Res.LoadfromCache<object>(path));
            return;
        }
        asyncList.Add(new ResAsyncEntity { _path = path, _type = typeof(T), _callback = callback });
    }

    public static void CancelLoad(string path)
    {
        foreach (var e in asyncList)
            if (e._path == path) e._isCanceled = true;
    }

    /// <summary>One step of the loading routine: a request starts in one frame and is served in the next.</summary>
    protected override void Update()
    {
        if (idleFrame == Time.FrameCount) return;
        if (asyncList.Count == 0) return;
        var e = asyncList[0];
        currentLoading = e;
        // An entry cancelled before its request frame leaves without a load; one cancelled after
        // it is still loaded and cached, and just its callback is skipped.
        if (e._isCanceled && !e._request)
        {
            Finish(e);
            return;
        }
        // Another load may have cached the path while this entry waited its turn.
        if (!e._request && Res.IsCached(e._path))
        {
            e._callback?.Invoke(e._path, Res.LoadfromCache<object>(e._path));
            Finish(e);
            return;
        }
        if (!e._request)
        {
            e._request = true;
            return;
        }
        var asset = Resources.Load<object>(e._path);
        if (!e._isCanceled) e._callback?.Invoke(e._path, asset);
        Res.AddObjectToCache(e._path, asset);
        Finish(e);
    }

    void Finish(ResAsyncEntity e)
    {
        asyncList.Remove(e);
        currentLoading = null;
        // Leaves one frame idle between entries: one requested in frame 10 loads in frame 11 and
        // sets this to 12, so the next starts in frame 13.
        idleFrame = Time.FrameCount + 1;
    }
}
