using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Content;

/// <summary>The page of a developer scene: a plain surface, a column of buttons (one a call) and a text line for the last answer.</summary>
static class DeveloperPage
{
    public static Text Build(Node root, IReadOnlyList<(string key, Action run)> calls, Func<int, Vector2> centre, Vector2 box,
        string lineName, Vector2 lineCentre, Vector2 lineBox)
    {
        var back = Image.Create(root, "Surface", Theme.Surface);
        back.RectTransform.Stretch();
        for (int i = 0; i < calls.Count; i++)
        {
            var run = calls[i].run;
            Theme.Button(root, calls[i].key, calls[i].key, ButtonStyle.Primary, centre(i), box).Clicked.AddListener(() => run());
        }
        var line = Theme.Label(root, lineName, "", TextStyle.Body);
        Theme.Place(line.RectTransform, lineCentre, lineBox);
        return line;
    }
}
