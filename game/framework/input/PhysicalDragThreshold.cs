using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>
/// Sets the interface's drag threshold from a physical distance, so a drag starts after the
/// same millimetres on every screen density. The threshold it found comes back when it goes,
/// since the event system outlives the scene.
/// </summary>
public sealed class PhysicalDragThreshold : Component
{
    public const float inchToCm = 2.54f;
    const float DefaultThresholdCm = 0.5f;

    public float dragThresholdCM = DefaultThresholdCm;

    int? previousThreshold;

    protected override void Start() => SetDragThreshold();

    /// <summary>Recomputes the threshold (again after a change of <see cref="dragThresholdCM"/>).</summary>
    public void SetDragThreshold()
    {
        previousThreshold ??= EventSystem.DragThreshold;
        EventSystem.DragThreshold = (int)(dragThresholdCM * Screen.DotsPerInch / inchToCm);
    }

    protected override void OnDestroy()
    {
        if (previousThreshold is { } previous) EventSystem.DragThreshold = previous;
    }
}
