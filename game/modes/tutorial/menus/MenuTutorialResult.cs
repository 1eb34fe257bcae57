using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The tutorial's clear: the clear text and, on the clear that paid the reward, its coins flying
/// into the cash box while the amount counts up; then OK. The count only shows what the clear paid.
/// </summary>
public sealed class MenuTutorialResult : MenuWithAnimator<MenuTutorialResult>
{
    public const string EndState = "end";
    public const int CoinsFlying = 15;
    public const float CountLead = 0.5f, CashSoundAt = 0.5f, CashFade = 0.3f, CloseFade = 0.2f, StepSeconds = 0.2f;
    public const int AmountSize = 32;

    public Node? clearTextAnchor;
    public Text? addCoinText;
    public Node? cashierObj;
    public Animator? anim;
    public Animator? cashierAnim;
    public float scoreToCoinLength = 1f;
    public Node? cashierIncomeAnchor;
    public int animCoin;
    public int targetCoin;
    public int popCoinNum = CoinsFlying;
    public Sequence? seq;
    public Vector2 scorePos;
    public Vector2 cashierPos;

    /// <summary>The steps the count took, in order (what the tests read).</summary>
    public readonly List<string> steps = new();

    public override void Opening()
    {
        base.Opening();
        Init();
    }

    public void Init()
    {
        steps.Clear();
        seq?.Kill();
        CancelInvoke();
        animCoin = 0;
        CoinUpdate();
        cashierObj?.SetActive(false);
        scorePos = PointOf(clearTextAnchor);
        cashierPos = PointOf(cashierIncomeAnchor);
    }

    public void CoinUpdate()
    {
        if (addCoinText == null) return;
        string coin = Cost.Sprite(PrefZelPackage.Instance?.pointTextMeshName, "");
        addCoinText.Content = string.Format(CultureInfo.InvariantCulture, "<size={0}>{1}</size>+{2}", AmountSize, coin, animCoin);
    }

    /// <summary>A node's centre in the main panel, from its centre with y up.</summary>
    static Vector2 PointOf(Node? node)
    {
        var panel = MenuManager.Instance.Live()?.mainMenuPanel.Live();
        if (node == null || panel == null) return Vector2.Zero;
        var local = panel._Rect.WorldToLocal(RectTransform.Of(node).WorldRect.Center);
        return new Vector2(local.X, -local.Y);
    }

    /// <summary>Animation event: the reward's coins count into the cash box, or, on a clear that paid none, straight to the end.</summary>
    public void ScoreToCoinStart()
    {
        steps.Add(nameof(ScoreToCoinStart));
        var state = GameState.Instance?.tutorialState;
        if (state is not { getRewardFlag: true })
        {
            ResultEndAnim();
            return;
        }
        cashierObj?.SetActive(true);
        targetCoin = (int)Math.Clamp(PrefGame.Instance?.tutorialReward._cost ?? 0, 0, int.MaxValue);
        ScoreToCoinPop(scorePos, scoreToCoinLength, popCoinNum);
        seq?.Kill();
        seq = Tweens.Sequence()
            .Append(Tweens.Int(animCoin, targetCoin, scoreToCoinLength, v =>
            {
                animCoin = v;
                CoinUpdate();
            }).SetEase(Ease.Linear))
            .InsertCallback(CashSoundAt, () =>
            {
                Audio.PlayOneShot(MenuClassicResult.CountSound, 1f, null);
                FadeCash(MenuClassicResult.CashIncome, CashFade);
            });
        seq.PrependInterval(CountLead)
            .AppendCallback(ScoreToCoinEnd)
            .SetEase(Ease.Linear)
            .SetLink(Node);
    }

    /// <summary>Coins fly from <paramref name="start"/> to the cash box, one after another over <paramref name="totalTime"/>.</summary>
    public void ScoreToCoinPop(Vector2 start, float totalTime, int num)
    {
        if (MenuManager.Instance.Live()?.mainMenuPanel.Live() is { } panel)
            MenuClassicResult.Fly(panel.Node, MenuClassicResult.CoinPopName, start, cashierPos, totalTime, num);
    }

    public void ScoreToCoinEnd()
    {
        steps.Add(nameof(ScoreToCoinEnd));
        animCoin = targetCoin;
        CoinUpdate();
        FadeCash(MenuClassicResult.CashIdle, CashFade);
        Invoke(nameof(ResultEnd), StepSeconds);
    }

    public void ResultEnd()
    {
        cashierAnim?.Play(MenuClassicResult.CashIdle, 0, 0);
        Invoke(nameof(ResultEndAnim), StepSeconds);
    }

    /// <summary>The cash box closes and the end clip brings up OK.</summary>
    public void ResultEndAnim()
    {
        steps.Add(nameof(ResultEndAnim));
        FadeCash(MenuClassicResult.CashClose, CloseFade);
        if (anim != null)
        {
            anim.Enabled = true;
            anim.Play(EndState, 0, 0);
        }
    }

    void FadeCash(string state, float fade)
    {
        if (cashierAnim == null) return;
        cashierAnim.Enabled = true;
        cashierAnim.CrossFade(state, fade);
    }

    /// <summary>The end at once (the gallery's still picture).</summary>
    public void ShowEnd()
    {
        seq?.Kill();
        CancelInvoke();
        bool paid = GameState.Instance?.tutorialState is { getRewardFlag: true };
        cashierObj?.SetActive(paid);
        animCoin = paid ? (int)Math.Clamp(PrefGame.Instance?.tutorialReward._cost ?? 0, 0, int.MaxValue) : 0;
        CoinUpdate();
        anim?.Play(EndState, 0, 1f);
        cashierAnim?.Play(MenuClassicResult.CashClose, 0, 1f);
    }

    protected override void OnDisable()
    {
        seq?.Kill();
        CancelInvoke();
        base.OnDisable();
    }
}
