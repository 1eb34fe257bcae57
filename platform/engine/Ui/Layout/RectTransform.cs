using System.Numerics;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// A node's rectangle in the interface: anchors (0,0 top-left to 1,1 bottom-right of the parent
/// rect), a pivot, the pivot's anchored position and a size delta, in interface units with y down.
/// The node's local scale (x, y) scales the rect and its children about the pivot. Of the local
/// rotation only a turn about x is drawn, as a page turning over: the height shrinks by the
/// cosine of the turn, and past 90° the rect faces away and is not drawn (<see cref="FacesAway"/>).
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);

    // Results of the last layout pass, used by drawing and hit tests of that pass.
    internal Vector2 PassPivot;
    internal Vector2 PassScale;
    internal Vector2 PassSize;

    public Vector2 AnchorMin { get => anchorMin; set => anchorMin = value; }
    public Vector2 AnchorMax { get => anchorMax; set => anchorMax = value; }
    public Vector2 Pivot { get => pivot; set => pivot = value; }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => anchoredPosition = value; }

    /// <summary>The size minus the distance between the anchors: the size itself when both anchors meet.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => sizeDelta = value; }

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchor(Vector2 anchor) => anchorMin = anchorMax = anchor;

    /// <summary>Stretches over the parent with the given insets (left, top, right, bottom).</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        OffsetMin = new Vector2(left, top);
        OffsetMax = new Vector2(-right, -bottom);
    }

    /// <summary>Offset of the rect's top-left corner from the top-left anchor point.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = OffsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    /// <summary>Offset of the rect's bottom-right corner from the bottom-right anchor point.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = OffsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
        }
    }

    /// <summary>The rect's size in its own units; setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => Resolve().size;
        set
        {
            var parentSize = ParentFrame().size;
            sizeDelta = value - (anchorMax - anchorMin) * parentSize;
        }
    }

    /// <summary>The rect in local units relative to the pivot (x, y are minus the size times the pivot).</summary>
    public Rect Rect
    {
        get
        {
            var s = Resolve().size;
            return new Rect(-s.X * pivot.X, -s.Y * pivot.Y, s.X, s.Y);
        }
    }

    /// <summary>The rect in interface world units (the interface camera's space), scales applied.</summary>
    public Rect WorldRect
    {
        get
        {
            var f = Resolve();
            return WorldRectOf(f.pivot, f.scale, f.size, pivot);
        }
    }

    /// <summary>The pivot's position in interface world units.</summary>
    public Vector2 WorldPosition => Resolve().pivot;

    /// <summary>Accumulated scale of this rect against the interface world.</summary>
    public Vector2 WorldScale => Resolve().scale;

    public Vector2 LocalToWorld(Vector2 local)
    {
        var f = Resolve();
        return f.pivot + local * f.scale;
    }

    public Vector2 WorldToLocal(Vector2 world)
    {
        var f = Resolve();
        return new Vector2(SafeDiv(world.X - f.pivot.X, f.scale.X), SafeDiv(world.Y - f.pivot.Y, f.scale.Y));
    }

    /// <summary>A window-pixel point in this rect's local units (relative to the pivot).</summary>
    public Vector2 ScreenToLocal(Vector2 screen) => WorldToLocal(UiCamera.ScreenToWorld(screen));

    public bool ContainsScreenPoint(Vector2 screen) => WorldRect.Contains(UiCamera.ScreenToWorld(screen));

    static float SafeDiv(float a, float b) => b == 0 ? 0 : a / b;

    internal static Rect WorldRectOf(Vector2 pivotWorld, Vector2 scale, Vector2 size, Vector2 pivot)
    {
        var min = pivotWorld - size * pivot * scale;
        var max = pivotWorld + size * (Vector2.One - pivot) * scale;
        return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    /// <summary>The frame a child's rect is laid out in: the world position of its top-left corner, its scale and size.</summary>
    internal readonly record struct Frame(Vector2 origin, Vector2 scale, Vector2 size);

    /// <summary>Lays this rect out in its parent's frame, keeping the result for the current pass.</summary>
    internal Frame Layout(in Frame parent, bool isRootCanvas)
    {
        Vector2 size, pivotWorld;
        var local = new Vector2(Node.LocalScale.X, Node.LocalScale.Y * TurnHeight(Node.LocalRotation));
        if (isRootCanvas)
        {
            size = new Vector2(ReferenceCanvas.Width, ReferenceCanvas.Height);
            pivotWorld = size * pivot;
            local = Vector2.One;
        }
        else
        {
            var aMin = anchorMin * parent.size;
            var aMax = anchorMax * parent.size;
            size = aMax - aMin + sizeDelta;
            var pivotInParent = aMin + (aMax - aMin) * pivot + anchoredPosition;
            pivotWorld = parent.origin + pivotInParent * parent.scale;
        }
        var scale = parent.scale * local;
        PassPivot = pivotWorld;
        PassScale = scale;
        PassSize = size;
        return new Frame(pivotWorld - size * pivot * scale, scale, size);
    }

    /// <summary>
    /// How much of the rect's height a rotation leaves on the screen: the length of the turned
    /// y axis in the screen plane, so a turn about x gives |cos| and a turn about z gives 1.
    /// </summary>
    internal static float TurnHeight(Quaternion q)
    {
        // Unturned, or turned only in the screen plane: exactly the whole height.
        if (q.X == 0 && q.Y == 0) return 1;
        float m01 = 2 * (q.X * q.Y - q.W * q.Z);
        float m11 = 1 - 2 * (q.X * q.X + q.Z * q.Z);
        return MathF.Sqrt(m01 * m01 + m11 * m11);
    }

    /// <summary>True when the rect's front is turned away from the viewer (a page turned past 90°).</summary>
    public bool FacesAway
    {
        get
        {
            var q = Node.LocalRotation;
            // The z component of the turned normal.
            return 1 - 2 * (q.X * q.X + q.Y * q.Y) < 0;
        }
    }

    internal Rect PassWorldRect => WorldRectOf(PassPivot, PassScale, PassSize, pivot);

    (Vector2 pivot, Vector2 scale, Vector2 size) Resolve()
    {
        var parent = ParentFrame();
        Layout(parent, IsRootCanvas());
        return (PassPivot, PassScale, PassSize);
    }

    bool IsRootCanvas() => Node.TryGetComponent<Canvas>(out var c) && c.IsRoot;

    /// <summary>The frame of the nearest rect above, or the reference canvas when there is none.</summary>
    internal Frame ParentFrame()
    {
        for (var p = Node.Parent; p != null; p = p.Parent)
            if (p.TryGetComponent<RectTransform>(out var rt)) return rt.ResolveFrame();
        return ReferenceFrame;
    }

    Frame ResolveFrame()
    {
        var f = Resolve();
        return new Frame(f.pivot - f.size * pivot * f.scale, f.scale, f.size);
    }

    internal static Frame ReferenceFrame => new(Vector2.Zero, Vector2.One, new Vector2(ReferenceCanvas.Width, ReferenceCanvas.Height));

    /// <summary>The rect transform of a node, added when it has none.</summary>
    public static RectTransform Of(Node node) => node.GetComponent<RectTransform>() ?? node.AddComponent<RectTransform>();
}
