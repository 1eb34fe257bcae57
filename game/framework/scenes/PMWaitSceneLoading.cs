using Engine.Flow;
using Engine.Scenes;

/// <summary>Graph action: waits until the active scene is <see cref="sceneName"/>, then sends <see cref="eventName"/> to its own graph and finishes.</summary>
public sealed class PMWaitSceneLoading : FlowAction
{
    public string sceneName = "";
    public FlowEvent eventName;

    protected override void Prepare(FlowLoadContext context) =>
        PMSceneLoad.CheckScene(context, sceneName, nameof(sceneName), required: true);

    protected override void OnUpdate()
    {
        if (SceneManager.ActiveSceneName != sceneName) return;
        SendEvent(eventName);
        Finish();
    }
}
