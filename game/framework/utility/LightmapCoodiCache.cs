using Engine.Core;
using Engine.Rendering;

namespace ZelPackage;

/// <summary>Lightmap coordinates per renderer. This renderer bakes no lightmaps, so the records are only kept.</summary>
public sealed class LightmapCoodiCache : Component
{
    public struct LightRenderInfo
    {
        public MeshRenderer? render;
        public System.Numerics.Vector4 lightmapScaleOffset;
    }

    public bool applyOnEnable;
    public LightRenderInfo[]? lightmapRenderInfo;

    /// <summary>The lightmap index last applied; nothing draws with it.</summary>
    public int AppliedIndex { get; private set; } = -1;

    protected override void OnEnable()
    {
        if (applyOnEnable) ApplyLightMapInfo(0);
    }

    public void ApplyLightMapInfo(int lightmapIndex)
    {
        if (lightmapRenderInfo == null) return;
        AppliedIndex = lightmapIndex;
    }
}
