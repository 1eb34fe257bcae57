using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>One crowd chat bubble: a colour and a short cheer picked when it shows, then a bounce in, a drift up and a fade.</summary>
public sealed class UICrowdChattingSlot : Component
{
    public const float PopSeconds = 1f, HoldSeconds = 0.5f, DriftSeconds = 0.6f, LeaveSeconds = 0.3f;
    public const float DriftUp = 20f, LeaveUp = 300f;

    public CanvasGroup? canvasGroup;
    public Image? iconBG;
    public Text? msgText;
    public Color[] bgColor = [];
    public string[] msgCode = [];
    public Sequence? seq;
    public Random random = Draws.Shared;

    protected override void OnEnable() => Show(random.Next(Math.Max(1, bgColor.Length)), random.Next(Math.Max(1, msgCode.Length)));

    /// <summary>Tints the bubble with colour <paramref name="colour"/> and shows cheer <paramref name="cheer"/>; out of range leaves that part as it is.</summary>
    public void Show(int colour, int cheer)
    {
        if (colour >= 0 && colour < bgColor.Length && iconBG != null) iconBG.Color = bgColor[colour];
        if (cheer >= 0 && cheer < msgCode.Length && msgText != null)
        {
            string key = msgCode[cheer];
            if (msgText.Node.GetComponent<Localize>() is { } localize)
            {
                localize.key = key;
                localize.OnLocalize();
            }
            else msgText.Content = Localization.Get(key);
        }
    }

    public void StartAnim()
    {
        seq?.Kill();
        var rt = RectTransform.Of(Node);
        if (canvasGroup != null) canvasGroup.Alpha = 1;
        Node.LocalScale = Vector3.Zero;
        float startY = PanelPoint.Get(rt).Y;
        // Each leg keeps its own ease: the sequence itself runs linear.
        seq = Tweens.Sequence().SetEase(Ease.Linear).SetLink(Node)
            .Append(Tweens.To(() => Node.LocalScale, v => Node.LocalScale = v, Vector3.One, PopSeconds).SetEase(Ease.OutBounce))
            .AppendInterval(HoldSeconds)
            .Append(PanelPoint.MoveY(rt, startY + DriftUp, DriftSeconds).SetEase(Ease.InSine))
            .Append(PanelPoint.MoveY(rt, startY + LeaveUp, LeaveSeconds).SetEase(Ease.OutSine));
        if (canvasGroup is { } group)
            seq.Join(Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, LeaveSeconds).SetEase(Ease.InCubic));
    }

    protected override void OnDisable() => seq?.Kill();
}
