using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace Bench;

/// <summary>
/// A plain Raylib-cs program drawing a <see cref="DrawList"/>: the same meshes, poses, colours,
/// textures and shader as the engine, with the least code around them (one sky gradient, the
/// light set once a frame, one draw call per mesh). Needs an open window.
/// </summary>
internal sealed unsafe class PlainRange : IDisposable
{
    readonly DrawList list;
    readonly RlMesh[] meshes;
    readonly Texture2D[] textures;
    readonly Shader shader;
    readonly int unlitLoc, fogLoc, flippedLoc, sunDirLoc, sunColorLoc, ambientLoc, eyeLoc, fogColorLoc;
    Raylib_cs.Material material;
    readonly Texture2D white;

    public PlainRange(DrawList list)
    {
        this.list = list;
        shader = Raylib.LoadShaderFromMemory(RaylibRenderer.VertexShader, RaylibRenderer.FragmentShader);
        unlitLoc = Raylib.GetShaderLocation(shader, "unlit");
        fogLoc = Raylib.GetShaderLocation(shader, "fog");
        flippedLoc = Raylib.GetShaderLocation(shader, "flipped");
        sunDirLoc = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColorLoc = Raylib.GetShaderLocation(shader, "sunColor");
        ambientLoc = Raylib.GetShaderLocation(shader, "ambientColor");
        eyeLoc = Raylib.GetShaderLocation(shader, "eye");
        fogColorLoc = Raylib.GetShaderLocation(shader, "fogColor");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        meshes = list.Meshes.Select(Upload).ToArray();
        textures = list.Textures.Select(Upload).ToArray();
    }

    static RlMesh Upload(DrawList.MeshData data)
    {
        var m = new RlMesh(data.Vertices.Length, data.Indices.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocColors();
        m.AllocTexCoords();
        m.AllocIndices();
        data.Vertices.CopyTo(m.VerticesAs<Vector3>());
        data.Normals.CopyTo(m.NormalsAs<Vector3>());
        data.Uvs.CopyTo(m.TexCoordsAs<Vector2>());
        data.Colors.CopyTo(m.ColorsAs<byte>());
        data.Indices.CopyTo(m.IndicesAs<ushort>());
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    static Texture2D Upload(DrawList.TextureData data)
    {
        fixed (byte* pixels = data.Pixels)
        {
            var image = new Image { Data = pixels, Width = data.Width, Height = data.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, data.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            return gpu;
        }
    }

    static RlColor Rl(byte[] c) => new(c[0], c[1], c[2], c[3]);

    /// <summary>One frame: sky, then the meshes in the engine's order.</summary>
    public void Frame()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Rl(list.Horizon));
        Raylib.DrawRectangleGradientV(0, 0, w, h, Rl(list.Zenith), Rl(list.Horizon));
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(list.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(list.View));
        Rlgl.EnableDepthTest();
        var sun = list.SunDirection;
        var sunColor = list.SunColor;
        var ambient = list.Ambient;
        var eye = list.Eye;
        var fogColor = list.FogColor;
        float flipped = 0;
        Raylib.SetShaderValue(shader, sunDirLoc, &sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColorLoc, &sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambientLoc, &ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, eyeLoc, &eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColorLoc, &fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, flippedLoc, &flipped, ShaderUniformDataType.Float);
        float lastUnlit = -1;
        var lastFog = new Vector4(-1);
        for (int i = 0; i < list.Items.Count; i++)
        {
            if (i == list.OpaqueCount)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
            }
            var item = list.Items[i];
            float unlit = item.Unlit ? 1 : 0;
            if (unlit != lastUnlit)
            {
                Raylib.SetShaderValue(shader, unlitLoc, &unlit, ShaderUniformDataType.Float);
                lastUnlit = unlit;
            }
            var fog = item.NoFog ? Vector4.Zero : list.Fog;
            if (fog != lastFog)
            {
                Raylib.SetShaderValue(shader, fogLoc, &fog, ShaderUniformDataType.Vec4);
                lastFog = fog;
            }
            material.Maps[(int)MaterialMapIndex.Albedo].Color = new RlColor(item.R, item.G, item.B, item.A);
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = item.Texture >= 0 ? textures[item.Texture] : white;
            if (item.DoubleSided) Rlgl.DisableBackfaceCulling();
            Raylib.DrawMesh(meshes[item.Mesh], material, Matrix4x4.Transpose(item.Model));
            if (item.DoubleSided) Rlgl.EnableBackfaceCulling();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var m in meshes) Raylib.UnloadMesh(m);
        foreach (var t in textures) Raylib.UnloadTexture(t);
        Raylib.UnloadShader(shader);
    }
}
