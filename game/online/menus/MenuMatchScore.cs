using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The tug-of-war score bar: both players with their totals, and a marker between them that
/// leans toward the leader, all the way at a lead of 10 or more.
/// </summary>
public sealed class MenuMatchScore : MenuWithTween<MenuMatchScore>
{
    /// <summary>A lead above this puts the marker at its end.</summary>
    public const int FullLead = 9;
    const float LeadSpan = 20f, LeadOffset = 10f;
    const float LerpRate = 5f;
    const float GaugeShare = 0.8f, GaugeFloor = 0.1f;

    public Image? playerProfileImage;
    public Text? playerProfileName;
    public Image? remoteProfileImage;
    public Text? remoteProfileName;
    public NumberAnimTMPro localScore = new();
    public NumberAnimTMPro remoteScore = new();
    public RectTransform? leftAnchor, rightAnchor, scoreMarker;
    public RectTransform?[] scoreGauge = new RectTransform?[2];
    public Vector2 leftPos, rightPos;
    public float ratio = 0.5f, targetRatio = 0.5f, lerpRatio = 0.5f;

    MatchState? subscribed;

    public override void Opening()
    {
        Unsubscribe();
        subscribed = GameState.Instance?.matchState;
        if (subscribed != null) subscribed.DoScoreChange.Listener += UpdateUI;
        UpdateUI();
        InitUI();
        base.Opening();
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        base.OnDisable();
    }

    void Unsubscribe()
    {
        if (subscribed != null) subscribed.DoScoreChange.Listener -= UpdateUI;
        subscribed = null;
    }

    public void UpdateUI()
    {
        var m = GameState.Instance?.matchState;
        if (m == null) return;
        int local = m.GetLocalTotalScore(), remote = m.GetRemoteTotalScore();
        localScore.Number = local;
        remoteScore.Number = remote;
        targetRatio = TargetRatio(local, remote);
    }

    /// <summary>0.5 level, 0 when the opponent leads by more than 9, 1 when the player does, else (L - R + 10) / 20.</summary>
    public static float TargetRatio(int local, int remote)
    {
        if (local == remote) return 0.5f;
        if (remote - local > FullLead) return 0f;
        if (local - remote > FullLead) return 1f;
        return (local - remote + LeadOffset) / LeadSpan;
    }

    /// <summary>The bar's ends in the panel's width, and the two players.</summary>
    public void InitUI()
    {
        float width = MenuManager.Instance.Live()?.mainMenuPanel?._CanvasSize.X ?? ReferenceCanvas.Width;
        if (leftAnchor != null) leftPos = new Vector2(leftAnchor.AnchoredPosition.X - width * 0.5f, leftAnchor.AnchoredPosition.Y);
        if (rightAnchor != null) rightPos = new Vector2(width * 0.5f + rightAnchor.AnchoredPosition.X, rightAnchor.AnchoredPosition.Y);
        var room = NetworkControl.currentRoom;
        var me = room?.GetCharacter(NetworkControl.LocalActor);
        var other = room?.GetCharacter(NetworkControl.RemoteActor);
        MatchTexts.Set(playerProfileImage, me?.GetProfileImage() ?? MatchTexts.OwnShowcase());
        MatchTexts.Set(playerProfileName, me?.NickName ?? UserData.Instance?.GetUserName() ?? "");
        MatchTexts.Set(remoteProfileImage, other?.GetProfileImage());
        MatchTexts.Set(remoteProfileName, other?.NickName ?? "");
        Place();
    }

    protected override void Update()
    {
        if (_MenuLifeStep != MenuLifeStep.Live) return;
        float next = float.Lerp(lerpRatio, targetRatio, Math.Clamp(Time.DeltaTime * LerpRate, 0f, 1f));
        if (next == lerpRatio) return;
        lerpRatio = next;
        Place();
    }

    void Place()
    {
        if (scoreMarker != null) scoreMarker.AnchoredPosition = Vector2.Lerp(leftPos, rightPos, lerpRatio);
        if (scoreGauge.Length > 0 && scoreGauge[0] is { } mine) mine.Node.LocalScale = new Vector3(lerpRatio * GaugeShare + GaugeFloor, 1, 1);
        if (scoreGauge.Length > 1 && scoreGauge[1] is { } theirs) theirs.Node.LocalScale = new Vector3((1 - lerpRatio) * GaugeShare + GaugeFloor, 1, 1);
    }

    /// <summary>Where the points of a local shot fly: the local total, from the panel's centre with y up; null when it is not shown.</summary>
    public Vector2? LocalTotalPoint(MenuPanel panel) =>
        localScore.text.Exists() ? SharedControl.ToPanelPoint(RectTransform.Of(panel.Node), localScore.text!.RectTransform.WorldRect.Center) : null;
}
