/*
 * Caches each GPU copy on the texture object itself. Get returns the stored handle while its
 * version matches, otherwise refreshes or creates it, and passes render textures to Target. Both
 * lists record what was created, so ReleaseAll can unload it and clear the handles; a later
 * request then creates it again.
 */
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>Uploads textures to the GPU on demand and keeps them current; drawing code only.</summary>
internal static class GpuTextures
{
    static readonly List<Texture> uploaded = new();
    static readonly List<RenderTexture> targets = new();

    public static unsafe Texture2D Get(Texture texture)
    {
        if (texture is RenderTexture rt) return Target(rt).Texture;
        if (texture.GpuHandle is Texture2D existing && texture.GpuVersion == texture.Version) return existing;
        fixed (byte* data = texture.Pixels)
        {
            if (texture.GpuHandle is Texture2D old)
            {
                // Overwrites the existing GPU storage, so the pixels must still have the size and
                // format first uploaded.
                Raylib.UpdateTexture(old, data);
                // The update writes only the base level; without this the smaller levels would
                // keep the old picture.
                if (old.Mipmaps > 1) Raylib.GenTextureMipmaps(ref old);
                texture.GpuHandle = old;
                texture.GpuVersion = texture.Version;
                return old;
            }
            // Borrows the pinned array, so it must not go to UnloadImage, which would free managed
            // memory.
            var image = new Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            if (texture.Mipmaps) Raylib.GenTextureMipmaps(ref gpu);
            // Must follow mipmap generation, which raises gpu.Mipmaps through the ref; trilinear
            // is chosen only above one level.
            Raylib.SetTextureFilter(gpu, !texture.Smooth ? TextureFilter.Point : gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            texture.GpuHandle = gpu;
            texture.GpuVersion = texture.Version;
            uploaded.Add(texture);
            return gpu;
        }
    }

    /// <summary>The render target behind a render texture, made on first use.</summary>
    public static RenderTexture2D Target(RenderTexture rt)
    {
        if (rt.Target is RenderTexture2D existing) return existing;
        var target = Raylib.LoadRenderTexture(rt.Width, rt.Height);
        Raylib.SetTextureFilter(target.Texture, rt.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        rt.Target = target;
        targets.Add(rt);
        return target;
    }

    public static void ReleaseAll()
    {
        foreach (var rt in targets)
        {
            // This also frees the colour texture that Get handed out.
            if (rt.Target is RenderTexture2D target) Raylib.UnloadRenderTexture(target);
            rt.Target = null;
        }
        targets.Clear();
        foreach (var t in uploaded)
        {
            if (t.GpuHandle is Texture2D gpu) Raylib.UnloadTexture(gpu);
            t.GpuHandle = null;
            t.GpuVersion = -1;
        }
        uploaded.Clear();
    }
}
