using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Rendering;
using Raylib_cs;

namespace Bench;

/// <summary>
/// A field of 500 mesh renderers drawn by the engine against raw Raylib drawing the same
/// meshes in a window of the same size, frames per second of both. Needs a display:
/// <c>xvfb-run -a dotnet run -c Release --project bench -- render</c>.
/// </summary>
public static class RenderBench
{
    const int Count = 500;
    const int Frames = 600;
    const int Warmup = 60;
    const int Uncapped = 100_000;

    static Vector3 Place(int i) => new((i % 25 - 12) * 1.5f, 0.5f + (i / 25 % 4) * 0.2f, 4 + i / 25 * 2.5f);

    public static void Run()
    {
        double raw = RawRaylib();
        double engine = Engine();
        Console.WriteLine($"raw raylib: {raw:F1} fps, engine: {engine:F1} fps, ratio {engine / raw:P0}");
    }

    static unsafe double RawRaylib()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, "raw");
        Raylib.SetTargetFPS(Uncapped);
        var meshes = new[] { Raylib.GenMeshCube(1, 1, 1), Raylib.GenMeshCylinder(0.4f, 1, 12) };
        var material = Raylib.LoadMaterialDefault();
        var camera = new Camera3D(new Vector3(0, 1.6f, 0), new Vector3(0, 1.3f, -30), Vector3.UnitY, 60, CameraProjection.Perspective);
        var sw = new Stopwatch();
        for (int f = 0; f < Warmup + Frames; f++)
        {
            if (f == Warmup) sw.Start();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            for (int i = 0; i < Count; i++)
            {
                var p = Place(i);
                material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color((byte)(i * 7), (byte)120, (byte)60, (byte)255);
                Raylib.DrawMesh(meshes[i % 2], material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(p.X, p.Y, -p.Z)));
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }
        double fps = Frames / sw.Elapsed.TotalSeconds;
        foreach (var m in meshes) Raylib.UnloadMesh(m);
        Raylib.CloseWindow();
        return fps;
    }

    static double Engine()
    {
        var sw = new Stopwatch();
        int frame = 0;
        var options = new HostOptions { Frames = Warmup + Frames };
        DesktopHost.Run(options, () =>
        {
            Application.TargetFrameRate = Uncapped;
            var eye = new Node("eye") { Position = new Vector3(0, 1.6f, 0) };
            eye.LookAt(new Vector3(0, 1.3f, 30));
            eye.AddComponent<Camera>().Clear = CameraClear.Color;
            var meshes = new[] { MeshKit.Box(Vector3.One), MeshKit.Cylinder(0.4f, 1, 12) };
            for (int i = 0; i < Count; i++)
            {
                var n = new Node($"r{i}") { Position = Place(i) };
                MeshRenderer.Add(n, meshes[i % 2], new Engine.Rendering.Material(new Engine.Core.Color((byte)(i * 7) / 255f, 120 / 255f, 60 / 255f)));
            }
            World.FrameEnded += () =>
            {
                if (++frame == Warmup) sw.Start();
            };
        });
        return Frames / sw.Elapsed.TotalSeconds;
    }
}
