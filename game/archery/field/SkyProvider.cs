using Engine.Core;
using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>The names of the skies in the object dictionary, in sky-number order.</summary>
public sealed class SkyProvider : Model<SkyProvider>
{
    public string[] skyMapName = [];

    /// <summary>
    /// Sets the sunlight and ambient that go with a sky, by its name; given by the content that
    /// paints the skies. Without it a sky comes with the default daylight.
    /// </summary>
    public static Action<string>? LightForSky { get; set; }

    /// <summary>The sky's name at a sky number, which wraps round the list; empty when the list is.</summary>
    public string SkyName(int index)
    {
        int n = skyMapName.Length;
        return n == 0 ? "" : skyMapName[((index % n) + n) % n];
    }

    /// <summary>The sky at a sky number; none when the list is empty or the dictionary lacks the name.</summary>
    public Sky? GetSkyMap(int index)
    {
        if (skyMapName.Length == 0)
        {
            Log.Error("The sky list is empty: no sky can be set.");
            return null;
        }
        var name = SkyName(index);
        var sky = ObjectDictionary.GetObject<Sky>(name);
        if (sky == null) Log.Error($"The object dictionary holds no sky named '{name}'.");
        return sky;
    }
}
