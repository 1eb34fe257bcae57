using Engine.Core;
using Engine.Flow;
using Engine.Scenes;

namespace ZelPackage;

/// <summary>
/// The stack of flow-graph layers. The top layer's graph is the current graph that the whole
/// game sends its events to. Pushing removes every layer of the same or a higher level first.
/// </summary>
public sealed class FsmEntity : Component
{
    public const string AnchorName = "[FsmObject]";
    public const string BackEvent = "BACK";

    public static Stack<FsmEntity>? fsmStack;
    public static Node? fsmAnchor;
    public static FlowGraph? currentFsm;

    public int layerNum;
    public FlowGraph? fsm;

    static Action<Scene, LoadMode>? waitingForScene;

    /// <summary>Start-up: pushes the start layer now, or once the start scene has loaded.</summary>
    public static void OnLoad()
    {
        var settings = PrefZelPackage.Instance;
        if (settings == null || string.IsNullOrEmpty(settings.startFsmName)) return;
        FlowBindings.Register();
        fsmStack = new Stack<FsmEntity>();
        if (!string.IsNullOrEmpty(settings.startSceneName) && SceneManager.ActiveSceneName != settings.startSceneName)
        {
            waitingForScene = OnSceneLoaded;
            SceneManager.SceneLoaded += waitingForScene;
        }
        else
        {
            StartFsm();
        }
    }

    public static void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        if (scene.Name != PrefZelPackage.Instance?.startSceneName) return;
        if (waitingForScene != null) SceneManager.SceneLoaded -= waitingForScene;
        waitingForScene = null;
        StartFsm();
    }

    public static void StartFsm()
    {
        fsmStack ??= new Stack<FsmEntity>();
        if (!fsmAnchor.Exists())
        {
            fsmAnchor = new Node(AnchorName);
            SceneManager.KeepAcrossLoads(fsmAnchor);
        }
        PushFsmEntity(PrefZelPackage.Instance!.startFsmName);
    }

    /// <summary>Pushes the layer "Fsm/{name}"; an unknown name does nothing.</summary>
    public static void PushFsmEntity(string fsmEntityName)
    {
        var layer = FsmLayer.Find(fsmEntityName);
        if (layer == null)
        {
            Log.Warning($"No flow layer named '{fsmEntityName}'.");
            return;
        }
        var definition = layer.Definition;
        fsmStack ??= new Stack<FsmEntity>();
        while (fsmStack.Count > 0 && fsmStack.Peek().layerNum >= layer.layerNum)
            fsmStack.Pop().DestroyFsmObj();
        if (!fsmAnchor.Exists())
        {
            fsmAnchor = new Node(AnchorName);
            SceneManager.KeepAcrossLoads(fsmAnchor);
        }
        var entity = InstaceFsmObj(fsmAnchor, fsmEntityName, layer.layerNum);
        fsmStack.Push(entity);
        // The graph is current before its first state runs, so that state may already push or pop.
        entity.Node.AddComponent<FlowGraphRunner>().Run(definition, graph =>
        {
            entity.fsm = graph;
            currentFsm = graph;
        });
    }

    /// <summary>Pops the top layer; the new top hears the event, else "BACK" where it listens for it, else returns to its previous state.</summary>
    public static void PopFsmEntity(string eventName)
    {
        if (fsmStack == null || fsmStack.Count == 0) return;
        fsmStack.Pop().DestroyFsmObj();
        if (fsmStack.Count == 0)
        {
            currentFsm = null;
            return;
        }
        var top = fsmStack.Peek();
        currentFsm = top.fsm;
        if (currentFsm == null) return;
        if (!string.IsNullOrEmpty(eventName)) currentFsm.SendEvent(eventName);
        else Back();
    }

    /// <summary>Steps the current graph back: "BACK" where its state listens for it, else to its previous state; with no graph nothing.</summary>
    public static void Back()
    {
        if (currentFsm == null) return;
        if (currentFsm.HasTransition(BackEvent)) currentFsm.SendEvent(BackEvent);
        else currentFsm.ReturnToPrevious();
    }

    /// <summary>Sends an event to the current graph; nothing when the stack is empty.</summary>
    public static void SendEventToCurrent(string eventName) => currentFsm?.SendEvent(eventName);

    /// <summary>The active state of the current graph, or empty when there is none.</summary>
    public static string CurrentStateName => currentFsm?.ActiveStateName ?? "";

    public void DestroyFsmObj()
    {
        fsm?.Stop();
        Node.Destroy();
    }

    public static FsmEntity InstaceFsmObj(Node parent, string name, int layerNum)
    {
        var node = new Node(name, parent);
        var entity = node.AddComponent<FsmEntity>();
        entity.layerNum = layerNum;
        return entity;
    }

    /// <summary>Forgets the stack (a fresh world in tests).</summary>
    public static void ResetForNewWorld()
    {
        if (waitingForScene != null) SceneManager.SceneLoaded -= waitingForScene;
        waitingForScene = null;
        fsmStack = null;
        fsmAnchor = null;
        currentFsm = null;
    }
}
