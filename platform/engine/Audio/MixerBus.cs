namespace Engine.Audio;

/// <summary>A named volume stage in decibels; sources on it are scaled by it and every bus above it.</summary>
public sealed class MixerBus
{
    public const float SilentDecibels = -80f;
    public const float MaxDecibels = 20f;
    float decibels;

    internal MixerBus(string name, MixerBus? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }
    public MixerBus? Parent { get; }

    /// <summary>0 is unchanged; -80 or below is silence; at most +20.</summary>
    public float Decibels
    {
        get => decibels;
        set
        {
            if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value));
            decibels = Math.Clamp(value, SilentDecibels, MaxDecibels);
        }
    }

    public bool Muted { get; set; }

    /// <summary>The linear gain of this bus and those above it.</summary>
    public float Gain => (Muted ? 0f : AudioMixer.ToGain(decibels)) * (Parent?.Gain ?? 1f);
}
