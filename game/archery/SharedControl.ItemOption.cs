using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The play operations that put the equipped item options and active boosts on a seat's shot.</summary>
public static partial class SharedControl
{
    /// <summary>Under this graph the hand never shakes.</summary>
    public const string TutorialFsmName = "fsmTutorial";

    /// <summary>Applies the local player's item options to the player's seat.</summary>
    public static void UpdateItemOption()
    {
        var state = GameState.Instance;
        if (state == null) return;
        UpdateItemOptionTo(state.playerState);
    }

    /// <summary>Applies the local player's item options to the given seat and sets the sight's zoom scale.</summary>
    public static void UpdateItemOptionTo(ArcheryState? pState)
    {
        var state = GameState.Instance;
        var record = UserData.Instance;
        var pref = PrefGame.Instance;
        if (state == null || record == null || pref == null || pState == null) return;
        pState.quiverArrowCapacity = (int)Math.Clamp((long)pref.stdArrowNum + Whole(record.GetEquippedItemOptionMagnitude(ItemOptionType.ExtraArrow)), int.MinValue, int.MaxValue);
        pState.arrowStraightFlyDistance = pref.stdRange + record.GetEquippedItemOptionMagnitude(ItemOptionType.ExtraRange);
        pState.aimingTimeLength = pref.stdAimingTimeLength + record.GetEquippedItemOptionMagnitude(ItemOptionType.ExtraTimer);
        pState.handShakeScale = FsmEntity.currentFsm?.Name == TutorialFsmName
            ? 0f
            : Math.Clamp(1f - record.GetEquippedItemOptionMagnitude(ItemOptionType.Stable), 0f, 1f);
        pState.windPiercing = record.GetEquippedItemOptionMagnitude(ItemOptionType.WindPiercing);
        pState.zoomRatio = record.GetEquippedItemOptionMagnitude(ItemOptionType.Zoom) + 1f;
        state.aimFovScale.Value = pState.zoomRatio;
    }

    /// <summary>True when the arrow at that place of the arrow catalogue is a Break arrow (it has a Power option).</summary>
    public static bool IsInBreakModeArrow(int arrowNum)
    {
        var arrows = Item.listArrow;
        if (arrowNum < 0 || arrowNum >= arrows.Count) return false;
        return arrows[arrowNum].option?.Any(o => o.type == ItemOptionType.Power) ?? false;
    }

    /// <summary>Equips the standard arrow, the first of the arrow catalogue.</summary>
    public static void PlayerArrowEquipmentReset() => UserData.Instance?.SetEquipIndex(typeof(ItemArrow), 0);

    /// <summary>A magnitude truncated toward zero; a value beyond any count saturates.</summary>
    static long Whole(float magnitude) => float.IsNaN(magnitude) ? 0 : (long)Math.Clamp(Math.Truncate((double)magnitude), int.MinValue, int.MaxValue);
}
