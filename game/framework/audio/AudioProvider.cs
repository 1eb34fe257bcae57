using Engine.Assets;

namespace ZelPackage;

/// <summary>A sound table in the resource folder "Audio".</summary>
public sealed class AudioProvider : DataAsset
{
    public List<AudioData> audioList = new();
}
