using Engine.Assets;
using Engine.Core;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Tutorial;

/// <summary>
/// The booted game with a menu rig and a tutorial game started by its steps (no scene, no graph),
/// with the sounds it plays and the lines it prints.
/// </summary>
sealed class TutorialWorld : IDisposable
{
    public readonly MenuWorld World = new();
    public readonly List<string> Heard = new();
    public readonly List<string> Logged = new();
    readonly Action<string>? trace = Audio.Trace;
    readonly Action<LogLevel, string> sink = Log.Sink;

    public TutorialWorld(int targetScore = 30)
    {
        Audio.Trace = Heard.Add;
        Log.Sink = (level, message) => Logged.Add(message);
        PointFlightFx.Random = new Random(5);
        Pref.tutorialTargetScore = targetScore;
        TutorialControl.SelectTutorialStart();
        TutorialControl.OnStartGame();
        TutorialControl.StateReset();
    }

    public static PrefGame Pref => PrefGame.Instance!;
    public TutorialState Run => GameState.Instance!.tutorialState;
    public ArcheryState Seat => GameState.Instance!.playerState!;
    public UserData User => UserData.Instance!;
    public MenuManager Manager => World.Manager;

    /// <summary>The effect sounds heard, by name.</summary>
    public List<string> Sounds => Heard.Select(h => h.Replace("[menus] sound ", "", StringComparison.Ordinal)).ToList();

    public Arrow NewArrow() => Resources.Load<Template>(Content.ArrowTemplates.Basic)!.Instantiate().GetComponent<Arrow>()!;

    public T[] OnMain<T>() where T : Component => World.Rig.Main.Node.GetComponentsInChildren<T>().ToArray();

    public void Dispose()
    {
        TutorialControl.OnEndGame();
        Audio.Trace = trace;
        Log.Sink = sink;
        PointFlightFx.Random = Draws.Shared;
        World.Dispose();
    }
}
