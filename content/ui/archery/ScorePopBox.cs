using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Content;

/// <summary>The score popups' box: a gold burst behind a white box with the score, and the "PERFECT" tab over it that a bull's-eye shows.</summary>
public static class ScorePopBox
{
    /// <summary>Builds the box in a dock of <paramref name="frame"/> size; the normal and perfect nodes are the two looks of a tab.</summary>
    public static (Node burst, Text score, Node normal, Node perfect) Build(Node dock, Vector2 frame, Vector2 box, Vector2 tabSize)
    {
        var centre = frame / 2;
        var burst = Image.Create(dock, "Burst", Theme.Coin.WithAlpha(0.45f));
        burst.CornerRadius = box.Y;
        burst.RaycastTarget = false;
        Theme.Place(burst.RectTransform, centre, box + new Vector2(Theme.Padding));
        var panel = Theme.Panel(dock, "Panel", centre, box);
        panel.RaycastTarget = false;
        var score = Theme.NumberLabel(panel.Node, "Score", "0", TextStyle.Title);
        score.RectTransform.Stretch();

        var normal = new Node("Normal", dock);
        RectTransform.Of(normal).Stretch();
        var perfect = new Node("Perfect", dock);
        RectTransform.Of(perfect).Stretch();
        var tab = Image.Create(perfect, "Tab", Theme.CoinDark);
        tab.CornerRadius = tabSize.Y / 2;
        tab.RaycastTarget = false;
        Theme.Place(tab.RectTransform, centre - new Vector2(0, box.Y / 2 + tabSize.Y / 2), tabSize);
        Theme.Label(tab.Node, "Text", "perfect", TextStyle.ButtonPrimary).RectTransform.Stretch();
        return (burst.Node, score, normal, perfect);
    }
}
