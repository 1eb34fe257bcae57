using System.Buffers.Binary;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// Pictures from encoded bytes (PNG or JPEG, as downloaded). The size is read from the header
/// before anything is decoded, so an oversized or damaged picture is refused without spending
/// memory on its pixels.
/// </summary>
public static class EncodedPicture
{
    static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    const int PngHeaderLength = 24;
    const int PngWidthOffset = 16;
    const int PngHeightOffset = 20;
    const byte JpegMarker = 0xFF;
    const byte JpegStart = 0xD8;

    /// <summary>The format and size the header names; false when the bytes are neither PNG nor JPEG or the header is cut short.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> data, out string fileType, out int width, out int height)
    {
        fileType = "";
        width = height = 0;
        if (data.Length >= PngHeaderLength && data[..PngSignature.Length].SequenceEqual(PngSignature))
        {
            uint w = BinaryPrimitives.ReadUInt32BigEndian(data[PngWidthOffset..]);
            uint h = BinaryPrimitives.ReadUInt32BigEndian(data[PngHeightOffset..]);
            if (w == 0 || h == 0 || w > int.MaxValue || h > int.MaxValue) return false;
            (fileType, width, height) = (".png", (int)w, (int)h);
            return true;
        }
        if (data.Length >= 4 && data[0] == JpegMarker && data[1] == JpegStart && TryReadJpegSize(data, out width, out height))
        {
            fileType = ".jpg";
            return true;
        }
        return false;
    }

    // Walks the segments to the first start-of-frame, which holds the size.
    static bool TryReadJpegSize(ReadOnlySpan<byte> data, out int width, out int height)
    {
        width = height = 0;
        int i = 2;
        while (i + 4 <= data.Length)
        {
            if (data[i] != JpegMarker) return false;
            byte marker = data[i + 1];
            if (marker == JpegMarker) { i++; continue; }
            int length = BinaryPrimitives.ReadUInt16BigEndian(data[(i + 2)..]);
            if (length < 2) return false;
            bool startOfFrame = marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
            if (startOfFrame)
            {
                if (i + 9 > data.Length) return false;
                height = BinaryPrimitives.ReadUInt16BigEndian(data[(i + 5)..]);
                width = BinaryPrimitives.ReadUInt16BigEndian(data[(i + 7)..]);
                return width > 0 && height > 0;
            }
            i += 2 + length;
        }
        return false;
    }

    /// <summary>
    /// Decodes the bytes into a texture when the header's size is within the limits and the
    /// bytes decode; otherwise null with the reason.
    /// </summary>
    public static unsafe Texture? Decode(string name, byte[] data, int maxWidth, int maxHeight, out string error)
    {
        if (!TryReadSize(data, out var fileType, out int width, out int height))
        {
            error = "not a PNG or JPEG picture";
            return null;
        }
        if (width > maxWidth || height > maxHeight)
        {
            error = $"picture is {width}x{height}, over {maxWidth}x{maxHeight}";
            return null;
        }
        var image = Raylib.LoadImageFromMemory(fileType, data);
        if (image.Data == null || image.Width != width || image.Height != height)
        {
            if (image.Data != null) Raylib.UnloadImage(image);
            error = "picture data is damaged";
            return null;
        }
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[width * height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            error = "";
            return new Texture(name, width, height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
