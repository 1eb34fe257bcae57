using Engine.Flow;
using Engine.Scenes;

/// <summary>Graph action: waits until the active scene is <see cref="sceneName"/>, then sends <see cref="eventName"/> (when set) to its own graph and finishes.</summary>
public sealed class PMWaitSceneLoading : FlowAction
{
    public string sceneName = "";
    public FlowEvent eventName;

    protected override void Prepare(FlowLoadContext context) =>
        PMSceneLoad.CheckScene(context, sceneName, nameof(sceneName), required: true);

    // Checked on entry too: a graph started in that scene goes on at once, not a frame later.
    protected override void OnEnter() => Check();

    protected override void OnUpdate() => Check();

    void Check()
    {
        if (SceneManager.ActiveSceneName != sceneName) return;
        SendEvent(eventName);
        Finish();
    }
}
