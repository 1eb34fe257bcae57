/*
 * Times a pointer hit test over a tall list of widgets on a headless host. Setup builds the widget
 * tree once, runs two frames and picks a fixed screen point; the benchmark then repeats the same
 * raycast at that point, so the tree and the point stay the same between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Content;
using Engine.Core;
using Engine.Hosts;
using Engine.Ui;

namespace Bench;

/// <summary>A screen of 300 widgets (150 images, 150 texts in 50 rows): layout and a hit test, as each frame with the pointer down does. Goal: under 0.3 ms.</summary>
[MemoryDiagnoser]
public class UiBench
{
    const int Rows = 50;
    HeadlessHost host = null!;
    /// <summary>
    /// Reused by each call, so the memory figures don't include a new list every time.
    /// </summary>
    readonly List<RaycastResult> hits = new();
    Vector2 point;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        UiFonts.Load();
        var canvas = Canvas.Create();
        var list = Image.Create(canvas.Node, "List", Color.White);
        list.RectTransform.Stretch(24, 24, 24, 24);
        list.Node.AddComponent<Mask>();
        for (int i = 0; i < Rows; i++)
        {
            // Each pass adds three images (row, icon, badge) and three texts, so 50 rows make 300
            // widgets besides the list's own image.
            var row = Image.Create(list.Node, $"Row{i}", new Color(1, 1, 1, 0.95f));
            row.CornerRadius = 16;
            var rt = row.RectTransform;
            rt.AnchorMin = new Vector2(0, 0);
            rt.AnchorMax = new Vector2(1, 0);
            rt.Pivot = new Vector2(0.5f, 0);
            // Rows are 100 apart and 92 high, which leaves a gap of 8; row 49 sits at 4900.
            rt.AnchoredPosition = new Vector2(0, i * 100);
            rt.SizeDelta = new Vector2(-16, 92);
            row.Node.AddComponent<Button>();
            var icon = Image.Create(row.Node, "Icon", Color.FromHex("#FFC107"));
            icon.RectTransform.SetAnchor(new Vector2(0, 0.5f));
            icon.RectTransform.AnchoredPosition = new Vector2(50, 0);
            icon.RectTransform.SizeDelta = new Vector2(64, 64);
            var title = Text.Create(row.Node, "Title", $"Bow number {i}", 28, Color.Black);
            title.RectTransform.Stretch(100, 8, 200, 46);
            var cost = Text.Create(row.Node, "Cost", $"<b>{i * 100}</b> coins", 28, Color.Black);
            cost.RectTransform.Stretch(500, 8, 8, 46);
            var note = Text.Create(row.Node, "Note", "Draw weight and speed", 22, Color.Black);
            note.RectTransform.Stretch(100, 50, 8, 8);
            Image.Create(row.Node, "Badge", Color.FromHex("#2ECC71")).RectTransform.SizeDelta = new Vector2(24, 24);
        }
        host.Frames(2);
        point = UiCamera.WorldToScreen(new Vector2(360, 400));
        // An untimed first call, so one-off work is done before measuring.
        EventSystem.RaycastAll(point, hits);
    }

    [Benchmark]
    public int LayoutAndHitTest()
    {
        // No frame is run here, so layout counts only as far as this call does it.
        EventSystem.RaycastAll(point, hits);
        return hits.Count;
    }
}
