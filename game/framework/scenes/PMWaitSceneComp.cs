using Engine.Core;
using Engine.Flow;
using ZelPackage;

/// <summary>
/// Graph action: runs the scene's initialiser (the first one, or the one on the object named
/// <see cref="initSceneCompName"/>) and finishes when it calls back; at once when there is none.
/// An initialiser that has not called back after <see cref="SceneLoading.TimeoutSeconds"/> of
/// real time is logged as an error and the action finishes.
/// </summary>
public sealed class PMWaitSceneComp : FlowAction
{
    public string initSceneCompName = "";

    float since;
    int generation;

    protected override void OnEnter()
    {
        generation++;
        var initialiser = SceneLoading.FindInitialiser(initSceneCompName);
        if (initialiser == null)
        {
            Finish();
            return;
        }
        since = Time.RealTime;
        int run = generation;
        initialiser.InitScene(() =>
        {
            if (run == generation) Finish();
        });
    }

    protected override void OnUpdate()
    {
        if (Time.RealTime - since < SceneLoading.TimeoutSeconds) return;
        Log.Error($"{Graph.Name}: the scene initialiser \"{initSceneCompName}\" has not called back after {SceneLoading.TimeoutSeconds} s of real time; going on.");
        Finish();
    }

    protected override void OnExit() => generation++;
}
