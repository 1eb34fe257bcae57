/*
 * Each button first writes its caption to the shared label; all but the init button then call the
 * games service. Sign-in alone passes a callback, so only its result replaces the caption and
 * raises OnAnswer.
 */
using Engine.Core;
using ZelPackage;
using ZelPackage.Archery.Yol;

/// <summary>The games service by hand: sign-in, achievements and the cloud save.</summary>
public sealed class SocialTest : ServiceTestPanel
{
    public const string LoginResult = "로그인 성공 : ";

    /// <summary>
    /// Looked up again on each press; when this is null the service call is skipped and the caption
    /// stays.
    /// </summary>
    static GameServiceManager? Games => GameServiceManager.Instance.Live();

    /// <summary>
    /// These captions repeat the literals the methods show, so change both together.
    /// </summary>
    public override IReadOnlyList<(string caption, Action press)> Buttons =>
    [
        ("초기화!", ButtonAct_Init),
        ("로그인!", ButtonAct_Login),
        ("업적 보기!", ButtonAct_ShowAchievementsUI),
        ("업적 등록 첫 승리!", ButtonAct_UnlockAchievement),
        ("업적 등록 시즌2 클리어!", ButtonAct_UnlockAchievement2),
        ("클라우드 저장!", ButtonAct_CloudSave),
        ("클라우드 로드!", ButtonAct_CloudLoad),
    ];

    public void ButtonAct_Init() => Show("초기화!");

    public void ButtonAct_Login()
    {
        Show("로그인!");
        // With ok false the label reads "로그인 성공 : False".
        Games?.SignIn(ok => Answer(LoginResult + Word(ok)));
    }

    public void ButtonAct_ShowAchievementsUI()
    {
        Show("업적 보기!");
        Games?.ShowAchievementsUI();
    }

    public void ButtonAct_UnlockAchievement()
    {
        Show("업적 등록 첫 승리!");
        Games?.UnlockAchievement(GPGSIds.achievement_first_win);
    }

    public void ButtonAct_UnlockAchievement2()
    {
        Show("업적 등록 시즌2 클리어!");
        Games?.UnlockAchievement(GPGSIds.achievement_classic_season_2_clear);
    }

    public void ButtonAct_CloudSave()
    {
        Show("클라우드 저장!");
        Games?.CloudSave();
    }

    public void ButtonAct_CloudLoad()
    {
        Show("클라우드 로드!");
        // Nothing loaded comes back through this panel.
        Games?.CloudLoad();
    }
}
