/*
 * Copies one frame of the engine's drawing into plain lists, and writes those lists to a binary
 * file or reads them back. Capture walks the render plan's cameras, adds one pass for each, and
 * stores shared meshes and pictures apart, so that items and interface calls refer to them by
 * index. Positions and directions are kept in drawing space, where Z has the opposite sign. Save
 * and Load must stay in step field by field, because the file carries counts but no names or
 * markers.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui;
using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;
using Texture = Engine.Rendering.Texture;

namespace Bench;

/// <summary>
/// What the engine drew in one frame, as plain data: every camera it drew (into a texture or the
/// window) with its viewport, clear, sky picture, matrices and every mesh it drew in order with
/// its pose and material; the light; and the interface's drawing calls in order, with the
/// pictures they read. The plain Raylib side draws exactly this, so both sides draw the same
/// meshes after the same culling and the same interface batch. Saved to a file for a plain
/// program in its own process. Text labels, lines, particles and trails are not taken.
/// </summary>
internal sealed class DrawList
{
    /// <summary>
    /// Normals and Uvs run parallel to Vertices, and Colors holds four bytes (R, G, B, A) per
    /// vertex. The file stores one vertex count for all four arrays, so an array of another length
    /// would shift everything read after it.
    /// </summary>
    internal sealed class MeshData
    {
        public Vector3[] Vertices = [];
        public Vector3[] Normals = [];
        public byte[] Colors = [];
        public Vector2[] Uvs = [];
        /// <summary>Winding already turned over for drawing space, as the engine uploads it.</summary>
        public ushort[] Indices = [];
    }

    /// <summary>A picture in the GPU's own format (RGBA for the engine's textures, gray and alpha for glyph atlases).</summary>
    internal sealed class TextureData
    {
        /// <summary>
        /// Capture leaves Format at this default for pictures copied from the engine; ReadBack
        /// replaces it with the format the GPU image reports.
        /// </summary>
        public int Width, Height, Format = (int)PixelFormat.UncompressedR8G8B8A8;
        public bool Smooth, Repeat;
        public byte[] Pixels = [];
    }

    internal sealed class Item
    {
        /// <summary>
        /// Index into Meshes; several items may share one mesh.
        /// </summary>
        public int Mesh;
        /// <summary>A picture (index into <see cref="Textures"/>), a camera's texture (-2 - pass), or -1 for none.</summary>
        public int Texture = -1;
        /// <summary>Model matrix in drawing space, row-vector form.</summary>
        public Matrix4x4 Model;
        public byte R, G, B, A;
        public bool Unlit, NoFog, DoubleSided;
    }

    /// <summary>One camera as drawn: into the window (<see cref="ToTexture"/> false) or into its own texture.</summary>
    internal sealed class Pass
    {
        public bool ToTexture;
        /// <summary>
        /// Size of the whole target in pixels, of which the viewport below may cover a part.
        /// </summary>
        public int TargetWidth, TargetHeight;
        /// <summary>
        /// These stay false for a pass into the window, which has no target texture to take them
        /// from.
        /// </summary>
        public bool KeepAlpha, CircleMask, TargetSmooth;
        /// <summary>Viewport in GL rows (from the bottom) and the same rectangle for 2D drawing.</summary>
        public int X, GlY, Y2d, W, H;
        /// <summary>
        /// Kept in row-vector form like the model matrices, so a reader must transpose them before
        /// giving them to Raylib.
        /// </summary>
        public Matrix4x4 Projection, View;
        /// <summary>
        /// The number of a CameraClear value, cast back when the pass is drawn.
        /// </summary>
        public int Clear;
        /// <summary>
        /// Four bytes each, in the order R, G, B, A. The file stores them without a length, so the
        /// size must stay four.
        /// </summary>
        public byte[] ClearColor = new byte[4], Zenith = new byte[4], Horizon = new byte[4];
        /// <summary>
        /// Index into Textures, or -1 when the pass has no sky picture. Unlike an item's texture,
        /// it is used directly as an array index.
        /// </summary>
        public int Panorama = -1;
        public Rectangle PanoramaSource;
        public Vector3 Eye;
        public readonly List<Item> Items = new();
        /// <summary>
        /// Items before this index are opaque and those from it on are transparent. The drawing
        /// side stops writing depth when it reaches it.
        /// </summary>
        public int OpaqueCount;
    }

    /// <summary>One interface call; <see cref="Texture"/> as in <see cref="Item.Texture"/>.</summary>
    internal sealed class UiCall
    {
        public UiCommandKind Kind;
        public Rectangle Dst, Src;
        public byte R, G, B, A;
        public int Texture = -1;
        /// <summary>
        /// Its meaning depends on Kind: the roundness of a rounded rectangle, or the line thickness
        /// of an outline.
        /// </summary>
        public float Value;
        public int Segments;
        /// <summary>
        /// Both have the same length, one texture coordinate per corner; the file stores a single
        /// count for the pair.
        /// </summary>
        public Vector2[] Points = [], Uvs = [];
    }

    public Vector3 SunDirection, SunColor, Ambient, FogColor;
    /// <summary>
    /// X is 1 with fog on, Y and Z are its start and end distances. With fog off the vector stays
    /// zero.
    /// </summary>
    public Vector4 Fog;
    public readonly List<MeshData> Meshes = new();
    public readonly List<TextureData> Textures = new();
    public readonly List<Pass> Passes = new();
    public readonly List<UiCall> Ui = new();

    /// <summary>Meshes drawn in all passes.</summary>
    public int ItemCount => Passes.Sum(p => p.Items.Count);

    /// <summary>
    /// Turns an engine position or direction into drawing space: (1, 2, 3) becomes (1, 2, -3).
    /// </summary>
    static Vector3 ToGl(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// The engine's drawing of this frame: the cameras as <see cref="RaylibRenderer"/> draws them
    /// and the interface calls recorded while it drew (<see cref="UiBatch.Recording"/>).
    /// </summary>
    public static DrawList Capture(List<UiCommand> ui)
    {
        var list = new DrawList
        {
            SunDirection = ToGl(Vector3.Normalize(Lighting.SunDirection)),
            SunColor = Rgb(Lighting.SunColor),
            Ambient = Rgb(Lighting.Ambient),
            FogColor = Lighting.Fog is { } fog ? Rgb(fog.Color) : Vector3.Zero,
        };
        // Leaving the zero vector for "no fog" gives the same value the drawing side sends for an
        // item marked NoFog.
        if (Lighting.Fog is { } f) list.Fog = new Vector4(1, f.Start, f.End, 0);
        // These two map an engine object to its place in the list, so a mesh or picture used by
        // many renderers is copied once.
        var meshes = new Dictionary<Mesh, int>();
        var textures = new Dictionary<Texture, int>();
        var cameras = RenderPlan.Cameras();
        // Maps the GPU id of a camera's texture to its negative index. Camera 0 gets -2 and camera
        // 3 gets -5; -2 - (-5) leads back to pass 3. Passes must therefore keep the order of the
        // cameras.
        var targetOf = new Dictionary<uint, int>();
        for (int k = 0; k < cameras.Count; k++)
            if (cameras[k].TargetTexture is { } rt) targetOf[GpuTextures.Target(rt).Texture.Id] = -2 - k;

        // Gives the index to store for a picture and copies its pixels at the first request. A
        // camera's texture is not copied, since the drawing side renders it itself.
        int TextureIndex(Texture t, bool repeat = false)
        {
            // If no camera draws into the texture, FindIndex gives -1 and the result is -2 + 1 =
            // -1, the index for no picture.
            if (t is RenderTexture rt) return -2 - cameras.FindIndex(c => c.TargetTexture == rt);
            if (!textures.TryGetValue(t, out int ti))
            {
                textures[t] = ti = list.Textures.Count;
                list.Textures.Add(new TextureData { Width = t.Width, Height = t.Height, Smooth = t.Smooth, Repeat = repeat, Pixels = t.Pixels.ToArray() });
            }
            return ti;
        }

        var opaque = new List<MeshRenderer>();
        var transparent = new List<MeshRenderer>();
        foreach (var cam in cameras)
        {
            bool toTexture = cam.TargetTexture != null;
            var size = cam.TargetSize;
            var r = cam.PixelRect;
            // The rectangle holds left, top, width and height as X, Y, Z and W; each is rounded to
            // a whole pixel on its own.
            int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y), w = (int)MathF.Round(r.Z), h = (int)MathF.Round(r.W);
            // A window and a texture count rows from opposite ends. With a target 720 high and a
            // viewport at y 0, 180 high, the window gets GlY 540 and Y2d 0, a texture GlY 0 and
            // Y2d 540.
            var pass = new Pass
            {
                ToTexture = toTexture,
                TargetWidth = (int)size.X, TargetHeight = (int)size.Y,
                KeepAlpha = cam.TargetTexture?.KeepAlpha ?? false,
                CircleMask = cam.TargetTexture?.CircleMask ?? false,
                TargetSmooth = cam.TargetTexture?.Smooth ?? false,
                X = x, W = w, H = h,
                GlY = toTexture ? y : (int)size.Y - (y + h),
                Y2d = toTexture ? (int)size.Y - (y + h) : y,
                Projection = cam.GlProjection(toTexture),
                View = RaylibRenderer.Mirror * cam.WorldToCamera * RaylibRenderer.Mirror,
                Clear = (int)cam.Clear,
                ClearColor = Bytes(cam.ClearColor),
                Eye = ToGl(cam.Node.Position),
            };
            // A camera's own sky takes precedence over the scene's. Its two colours are stored
            // whatever the clear mode, its picture just for a camera that clears to the sky.
            var sky = cam.Sky ?? Lighting.Sky;
            pass.Zenith = Bytes(sky.Zenith);
            pass.Horizon = Bytes(sky.Horizon);
            if (cam.Clear == CameraClear.Sky && sky.Panorama is { } pano)
            {
                // Repeat lets a source rectangle that runs past the picture's edge continue from
                // the opposite side.
                pass.Panorama = TextureIndex(pano, repeat: true);
                pass.PanoramaSource = RaylibRenderer.PanoramaSource(cam, pano, toTexture);
            }
            // Added before the size check, so that an empty viewport still takes its place and
            // pass numbers go on matching camera numbers.
            list.Passes.Add(pass);
            if (w <= 0 || h <= 0) continue;
            RenderPlan.Collect(cam, opaque, transparent);
            // The order of the two lists is kept, opaque first, because OpaqueCount marks where
            // the second begins.
            foreach (var mr in opaque.Concat(transparent))
            {
                var m = mr.Mesh!;
                var mat = mr.Material!;
                if (!meshes.TryGetValue(m, out int mi))
                {
                    meshes[m] = mi = list.Meshes.Count;
                    list.Meshes.Add(FromMesh(m));
                }
                var c = Bytes(mat.Color);
                // In row-vector form the matrix applied last stands on the right, so the mirror
                // acts after the node's own transform and the result lies in drawing space.
                pass.Items.Add(new Item
                {
                    Mesh = mi, Texture = mat.Texture is { } t ? TextureIndex(t) : -1, Model = mr.Node.LocalToWorld * RaylibRenderer.Mirror,
                    R = c[0], G = c[1], B = c[2], A = c[3],
                    Unlit = mat.Unlit, NoFog = mat.NoFog, DoubleSided = mat.DoubleSided,
                });
            }
            pass.OpaqueCount = opaque.Count;
        }

        // The interface's pictures are read back from the GPU, each once.
        var uiTextures = new Dictionary<uint, int>();
        // A command knows its picture by GPU id and not by engine object, hence a dictionary of
        // its own. A picture used by both a mesh and the interface gets two entries.
        foreach (var cmd in ui)
        {
            var call = new UiCall
            {
                Kind = cmd.Kind, Dst = cmd.Dst, Src = cmd.Src, R = cmd.Color.R, G = cmd.Color.G, B = cmd.Color.B, A = cmd.Color.A,
                Value = cmd.Value, Segments = cmd.Segments, Points = cmd.Points ?? [], Uvs = cmd.Uvs ?? [],
            };
            // The other kinds read no picture and keep the index -1.
            if (cmd.Kind is UiCommandKind.Texture or UiCommandKind.Triangles)
            {
                // Camera textures are looked up first: the interface must show what the drawing
                // side renders into them, not a fixed copy of their pixels.
                if (targetOf.TryGetValue(cmd.Texture.Id, out int target)) call.Texture = target;
                else if (!uiTextures.TryGetValue(cmd.Texture.Id, out call.Texture))
                {
                    // The failed lookup has just set call.Texture to 0, so the real index must be
                    // assigned here, before the picture is added and the count grows.
                    uiTextures[cmd.Texture.Id] = call.Texture = list.Textures.Count;
                    list.Textures.Add(ReadBack(cmd.Texture));
                }
            }
            list.Ui.Add(call);
        }
        return list;
    }

    static unsafe TextureData ReadBack(Texture2D texture)
    {
        // Needs the window's GL context. The image lives in native memory, so its pixels are
        // copied to a managed array before the finally block releases it.
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            // The byte count depends on the format: 64 x 64 pixels take 16,384 bytes as RGBA but
            // 8,192 as gray and alpha.
            int bytes = Raylib.GetPixelDataSize(image.Width, image.Height, image.Format);
            return new TextureData
            {
                Width = image.Width, Height = image.Height, Format = (int)image.Format, Smooth = true,
                Pixels = new ReadOnlySpan<byte>(image.Data, bytes).ToArray(),
            };
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Copies a mesh and fills in what it lacks: missing texture coordinates become zero, missing
    /// vertex colours opaque white. The result thus has all the arrays the file layout and the
    /// upload expect.
    /// </summary>
    static MeshData FromMesh(Mesh m)
    {
        var data = new MeshData
        {
            Vertices = m.Vertices.ToArray(),
            Normals = m.Normals.ToArray(),
            Uvs = m.Uvs?.ToArray() ?? new Vector2[m.Vertices.Length],
            Colors = new byte[m.Vertices.Length * 4],
            Indices = new ushort[m.Indices.Length],
        };
        for (int i = 0; i < m.Vertices.Length; i++)
        {
            var c = m.Colors != null ? Bytes(m.Colors[i]) : [255, 255, 255, 255];
            c.CopyTo(data.Colors, i * 4);
        }
        // Negating Z turns a triangle's winding over, so its last two corners are swapped: 0, 1, 2
        // becomes 0, 2, 1. The index count must be a multiple of three, or the last round reads
        // past the end.
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            data.Indices[i] = m.Indices[i];
            data.Indices[i + 1] = m.Indices[i + 2];
            data.Indices[i + 2] = m.Indices[i + 1];
        }
        return data;
    }

    static byte[] Bytes(Engine.Core.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return [r, g, b, a];
    }

    /// <summary>
    /// Keeps the components as floats, unrounded, for the shader's uniforms, and drops alpha; Bytes
    /// is for colours stored per vertex, item or pass.
    /// </summary>
    static Vector3 Rgb(Engine.Core.Color c) => new(c.R, c.G, c.B);

    // ---- file form, for the plain program in its own process ----

    public void Save(string file)
    {
        // Replaces an existing file. Any change to the order or type of a field here needs the
        // same change in Load.
        using var w = new BinaryWriter(File.Create(file));
        foreach (var v in new[] { SunDirection, SunColor, Ambient, FogColor }) Write(w, v);
        Write(w, Fog);
        w.Write(Meshes.Count);
        foreach (var m in Meshes)
        {
            w.Write(m.Vertices.Length);
            foreach (var v in m.Vertices) Write(w, v);
            foreach (var v in m.Normals) Write(w, v);
            foreach (var v in m.Uvs) Write(w, v);
            // Written without a length of its own, as Load works it out as four bytes per vertex.
            w.Write(m.Colors);
            w.Write(m.Indices.Length);
            foreach (var i in m.Indices) w.Write(i);
        }
        w.Write(Textures.Count);
        foreach (var t in Textures)
        {
            w.Write(t.Width); w.Write(t.Height); w.Write(t.Format); w.Write(t.Smooth); w.Write(t.Repeat);
            w.Write(t.Pixels.Length); w.Write(t.Pixels);
        }
        w.Write(Passes.Count);
        foreach (var p in Passes)
        {
            w.Write(p.ToTexture); w.Write(p.TargetWidth); w.Write(p.TargetHeight);
            w.Write(p.KeepAlpha); w.Write(p.CircleMask); w.Write(p.TargetSmooth);
            w.Write(p.X); w.Write(p.GlY); w.Write(p.Y2d); w.Write(p.W); w.Write(p.H);
            Write(w, p.Projection); Write(w, p.View);
            // Three runs of exactly four bytes, again without lengths.
            w.Write(p.Clear); w.Write(p.ClearColor); w.Write(p.Zenith); w.Write(p.Horizon);
            w.Write(p.Panorama); Write(w, p.PanoramaSource);
            Write(w, p.Eye);
            w.Write(p.OpaqueCount);
            w.Write(p.Items.Count);
            foreach (var i in p.Items)
            {
                w.Write(i.Mesh); w.Write(i.Texture); Write(w, i.Model);
                w.Write(i.R); w.Write(i.G); w.Write(i.B); w.Write(i.A);
                w.Write(i.Unlit); w.Write(i.NoFog); w.Write(i.DoubleSided);
            }
        }
        w.Write(Ui.Count);
        foreach (var u in Ui)
        {
            w.Write((int)u.Kind); Write(w, u.Dst); Write(w, u.Src);
            w.Write(u.R); w.Write(u.G); w.Write(u.B); w.Write(u.A);
            w.Write(u.Texture); w.Write(u.Value); w.Write(u.Segments);
            // This count serves Points and Uvs alike.
            w.Write(u.Points.Length);
            foreach (var v in u.Points) Write(w, v);
            foreach (var v in u.Uvs) Write(w, v);
        }
    }

    public static DrawList Load(string file)
    {
        // A file cut short makes the number readers throw EndOfStreamException, while ReadBytes
        // returns a shorter array.
        using var r = new BinaryReader(File.OpenRead(file));
        // C# runs an object initializer's assignments in written order, so their order here is the
        // file's order. Sorting them differently would still compile but read wrong values; the
        // same holds for the initializers below.
        var list = new DrawList { SunDirection = V3(r), SunColor = V3(r), Ambient = V3(r), FogColor = V3(r), Fog = V4(r) };
        int meshes = r.ReadInt32();
        for (int k = 0; k < meshes; k++)
        {
            int n = r.ReadInt32();
            var m = new MeshData { Vertices = new Vector3[n], Normals = new Vector3[n], Uvs = new Vector2[n] };
            for (int i = 0; i < n; i++) m.Vertices[i] = V3(r);
            for (int i = 0; i < n; i++) m.Normals[i] = V3(r);
            for (int i = 0; i < n; i++) m.Uvs[i] = V2(r);
            m.Colors = r.ReadBytes(n * 4);
            m.Indices = new ushort[r.ReadInt32()];
            for (int i = 0; i < m.Indices.Length; i++) m.Indices[i] = r.ReadUInt16();
            list.Meshes.Add(m);
        }
        int textures = r.ReadInt32();
        for (int k = 0; k < textures; k++)
        {
            var t = new TextureData { Width = r.ReadInt32(), Height = r.ReadInt32(), Format = r.ReadInt32(), Smooth = r.ReadBoolean(), Repeat = r.ReadBoolean() };
            // The inner read takes the length, the outer one then that many bytes.
            t.Pixels = r.ReadBytes(r.ReadInt32());
            list.Textures.Add(t);
        }
        int passes = r.ReadInt32();
        for (int k = 0; k < passes; k++)
        {
            var p = new Pass
            {
                ToTexture = r.ReadBoolean(), TargetWidth = r.ReadInt32(), TargetHeight = r.ReadInt32(),
                KeepAlpha = r.ReadBoolean(), CircleMask = r.ReadBoolean(), TargetSmooth = r.ReadBoolean(),
                X = r.ReadInt32(), GlY = r.ReadInt32(), Y2d = r.ReadInt32(), W = r.ReadInt32(), H = r.ReadInt32(),
                Projection = M(r), View = M(r),
                Clear = r.ReadInt32(), ClearColor = r.ReadBytes(4), Zenith = r.ReadBytes(4), Horizon = r.ReadBytes(4),
                Panorama = r.ReadInt32(), PanoramaSource = Rect(r), Eye = V3(r), OpaqueCount = r.ReadInt32(),
            };
            int items = r.ReadInt32();
            for (int i = 0; i < items; i++)
                p.Items.Add(new Item
                {
                    Mesh = r.ReadInt32(), Texture = r.ReadInt32(), Model = M(r),
                    R = r.ReadByte(), G = r.ReadByte(), B = r.ReadByte(), A = r.ReadByte(),
                    Unlit = r.ReadBoolean(), NoFog = r.ReadBoolean(), DoubleSided = r.ReadBoolean(),
                });
            list.Passes.Add(p);
        }
        int calls = r.ReadInt32();
        for (int k = 0; k < calls; k++)
        {
            var u = new UiCall
            {
                Kind = (UiCommandKind)r.ReadInt32(), Dst = Rect(r), Src = Rect(r),
                R = r.ReadByte(), G = r.ReadByte(), B = r.ReadByte(), A = r.ReadByte(),
                Texture = r.ReadInt32(), Value = r.ReadSingle(), Segments = r.ReadInt32(),
            };
            int n = r.ReadInt32();
            u.Points = new Vector2[n];
            u.Uvs = new Vector2[n];
            for (int i = 0; i < n; i++) u.Points[i] = V2(r);
            for (int i = 0; i < n; i++) u.Uvs[i] = V2(r);
            list.Ui.Add(u);
        }
        return list;
    }

    static void Write(BinaryWriter w, Vector2 v) { w.Write(v.X); w.Write(v.Y); }
    static void Write(BinaryWriter w, Vector3 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); }
    static void Write(BinaryWriter w, Vector4 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); w.Write(v.W); }
    static void Write(BinaryWriter w, Rectangle v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Width); w.Write(v.Height); }

    static void Write(BinaryWriter w, Matrix4x4 m)
    {
        // Row by row, 16 floats or 64 bytes; M reads them back in the same order, so no
        // transposing happens on the way through the file.
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++) w.Write(m[i, j]);
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so these readers take the components in the
    /// order the Write overloads put them down.
    /// </summary>
    static Vector2 V2(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle());
    static Vector3 V3(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    static Vector4 V4(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    static Rectangle Rect(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    static Matrix4x4 M(BinaryReader r)
    {
        var m = new Matrix4x4();
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++) m[i, j] = r.ReadSingle();
        return m;
    }
}
