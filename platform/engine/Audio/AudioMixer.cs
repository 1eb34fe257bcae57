namespace Engine.Audio;

/// <summary>
/// Buses under a master bus, and exposed parameters: names the game sets in decibels
/// (such as "volumeBgm") that drive a bus each.
/// </summary>
public sealed class AudioMixer
{
    readonly Dictionary<string, MixerBus> buses = new(StringComparer.Ordinal);
    readonly Dictionary<string, MixerBus> parameters = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        Master = new MixerBus("Master", null);
        buses[Master.Name] = Master;
    }

    public MixerBus Master { get; }
    public IEnumerable<MixerBus> Buses => buses.Values;

    /// <summary>The named bus, made under <paramref name="parent"/> (or the master) when missing.</summary>
    public MixerBus Bus(string name, MixerBus? parent = null)
    {
        if (buses.TryGetValue(name, out var bus)) return bus;
        bus = new MixerBus(name, parent ?? Master);
        buses[name] = bus;
        return bus;
    }

    public bool TryGetBus(string name, out MixerBus bus) => buses.TryGetValue(name, out bus!);

    /// <summary>Makes the parameter name drive the bus's decibels.</summary>
    public void Expose(string parameter, MixerBus bus) => parameters[parameter] = bus;

    /// <summary>Sets an exposed parameter in decibels; false for an unknown name.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!parameters.TryGetValue(parameter, out var bus)) return false;
        bus.Decibels = decibels;
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        decibels = parameters.TryGetValue(parameter, out var bus) ? bus.Decibels : 0f;
        return bus != null;
    }

    public static float ToGain(float decibels) => decibels <= MixerBus.SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    public static float ToDecibels(float gain) => gain <= 0 ? MixerBus.SilentDecibels : MathF.Max(MixerBus.SilentDecibels, 20f * MathF.Log10(gain));
}
