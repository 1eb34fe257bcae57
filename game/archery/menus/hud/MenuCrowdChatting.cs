/*
 * Opening hides the slots and starts one routine that places, activates and animates them in array
 * order, then waits and closes the menu. The running field holds that routine, so reopening or
 * disabling can stop it.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>A burst of crowd chat bubbles: one after another at random places, then the menu closes itself.</summary>
public sealed class MenuCrowdChatting : MenuImmediatly<MenuCrowdChatting>
{
    public const float MinX = -300f, MaxX = 300f;
    public const int MinY = -600, MaxYExclusive = 600;
    public const float CloseAfter = 5f;

    public UICrowdChattingSlot[] rect = [];
    public float interval = 0.2f;
    public Random random = Draws.Shared;
    Routine? running;

    public override void Opening()
    {
        foreach (var slot in rect) slot?.Node.SetActive(false);
        base.Opening();
        if (running != null) StopRoutine(running);
        running = StartRoutine(Chat());
    }

    IEnumerator Chat()
    {
        foreach (var slot in rect)
        {
            if (slot == null) continue;
            // A draw of 0.75 gives -300 + 0.75 * 600 = 150.
            float x = MinX + (float)random.NextDouble() * (MaxX - MinX);
            int y = random.Next(MinY, MaxYExclusive);
            // Placed before StartAnim, which reads the slot's y as the base of its upward drift.
            PanelPoint.Set(RectTransform.Of(slot.Node), new Vector2(x, y));
            slot.Node.SetActive(true);
            slot.StartAnim();
            yield return Wait.Seconds(interval);
        }
        yield return Wait.Seconds(CloseAfter);
        // Cleared before closing, so an OnDisable caused by the close does not stop the routine
        // that is running it.
        running = null;
        if (MenuManager.Instance.Live() is { } manager) manager.CloseMenu(this);
        else Close();
    }

    protected override void OnDisable()
    {
        if (running != null) StopRoutine(running);
        running = null;
        base.OnDisable();
    }
}
