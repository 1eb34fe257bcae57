using Raylib_cs;

namespace Engine.Rendering;

/// <summary>Uploads textures to the GPU on demand and keeps them current; drawing code only.</summary>
internal static class GpuTextures
{
    static readonly List<Texture> uploaded = new();

    public static unsafe Texture2D Get(Texture texture)
    {
        if (texture.GpuHandle is Texture2D existing && texture.GpuVersion == texture.Version) return existing;
        fixed (byte* data = texture.Pixels)
        {
            if (texture.GpuHandle is Texture2D old)
            {
                Raylib.UpdateTexture(old, data);
                texture.GpuVersion = texture.Version;
                return old;
            }
            var image = new Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            texture.GpuHandle = gpu;
            texture.GpuVersion = texture.Version;
            uploaded.Add(texture);
            return gpu;
        }
    }

    public static void ReleaseAll()
    {
        foreach (var t in uploaded)
        {
            if (t.GpuHandle is Texture2D gpu) Raylib.UnloadTexture(gpu);
            t.GpuHandle = null;
            t.GpuVersion = -1;
        }
        uploaded.Clear();
    }
}
