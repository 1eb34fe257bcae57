using Engine.Scenes;
using ZelPackage;

/// <summary>
/// Graph action: the scene load of the room match. The target scene is loaded for the whole
/// room by the room's master (<see cref="SceneLoading.Room"/>); every device waits until that
/// scene has been built here. The completion leaves pauses as they are.
/// </summary>
public sealed class PMPUNSceneLoad : PMSceneLoad
{
    Scene? sceneBefore;

    protected override bool EndsPauses => false;

    // The master may load the room's scene before this device asks (during its in-between
    // stay): any scene of that name built since the action began counts.
    protected override void OnEnter()
    {
        sceneBefore = Active;
        base.OnEnter();
    }

    protected override void StartTargetLoad()
    {
        EnterLoadingScene();
        if (SceneLoading.Room.IsMasterClient) SceneLoading.Room.LoadLevel(sceneName);
    }

    /// <summary>Done once a new scene of that name is the active one; a reload of the same name is a new scene.</summary>
    protected override bool IsTargetLoaded => Active is { } active && active != sceneBefore && active.Name == sceneName;

    static Scene? Active => SceneManager.LoadedScenes.Count > 0 ? SceneManager.ActiveScene : null;
}
