using Engine.Core;

namespace Engine.Audio;

/// <summary>The ears of positional sound, usually on the camera; the last one enabled hears.</summary>
public sealed class AudioListener : Component
{
    static readonly List<AudioListener> enabled = new();

    public static AudioListener? Current
    {
        get
        {
            for (int i = enabled.Count - 1; i >= 0; i--)
                if (enabled[i].IsAlive) return enabled[i];
            return null;
        }
    }

    protected override void OnEnable() => enabled.Add(this);
    protected override void OnDisable() => enabled.Remove(this);
}
