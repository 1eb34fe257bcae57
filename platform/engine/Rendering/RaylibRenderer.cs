/*
 * Renders a frame through Raylib: one shader for meshes, batched coloured quads for lines, trails,
 * particles and labels. Draw asks RenderPlan for the cameras and sends each through DrawCamera,
 * which clears its rectangle, sets matrices and uniforms, and then draws opaque things before
 * transparent ones. Meshes are uploaded on first use and remembered on the mesh itself, so Dispose
 * has to release them. Rlgl queues quads but draws meshes at once, so the queue is flushed at the
 * points where a state change would otherwise hit quads queued earlier. The GPU state set for one
 * camera is put back before the next.
 */
using System.Numerics;
using Engine.Core;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;
using RlMaterial = Raylib_cs.Material;

namespace Engine.Rendering;

/// <summary>
/// Draws the cameras with Raylib in the order <see cref="RenderPlan"/> decides. Game space is
/// left-handed; this is the one place it is mirrored (z negated) into Raylib's right-handed space.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    /// <summary>
    /// The attribute and matrix names are the ones Raylib binds by default, so renaming one cuts it
    /// off from DrawMesh. matModel already contains the mirror, so fragWorld and fragNormal are in
    /// drawing space, and the eye and sun uniforms must be mirrored to match.
    /// </summary>
    internal const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragWorld;
        void main() {
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Light is ambient plus sun times the cosine of the angle to the surface, and unlit = 1
    /// replaces it with plain white. Nearly clear pixels are discarded so they leave no depth: an
    /// alpha of 1/255 (0.0039) goes, 2/255 stays. fog holds on/off, start and end: with start 50
    /// and end 150, a point 100 away is half fog colour. The 0.001 floor avoids a division by zero
    /// when start equals end. Fog is mixed in after lighting, so it covers unlit surfaces too.
    /// </summary>
    internal const string FragmentShader = """
        #version 330
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragWorld;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform float unlit;
        uniform vec3 eye;
        uniform vec4 fog;
        uniform vec3 fogColor;
        uniform float flipped;
        out vec4 finalColor;
        void main() {
            vec4 base = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            if (base.a < 0.004) discard;
            vec3 n = normalize(fragNormal);
            // Drawing into a texture turns the picture over, and with it which side faces the camera.
            bool front = flipped > 0.5 ? !gl_FrontFacing : gl_FrontFacing;
            if (!front) n = -n;
            float diffuse = max(dot(n, -sunDirection), 0.0);
            vec3 light = mix(ambientColor + sunColor * diffuse, vec3(1.0), unlit);
            vec3 rgb = base.rgb * light;
            float f = fog.x * clamp((distance(fragWorld, eye) - fog.y) / max(fog.z - fog.y, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(rgb, fogColor, f), base.a);
        }
        """;

    /// <summary>
    /// The numbers Rlgl.SetCullFace expects for the side to drop.
    /// </summary>
    const int CullFront = 0, CullBack = 1;
    /// <summary>
    /// Pixel size at which a label font file is rasterised. It affects sharpness only, since
    /// DrawLabels divides by the font's base size.
    /// </summary>
    const int LabelFontSize = 64;
    const int MaskSegments = 64;

    /// <summary>
    /// Converts between game space and drawing space. It is its own inverse, so the same matrix
    /// serves in both directions.
    /// </summary>
    internal static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    readonly Shader shader;
    readonly int sunDirLoc, sunColorLoc, ambientLoc, unlitLoc, eyeLoc, fogLoc, fogColorLoc, flippedLoc;
    /// <summary>
    /// Shared by all mesh draws; DrawRenderer overwrites its albedo colour and texture before each
    /// one.
    /// </summary>
    RlMaterial material;
    readonly Texture2D white;
    /// <summary>
    /// Meshes whose GpuHandle was set here, kept so that Dispose can unload them and clear the
    /// handle.
    /// </summary>
    readonly List<Mesh> uploaded = new();
    /// <summary>
    /// Scratch lists that RenderPlan.Collect empties and refills for each camera.
    /// </summary>
    readonly List<MeshRenderer> opaque = new(), transparent = new();
    /// <summary>
    /// Last unlit and fog values sent to the shader, so that runs of similar materials skip the
    /// upload. Real values start with 0 or 1, so -1 matches none and forces the next upload.
    /// </summary>
    float lastUnlit = -1;
    Vector4 lastFog = new(-1);
    /// <summary>
    /// Chosen on the first label draw and then kept, so a later change of TextLabel.FontFile has no
    /// effect on this renderer.
    /// </summary>
    Font? labelFont;
    bool ownsLabelFont;

    /// <summary>
    /// Needs an open window, because loading the shader and material takes a live GL context.
    /// </summary>
    public unsafe RaylibRenderer()
    {
        shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        sunDirLoc = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColorLoc = Raylib.GetShaderLocation(shader, "sunColor");
        ambientLoc = Raylib.GetShaderLocation(shader, "ambientColor");
        unlitLoc = Raylib.GetShaderLocation(shader, "unlit");
        eyeLoc = Raylib.GetShaderLocation(shader, "eye");
        flippedLoc = Raylib.GetShaderLocation(shader, "flipped");
        fogLoc = Raylib.GetShaderLocation(shader, "fog");
        fogColorLoc = Raylib.GetShaderLocation(shader, "fogColor");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        // Taken before any draw replaces the albedo map: the default material's white texture
        // leaves the colour unchanged for materials without a picture.
        white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>Draws every camera (texture targets first), then the overlay passes (the interface) in order.</summary>
    public unsafe void Draw()
    {
        var cameras = RenderPlan.Cameras();
        // Cleared only after RenderPlan.Cameras has read it, so a request counts for one frame.
        Camera.Requested.Clear();
        // With no window camera nothing else would clear the window, and the last frame would show
        // through under the overlays.
        if (!cameras.Any(c => c.TargetTexture == null)) Raylib.ClearBackground(RlColor.Black);
        foreach (var cam in cameras)
        {
            if (cam.TargetTexture is { } rt)
            {
                var target = GpuTextures.Target(rt);
                Raylib.BeginTextureMode(target);
                DrawCamera(cam, toTexture: true);
                // Must come before EndTextureMode, while drawing still goes into the texture.
                FinishTexture(rt);
                Raylib.EndTextureMode();
                rt.RenderCount++;
            }
            else
            {
                DrawCamera(cam, toTexture: false);
                // DrawCamera leaves the viewport on the camera's rectangle; without this the
                // overlays would be squeezed into it.
                Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            }
        }
        RenderPasses.RunOverlays();
    }

    unsafe void DrawCamera(Camera cam, bool toTexture)
    {
        var size = cam.TargetSize;
        var r = cam.PixelRect;
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y), w = (int)MathF.Round(r.Z), h = (int)MathF.Round(r.W);
        // Leaves before any GPU state is changed, so there is nothing to restore.
        if (w <= 0 || h <= 0) return;
        // Render textures are drawn upside down (see GlProjection), so their rows count from the top.
        int glY = toTexture ? y : (int)size.Y - (y + h);
        // GL counts rows from the bottom, 2D drawing from the top. In a 720 high window, a
        // rectangle with y 0 and height 180 gets glY 540 and y2d 0; in a texture of that height
        // the two swap, giving glY 0 and y2d 540.
        int y2d = toTexture ? (int)size.Y - (y + h) : y;

        Rlgl.DrawRenderBatchActive();
        // glClear obeys the scissor but not the viewport, so the scissor must be set before Clear
        // to spare the other cameras' pixels.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, glY, w, h);
        Clear(cam, x, y2d, w, h, toTexture);
        // Draws the queued sky while the 2D matrices still apply.
        Rlgl.DrawRenderBatchActive();

        Rlgl.Viewport(x, glY, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Paired with the pop inside Raylib.EndMode3D below, which also resets the model view and
        // turns the depth test off.
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(cam.GlProjection(toTexture)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        // Reads left to right: drawing space to game space, into the camera, and back to drawing
        // space. System.Numerics multiplies row vectors, hence the transpose for Raylib.
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(Mirror * cam.WorldToCamera * Mirror));
        Rlgl.EnableDepthTest();
        // The upside-down projection reverses the winding on screen, so the faces to drop are now
        // the ones GL calls front.
        if (toTexture) Rlgl.SetCullFace(CullFront);

        SetSceneUniforms(cam);
        float flipped = toTexture ? 1f : 0f;
        Raylib.SetShaderValue(shader, flippedLoc, &flipped, ShaderUniformDataType.Float);
        RenderPlan.Collect(cam, opaque, transparent);
        foreach (var m in opaque) DrawRenderer(m);
        DrawLabels(cam);
        DrawLines(cam);
        // The lines are still queued; flushing them here lets them write depth before the mask
        // closes.
        Rlgl.DrawRenderBatchActive();
        // Transparent things are still tested against the opaque depth but write none, so they
        // cannot cut holes in each other. The flush before the mask reopens keeps particles and
        // trails under the same rule.
        Rlgl.DisableDepthMask();
        foreach (var m in transparent) DrawRenderer(m);
        DrawParticles(cam);
        DrawTrails(cam);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();

        if (toTexture) Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Runs inside the scissor set by DrawCamera. A mode not listed clears nothing, leaving the
    /// colours and depth already there.
    /// </summary>
    void Clear(Camera cam, int x, int y2d, int w, int h, bool toTexture)
    {
        switch (cam.Clear)
        {
            case CameraClear.Color:
                Raylib.ClearBackground(ToRl(cam.ClearColor));
                break;
            case CameraClear.Depth:
                ClearDepth();
                break;
            case CameraClear.Sky:
                var sky = cam.Sky ?? Lighting.Sky;
                // Also clears the depth, which the gradient drawn over it does not.
                Raylib.ClearBackground(ToRl(sky.Horizon));
                // 2D drawing into a texture lands upside down, so the gradient is turned over there.
                var top = ToRl(toTexture ? sky.Horizon : sky.Zenith);
                var bottom = ToRl(toTexture ? sky.Zenith : sky.Horizon);
                Raylib.DrawRectangleGradientV(x, y2d, w, h, top, bottom);
                if (sky.Panorama is { } pano) DrawPanorama(cam, pano, x, y2d, w, h, toTexture);
                break;
        }
    }

    /// <summary>Clears the depth only: glClear honours the colour mask, so with it closed the colours stay.</summary>
    internal static void ClearDepth()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    static void DrawPanorama(Camera cam, Texture pano, int x, int y, int w, int h, bool toTexture)
    {
        var tex = GpuTextures.Get(pano);
        // A view near the picture's left or right edge samples past it and has to continue on the
        // other side.
        Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
        Raylib.DrawTexturePro(tex, PanoramaSource(cam, pano, toTexture), new Rectangle(x, y, w, h), Vector2.Zero, 0, RlColor.White);
    }

    /// <summary>The part of the panorama the camera sees: its heading across, its pitch up, its field of view wide and high.</summary>
    internal static Rectangle PanoramaSource(Camera cam, Texture pano, bool toTexture)
    {
        var f = cam.Node.Forward;
        // Shares of a full turn and a half turn. Looking along +z gives yaw 0, the middle column;
        // along +x gives 0.25, the column at three quarters. Only the forward axis is used, so
        // rolling the camera does not turn the picture.
        float yaw = MathF.Atan2(f.X, f.Z) / MathF.Tau;
        float pitch = MathF.Asin(Math.Clamp(f.Y, -1, 1)) / MathF.PI;
        float vfov = cam.FieldOfView / 180f;
        // The width follows from the vertical angle and the aspect: 60 degrees at 16:9 sees about
        // 0.254 of the picture's width and a third of its height.
        float hfov = 2 * MathF.Atan(MathF.Tan(cam.FieldOfView * MathF.PI / 360f) * cam.Aspect) / MathF.Tau;
        float sw = hfov * pano.Width, sh = vfov * pano.Height;
        // A negative source height makes Raylib flip the picture, which cancels the turn-over in a
        // texture.
        return new Rectangle((yaw + 0.5f) * pano.Width - sw / 2, (0.5f - pitch) * pano.Height - sh / 2, sw, toTexture ? -sh : sh);
    }

    static void FinishTexture(RenderTexture rt) => FinishTexture(rt.Width, rt.Height, rt.KeepAlpha, rt.CircleMask);

    /// <summary>Makes the alpha of the texture being drawn exact: opaque inside, and clear outside the circle when masked.</summary>
    internal static void FinishTexture(int width, int height, bool keepAlpha, bool circleMask)
    {
        // Finishes the camera's own drawing before the colour mask and blending change. A circle
        // mask overrides keepAlpha: inside the circle the alpha still becomes opaque.
        Rlgl.DrawRenderBatchActive();
        if (keepAlpha && !circleMask) return;
        Rlgl.ColorMask(false, false, false, true);
        // Blending would mix the new alpha with the old; here it must be written as it is,
        // including the zeros of the ring.
        Rlgl.DisableColorBlend();
        Raylib.DrawRectangle(0, 0, width, height, RlColor.White);
        if (circleMask)
        {
            float radius = MathF.Min(width, height) / 2f;
            // The ring has to reach past the corners: at 256 by 256 it runs from 128 to 256, and
            // the corners lie about 181 from the centre.
            Raylib.DrawRing(new Vector2(width / 2f, height / 2f), radius, MathF.Max(width, height), 0, 360, MaskSegments, new RlColor(0, 0, 0, 0));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.ColorMask(true, true, true, true);
    }

    unsafe void SetSceneUniforms(Camera cam)
    {
        var dir = ToGl(Vector3.Normalize(Lighting.SunDirection));
        var sc = Rgb(Lighting.SunColor);
        var ac = Rgb(Lighting.Ambient);
        var eye = ToGl(cam.Node.Position);
        Raylib.SetShaderValue(shader, sunDirLoc, &dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColorLoc, &sc, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambientLoc, &ac, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, eyeLoc, &eye, ShaderUniformDataType.Vec3);
        var fc = Lighting.Fog is { } fog ? Rgb(fog.Color) : Vector3.Zero;
        Raylib.SetShaderValue(shader, fogColorLoc, &fc, ShaderUniformDataType.Vec3);
        // Makes the first mesh of each camera send its fog again.
        lastFog = new Vector4(-1);
    }

    static Vector3 Rgb(Core.Color c) => new(c.R, c.G, c.B);

    unsafe void DrawRenderer(MeshRenderer r)
    {
        var gpu = Upload(r.Mesh!);
        var mat = r.Material!;
        float unlit = mat.Unlit ? 1f : 0f;
        if (unlit != lastUnlit)
        {
            Raylib.SetShaderValue(shader, unlitLoc, &unlit, ShaderUniformDataType.Float);
            lastUnlit = unlit;
        }
        // A zero first component switches fog off in the shader, whatever the distances.
        var fog = Lighting.Fog is { } f && !mat.NoFog ? new Vector4(1, f.Start, f.End, 0) : Vector4.Zero;
        if (fog != lastFog)
        {
            Raylib.SetShaderValue(shader, fogLoc, &fog, ShaderUniformDataType.Vec4);
            lastFog = fog;
        }
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRl(mat.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = mat.Texture != null ? GpuTextures.Get(mat.Texture) : white;
        // DrawMesh draws at once rather than queueing, so the culling change covers just this
        // mesh.
        if (mat.DoubleSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(gpu, material, Matrix4x4.Transpose(r.Node.LocalToWorld * Mirror));
        if (mat.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    // ---- immediate-mode pieces: camera-facing quads in drawing space ----

    static void Vertex(Vector3 p, RlColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    void DrawLines(Camera cam)
    {
        var eye = cam.Node.Position;
        Rlgl.DisableBackfaceCulling();
        foreach (var line in LineRenderer.Active)
        {
            if (!cam.Draws(line.Node) || line.Points.Count < 2) continue;
            Rlgl.Begin(DrawMode.Quads);
            for (int i = 0; i < line.Points.Count - 1; i++)
                Segment(line.WorldPoint(i), line.WorldPoint(i + 1), line.Width, line.ColorAt(i), line.ColorAt(i + 1), eye);
            Rlgl.End();
        }
        Rlgl.EnableBackfaceCulling();
    }

    void DrawTrails(Camera cam)
    {
        var eye = cam.Node.Position;
        Rlgl.DisableBackfaceCulling();
        foreach (var trail in TrailRenderer.Active)
        {
            if (!cam.Draws(trail.Node) || trail.Count < 2) continue;
            Rlgl.Begin(DrawMode.Quads);
            for (int i = 0; i < trail.Count - 1; i++)
                Segment(trail.PointAt(i), trail.PointAt(i + 1), trail.Width, trail.ColorAt(i), trail.ColorAt(i + 1), eye);
            Rlgl.End();
        }
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Queues one quad around the line from a to b, turned about that line to face the eye. Must be
    /// called between Rlgl.Begin and End in quad mode.
    /// </summary>
    static void Segment(Vector3 a, Vector3 b, float width, Core.Color ca, Core.Color cb, Vector3 eye)
    {
        var along = b - a;
        var side = Vector3.Cross(along, eye - (a + b) / 2);
        // A segment of no length, or one pointing straight at the eye, has no sideways direction,
        // and normalising it would give NaN.
        if (side.LengthSquared() < 1e-12f) return;
        side = Vector3.Normalize(side) * (width / 2);
        RlColor ra = ToRl(ca), rb = ToRl(cb);
        Vertex(ToGl(a - side), ra);
        Vertex(ToGl(b - side), rb);
        Vertex(ToGl(b + side), rb);
        Vertex(ToGl(a + side), ra);
    }

    void DrawParticles(Camera cam)
    {
        Vector3 right = cam.Node.Right, up = cam.Node.Up;
        Rlgl.DisableBackfaceCulling();
        foreach (var e in ParticleEmitter.Active)
        {
            if (!cam.Draws(e.Node) || e.Count == 0) continue;
            Rlgl.Begin(DrawMode.Quads);
            foreach (var p in e.Particles)
            {
                // Half the size, since the corners are offset both ways from the centre.
                float s = e.SizeAt(p) / 2;
                var c = ToRl(e.ColorAt(p));
                Vector3 rx = right * s, uy = up * s;
                Vertex(ToGl(p.Position - rx - uy), c);
                Vertex(ToGl(p.Position + rx - uy), c);
                Vertex(ToGl(p.Position + rx + uy), c);
                Vertex(ToGl(p.Position - rx + uy), c);
            }
            Rlgl.End();
        }
        Rlgl.EnableBackfaceCulling();
    }

    unsafe void DrawLabels(Camera cam)
    {
        if (TextLabel.Active.Count == 0) return;
        var font = LabelFont();
        Rlgl.DisableBackfaceCulling();
        foreach (var label in TextLabel.Active)
        {
            if (!cam.Draws(label.Node) || string.IsNullOrEmpty(label.Text)) continue;
            Vector3 right = label.Billboard ? cam.Node.Right : label.Node.Right;
            Vector3 up = label.Billboard ? cam.Node.Up : label.Node.Up;
            var centre = label.Node.Position;
            // World units per font pixel. With height 0.5 and base size 64 this is 1/128, so text
            // 128 pixels wide spans 1 unit and the pen starts at -0.5.
            float scale = label.Height / font.BaseSize;
            int pad = font.GlyphPadding;
            float width = 0;
            foreach (var ch in label.Text) width += Advance(font, ch);
            float pen = -width * scale / 2;
            var colour = ToRl(label.Color);
            float tw = font.Texture.Width, th = font.Texture.Height;
            Rlgl.SetTexture(font.Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (var ch in label.Text)
            {
                int gi = Raylib.GetGlyphIndex(font, ch);
                var rec = font.Recs[gi];
                var g = font.Glyphs[gi];
                if (ch != ' ')
                {
                    // The quad grows by the padding on each side, and so does the atlas area
                    // below, so the glyph keeps its place and size while its soft edge is not cut
                    // off.
                    float x0 = pen + (g.OffsetX - pad) * scale, y0 = (g.OffsetY - pad) * scale;
                    float x1 = x0 + (rec.Width + 2 * pad) * scale, y1 = y0 + (rec.Height + 2 * pad) * scale;
                    float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th;
                    float u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
                    // Layout y runs down from the top of the line: 0 lands half a height above the
                    // node, the full height half below.
                    Vector3 P(float px, float py) => ToGl(centre + right * px + up * (label.Height / 2 - py));
                    Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
                    Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(P(x0, y0).X, P(x0, y0).Y, P(x0, y0).Z);
                    Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(P(x0, y1).X, P(x0, y1).Y, P(x0, y1).Z);
                    Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(P(x1, y1).X, P(x1, y1).Y, P(x1, y1).Z);
                    Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(P(x1, y0).X, P(x1, y0).Y, P(x1, y0).Z);
                }
                pen += Advance(font, ch) * scale;
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        // The glyphs are still queued, so they must be drawn before culling comes back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Pen step in font pixels, falling back to the glyph's width when the font stores no advance.
    /// DrawLabels both measures and places with it, which keeps the text centred.
    /// </summary>
    static unsafe float Advance(Font font, char ch)
    {
        int gi = Raylib.GetGlyphIndex(font, ch);
        var g = font.Glyphs[gi];
        return g.AdvanceX != 0 ? g.AdvanceX : font.Recs[gi].Width;
    }

    Font LabelFont()
    {
        if (labelFont is { } f) return f;
        Font font;
        if (TextLabel.FontFile is { } file && File.Exists(file))
        {
            // No character list and a count of 0 make Raylib load its default character set.
            font = Raylib.LoadFontEx(file, LabelFontSize, null!, 0);
            ownsLabelFont = true;
        }
        else font = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        labelFont = font;
        return font;
    }

    unsafe RlMesh Upload(Mesh mesh)
    {
        // While the handle is set the arrays are not read again, so later edits to the mesh do not
        // reach the GPU.
        if (mesh.GpuHandle is RlMesh existing) return existing;
        var m = new RlMesh(mesh.Vertices.Length, mesh.TriangleCount);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocColors();
        m.AllocTexCoords();
        m.AllocIndices();
        var verts = m.VerticesAs<Vector3>();
        var norms = m.NormalsAs<Vector3>();
        var cols = m.ColorsAs<RlColor>();
        var uvs = m.TexCoordsAs<Vector2>();
        // Indices are 16 bits wide, so a mesh can address at most 65,536 vertices.
        var idx = m.IndicesAs<ushort>();
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            verts[i] = mesh.Vertices[i];
            norms[i] = mesh.Normals[i];
            // White leaves the material's colour unchanged when the mesh has no vertex colours.
            cols[i] = mesh.Colors != null ? ToRl(mesh.Colors[i]) : RlColor.White;
            uvs[i] = mesh.Uvs != null ? mesh.Uvs[i] : Vector2.Zero;
        }
        // The mirror into drawing space turns every triangle over, so reverse the winding.
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            // A triangle 0, 1, 2 is stored as 0, 2, 1.
            idx[i] = mesh.Indices[i];
            idx[i + 1] = mesh.Indices[i + 2];
            idx[i + 2] = mesh.Indices[i + 1];
        }
        Raylib.UploadMesh(ref m, false);
        // RlMesh is a struct, so it is stored only after UploadMesh has written its GPU ids into
        // it; an earlier copy would lack them.
        mesh.GpuHandle = m;
        uploaded.Add(mesh);
        return m;
    }

    /// <summary>
    /// The same mirroring as Mirror, for single points and directions that do not pass through a
    /// model matrix.
    /// </summary>
    static Vector3 ToGl(Vector3 v) => new(v.X, v.Y, -v.Z);

    internal static RlColor ToRl(Core.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    /// <summary>
    /// Must run while the window's GL context is still open. Clearing each GpuHandle keeps a mesh
    /// that outlives this renderer from pointing at freed buffers.
    /// </summary>
    public void Dispose()
    {
        foreach (var m in uploaded)
        {
            if (m.GpuHandle is RlMesh gpu) Raylib.UnloadMesh(gpu);
            m.GpuHandle = null;
        }
        uploaded.Clear();
        // Raylib's built-in font is not ours to unload; only one loaded from a file is.
        if (ownsLabelFont && labelFont is { } font) Raylib.UnloadFont(font);
        labelFont = null;
        GpuTextures.ReleaseAll();
        Raylib.UnloadShader(shader);
    }
}
