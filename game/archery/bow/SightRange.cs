namespace ZelPackage.Archery.Yol;

/// <summary>How the zoom narrows the bow's range: the share of the way from the normal view (60°) to full zoom (24°).</summary>
public static class SightRange
{
    public const float NormalFov = 60f;
    public const float FullZoomFov = 24f;
    /// <summary>Degrees a side the bow's yaw range shrinks and the eye's grows at full zoom.</summary>
    public const float YawShrink = 5f;
    /// <summary>Degrees at top and bottom the bow's pitch range shrinks at full zoom.</summary>
    public const float PitchShrink = 8f;

    /// <summary>0 at 60°, 1 at 24° and narrower; a zoom of 0 counts as no zoom.</summary>
    public static float ZoomShare(float fovScale)
    {
        float fov = fovScale == 0 ? NormalFov : NormalFov / fovScale;
        return Math.Clamp((NormalFov - fov) / (NormalFov - FullZoomFov), 0f, 1f);
    }
}
