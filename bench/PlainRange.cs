/*
 * Replays a DrawList with direct Raylib calls. The constructor uploads meshes, pictures and render
 * textures in list order, so that the list's indices work on its arrays; Frame then draws the
 * passes and lays the interface over them, and Dispose frees the GPU objects. Passes come first
 * because the interface may show a camera's texture. Raylib queues 2D drawing in a batch, so the
 * batch is flushed before GL state changes that queued shapes must not feel, and a pass puts back
 * the state it changed.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace Bench;

/// <summary>
/// A plain Raylib-cs program drawing a <see cref="DrawList"/>: each camera's pass (into its own
/// render texture or the window: clear, sky gradient and picture, the meshes in the engine's
/// order with the same shader), then the interface's calls, with the least code around them
/// (the light set once a pass, one draw call per mesh, the recorded 2D calls as they stand).
/// Needs an open window.
/// </summary>
internal sealed unsafe class PlainRange : IDisposable
{
    readonly DrawList list;
    readonly RlMesh[] meshes;
    readonly Texture2D[] textures;
    /// <summary>
    /// One entry per pass, null for a pass into the window, so that pass k has its target at index
    /// k.
    /// </summary>
    readonly RenderTexture2D?[] targets;
    readonly Shader shader;
    readonly int unlitLoc, fogLoc, flippedLoc, sunDirLoc, sunColorLoc, ambientLoc, eyeLoc, fogColorLoc;
    Raylib_cs.Material material;
    /// <summary>
    /// The default material's own white texture, used for items without a picture. It belongs to
    /// Raylib, so Dispose leaves it alone.
    /// </summary>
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
        targets = list.Passes.Select(p =>
        {
            if (!p.ToTexture) return (RenderTexture2D?)null;
            var t = Raylib.LoadRenderTexture(p.TargetWidth, p.TargetHeight);
            Raylib.SetTextureFilter(t.Texture, p.TargetSmooth ? TextureFilter.Bilinear : TextureFilter.Point);
            return t;
        }).ToArray();
    }

    static RlMesh Upload(DrawList.MeshData data)
    {
        // The second argument counts triangles, three indices each: 36 indices make 12.
        var m = new RlMesh(data.Vertices.Length, data.Indices.Length / 3);
        // The arrays must be allocated before the copies below, which write straight into that
        // native memory. UnloadMesh frees it later.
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
        // The pixels stay pinned while Raylib copies them to the GPU. The image merely points at
        // the managed array, so it must not be unloaded.
        fixed (byte* pixels = data.Pixels)
        {
            var image = new Raylib_cs.Image { Data = pixels, Width = data.Width, Height = data.Height, Mipmaps = 1, Format = (PixelFormat)data.Format };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, data.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            if (data.Repeat) Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
            return gpu;
        }
    }

    static RlColor Rl(byte[] c) => new(c[0], c[1], c[2], c[3]);

    /// <summary>
    /// Zero and above is a stored picture, -1 is white, and lower values name a pass: -2 is pass 0,
    /// -5 is pass 3. That pass must have a texture, or reading Value throws.
    /// </summary>
    Texture2D TextureOf(int index) => index >= 0 ? textures[index] : index <= -2 ? targets[-2 - index]!.Value.Texture : white;

    /// <summary>One frame: the cameras' passes in the engine's order, then the interface.</summary>
    public void Frame(string? screenshot = null)
    {
        Raylib.BeginDrawing();
        for (int k = 0; k < list.Passes.Count; k++)
        {
            var pass = list.Passes[k];
            if (targets[k] is { } target)
            {
                Raylib.BeginTextureMode(target);
                DrawPass(pass);
                // Must run before EndTextureMode, while the camera's texture is still the target.
                FinishTexture(pass);
                Raylib.EndTextureMode();
            }
            else
            {
                DrawPass(pass);
                // The pass has narrowed the viewport to its own rectangle; the interface needs the
                // whole window again.
                Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            }
        }
        DrawInterface();
        if (screenshot != null)
        {
            // Interface shapes may still be queued, so they are drawn before the pixels are read,
            // and the read comes before EndDrawing swaps the buffers.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, screenshot);
            Raylib.UnloadImage(image);
        }
        Raylib.EndDrawing();
    }

    void DrawPass(DrawList.Pass pass)
    {
        // An empty viewport draws nothing and isn't cleared either.
        if (pass.W <= 0 || pass.H <= 0) return;
        // Draws what was queued earlier, which the new scissor would otherwise cut.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // Clearing ignores the viewport but obeys the scissor, so this keeps one camera's clear
        // out of another's area.
        Rlgl.Scissor(pass.X, pass.GlY, pass.W, pass.H);
        switch ((CameraClear)pass.Clear)
        {
            case CameraClear.Color:
                Raylib.ClearBackground(Rl(pass.ClearColor));
                break;
            case CameraClear.Depth:
                RaylibRenderer.ClearDepth();
                break;
            case CameraClear.Sky:
                // The gradient covers this colour at once, but the call also clears the depth
                // buffer, which the meshes need.
                Raylib.ClearBackground(Rl(pass.Horizon));
                // A texture pass is drawn upside down, so the two colours change places.
                Raylib.DrawRectangleGradientV(pass.X, pass.Y2d, pass.W, pass.H,
                    Rl(pass.ToTexture ? pass.Horizon : pass.Zenith), Rl(pass.ToTexture ? pass.Zenith : pass.Horizon));
                if (pass.Panorama >= 0)
                    Raylib.DrawTexturePro(textures[pass.Panorama], pass.PanoramaSource, new Rectangle(pass.X, pass.Y2d, pass.W, pass.H), Vector2.Zero, 0, RlColor.White);
                break;
        }
        // The sky was queued for 2D drawing and must go out before the viewport and the matrices
        // change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(pass.X, pass.GlY, pass.W, pass.H);
        Rlgl.MatrixMode(MatrixMode.Projection);
        // EndMode3D at the end of the pass pops this matrix, so the pair must stay together
        // although BeginMode3D isn't called.
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(pass.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(pass.View));
        Rlgl.EnableDepthTest();
        // The upside-down image reverses the winding on screen, so front faces are culled here in
        // place of back faces.
        if (pass.ToTexture) Rlgl.SetCullFace(0);
        var sun = list.SunDirection;
        var sunColor = list.SunColor;
        var ambient = list.Ambient;
        var eye = pass.Eye;
        var fogColor = list.FogColor;
        float flipped = pass.ToTexture ? 1 : 0;
        Raylib.SetShaderValue(shader, sunDirLoc, &sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColorLoc, &sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambientLoc, &ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, eyeLoc, &eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColorLoc, &fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, flippedLoc, &flipped, ShaderUniformDataType.Float);
        // Neither start value can occur in an item (unlit is 0 or 1, and so is the fog's X), so
        // the first item sets both uniforms; later ones do so on a change.
        float lastUnlit = -1;
        var lastFog = new Vector4(-1);
        for (int i = 0; i < pass.Items.Count; i++)
        {
            // From the first transparent item on, depth is still tested but no longer written, so
            // one transparent mesh can't hide another drawn after it. Without transparent items
            // this index isn't reached.
            if (i == pass.OpaqueCount)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
            }
            var item = pass.Items[i];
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
            // One material serves all items and is rewritten before each draw. That works because
            // DrawMesh draws at once and doesn't queue.
            material.Maps[(int)MaterialMapIndex.Albedo].Color = new RlColor(item.R, item.G, item.B, item.A);
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = TextureOf(item.Texture);
            if (item.DoubleSided) Rlgl.DisableBackfaceCulling();
            Raylib.DrawMesh(meshes[item.Mesh], material, Matrix4x4.Transpose(item.Model));
            if (item.DoubleSided) Rlgl.EnableBackfaceCulling();
        }
        Rlgl.DrawRenderBatchActive();
        // Clearing depth obeys the depth mask, so leaving it off would spoil the next pass's
        // clear.
        Rlgl.EnableDepthMask();
        if (pass.ToTexture) Rlgl.SetCullFace(1);
        // Pops the projection pushed above, resets the view matrix and turns the depth test off,
        // which returns Raylib to 2D drawing.
        Raylib.EndMode3D();
        Rlgl.DisableScissorTest();
    }

    /// <summary>A camera texture's alpha made exact, as the engine does it.</summary>
    static void FinishTexture(DrawList.Pass pass) => RaylibRenderer.FinishTexture(pass.TargetWidth, pass.TargetHeight, pass.KeepAlpha, pass.CircleMask);

    /// <summary>The interface's recorded calls, as they stand.</summary>
    void DrawInterface()
    {
        // Recorded triangles may wind either way, and culling would drop some of them.
        Rlgl.DisableBackfaceCulling();
        foreach (var u in list.Ui)
        {
            var color = new RlColor(u.R, u.G, u.B, u.A);
            switch (u.Kind)
            {
                case UiCommandKind.Rect: Raylib.DrawRectangleRec(u.Dst, color); break;
                case UiCommandKind.Rounded: Raylib.DrawRectangleRounded(u.Dst, u.Value, u.Segments, color); break;
                case UiCommandKind.Lines: Raylib.DrawRectangleLinesEx(u.Dst, u.Value, color); break;
                case UiCommandKind.Texture: Raylib.DrawTexturePro(TextureOf(u.Texture), u.Src, u.Dst, Vector2.Zero, 0, color); break;
                // The casts cut fractions off, so 10.9 becomes 10.
                case UiCommandKind.Scissor: Raylib.BeginScissorMode((int)u.Dst.X, (int)u.Dst.Y, (int)u.Dst.Width, (int)u.Dst.Height); break;
                case UiCommandKind.EndScissor: Raylib.EndScissorMode(); break;
                case UiCommandKind.Triangles:
                    // Flushes the batch if this many corners no longer fit. It has to come before
                    // Begin, as a flush halfway would split the shape.
                    Rlgl.CheckRenderBatchLimit(u.Points.Length);
                    Rlgl.Begin(DrawMode.Triangles);
                    Rlgl.SetTexture(TextureOf(u.Texture).Id);
                    Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                    for (int i = 0; i < u.Points.Length; i++)
                    {
                        Rlgl.TexCoord2f(u.Uvs[i].X, u.Uvs[i].Y);
                        Rlgl.Vertex2f(u.Points[i].X, u.Points[i].Y);
                    }
                    Rlgl.End();
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.SetTexture(0);
                    break;
            }
        }
        // The last shapes are drawn before culling returns, or they would be drawn with it on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        // Must run while the window is open, since the unload calls need its GL context.
        foreach (var m in meshes) Raylib.UnloadMesh(m);
        foreach (var t in textures) Raylib.UnloadTexture(t);
        foreach (var t in targets) if (t is { } rt) Raylib.UnloadRenderTexture(rt);
        Raylib.UnloadShader(shader);
    }
}
