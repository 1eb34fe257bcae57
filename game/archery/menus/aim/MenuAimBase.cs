using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The overlay the player draws and aims through. A press that begins inside the aiming circle
/// starts a draw ("DRAG"); while it is held the drag's offset from its start is the seat's aim
/// input every frame, the knob follows it, the engage gauge fills over the shortest draw and
/// the cancel mark shows below the cancel line; the release sends "SHOOT" or "CANCEL". All
/// points are in the interface camera's world.
/// </summary>
public abstract class MenuAimBase<T> : MenuWithTween<T> where T : MenuAimBase<T>
{
    public const string DragEvent = "DRAG";
    public const string ShootEvent = "SHOOT";
    public const string CancelEvent = "CANCEL";
    public const string NextEvent = "NEXT";
    public const float DefaultMoveSpeed = 5f;

    public bool isTestMode = true;
    public Node? aimEngagueImageObject;
    public Image? aimEngagueImage;
    public Node? aimCancelMark;
    public TabSelectValue arrowState = new();
    public Text? remainArrow;
    public Text? fullArrow;
    public Image? quiverGauge;
    public Node? centerOfTouchPoint;
    public float touchRadius;
    public Node? touchJoystic;
    public float moveFarRadius;
    public float moveSpeed = DefaultMoveSpeed;
    public Tab? stateTab;
    public Node? usedArrowMark;
    public Image? usedArrowImg;

    protected Vector2 _dragStartPos;
    protected Vector2 _dragPos;
    protected ArcheryState? _playerState;
    protected bool _isAiming;
    protected float _aimStartTime;
    protected float _aimConfirmTime;
    protected float _aimCancelVertical;

    Routine? coOnDrag;
    TouchHandler? subscribedTouch;
    bool subscribedEquipment;

    public bool IsAiming => _isAiming;
    public ArcheryState? PlayerState => _playerState;

    /// <summary>The seat that receives the aim, chosen at each opening.</summary>
    protected virtual ArcheryState? ChooseSeat() => GameState.Instance?.playerState;

    /// <summary>Whether the drag routine releases by itself when the seat's aiming time has run out.</summary>
    protected virtual bool AutoRelease => true;

    /// <summary>Whether a release at this point cancels the shot.</summary>
    protected virtual bool IsCancel(Vector2 point) => SharedControl.IsShootCancel() || point.Y < _aimCancelVertical;

    /// <summary>Variants finish their own looks at the end of the opening.</summary>
    protected virtual void AfterOpening() { }

    public override void Opening()
    {
        base.Opening();
        _isAiming = false;
        _playerState = ChooseSeat();
        InitState();
        _aimCancelVertical = PrefGame.Instance?.aimVerticalMinimum ?? 0f;
        Subscribe();
        OnEquipmentChange(typeof(ItemArrow));
        AfterOpening();
    }

    public override void Closing()
    {
        base.Closing();
        stateTab?.Select(1);
    }

    /// <summary>Back to the idle look: arrows and gauge from the seat, no engage gauge, no cancel mark, the knob in the middle.</summary>
    public void InitState()
    {
        stateTab?.Select(0);
        var seat = _playerState;
        if (seat == null || seat.infiniyArrowMode)
        {
            arrowState.Select(1);
            if (quiverGauge != null) quiverGauge.FillAmount = 1f;
        }
        else
        {
            arrowState.Select(0);
            if (remainArrow != null) remainArrow.Content = seat.remainArrow.ToString(CultureInfo.InvariantCulture);
            if (fullArrow != null) fullArrow.Content = seat.quiverArrowCapacity.ToString(CultureInfo.InvariantCulture);
            if (quiverGauge != null) quiverGauge.FillAmount = QuiverFill(seat.remainArrow, seat.quiverArrowCapacity);
        }
        aimEngagueImageObject?.SetActive(false);
        aimCancelMark?.SetActive(false);
        // An idle knob waits in the middle of the circle, not where the last drag left it.
        if (touchJoystic != null && centerOfTouchPoint != null) AimCanvas.PlaceAt(touchJoystic, AimCanvas.WorldOf(centerOfTouchPoint));
    }

    /// <summary>The quiver's share left; a quiver that holds nothing reads empty, never NaN.</summary>
    public static float QuiverFill(int remain, int capacity) =>
        capacity <= 0 ? 0f : Math.Clamp((float)remain / capacity, 0f, 1f);

    public void OnEquipmentChange(Type? kind)
    {
        if (kind != typeof(ItemArrow)) return;
        int index = UserData.Instance?.GetEquipIndex(typeof(ItemArrow)) ?? 0;
        if (index <= 0)
        {
            usedArrowMark?.SetActive(false);
            return;
        }
        usedArrowMark?.SetActive(true);
        // A catalogue row without a picture keeps the badge's own arrow picture.
        if (usedArrowImg != null && index < Item.listArrow.Count && Item.listArrow[index].showcaseSpr?.As<Sprite>() is { } picture)
            usedArrowImg.Sprite = picture;
    }

    public void OnDragStart(Vector2 point)
    {
        if (Time.TimeScale == 0) return;
        if (isTestMode)
        {
            FsmEntity.SendEventToCurrent(NextEvent);
            return;
        }
        // One draw at a time: a second begin (a press the handler reports again) would send
        // another "DRAG" and run a second routine over the first.
        if (_isAiming) return;
        // Between a release and the next nock there is nothing to draw.
        if (!SharedControl.IsArrowNocked(_playerState)) return;
        if (centerOfTouchPoint == null || Vector2.Distance(AimCanvas.WorldOf(centerOfTouchPoint), point) >= touchRadius) return;
        _aimStartTime = Time.GameTime;
        _aimConfirmTime = Time.GameTime + (PrefGame.Instance?.aimMinimumTime ?? 0f);
        aimEngagueImageObject?.SetActive(true);
        stateTab?.Select(1);
        _isAiming = true;
        _dragStartPos = point;
        _dragPos = point;
        SharedControl._dragStartPosY = point.Y;
        FsmEntity.SendEventToCurrent(DragEvent);
        // The graph's answer may have closed and disabled this screen.
        if (!_isAiming || !IsActiveAndEnabled) return;
        StopDragRoutine();
        coOnDrag = StartRoutine(CoOnDrag());
    }

    public void OnDrag(Vector2 point)
    {
        if (_isAiming) _dragPos = point;
    }

    public void OnDragEnd(Vector2 point)
    {
        if (!_isAiming) return;
        StopDragRoutine();
        _isAiming = false;
        InitState();
        aimEngagueImageObject?.SetActive(false);
        FsmEntity.SendEventToCurrent(IsCancel(point) ? CancelEvent : ShootEvent);
    }

    /// <summary>The drag, once a frame from the frame after the start until the draw ends.</summary>
    IEnumerator CoOnDrag()
    {
        yield return null;
        while (_isAiming)
        {
            DragStep();
            if (!_isAiming) yield break;
            yield return null;
        }
    }

    void DragStep()
    {
        float now = Time.GameTime;
        if (now > _aimConfirmTime && aimEngagueImageObject != null && aimEngagueImageObject.ActiveSelf)
            aimEngagueImageObject.SetActive(false);
        else if (aimEngagueImage != null)
            aimEngagueImage.FillAmount = _aimConfirmTime > _aimStartTime ? Math.Clamp((now - _aimStartTime) / (_aimConfirmTime - _aimStartTime), 0f, 1f) : 1f;

        var offset = _dragPos - _dragStartPos;
        if (_playerState != null) _playerState.aimingRotateDelta = offset * moveSpeed;

        if (touchJoystic != null) AimCanvas.PlaceAt(touchJoystic, KnobPosition(_dragStartPos, _dragPos, moveFarRadius));
        aimCancelMark?.SetActive(_dragPos.Y < _aimCancelVertical);

        var seat = _playerState;
        if (AutoRelease && seat != null && seat.aimingTimeLength > 0 && seat.CurrentAimimgDuration > seat.aimingTimeLength)
            OnDragEnd(_dragPos);
    }

    /// <summary>The knob: toward the drag point, never farther than the radius from the start.</summary>
    public static Vector2 KnobPosition(Vector2 start, Vector2 drag, float farRadius)
    {
        var d = drag - start;
        float length = d.Length();
        if (length <= 0) return start;
        return start + d / length * MathF.Min(length, farRadius);
    }

    void StopDragRoutine()
    {
        StopRoutine(coOnDrag);
        coOnDrag = null;
    }

    void Subscribe()
    {
        Unsubscribe();
        var touch = TouchHandler.Instance;
        if (touch != null)
        {
            touch.OnTouchBegin.Listener += OnDragStart;
            touch.OnTouchMove.Listener += OnDrag;
            touch.OnTouchEnd.Listener += OnDragEnd;
            subscribedTouch = touch;
        }
        UserData.OnEquipmentChange.Listener += OnEquipmentChange;
        subscribedEquipment = true;
    }

    void Unsubscribe()
    {
        if (subscribedTouch != null)
        {
            subscribedTouch.OnTouchBegin.Listener -= OnDragStart;
            subscribedTouch.OnTouchMove.Listener -= OnDrag;
            subscribedTouch.OnTouchEnd.Listener -= OnDragEnd;
            subscribedTouch = null;
        }
        if (subscribedEquipment) UserData.OnEquipmentChange.Listener -= OnEquipmentChange;
        subscribedEquipment = false;
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        coOnDrag = null;
        Unsubscribe();
        base.OnDisable();
    }
}
