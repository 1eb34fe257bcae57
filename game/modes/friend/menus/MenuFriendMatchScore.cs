using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The tug-of-war bar across the top: both players' pictures and totals, and a marker that leans
/// toward the player ahead (all the way at a lead of ten), with the turn mark on whoever shoots.
/// </summary>
public sealed class MenuFriendMatchScore : MenuWithTween<MenuFriendMatchScore>
{
    /// <summary>A lead past this many points pushes the marker to the end.</summary>
    public const int FullLead = 9;
    /// <summary>The share of the way the marker covers a second; a long frame never overshoots.</summary>
    public const float LeanSpeed = 5f;
    const float GaugeMin = 0.1f, GaugeSpan = 0.8f;

    public NumberAnimTMPro localScore = new();
    public NumberAnimTMPro remoteScore = new();
    public RectTransform? leftAnchor;
    public RectTransform? rightAnchor;
    public RectTransform? scoreMarker;
    public RectTransform?[] scoreGauge = new RectTransform?[2];
    public TabSelectValue turnMark = new();
    public Image?[] profileImage = new Image?[2];
    public Vector2 leftPos;
    public Vector2 rightPos;
    public float ratio = 0.5f;
    public float targetRatio = 0.5f;
    public float lerpRatio = 0.5f;

    FriendMatchState? followed;

    static FriendMatchState? FState => GameState.Instance?.friendMatchState;

    public override void Opening()
    {
        base.Opening();
        Unfollow();
        followed = FState;
        if (followed != null) followed.DoScoreChange.Listener += UpdateUI;
        UpdateUI(0);
        InitUI();
        UpdateTurnMark();
        PlaceMarker();
    }

    protected override void OnDisable()
    {
        Unfollow();
        base.OnDisable();
    }

    void Unfollow()
    {
        if (followed != null) followed.DoScoreChange.Listener -= UpdateUI;
        followed = null;
    }

    public void UpdateUI(int playerNum)
    {
        var state = FState;
        localScore.Number = state?.GetTotalScore(0) ?? 0;
        remoteScore.Number = state?.GetTotalScore(1) ?? 0;
        ResetRatio();
    }

    /// <summary>Both pictures, and the marker's ends from the anchors at the bar's two edges.</summary>
    public void InitUI()
    {
        FriendPictures.Show(profileImage);
        float w = MenuManager.Instance.Live()?.mainMenuPanel.Live()?._CanvasSize.X ?? ReferenceCanvas.Width;
        if (leftAnchor != null) leftPos = new Vector2(leftAnchor.AnchoredPosition.X - w * 0.5f, leftAnchor.AnchoredPosition.Y);
        if (rightAnchor != null) rightPos = new Vector2(w * 0.5f + rightAnchor.AnchoredPosition.X, rightAnchor.AnchoredPosition.Y);
    }

    public void UpdateTurnMark() => turnMark.Select(FState?.currentPlayer ?? 0);

    public void ResetRatio()
    {
        var state = FState;
        targetRatio = TargetRatio(state?.GetTotalScore(0) ?? 0, state?.GetTotalScore(1) ?? 0);
    }

    /// <summary>Where the marker leans for totals a (player A) and b (player B): 0 all B's, 1 all A's.</summary>
    public static float TargetRatio(int a, int b)
    {
        if (a == b) return 0.5f;
        if (b - a > FullLead) return 0f;
        if (a - b > FullLead) return 1f;
        return (a - b + FullLead + 1) / (2f * (FullLead + 1));
    }

    protected override void Update()
    {
        if (_MenuLifeStep != MenuLifeStep.Live) return;
        float before = lerpRatio;
        lerpRatio = float.Lerp(lerpRatio, targetRatio, Math.Clamp(LeanSpeed * Time.DeltaTime, 0f, 1f));
        if (lerpRatio != before) PlaceMarker();
    }

    /// <summary>The marker and both sides' bars where the lean stands now.</summary>
    public void PlaceMarker()
    {
        ratio = lerpRatio;
        if (scoreMarker != null) scoreMarker.AnchoredPosition = Vector2.Lerp(leftPos, rightPos, lerpRatio);
        SetWidth(0, lerpRatio);
        SetWidth(1, 1 - lerpRatio);
    }

    void SetWidth(int i, float share)
    {
        if (i < scoreGauge.Length && scoreGauge[i] is { } gauge) gauge.Node.LocalScale = new Vector3(share * GaugeSpan + GaugeMin, 1, 1);
    }
}
