using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The look the attendance list and chain slots share: the lit background while claimable, the claimed page above 1.</summary>
internal static class AttendanceLook
{
    public static void Show(int flag, Node? bgObj, Node? linkedShadow, TabSelectValue stateTab)
    {
        bool claimable = flag == AttendanceClaim.Claimable;
        bgObj?.SetActive(claimable);
        linkedShadow?.SetActive(claimable);
        stateTab.Select(flag > AttendanceClaim.Claimable ? 1 : 0);
    }
}
