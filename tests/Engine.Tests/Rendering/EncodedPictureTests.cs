/*
 * Checks that encoded pictures are measured from their header, refused when too large or
 * unreadable, and otherwise decoded to the right pixels. Png makes real PNG bytes through Raylib,
 * and tests then damage or edit them as needed. Decode answers with a texture and an empty error,
 * or with null and a message, so both results are checked together.
 */
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Tests.Rendering;

public class EncodedPictureTests
{
    /// <summary>
    /// ExportImage writes to a path, so the bytes take a detour through a temporary file. The GUID
    /// keeps tests that run at the same time apart, and the finally block frees the native image
    /// and removes the file even if reading fails.
    /// </summary>
    static byte[] Png(int width, int height)
    {
        var file = Path.Combine(Path.GetTempPath(), $"encoded-{Guid.NewGuid():N}.png");
        var image = Raylib.GenImageColor(width, height, new Color(200, 40, 10, 255));
        try
        {
            Raylib.ExportImage(image, file);
            return File.ReadAllBytes(file);
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(file);
        }
    }

    [Fact]
    public void A_png_within_the_limits_decodes_to_its_pixels()
    {
        var texture = EncodedPicture.Decode("p", Png(8, 4), 512, 512, out var error);
        Assert.NotNull(texture);
        Assert.Equal("", error);
        Assert.Equal((8, 4), (texture.Width, texture.Height));
        Assert.Equal(200 / 255f, texture.GetPixel(7, 3).R, 3);
    }

    [Fact]
    public void An_oversized_header_is_refused_before_decoding()
    {
        // The header claims 100000x100000 but the body is a tiny picture: only the header is trusted for the size check.
        var bytes = Png(8, 8);
        // A PNG stores its width at byte 16 and its height at byte 20, both big-endian. At four
        // bytes a pixel the claimed size would need 40 GB, so the refusal has to come before any
        // pixel memory is allocated.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), 100_000);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), 100_000);
        Assert.True(EncodedPicture.TryReadSize(bytes, out _, out int w, out int h));
        Assert.Equal((100_000, 100_000), (w, h));
        Assert.Null(EncodedPicture.Decode("p", bytes, 512, 512, out var error));
        Assert.Contains("over 512x512", error);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47 })]
    [InlineData(new byte[] { 0x47, 0x49, 0x46, 0x38, 0x39, 0x61, 1, 0, 1, 0 })]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x01 })]
    public void Bytes_that_are_not_a_readable_picture_are_refused(byte[] bytes)
    {
        Assert.False(EncodedPicture.TryReadSize(bytes, out _, out _, out _));
        Assert.Null(EncodedPicture.Decode("p", bytes, 512, 512, out var error));
        Assert.NotEqual("", error);
    }

    [Fact]
    public void A_png_cut_after_its_header_is_damaged_not_a_crash()
    {
        // Forty bytes still include the width and height, so the 16x16 size passes the limit and
        // the failure comes from the decoding step.
        var bytes = Png(16, 16)[..40];
        Assert.Null(EncodedPicture.Decode("p", bytes, 512, 512, out var error));
        Assert.Equal("picture data is damaged", error);
    }

    [Fact]
    public void A_jpeg_size_comes_from_its_start_of_frame()
    {
        byte[] jpeg =
        [
            0xFF, 0xD8,
            0xFF, 0xE0, 0x00, 0x04, 0x00, 0x00,
            0xFF, 0xC0, 0x00, 0x0B, 0x08, 0x01, 0x2C, 0x02, 0x58, 0x01, 0x01, 0x11, 0x00,
        ];
        // The array is far too short to hold a 600x300 picture, so the size must be found without
        // decoding pixels.
        Assert.True(EncodedPicture.TryReadSize(jpeg, out var type, out int w, out int h));
        Assert.Equal((".jpg", 600, 300), (type, w, h));
    }
}
