using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A background: a vertical gradient from the horizon colour to the zenith colour, or a
/// panorama picture (360 degrees across, 180 up and down) that turns with the camera.
/// </summary>
public sealed class Sky
{
    public Sky(Color horizon, Color zenith, Texture? panorama = null)
    {
        Horizon = horizon;
        Zenith = zenith;
        Panorama = panorama;
    }

    public Color Horizon { get; set; }
    public Color Zenith { get; set; }
    public Texture? Panorama { get; set; }

    public static Sky Gradient(string horizonHex, string zenithHex) => new(Color.FromHex(horizonHex), Color.FromHex(zenithHex));

    /// <summary>A panorama sky; the gradient colours show where the picture does not reach.</summary>
    public static Sky FromPanorama(Texture panorama) => new(Day.Horizon, Day.Zenith, panorama);

    /// <summary>The clear daylight sky of the range.</summary>
    public static Sky Day => Gradient("#8FD3FF", "#2E86DE");
}
