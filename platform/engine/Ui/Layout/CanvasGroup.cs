using Engine.Core;

namespace Engine.Ui;

/// <summary>Fades a subtree and switches its interaction and hit tests as one.</summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;

    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>Off: buttons and other controls below ignore the pointer (they still catch hits).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: nothing below is hit, so the pointer passes through to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>On: groups above do not count.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups above a node (and on it) let its controls react.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var components = n.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { Enabled: true } g)
                {
                    if (!g.Interactable) return false;
                    if (g.IgnoreParentGroups) return true;
                }
            }
        }
        return true;
    }
}
