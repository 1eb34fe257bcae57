using Engine.Assets;
using Engine.Core;
using Services;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Classic;

/// <summary>The booted game with a Classic run prepared at a stage (no scene, no graph), its analytics kept in a list.</summary>
sealed class ClassicStepsFixture : IDisposable, IAnalytics
{
    public readonly TestGame Game = new();
    public readonly List<string> Logged = new();

    public ClassicStepsFixture()
    {
        Game.Host.Frame();
        SharedControl.AnalyticsFactory = () => this;
    }

    public ClassicState Run => GameState.Instance!.classicState;
    public ArcheryState Seat => GameState.Instance!.playerState!;
    public UserData User => UserData.Instance!;
    public PrefGame Pref => PrefGame.Instance!;

    void IAnalytics.LogEvent(string name) => Logged.Add(name);

    /// <summary>Starts an attempt at a stage the record holds, with this many arrows.</summary>
    public void At(int stageNum, int arrows = 10)
    {
        ClassicControl.SelectSpecificStagePoint(stageNum);
        ClassicControl.OnStartGame();
        Seat.remainArrow = arrows;
        Run.InitState();
    }

    /// <summary>Records that the player reached a checkpoint, so its stages may be played.</summary>
    public void Reach(int checkNum) => UserData.Instance!.classicRecord.AddCheckPointData(checkNum * Pref.classicStageNumPerCheckPoint, 5);

    /// <summary>One shot of the attempt scored and counted.</summary>
    public void Shot(float score, int grade)
    {
        ClassicControl.MergeScore(new ArcheryScore(score, 1f, grade));
        ClassicControl.NextShot();
    }

    public Arrow NewArrow() => Resources.Load<Template>(Content.ArrowTemplates.Basic)!.Instantiate().GetComponent<Arrow>()!;

    public void Dispose()
    {
        ClassicControl.OnEndGame();
        Game.Dispose();
    }
}
