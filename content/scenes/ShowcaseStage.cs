using System.Numerics;
using Engine.Core;

namespace Content;

/// <summary>
/// The showcase camera of a scene without a field (the lobby, the economy scene): it looks at
/// a point far from anything the scene draws, where the shop's item detail puts the item.
/// </summary>
public static class ShowcaseStage
{
    static readonly Vector3 ShowcaseAt = new(0, -100, 0);
    const float ShowcaseDistance = 1.5f;

    public static void Build()
    {
        var cameras = new Node("Cameras");
        var eye = new Node("ShowcaseCam", cameras) { LocalPosition = ShowcaseAt - new Vector3(0, 0, ShowcaseDistance) };
        eye.LookAt(ShowcaseAt);
        new Node("ShowcasePoint", cameras) { LocalPosition = ShowcaseAt };
        CameraRigs.AddSceneCameras(cameras);
    }
}
