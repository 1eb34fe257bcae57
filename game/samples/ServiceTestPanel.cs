using Engine.Core;
using Engine.Ui;
using ZelPackage;

/// <summary>
/// What the service test panels share: the one label every button writes first, then the
/// service's answer. <see cref="OnAnswer"/> is raised after an answer replaced the label.
/// </summary>
public abstract class ServiceTestPanel : Component
{
    public Text? _infoText;

    /// <summary>Raised with the label's new text after the service answered a call.</summary>
    public ZelAction<string> OnAnswer;

    public string InfoText => _infoText?.Content ?? "";

    /// <summary>The panel's buttons in order: the caption and what a press runs.</summary>
    public abstract IReadOnlyList<(string caption, Action press)> Buttons { get; }

    protected void Show(string text)
    {
        if (_infoText != null && _infoText.IsAlive) _infoText.Content = text;
    }

    /// <summary>An answer that comes back after its panel is gone is dropped.</summary>
    protected void Answer(string text)
    {
        if (!IsAlive) return;
        Show(text);
        OnAnswer.Raise(text);
    }

    /// <summary>A flag as the words the labels use.</summary>
    protected static string Word(bool value) => value ? "True" : "False";
}
