using System.Numerics;
using Engine.Core;
using Engine.Ui;

/// <summary>Keeps an interface object that is not active in the hierarchy from catching hits.</summary>
public sealed class IgnoreUiRaycastWhenInactive : Component, IRaycastFilter
{
    public bool IsRaycastLocationValid(Vector2 screenPoint) => Node.ActiveInHierarchy;
}
