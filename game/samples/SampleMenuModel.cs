using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Sample;

/// <summary>
/// The data models at work: each frame it shows a and b of the three single-instance models and
/// every row of the two sample tables, then raises a and b of the three models by one.
/// </summary>
public sealed class SampleMenuModel : Component
{
    public Text? modelText;

    public string Shown { get; private set; } = "";

    protected override void Update()
    {
        var app = SampleAppModel.Instance;
        var stable = SampleGameDataStable.Instance;
        var scene = SampleDataOnScene.Instance.Live();
        var text = new StringBuilder();
        void Values(int a, int b) => text.Append(CultureInfo.InvariantCulture, $"a = {a}").Append(CultureInfo.InvariantCulture, $"\nb = {b}\n");
        if (app != null) Values(app.a, app.b);
        if (stable != null) Values(stable.a, stable.b);
        if (scene != null) Values(scene.a, scene.b);
        foreach (var row in SampleFoodListModel.list ?? []) text.Append(CultureInfo.InvariantCulture, $"{row.id} = {row.FoodNameID}\n");
        foreach (var row in SampleItemListModel.list ?? []) text.Append(CultureInfo.InvariantCulture, $"{row.id} = {row.itemNameID}\n");
        Shown = text.ToString();
        if (modelText != null) modelText.Content = Shown;
        if (app != null) { app.a++; app.b++; }
        if (stable != null) { stable.a++; stable.b++; }
        if (scene != null) { scene.a++; scene.b++; }
    }
}
