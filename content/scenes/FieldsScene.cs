using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Content;

/// <summary>
/// A developer scene: every field in turn, added to this scene, with a sky; Right steps to the
/// next field and the next sky, so stepping on shows every field and every sky. A third-person
/// archer stands on the player's anchor for scale. Prints "[field] name sky skyname" per step.
/// </summary>
public static class FieldsScene
{
    public const string Name = "fields";
    static readonly Vector3 Eye = new(1.4f, 3.4f, -6.5f);
    static readonly Vector3 LookAt = new(0, 0.2f, 38f);

    public static void Build(Scene scene)
    {
        Lighting.Reset();
        var eye = new Node("MainCamera") { Tag = Camera.MainCameraTag, Position = Eye };
        eye.LookAt(LookAt);
        var cam = eye.AddComponent<Camera>();
        cam.FieldOfView = 55f;
        eye.AddComponent<Stepper>();
    }

    sealed class Stepper : Component
    {
        int step;
        string? loaded;

        protected override void Start() => Show();

        protected override void Update()
        {
            if (!Input.KeyPressed(Key.Right)) return;
            step++;
            Show();
        }

        void Show()
        {
            if (loaded != null) SceneManager.Unload(loaded);
            var field = FieldScenes.Names[step % FieldScenes.Names.Length];
            int sky = step % Skies.Count;
            Skies.Apply(sky);
            loaded = FieldScenes.SceneName(field);
            var scene = SceneManager.Load(loaded, LoadMode.Additive);
            Stand(scene);
            Console.Out.WriteLine($"[field] {field} sky {Skies.Names[sky]}");
        }

        /// <summary>An archer on the player's anchor, so the field's scale reads; its outfit puts on the player's gear.</summary>
        static void Stand(Scene scene)
        {
            var anchor = scene.Roots.Select(r => r.Find($"{FieldBuilder.Anchors}/{FieldBuilder.SeatAnchors[0]}")).FirstOrDefault(n => n != null);
            if (anchor == null) return;
            Resources.Load<Template>(CharacterTemplates.Path(1))!.Instantiate(anchor);
        }
    }
}
