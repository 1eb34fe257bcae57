using System.Numerics;
using Engine.Core;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;
using RlMaterial = Raylib_cs.Material;

namespace Engine.Rendering;

/// <summary>
/// Draws the active cameras with Raylib. Game space is left-handed; this is the one place it is
/// mirrored (z negated) into Raylib's right-handed space.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main() {
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentShader = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform float unlit;
        out vec4 finalColor;
        void main() {
            vec4 base = fragColor * colDiffuse;
            float diffuse = max(dot(normalize(fragNormal), -sunDirection), 0.0);
            vec3 light = mix(ambientColor + sunColor * diffuse, vec3(1.0), unlit);
            finalColor = vec4(base.rgb * light, base.a);
        }
        """;

    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    readonly Shader shader;
    readonly int sunDirLoc, sunColorLoc, ambientLoc, unlitLoc;
    RlMaterial material;
    readonly List<Mesh> uploaded = new();
    readonly List<(MeshRenderer r, float dist)> transparent = new();

    public RaylibRenderer()
    {
        shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        sunDirLoc = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColorLoc = Raylib.GetShaderLocation(shader, "sunColor");
        ambientLoc = Raylib.GetShaderLocation(shader, "ambientColor");
        unlitLoc = Raylib.GetShaderLocation(shader, "unlit");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Draws the 3D cameras, then every registered overlay pass (the interface) in order.</summary>
    public void Draw()
    {
        DrawCameras();
        RenderPasses.RunOverlays();
    }

    void DrawCameras()
    {
        var cameras = Camera.Active.Where(c => c.IsAlive).OrderBy(c => c.Depth).ToList();
        if (cameras.Count == 0)
        {
            Raylib.ClearBackground(RlColor.Black);
            return;
        }
        bool first = true;
        foreach (var cam in cameras)
        {
            DrawBackground(cam, first);
            first = false;
            DrawCamera(cam);
        }
    }

    void DrawBackground(Camera cam, bool first)
    {
        if (cam.Sky is { } sky)
        {
            Raylib.DrawRectangleGradientV(0, 0, Screen.Width, Screen.Height, ToRl(sky.Zenith), ToRl(sky.Horizon));
        }
        else if (first)
        {
            Raylib.ClearBackground(ToRl(cam.ClearColor));
        }
    }

    void DrawCamera(Camera cam)
    {
        var node = cam.Node;
        var pos = node.Position;
        var camera = new Camera3D
        {
            Position = ToGl(pos),
            Target = ToGl(pos + node.Forward),
            Up = ToGl(node.Up),
            FovY = cam.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Rlgl.SetClipPlanes(cam.NearClip, cam.FarClip);
        Raylib.BeginMode3D(camera);
        SetLight(Lighting.SunDirection, Lighting.SunColor, Lighting.Ambient);

        transparent.Clear();
        foreach (var r in MeshRenderer.Active)
        {
            if (r.Mesh == null || r.Material == null || !cam.Draws(r.Node)) continue;
            if (r.Material.Transparent)
            {
                transparent.Add((r, Vector3.DistanceSquared(r.Node.Position, pos)));
                continue;
            }
            DrawRenderer(r);
        }
        transparent.Sort((a, b) => b.dist.CompareTo(a.dist));
        foreach (var (r, _) in transparent) DrawRenderer(r);
        Raylib.EndMode3D();
    }

    unsafe void SetLight(Vector3 sunDirection, Core.Color sun, Core.Color ambient)
    {
        var dir = ToGl(Vector3.Normalize(sunDirection));
        var sc = new Vector3(sun.R, sun.G, sun.B);
        var ac = new Vector3(ambient.R, ambient.G, ambient.B);
        Raylib.SetShaderValue(shader, sunDirLoc, &dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColorLoc, &sc, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambientLoc, &ac, ShaderUniformDataType.Vec3);
    }

    unsafe void DrawRenderer(MeshRenderer r)
    {
        var gpu = Upload(r.Mesh!);
        float unlit = r.Material!.Unlit ? 1f : 0f;
        Raylib.SetShaderValue(shader, unlitLoc, &unlit, ShaderUniformDataType.Float);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRl(r.Material.Color);
        var world = r.Node.LocalToWorld * Mirror;
        Raylib.DrawMesh(gpu, material, Matrix4x4.Transpose(world));
    }

    unsafe RlMesh Upload(Mesh mesh)
    {
        if (mesh.GpuHandle is RlMesh existing) return existing;
        var m = new RlMesh(mesh.Vertices.Length, mesh.TriangleCount);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocColors();
        m.AllocIndices();
        var verts = m.VerticesAs<Vector3>();
        var norms = m.NormalsAs<Vector3>();
        var cols = m.ColorsAs<RlColor>();
        var idx = m.IndicesAs<ushort>();
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            verts[i] = mesh.Vertices[i];
            norms[i] = mesh.Normals[i];
            cols[i] = mesh.Colors != null ? ToRl(mesh.Colors[i]) : RlColor.White;
        }
        // The mirror into drawing space turns every triangle over, so reverse the winding.
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            idx[i] = mesh.Indices[i];
            idx[i + 1] = mesh.Indices[i + 2];
            idx[i + 2] = mesh.Indices[i + 1];
        }
        Raylib.UploadMesh(ref m, false);
        mesh.GpuHandle = m;
        uploaded.Add(mesh);
        return m;
    }

    static Vector3 ToGl(Vector3 v) => new(v.X, v.Y, -v.Z);

    internal static RlColor ToRl(Core.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    public void Dispose()
    {
        foreach (var m in uploaded)
        {
            if (m.GpuHandle is RlMesh gpu) Raylib.UnloadMesh(gpu);
            m.GpuHandle = null;
        }
        uploaded.Clear();
        GpuTextures.ReleaseAll();
        Raylib.UnloadShader(shader);
    }
}
