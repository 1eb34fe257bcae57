using Engine.Assets;
using Engine.Core;
using Engine.Flow;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Graph action: the generic dialog ("modal") at a stage's end, its yes and no buttons (and the
/// back key, as no) sending their events to this graph; the answer moves the graph on. Without
/// a dialog to show it sends the no event at once.
/// </summary>
public sealed class PMResultDialog : FlowAction
{
    public const string DialogName = "modal";

    public string title = "";
    public string message = "";
    public string yesCaption = "";
    public string noCaption = "";
    public FlowEvent yesEvent;
    public FlowEvent noEvent;

    ModalMenu? shown;
    bool answered;

    protected override void Prepare(FlowLoadContext context)
    {
        if (!yesEvent.IsSet) throw context.Error("needs the event of its yes button.", nameof(yesEvent));
        if (!noEvent.IsSet) throw context.Error("needs the event of its no button.", nameof(noEvent));
    }

    protected override void OnEnter()
    {
        answered = false;
        var manager = MenuManager.Instance.Live();
        if (manager == null || ObjectDictionary.GetObject<Template>(DialogName) is not { } template
            || manager.OpenMenu<ModalMenu>(template) is not { } menu)
        {
            Log.Warning($"No '{DialogName}' dialog to end the stage with; taking its no answer.");
            Answer(noEvent);
            return;
        }
        shown = menu;
        menu.Init(new ModalContents
        {
            title = title,
            message = message,
            yesCaption = yesCaption,
            noCaption = noCaption,
            subCaption = "",
            yesCallback = () => Answer(yesEvent),
            noCallback = () => Answer(noEvent),
        });
        menu.subButton?.Node.SetActive(false);
    }

    /// <summary>Leaving the state another way (the pause's exit) takes the dialog down with it.</summary>
    protected override void OnExit()
    {
        if (!answered && shown.Exists() && MenuManager.Instance.Live() is { } manager) manager.CloseMenu(shown);
        shown = null;
    }

    void Answer(FlowEvent e)
    {
        if (answered) return;
        answered = true;
        SendEvent(e);
    }
}
