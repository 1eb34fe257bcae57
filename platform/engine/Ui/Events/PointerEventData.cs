using System.Numerics;
using Engine.Core;

namespace Engine.Ui;

/// <summary>The one pointer's state as the event system hands it to handlers. Positions are window pixels.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The pointer in interface world units.</summary>
    public Vector2 WorldPosition => UiCamera.ScreenToWorld(Position);

    /// <summary>The topmost hit when the press began.</summary>
    public RaycastResult? PressRaycast { get; internal set; }

    /// <summary>The topmost hit now.</summary>
    public RaycastResult? CurrentRaycast { get; internal set; }

    /// <summary>The node that took the press (a pointer-down or click handler).</summary>
    public Node? PressTarget { get; internal set; }

    /// <summary>The node that takes the drag, if any.</summary>
    public Node? DragTarget { get; internal set; }

    public bool IsPressed { get; internal set; }
    public bool IsDragging { get; internal set; }

    /// <summary>Still a click when released over the press target.</summary>
    public bool EligibleForClick { get; internal set; }
}
