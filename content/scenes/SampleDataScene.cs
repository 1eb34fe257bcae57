using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Sample;

namespace Content;

/// <summary>
/// Developer scene "sampleData": the encrypted file "dataSample" (change, save, load, open the
/// data folder; the record at y 1120) and the data models counting up each frame. Prints
/// "[sampleData] a=N b=N str=S" when the record shown changes and the models' first line once a second.
/// </summary>
public sealed class SampleDataScene : Component
{
    public const string SceneName = "sampleData";
    static readonly Vector2 ModelCentre = new(360, 800);
    static readonly Vector2 ModelSize = new(640, 400);
    const float ModelNoteY = 572f;

    public SampleMenuFile? file;
    public SampleMenuModel? model;

    public static void Build(Scene scene)
    {
        var self = SamplePage.Scene<SampleDataScene>("sampleDataTitle", (self, back, rig) =>
        {
            var f = back.AddComponent<SampleMenuFile>();
            SamplePage.Button(back, "Change", "sampleChange", SamplePage.Row(0), f.ButtonAct_Change);
            SamplePage.Button(back, "Save", "sampleSave", SamplePage.Row(1), () => f.ButtonAct_Save(), style: ButtonStyle.Secondary);
            SamplePage.Button(back, "Load", "load", SamplePage.Row(2), f.ButtonAct_Load, style: ButtonStyle.Secondary);
            SamplePage.Button(back, "Folder", "sampleOpenFolder", SamplePage.Row(3), f.ButtonAct_OpenFolder, style: ButtonStyle.Secondary);
            var note = Theme.Label(back, "ModelNote", "sampleModelsNote", TextStyle.Note);
            Theme.Place(note.RectTransform, new Vector2(SamplePage.ColumnX, ModelNoteY), SamplePage.TextBox);
            SamplePage.Well(back, "ModelWell", ModelCentre, ModelSize);
            var m = back.AddComponent<SampleMenuModel>();
            m.modelText = SamplePage.Value(back, "Models", ModelCentre, ModelSize - new Vector2(Theme.Padding), TextStyle.Body, TextAlign.TopLeft);
            m.modelText.Wrap = false;
            SamplePage.Well(back, "RecordWell", new Vector2(SamplePage.ColumnX, SamplePage.StateY), SamplePage.StateBox);
            f.dataText = SamplePage.State(back);
            self.file = f;
            self.model = m;
        });
        ShownTextPrinter.Add(self.Node, SceneName).Follow(self.file!.dataText).Follow(self.model!.modelText, slow: true);
    }
}
