/*
 * Draws one checkpoint button of the Classic map and reports presses back to that map. Init stores
 * the stage number and two flags; State is derived from the flags and decides the background, the
 * tab, the score text and where the number sits. Until Init has run there is no map to call, so a
 * press does nothing.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>One checkpoint on the map: locked, reached (with the sum of its best scores) or current.</summary>
public sealed class UIClassicMapBtn : Component
{
    public const int StateLocked = 0, StateReached = 1, StateCurrent = 2;
    public const string StartKey = "start";
    /// <summary>Where the stage number sits above the score of a reached checkpoint (the canvas runs y down).</summary>
    public static readonly Vector2 NumberAboveScore = new(0, -9);

    public Image? bgImage;
    public Text? stageNumText;
    public Node? remainArrowMark;
    public Text? remainArrowText;
    public TabSelectValue stateTab = new();
    public Text? bestScoreText;
    public Image? gemImage;

    MenuClassicMap? _classicMap;
    int _stageNum;
    bool _isEnabled;
    bool _isFocused;

    public int StageNum => _stageNum;
    /// <summary>
    /// Enabled is tested first, so a focused button that is not enabled still counts as locked.
    /// </summary>
    public int State => !_isEnabled ? StateLocked : _isFocused ? StateCurrent : StateReached;

    public void Init(MenuClassicMap classicMap, int stageNum, bool isEnabled, bool isFocused, int remainArrowNum, int bestScore)
    {
        _classicMap = classicMap;
        _stageNum = stageNum;
        _isEnabled = isEnabled;
        _isFocused = isFocused;
        // Stage 0 has no number to show and gets the localized start word instead.
        if (stageNumText != null)
            stageNumText.Content = stageNum == 0 ? Localization.Get(StartKey) : ClassicSlotLooks.StageNumber(stageNum);
        int state = State;
        ClassicSlotLooks.SetSprite(bgImage, state switch
        {
            StateLocked => ClassicSlotLooks.SlotDisable,
            StateCurrent => ClassicSlotLooks.SlotFocus,
            _ => ClassicSlotLooks.SlotEnable,
        });
        stateTab.Select(state);
        if (bestScoreText != null)
            bestScoreText.Content = state == StateReached ? string.Format(CultureInfo.InvariantCulture, "{0}{1}", bestScore, Localization.Get(MenuClassicCheckSelect.PointsKey)) : "";
        // Set in both cases, so a button initialised again in another state moves its number back
        // to the centre.
        if (stageNumText != null) stageNumText.RectTransform.AnchoredPosition = state == StateReached ? NumberAboveScore : Vector2.Zero;
        if (gemImage != null)
        {
            var record = classicMap.Record;
            // Whole-number division drops the remainder, giving the index of the checkpoint that
            // the stage belongs to.
            int c = stageNum / ClassicMapRules.PerCheckPoint;
            // The order matters: the record's checkpoint is indexed only after the button is
            // enabled and IsReached has agreed.
            bool gemLeft = isEnabled && ClassicMapRules.IsReached(record, c) && ClassicMapRules.AnyGemLeft(record.checkPoints[c]);
            // The gem is hidden through its colour, so its node stays active.
            gemImage.Color = gemLeft ? Color.White : ClassicSlotLooks.Hidden;
        }
    }

    public void OnButtonSelect() => _classicMap?.OnButtonSelect(_stageNum);

    /// <summary>Finds the parts by their child names.</summary>
    public void InitSlot()
    {
        // Each lookup overwrites its field, with null when the child is not found; the score text,
        // gem and tab are not looked up and keep what they had.
        bgImage = Node.Find("Image-bg")?.GetComponent<Image>();
        stageNumText = Node.Find("Text-stageNum")?.GetComponent<Text>();
        remainArrowMark = Node.Find("Image-slot");
        remainArrowText = Node.Find("Image-slot/Text-remainArrow")?.GetComponent<Text>();
    }
}
