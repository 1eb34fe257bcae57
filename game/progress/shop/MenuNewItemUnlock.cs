using System.Collections;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The popup of an item that has just become purchasable: its picture and the detail panel to
/// buy it on the spot. A purchase asks the graph to close it a second later, on real time, so a
/// paused game closes it too. While it is open the interface camera hides layer 12.
/// </summary>
public sealed class MenuNewItemUnlock : MenuWithAnimator<MenuNewItemUnlock>, IMenuManagerEventHandler
{
    public const string TemplateName = nameof(MenuNewItemUnlock);
    public const string PopState = "pop";
    public const int HiddenLayer = 12;
    public const float CloseAfterBuySeconds = 1f;

    public UIItemDetail? itemDetail;
    public Image? itemImg;
    public Node? closeButton;
    public Item? _item;

    bool isInited;
    /// <summary>Opened with no item: it goes back as soon as it may.</summary>
    bool backWhenLive;
    Routine? closing;

    protected override void Awake()
    {
        base.Awake();
        if (itemDetail != null) itemDetail.buyCallback.Listener += BuyItem;
    }

    public override void Opening()
    {
        base.Opening();
        MarkerUICamera.DeactiveLayerMask(HiddenLayer);
        string id = GameState.Instance?.lastPurchasableItemId ?? "";
        Item? item = null;
        if (id.Length == 0 || Item.dict == null || !Item.dict.TryGetValue(id, out item))
        {
            // Nothing to present: no stale picture, and back once the popup can act.
            _item = null;
            if (itemImg != null) itemImg.Sprite = null;
            itemDetail?.Init(null);
            backWhenLive = true;
            return;
        }
        if (isInited) Node.GetComponent<Animator>()?.Play(PopState, 0, 0f);
        else isInited = true;
        _item = item;
        if (itemImg != null) itemImg.Sprite = item.showcaseSpr?.As<Sprite>();
        UpdateDatailUI();
    }

    public override void Live()
    {
        base.Live();
        if (!backWhenLive || _MenuLifeStep != MenuLifeStep.Live) return;
        backWhenLive = false;
        OnButtonBack();
    }

    public void UpdateDatailUI()
    {
        if (itemDetail == null) return;
        itemDetail.Init(_item);
        itemDetail.buyCallback.Listener += BuyItem;
    }

    public void BuyItem()
    {
        if (closing != null) return;
        closing = StartRoutine(CloseAfterBuy());
    }

    IEnumerator CloseAfterBuy()
    {
        yield return Wait.RealSeconds(CloseAfterBuySeconds);
        closing = null;
        ActButtonClose();
    }

    public void ActButtonClose() => OnButtonBack();

    public void OnButtonBack()
    {
        if (_MenuLifeStep != MenuLifeStep.Live) return;
        isInited = false;
        MarkerUICamera.ActiveLayerMask(HiddenLayer);
        FsmEntity.SendEventToCurrent(FsmEntity.BackEvent);
    }

    public void OnBackEvent() => OnButtonBack();

    public void SoundPlay(string name) => Audio.PlayOneShot(name, 1f, null);

    public override void Closing()
    {
        if (itemDetail != null) itemDetail.buyCallback.Listener -= BuyItem;
        if (closing != null) StopRoutine(closing);
        closing = null;
        backWhenLive = false;
        base.Closing();
    }
}
