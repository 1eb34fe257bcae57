using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;

/// <summary>
/// The full-screen cover over a scene load: made once from the "Cover" template of the highest
/// <see cref="priority"/>, kept across scene changes, opened and closed with its tweens. Its
/// live step calls the callback given to <see cref="OpenCover"/>.
/// </summary>
public sealed class MenuCoverSceneLoad : MenuWithTween<MenuCoverSceneLoad>
{
    public const string Folder = "Cover";

    public int priority;
    /// <summary>Catches touches while the cover is up.</summary>
    public Image? coverImage;
    public Action? _liveCallback;
    /// <summary>The chosen template; chosen on the first load.</summary>
    public static Template? primeCoverMenu;

    /// <summary>
    /// Opens the cover; <paramref name="liveCallback"/> runs once it is fully up (at once when it
    /// already is). Without any cover template the callback runs at once, uncovered, and that is
    /// logged. False when there is no cover.
    /// </summary>
    public static bool OpenCover(Action liveCallback)
    {
        var cover = LiveCover ?? MakeCover();
        if (cover == null)
        {
            Log.Warning($"No cover template in \"{Folder}\": the scene loads uncovered.");
            liveCallback();
            return false;
        }
        cover._liveCallback = liveCallback;
        if (cover.coverImage != null) cover.coverImage.RaycastTarget = true;
        // Open refuses a cover that is opening (its live step will call back) or already up.
        if (!cover.Open() && cover._MenuLifeStep == MenuLifeStep.Live) cover.CallBack();
        return true;
    }

    /// <summary>Closes the live cover, if any; a callback still waiting for it is dropped.</summary>
    public static void CloseCover()
    {
        var cover = LiveCover;
        if (cover == null) return;
        cover._liveCallback = null;
        cover.Close();
        if (cover.coverImage != null) cover.coverImage.RaycastTarget = false;
    }

    /// <summary>The cover made for this world, if it still exists.</summary>
    static MenuCoverSceneLoad? LiveCover => Instance is { IsAlive: true } cover ? cover : null;

    public override void Live()
    {
        base.Live();
        CallBack();
    }

    void CallBack()
    {
        var callback = _liveCallback;
        _liveCallback = null;
        callback?.Invoke();
    }

    static MenuCoverSceneLoad? MakeCover()
    {
        primeCoverMenu ??= ChooseTemplate(Resources.LoadAll<Template>(Folder));
        if (primeCoverMenu == null) return null;
        var node = primeCoverMenu.Instantiate();
        SceneManager.KeepAcrossLoads(node);
        return node.GetComponent<MenuCoverSceneLoad>();
    }

    /// <summary>The template whose cover has the highest priority; the first on ties; null when none carries a cover.</summary>
    public static Template? ChooseTemplate(IEnumerable<Template> templates)
    {
        Template? best = null;
        int bestPriority = 0;
        foreach (var template in templates)
        {
            if (template.GetComponent<MenuCoverSceneLoad>() is not { } cover) continue;
            if (best != null && cover.priority <= bestPriority) continue;
            best = template;
            bestPriority = cover.priority;
        }
        return best;
    }
}
