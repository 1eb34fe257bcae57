using System.Globalization;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>One score box of the mode score screens: empty until filled, then the score with a little pulse.</summary>
public sealed class UIScoreSlot : Component
{
    public const float PulseScale = 1.2f;
    public const float PulseUpSeconds = 0.15f, PulseDownSeconds = 0.3f;

    public Text? scoreText;
    public bool isInited;
    public Sequence? seq;

    protected override void OnEnable()
    {
        if (!isInited && scoreText != null) scoreText.Content = "";
    }

    protected override void OnDisable()
    {
        seq?.Kill();
        seq = null;
        isInited = false;
    }

    /// <summary>Fills the box; a negative score leaves it empty.</summary>
    public void Init(int score)
    {
        isInited = true;
        if (scoreText == null) return;
        if (score < 0)
        {
            scoreText.Content = "";
            return;
        }
        scoreText.Content = score.ToString(CultureInfo.InvariantCulture);
        seq?.Complete();
        var node = scoreText.Node;
        seq = Tweens.Sequence()
            .Append(node.TweenScale(PulseScale, PulseUpSeconds))
            .Append(node.TweenScale(1f, PulseDownSeconds))
            .SetEase(Ease.Linear)
            .SetLink(node);
    }
}
