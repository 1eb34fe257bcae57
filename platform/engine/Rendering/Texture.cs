using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// A picture: RGBA8 pixels kept on the CPU (so it can be made and tested without a window)
/// and uploaded to the GPU on first draw, again after <see cref="SetPixels"/>.
/// </summary>
public class Texture
{
    byte[] pixels;

    public Texture(string name, int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (rgba != null && rgba.Length != width * height * 4) throw new ArgumentException("Pixel data must hold width*height RGBA values.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        pixels = rgba ?? new byte[width * height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Bilinear filtering when drawn scaled; off for pixel art.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Smaller copies are made on upload and a smooth texture blends between them, so a fine pattern seen from far off does not shimmer.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>Grows whenever the pixels change, so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels, row by row from the top, 4 bytes (RGBA) each.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4) throw new ArgumentException("Pixel data must hold width*height RGBA values.", nameof(rgba));
        pixels = rgba;
        Version++;
    }

    public Core.Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Core.Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    /// <summary>Reads a PNG (or another format the image loader knows); null when it cannot be read.</summary>
    public static unsafe Texture? Load(string file)
    {
        if (!File.Exists(file)) return null;
        var image = Raylib.LoadImage(file);
        if (image.Data == null || image.Width <= 0) return null;
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return new Texture(Path.GetFileNameWithoutExtension(file), image.Width, image.Height, bytes);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Set by the drawing backend.</summary>
    internal object? GpuHandle { get; set; }
    internal int GpuVersion { get; set; } = -1;
}
