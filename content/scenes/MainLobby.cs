using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The lobby's backdrop (sky, hills and striped grass) under the lobby graph's screens. Prints
/// "[lobby] stage N best S coins C bucks B" (the last recorded checkpoint's first stage and its
/// best score) once it has read the record, then tells the current graph "LOBBY".
/// </summary>
public sealed class MainLobby : Component
{
    public const string RootName = "Lobby";
    public const string Prefix = "[lobby]";
    public const string LobbyEvent = "LOBBY";
    const float Horizon = 900f, StripeHeight = 76f;
    static readonly (float x, float y, float diameter)[] Hills = [(80, 980, 520), (420, 1010, 640), (700, 960, 420)];
    static readonly Color HillColour = Color.FromHex("#7CC35F");

    /// <summary>Builds the backdrop under the main panel.</summary>
    public static void BuildWidgets(Node parent)
    {
        var root = new Node(RootName, parent);
        RectTransform.Of(root).Stretch();
        BuildBackdrop(root);
    }

    /// <summary>The lobby's own background, also what the gallery shows the lobby's screens over.</summary>
    public static void BuildBackdrop(Node root)
    {
        Theme.SkyGradient(root);
        for (int i = 0; i < Hills.Length; i++)
        {
            var (x, y, d) = Hills[i];
            var hill = Image.Create(root, "Hill" + i.ToString(CultureInfo.InvariantCulture), HillColour);
            hill.CornerRadius = d / 2;
            hill.RaycastTarget = false;
            Theme.Place(hill.RectTransform, new Vector2(x, y), new Vector2(d));
        }
        int stripes = (int)MathF.Ceiling((Theme.Canvas.Y - Horizon) / StripeHeight);
        for (int i = 0; i < stripes; i++)
        {
            var grass = Image.Create(root, "Grass" + i.ToString(CultureInfo.InvariantCulture), i % 2 == 0 ? Theme.GrassLight : Theme.GrassDark);
            grass.RaycastTarget = false;
            Theme.Place(grass.RectTransform, new Vector2(Theme.Canvas.X / 2, Horizon + (i + 0.5f) * StripeHeight), new Vector2(Theme.Canvas.X, StripeHeight));
        }
    }

    protected override void Start()
    {
        if (UserData.Instance is not { } record) return;
        var (stageNumber, bestScore) = NextStage(record.classicRecord);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Prefix} stage {stageNumber} best {bestScore} coins {record.coin.Value} bucks {record.bucks.Value}"));
        // The start graph waits for it on the start page and then runs the lobby graph; the
        // Classic graph, still current while this scene loads, does not listen.
        FsmEntity.SendEventToCurrent(LobbyEvent);
    }

    /// <summary>The stage Play starts (counted from 1) and its best score: the last recorded checkpoint's first stage.</summary>
    public static (int stage, int best) NextStage(ClassicRecord record)
    {
        var points = record.checkPoints;
        if (points == null || points.Length == 0) return (1, 0);
        var last = points[^1];
        int bestScore = last.bestScore is { Length: > 0 } scores ? scores[0] : 0;
        return (last.stageStartNum + 1, bestScore);
    }
}
