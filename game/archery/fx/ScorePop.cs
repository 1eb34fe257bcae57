using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>A number that pops up over the scene; its template's animation rises, fades and calls <see cref="AnimEnd"/>.</summary>
public sealed class ScorePop : Component
{
    public Text? scoreText;

    public void Init(int score)
    {
        if (scoreText != null) scoreText.Content = score.ToString(CultureInfo.InvariantCulture);
    }

    public void AnimEnd() => Node.Destroy();
}
