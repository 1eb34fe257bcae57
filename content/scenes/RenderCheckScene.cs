using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Content;

/// <summary>
/// A developer scene with known answers for the window test: a red sphere at a known point,
/// and a second camera drawing a green block over blue into a texture shown on a screen panel.
/// </summary>
public static class RenderCheckScene
{
    public const string Name = "render-check";
    public const int PanelLayer = 8;
    public const int TextureSize = 128;
    public static readonly Vector3 SpherePosition = new(1.5f, 2f, 12f);
    public static readonly Vector3 PanelPosition = new(-1.2f, -1.5f, 6f);
    public const float PanelSize = 1.6f;
    public static readonly Color Background = Color.FromHex("#808080");
    public static readonly Color Red = Color.FromHex("#FF0000");
    public static readonly Color Green = Color.FromHex("#00FF00");
    public static readonly Color Blue = Color.FromHex("#0000FF");

    public static void Build(Scene scene)
    {
        Lighting.Reset();
        var eye = new Node("MainCamera") { Tag = Camera.MainCameraTag };
        var cam = eye.AddComponent<Camera>();
        cam.Clear = CameraClear.Color;
        cam.ClearColor = Background;
        cam.CullingMask = ~(1u << PanelLayer);

        var sphere = new Node("Sphere") { Position = SpherePosition };
        MeshRenderer.Add(sphere, MeshKit.Sphere(0.5f, 16, 10), new Material(Red, unlit: true));

        // The texture camera looks at a block that fills the top half of its picture.
        var rt = new RenderTexture("check", TextureSize, TextureSize);
        var texEye = new Node("TextureCamera") { Position = new Vector3(100, 0, 0) };
        var texCam = texEye.AddComponent<Camera>();
        texCam.TargetTexture = rt;
        texCam.Clear = CameraClear.Color;
        texCam.ClearColor = Blue;
        texCam.Orthographic = true;
        texCam.OrthographicSize = 1;
        texCam.CullingMask = 1u << PanelLayer;
        var block = new Node("Block") { Position = new Vector3(100, 0.5f, 5), Layer = PanelLayer };
        MeshRenderer.Add(block, MeshKit.Box(new Vector3(4, 1, 0.1f)), new Material(Green, unlit: true));

        var panel = new Node("Panel") { Position = PanelPosition };
        MeshRenderer.Add(panel, MeshKit.Quad(PanelSize, PanelSize), new Material(Color.White, unlit: true, texture: rt));
    }
}
