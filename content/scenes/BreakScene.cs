using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The Break scene: the play rig, touch input, the interface and the field loader on its named
/// object; the season's field comes with the initialiser, the archer with the Break graph, the
/// piles with the rounds. The bow first looks over the range, above where any pile stands: the
/// player finds the pile and steers onto it.
/// </summary>
public static class BreakScene
{
    public const string Name = "break";
    /// <summary>The object the scene-load action finds the initialiser on.</summary>
    public const string InitName = nameof(BreakFieldLoad);
    public const float EyeHeight = 1.6f;
    /// <summary>Where the bow first points: well over the piles at the first rounds' distance.</summary>
    public static readonly Vector3 LookAt = new(0, 3.4f, 12f);

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        PlayRig.Build(Vector3.Zero, EyeHeight, LookAt);
        new Node("UICamera").AddComponent<MarkerUICamera>();
        new Node("TouchHandler").AddComponent<TouchHandler>();
        MenuRig.Build();
        new Node(InitName).AddComponent<BreakFieldLoad>();
    }
}
