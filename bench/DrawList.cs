using System.Numerics;
using Engine.Rendering;

namespace Bench;

/// <summary>
/// What the engine drew in one frame, as plain data: the window camera's matrices and sky, the
/// light, and every mesh it drew in order with its pose and material. The plain Raylib side draws
/// exactly this, so both sides draw the same meshes after the same culling. Saved to a file for a
/// plain program in its own process.
/// </summary>
internal sealed class DrawList
{
    internal sealed class MeshData
    {
        public Vector3[] Vertices = [];
        public Vector3[] Normals = [];
        public byte[] Colors = [];
        public Vector2[] Uvs = [];
        /// <summary>Winding already turned over for drawing space, as the engine uploads it.</summary>
        public ushort[] Indices = [];
    }

    internal sealed class TextureData
    {
        public int Width, Height;
        public bool Smooth;
        public byte[] Pixels = [];
    }

    internal sealed class Item
    {
        public int Mesh;
        public int Texture = -1;
        /// <summary>Model matrix in drawing space, row-vector form.</summary>
        public Matrix4x4 Model;
        public byte R, G, B, A;
        public bool Unlit, NoFog, DoubleSided;
    }

    public Matrix4x4 Projection, View;
    public byte[] Zenith = new byte[4], Horizon = new byte[4];
    public Vector3 SunDirection, SunColor, Ambient, Eye, FogColor;
    public Vector4 Fog;
    public readonly List<MeshData> Meshes = new();
    public readonly List<TextureData> Textures = new();
    public readonly List<Item> Items = new();
    public int OpaqueCount;

    static Vector3 ToGl(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>The engine's drawing of this frame for its window camera; labels, lines and particles are not taken.</summary>
    public static DrawList Capture()
    {
        var list = new DrawList();
        var cam = RenderPlan.Cameras().First(c => c.TargetTexture == null);
        list.Projection = cam.GlProjection(false);
        list.View = RaylibRenderer.Mirror * cam.WorldToCamera * RaylibRenderer.Mirror;
        var sky = cam.Sky ?? Lighting.Sky;
        list.Zenith = Bytes(sky.Zenith);
        list.Horizon = Bytes(sky.Horizon);
        list.SunDirection = ToGl(Vector3.Normalize(Lighting.SunDirection));
        list.SunColor = Rgb(Lighting.SunColor);
        list.Ambient = Rgb(Lighting.Ambient);
        list.Eye = ToGl(cam.Node.Position);
        list.FogColor = Lighting.Fog is { } fog ? Rgb(fog.Color) : Vector3.Zero;
        var opaque = new List<MeshRenderer>();
        var transparent = new List<MeshRenderer>();
        RenderPlan.Collect(cam, opaque, transparent);
        var meshes = new Dictionary<Mesh, int>();
        var textures = new Dictionary<Texture, int>();
        foreach (var r in opaque.Concat(transparent))
        {
            var m = r.Mesh!;
            var mat = r.Material!;
            if (!meshes.TryGetValue(m, out int mi))
            {
                meshes[m] = mi = list.Meshes.Count;
                list.Meshes.Add(FromMesh(m));
            }
            int ti = -1;
            if (mat.Texture is { } t and not RenderTexture && !textures.TryGetValue(t, out ti))
            {
                textures[t] = ti = list.Textures.Count;
                list.Textures.Add(new TextureData { Width = t.Width, Height = t.Height, Smooth = t.Smooth, Pixels = t.Pixels.ToArray() });
            }
            var c = Bytes(mat.Color);
            list.Items.Add(new Item
            {
                Mesh = mi, Texture = ti, Model = r.Node.LocalToWorld * RaylibRenderer.Mirror,
                R = c[0], G = c[1], B = c[2], A = c[3],
                Unlit = mat.Unlit, NoFog = mat.NoFog, DoubleSided = mat.DoubleSided,
            });
        }
        list.OpaqueCount = opaque.Count;
        if (Lighting.Fog is { } f) list.Fog = new Vector4(1, f.Start, f.End, 0);
        return list;
    }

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

    static Vector3 Rgb(Engine.Core.Color c) => new(c.R, c.G, c.B);

    // ---- file form, for the plain program in its own process ----

    public void Save(string file)
    {
        using var w = new BinaryWriter(File.Create(file));
        Write(w, Projection);
        Write(w, View);
        w.Write(Zenith);
        w.Write(Horizon);
        foreach (var v in new[] { SunDirection, SunColor, Ambient, Eye, FogColor }) Write(w, v);
        w.Write(Fog.X); w.Write(Fog.Y); w.Write(Fog.Z); w.Write(Fog.W);
        w.Write(Meshes.Count);
        foreach (var m in Meshes)
        {
            w.Write(m.Vertices.Length);
            foreach (var v in m.Vertices) Write(w, v);
            foreach (var v in m.Normals) Write(w, v);
            foreach (var v in m.Uvs) { w.Write(v.X); w.Write(v.Y); }
            w.Write(m.Colors);
            w.Write(m.Indices.Length);
            foreach (var i in m.Indices) w.Write(i);
        }
        w.Write(Textures.Count);
        foreach (var t in Textures)
        {
            w.Write(t.Width); w.Write(t.Height); w.Write(t.Smooth);
            w.Write(t.Pixels);
        }
        w.Write(Items.Count);
        w.Write(OpaqueCount);
        foreach (var i in Items)
        {
            w.Write(i.Mesh); w.Write(i.Texture); Write(w, i.Model);
            w.Write(i.R); w.Write(i.G); w.Write(i.B); w.Write(i.A);
            w.Write(i.Unlit); w.Write(i.NoFog); w.Write(i.DoubleSided);
        }
    }

    public static DrawList Load(string file)
    {
        using var r = new BinaryReader(File.OpenRead(file));
        var list = new DrawList { Projection = ReadMatrix(r), View = ReadMatrix(r), Zenith = r.ReadBytes(4), Horizon = r.ReadBytes(4) };
        list.SunDirection = ReadVector(r); list.SunColor = ReadVector(r); list.Ambient = ReadVector(r);
        list.Eye = ReadVector(r); list.FogColor = ReadVector(r);
        list.Fog = new Vector4(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        int meshes = r.ReadInt32();
        for (int k = 0; k < meshes; k++)
        {
            int n = r.ReadInt32();
            var m = new MeshData { Vertices = new Vector3[n], Normals = new Vector3[n], Uvs = new Vector2[n] };
            for (int i = 0; i < n; i++) m.Vertices[i] = ReadVector(r);
            for (int i = 0; i < n; i++) m.Normals[i] = ReadVector(r);
            for (int i = 0; i < n; i++) m.Uvs[i] = new Vector2(r.ReadSingle(), r.ReadSingle());
            m.Colors = r.ReadBytes(n * 4);
            m.Indices = new ushort[r.ReadInt32()];
            for (int i = 0; i < m.Indices.Length; i++) m.Indices[i] = r.ReadUInt16();
            list.Meshes.Add(m);
        }
        int textures = r.ReadInt32();
        for (int k = 0; k < textures; k++)
        {
            var t = new TextureData { Width = r.ReadInt32(), Height = r.ReadInt32(), Smooth = r.ReadBoolean() };
            t.Pixels = r.ReadBytes(t.Width * t.Height * 4);
            list.Textures.Add(t);
        }
        int items = r.ReadInt32();
        list.OpaqueCount = r.ReadInt32();
        for (int k = 0; k < items; k++)
        {
            list.Items.Add(new Item
            {
                Mesh = r.ReadInt32(), Texture = r.ReadInt32(), Model = ReadMatrix(r),
                R = r.ReadByte(), G = r.ReadByte(), B = r.ReadByte(), A = r.ReadByte(),
                Unlit = r.ReadBoolean(), NoFog = r.ReadBoolean(), DoubleSided = r.ReadBoolean(),
            });
        }
        return list;
    }

    static void Write(BinaryWriter w, Vector3 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); }

    static void Write(BinaryWriter w, Matrix4x4 m)
    {
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++) w.Write(m[i, j]);
    }

    static Vector3 ReadVector(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    static Matrix4x4 ReadMatrix(BinaryReader r)
    {
        var m = new Matrix4x4();
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++) m[i, j] = r.ReadSingle();
        return m;
    }
}
