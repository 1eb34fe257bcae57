using Engine.Core;

namespace ZelPackage.Archery.Yol;

public static partial class SharedControl
{
    /// <summary>The uniform picker: any arrow camera, each equally likely, for the arrow shot last; no zoom reset.</summary>
    public static void EnableArrowCam()
    {
        var arrow = Arrow.lastArrow.Live();
        var rigs = ArrowCamProvider.Instance?.arrowCamObj ?? [];
        if (arrow == null || rigs.Length == 0) return;
        ArrowCam.Spawn(rigs[random.Next(rigs.Length)], arrow, GameState.Instance?.playerState);
    }

    public static void DestroyArrowCam() => ArrowCam.DestroyArrowCam();

    /// <summary>Shows or hides the showcase camera's object.</summary>
    public static void ItemRenderCamActive(bool enable) => MarkerItemRenderCam.Instance.Live()?.Node.SetActive(enable);
}
