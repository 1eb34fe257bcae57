using Engine.Core;

namespace ZelPackage.Sample;

/// <summary>
/// The menus sample's main screen: its buttons act only while it is Live. Next scene sends
/// "LOAD_SCENE" to the current graph, option sends "OPTION", the dialog button opens the sample dialog.
/// </summary>
public sealed class SampleMenuMain : MenuWithTween<SampleMenuMain>
{
    public const string LoadSceneEvent = "LOAD_SCENE";
    public const string OptionEvent = "OPTION";
    public const string DialogMessage = "Sample modal contents.";
    public static readonly string[] DialogCaptions = ["Yes", "No", "Cancel"];

    bool IsLive => _MenuLifeStep == MenuLifeStep.Live;

    public void ButtonAct_NextScene()
    {
        if (IsLive) FsmEntity.SendEventToCurrent(LoadSceneEvent);
    }

    public void ButtonAct_Option()
    {
        if (IsLive) FsmEntity.SendEventToCurrent(OptionEvent);
    }

    public void ButtonAct_Dialog()
    {
        if (!IsLive) return;
        MenuManager.Instance.Live()?.OpenMenu<SampleModalMenu>()?.Init(new ModalContents
        {
            message = DialogMessage,
            yesCaption = DialogCaptions[0],
            noCaption = DialogCaptions[1],
            subCaption = DialogCaptions[2],
            yesCallback = () => { },
            noCallback = () => { },
            subCallback = () => { },
        });
    }
}
