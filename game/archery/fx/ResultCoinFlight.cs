using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// How the result screens fly coins into their cash box: "coinPop" effects (or another token)
/// on the top panel, over any dialog, placed near a start point given in the screen's space,
/// each sent to the box a little later than the one before.
/// </summary>
public static class ResultCoinFlight
{
    public const float StartSeconds = 0.5f, MidRatio = 0.6666f;
    public const int StartJitter = 50, EndJitter = 20;

    /// <summary>A node's centre in the screen's own space, from the screen's centre with y up; zero without a node.</summary>
    public static Vector2 PointOf(Node screen, Node? node)
    {
        if (node == null) return Vector2.Zero;
        var local = RectTransform.Of(screen).WorldToLocal(RectTransform.Of(node).WorldRect.Center);
        return new Vector2(local.X, -local.Y);
    }

    /// <summary><paramref name="count"/> tokens from near <paramref name="from"/> to near <paramref name="to"/>, one after another over <paramref name="totalTime"/>; none while the menus warm up.</summary>
    public static void Fly(Node screen, string token, Vector2 from, Vector2 to, float totalTime, int count)
    {
        if (count <= 0 || MenuManager.IsWarmingUp) return;
        if (ObjectDictionary.GetObject<Template>(token) is not { } template) return;
        var random = PointFlightFx.Random;
        // Over the result and over any dialog, such as the boost's: the top panel spans the canvas as the screen does.
        var parent = MenuManager.Instance.Live()?.TopMenuPanel.Live()?.Node ?? screen;
        for (int i = 0; i < count; i++)
        {
            var fx = template.Instantiate(parent);
            var rt = RectTransform.Of(fx);
            PanelPoint.AnchorAtCentre(rt);
            PanelPoint.Set(rt, from + new Vector2(random.Next(-StartJitter, StartJitter), random.Next(-StartJitter, StartJitter)));
            var end = to + new Vector2(random.Next(-EndJitter, EndJitter), random.Next(-EndJitter, EndJitter));
            fx.GetComponent<CoinPopFx>()?.Init(end.X, end.Y, totalTime / count * i + StartSeconds, MidRatio);
        }
    }
}
