using System.Numerics;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// Hit tests and pointer events for the interface, run at the start of each frame after the
/// input is sampled. The mouse is the one touch. A press goes to the nearest pointer-down (or
/// click) handler at or above the topmost hit; it becomes a drag of the nearest drag handler
/// once it moves <see cref="DragThreshold"/> pixels, which takes the press away from a
/// different target (so a button in a scroll list does not click after the list was dragged).
/// </summary>
public static class EventSystem
{
    static readonly PointerEventData pointer = new();
    static readonly List<RaycastResult> hits = new();
    static int lastFrame = int.MaxValue;

    public const int DefaultDragThreshold = 10;

    /// <summary>Window pixels the pointer must move from the press before a drag begins.</summary>
    public static int DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>Off: no pointer events are sent (hit tests still answer).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The pointer as the last processed frame left it.</summary>
    public static PointerEventData Pointer => pointer;

    /// <summary>A new world starts with no press under way, events on and the default drag threshold.</summary>
    internal static void Reset()
    {
        Clear();
        lastFrame = int.MaxValue;
        DragThreshold = DefaultDragThreshold;
        Enabled = true;
    }

    internal static void Hook()
    {
        World.FrameStarting -= Process;
        World.FrameStarting += Process;
    }

    /// <summary>Everything under a window-pixel point, topmost first, freshly laid out.</summary>
    public static List<RaycastResult> RaycastAll(Vector2 screen)
    {
        var results = new List<RaycastResult>();
        RaycastAll(screen, results);
        return results;
    }

    /// <summary>Everything under a window-pixel point into a list the caller keeps, topmost first.</summary>
    public static void RaycastAll(Vector2 screen, List<RaycastResult> results)
    {
        Canvas.RebuildAll();
        Raycast(screen, results);
    }

    /// <summary>Whether any interface graphic catches the pointer at this window-pixel point.</summary>
    public static bool IsPointerOverUi(Vector2 screen) => RaycastAll(screen).Count > 0;

    /// <summary>Hit tests against the last layout pass, topmost first.</summary>
    internal static void Raycast(Vector2 screen, List<RaycastResult> results)
    {
        results.Clear();
        var world = UiCamera.ScreenToWorld(screen);
        var roots = Canvas.Roots;
        int depthBase = 0;
        for (int c = 0; c < roots.Count; c++) depthBase += roots[c].Items.Count;
        for (int c = roots.Count - 1; c >= 0; c--)
        {
            var canvas = roots[c];
            var items = canvas.Items;
            depthBase -= items.Count;
            for (int i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                var g = item.Graphic;
                if (!item.BlocksRaycasts || !g.RaycastTarget || !g.IsAlive) continue;
                if (item.Clip is { } clip && !clip.Contains(world)) continue;
                if (!g.Hits(world, item.WorldRect)) continue;
                if (!FiltersPass(g.Node, canvas.Node, screen)) continue;
                results.Add(new RaycastResult(g, canvas, depthBase + i));
            }
        }
    }

    static bool FiltersPass(Node node, Node canvasNode, Vector2 screen)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var components = n.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IRaycastFilter filter && components[i].Enabled && !filter.IsRaycastLocationValid(screen)) return false;
            if (n == canvasNode) break;
        }
        return true;
    }

    /// <summary>The nearest node at or above <paramref name="from"/> with an enabled handler of type T.</summary>
    public static Node? FindHandler<T>(Node? from) where T : class
    {
        for (var n = from; n != null; n = n.Parent)
        {
            var components = n.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return n;
        }
        return null;
    }

    /// <summary>Tells every enabled handler of type T on the node; false when there was none.</summary>
    public static bool Execute<T>(Node? node, Action<T> call) where T : class
    {
        if (node == null || !node.IsAlive) return false;
        bool any = false;
        foreach (var c in node.Components.ToArray())
        {
            if (c is T handler && c.IsActiveAndEnabled)
            {
                call(handler);
                any = true;
            }
        }
        return any;
    }

    /// <summary>Tells the nearest handler of type T at or above the node; returns the node that took it.</summary>
    public static Node? ExecuteHierarchy<T>(Node? from, Action<T> call) where T : class
    {
        var target = FindHandler<T>(from);
        return Execute(target, call) ? target : null;
    }

    static void Process()
    {
        // The overlay claims its presses before the canvases hear of them.
        ImmediateOverlay.BeginFrame();
        if (Time.FrameCount <= lastFrame) Clear();
        lastFrame = Time.FrameCount;
        if (!Enabled) return;
        bool pressed = Input.PointerPressed, held = Input.PointerHeld, released = Input.PointerReleased;
        if (!pressed && !held && !released && !pointer.IsPressed) return;

        Canvas.RebuildAll();
        var pos = Input.PointerPosition;
        pointer.Delta = pos - pointer.Position;
        pointer.Position = pos;

        if (pressed) Press(pos);
        else if (held && pointer.IsPressed) Move(pos);
        if (!held && pointer.IsPressed) Release(pos);
    }

    static void Press(Vector2 pos)
    {
        Raycast(pos, hits);
        RaycastResult? top = hits.Count > 0 ? hits[0] : null;
        pointer.Delta = Vector2.Zero;
        pointer.PressPosition = pos;
        pointer.PressRaycast = pointer.CurrentRaycast = top;
        pointer.IsPressed = true;
        pointer.IsDragging = false;
        pointer.EligibleForClick = true;
        var hitNode = top?.Node;
        pointer.PressTarget = ExecuteHierarchy<IPointerDownHandler>(hitNode, h => h.OnPointerDown(pointer))
            ?? FindHandler<IPointerClickHandler>(hitNode);
        pointer.DragTarget = FindHandler<IDragHandler>(hitNode);
        Execute<IInitializePotentialDragHandler>(pointer.DragTarget, h => h.OnInitializePotentialDrag(pointer));
    }

    static void Move(Vector2 pos)
    {
        var drag = pointer.DragTarget;
        if (drag == null || !drag.IsAlive) return;
        if (!pointer.IsDragging && Vector2.Distance(pos, pointer.PressPosition) >= DragThreshold)
        {
            pointer.IsDragging = true;
            Execute<IBeginDragHandler>(drag, h => h.OnBeginDrag(pointer));
            if (pointer.PressTarget != null && pointer.PressTarget != drag)
            {
                Execute<IPointerUpHandler>(pointer.PressTarget, h => h.OnPointerUp(pointer));
                pointer.EligibleForClick = false;
                pointer.PressTarget = null;
            }
        }
        if (pointer.IsDragging && pointer.Delta != Vector2.Zero) Execute<IDragHandler>(drag, h => h.OnDrag(pointer));
    }

    static void Release(Vector2 pos)
    {
        Raycast(pos, hits);
        pointer.CurrentRaycast = hits.Count > 0 ? hits[0] : null;
        var press = pointer.PressTarget;
        if (press != null && press.IsAlive) Execute<IPointerUpHandler>(press, h => h.OnPointerUp(pointer));
        var clickNode = FindHandler<IPointerClickHandler>(pointer.CurrentRaycast?.Node);
        if (pointer.EligibleForClick && clickNode != null && clickNode == press)
            Execute<IPointerClickHandler>(clickNode, h => h.OnPointerClick(pointer));
        if (pointer.IsDragging && pointer.DragTarget is { IsAlive: true } drag)
            Execute<IEndDragHandler>(drag, h => h.OnEndDrag(pointer));
        pointer.IsPressed = false;
        pointer.IsDragging = false;
        pointer.PressTarget = null;
        pointer.DragTarget = null;
    }

    static void Clear()
    {
        pointer.IsPressed = pointer.IsDragging = pointer.EligibleForClick = false;
        pointer.PressTarget = pointer.DragTarget = null;
        pointer.PressRaycast = pointer.CurrentRaycast = null;
    }
}
