using Engine.Core;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// The root of an interface tree, drawn after the 3D cameras. A root canvas covers the 720x1280
/// reference area; root canvases draw by <see cref="SortOrder"/>, their children by sibling
/// order. A canvas below another one only switches its subtree's drawing and hit tests with
/// its enabled flag.
/// </summary>
public sealed class Canvas : Component
{
    public const string OverlayName = "ui";
    public const int OverlayOrder = 100;

    static readonly List<Canvas> active = new();
    static readonly List<Canvas> sorted = new();
    internal readonly List<DrawItem> Items = new();

    public int SortOrder { get; set; }

    /// <summary>True when no canvas stands above this one.</summary>
    public bool IsRoot
    {
        get
        {
            for (var p = Node.Parent; p != null; p = p.Parent)
                if (p.TryGetComponent<Canvas>(out _)) return false;
            return true;
        }
    }

    public RectTransform RectTransform => RectTransform.Of(Node);

    /// <summary>Enabled root canvases in drawing order.</summary>
    public static IReadOnlyList<Canvas> Roots
    {
        get
        {
            sorted.Clear();
            foreach (var c in active)
                if (c.IsAlive && c.IsRoot) sorted.Add(c);
            // A stable sort keeps the order of enabling among equal sort orders.
            for (int i = 1; i < sorted.Count; i++)
            {
                var c = sorted[i];
                int j = i - 1;
                while (j >= 0 && sorted[j].SortOrder > c.SortOrder) { sorted[j + 1] = sorted[j]; j--; }
                sorted[j + 1] = c;
            }
            return sorted;
        }
    }

    /// <summary>Makes a node with a rect and a canvas, at the root of the scene or under a parent.</summary>
    public static Canvas Create(string name = "Canvas", int sortOrder = 0, Node? parent = null)
    {
        var node = new Node(name, parent);
        var rt = node.AddComponent<RectTransform>();
        rt.Stretch();
        var canvas = node.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    protected override void Awake() => RectTransform.Of(Node);

    protected override void OnEnable()
    {
        if (!active.Contains(this)) active.Add(this);
        RenderPasses.SetOverlay(OverlayName, OverlayOrder, UiRenderer.DrawAll);
        EventSystem.Hook();
    }

    protected override void OnDisable() => active.Remove(this);

    /// <summary>Lays out every root canvas and collects what it draws, for drawing and hit tests.</summary>
    internal static void RebuildAll()
    {
        foreach (var c in Roots) c.Rebuild();
    }

    internal void Rebuild()
    {
        Items.Clear();
        if (!Node.ActiveInHierarchy || !Enabled) return;
        Walk(Node, RectTransform.ReferenceFrame, new PassState(1f, true, true, null));
    }

    readonly record struct PassState(float Alpha, bool Interactable, bool BlocksRaycasts, Rect? Clip);

    void Walk(Node node, RectTransform.Frame frame, PassState state)
    {
        if ((UiCamera.CullingMask & (1u << node.Layer)) == 0) return;
        RectTransform? rt = null;
        Mask? mask = null;
        Graphic? graphic = null;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r: rt = r; break;
                case Canvas c when c != this && !c.Enabled: return;
                case CanvasGroup g when g.Enabled:
                    state = g.IgnoreParentGroups
                        ? state with { Alpha = g.Alpha, Interactable = g.Interactable, BlocksRaycasts = g.BlocksRaycasts }
                        : state with { Alpha = state.Alpha * g.Alpha, Interactable = state.Interactable && g.Interactable, BlocksRaycasts = state.BlocksRaycasts && g.BlocksRaycasts };
                    break;
                case Mask m when m.Enabled: mask = m; break;
                case Graphic gr when gr.Enabled && graphic == null: graphic = gr; break;
            }
        }
        // A page turned over shows its back, which the interface does not draw; nor its children.
        if (rt != null && node != Node && rt.FacesAway) return;
        if (rt != null) frame = rt.Layout(frame, node == Node && IsRoot);
        if (graphic != null && rt != null)
            Items.Add(new DrawItem(graphic, rt.PassWorldRect, state.Alpha, state.Clip, state.Interactable, state.BlocksRaycasts));
        if (mask != null && rt != null)
        {
            var r = rt.PassWorldRect;
            state = state with { Clip = state.Clip is { } clip ? clip.Intersect(r) : r };
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) Walk(children[i], frame, state);
    }
}
