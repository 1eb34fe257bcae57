/*
 * Redraws from the boost flags when enabled and again when OnBoostActived is raised, a listener
 * that OnDisable takes off. The number shown is the count of boost rows less the counted ids with
 * games left. No count is cached between redraws, so UpdateUI can be called again at will.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>Counts the boosts not yet running; its icon moves while one is left to switch on.</summary>
public sealed class UIBoostBadge : Component
{
    static readonly string[] Counted = ["reward", "stable", "zoom"];

    public Node? mark;
    public Text? boostCountText;
    public UpdatableMonobehaviour? icon;

    protected override void OnEnable()
    {
        if (GameState.Instance is { } state) state.OnBoostActived.Listener += UpdateUI;
        UpdateUI();
    }

    protected override void OnDisable()
    {
        if (GameState.Instance is { } state) state.OnBoostActived.Listener -= UpdateUI;
    }

    public void UpdateUI()
    {
        int active = Counted.Count(id => SharedControl.BoostGamesLeft(id) > 0);
        int rows = BoostItem.list?.Count ?? 0;
        bool some = active < rows;
        mark?.SetActive(some);
        if (boostCountText != null) boostCountText.Content = Math.Max(rows - active, 0).ToString(CultureInfo.InvariantCulture);
        if (icon == null) return;
        if (some)
        {
            if (icon.IsPaused) icon.Resume();
            return;
        }
        // With three rows and all three ids running, some is false: the icon stops, and its scale
        // is reset.
        if (!icon.IsPaused) icon.Pause();
        icon.Node.LocalScale = Vector3.One;
    }
}
