using System.Collections;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage;

/// <summary>
/// The scene's toaster: short messages that pop up one at a time, oldest first, each for 2 s of
/// real time (pausing the game does not hold them). At most four wait; a fifth waiting one
/// drops the oldest. Requests in the first 0.5 s of game time wait for the start-up delay.
/// </summary>
public sealed class ToasterMessage : Component
{
    public const int MaxParked = 4;
    public const float ShowSeconds = 2f;
    public const float LingerSeconds = 0.5f;
    public const float StartUpDelay = 0.5f;
    public const string PopState = "pop";

    public static ToasterMessage? Instance;

    public Node? storeAnchor;
    public Node? displayAnchor;
    public Template? msgPrefab;
    public Animator? anim;
    bool isPoped;
    bool waiting = true;
    bool displaying;

    public bool IsPoped => isPoped;
    public bool IsWaiting => waiting;
    /// <summary>The toast on display, if any (also while it lingers).</summary>
    public Node? Shown => displayAnchor is { ChildCount: > 0 } d ? d.GetChild(d.ChildCount - 1) : null;
    public int ParkedCount => storeAnchor?.ChildCount ?? 0;

    protected override void Awake()
    {
        Instance = this;
        waiting = true;
        Invoke(nameof(WaitTime), StartUpDelay);
    }

    /// <summary>
    /// Enabled again after it was disabled mid-show: its routines stopped with it, so the
    /// parked toasts (and the one left on display) are taken up again here.
    /// </summary>
    protected override void OnEnable()
    {
        if (waiting || !displaying) return;
        StartDisplay();
    }

    public void PopMessage(string msgText, Sprite? img, string? soundName)
    {
        if (msgPrefab == null || storeAnchor == null)
        {
            Log.Warning("The toaster has no message template or store.");
            return;
        }
        // Made outside the store, so the store's count of waiting toasts does not include it yet.
        var toast = msgPrefab.Instantiate(storeAnchor.Parent);
        toast.GetComponent<ToasterMessageWithImageText>()?.Init(img, msgText, soundName);
        SetObject(toast);
    }

    public void SetObject(Node messageObj)
    {
        if (storeAnchor == null) return;
        if (storeAnchor.ChildCount >= MaxParked) Remove(storeAnchor.GetChild(0));
        messageObj.SetParent(storeAnchor, false);
        messageObj.SetAsLastSibling();
        ResetPose(messageObj);
        if (isPoped || waiting) return;
        Node.SetActive(true);
        StartDisplay();
    }

    public void WaitTime()
    {
        waiting = false;
        if (ParkedCount > 0) StartDisplay();
    }

    void StartDisplay()
    {
        StopAllRoutines();
        if (!IsActiveAndEnabled) return;
        displaying = true;
        StartRoutine(Display());
    }

    IEnumerator Display()
    {
        while (storeAnchor != null && storeAnchor.ChildCount > 0)
        {
            Node.SetAsLastSibling();
            ClearDisplay();
            var toast = storeAnchor.GetChild(0);
            toast.SetParent(displayAnchor, false);
            ResetPose(toast);
            isPoped = true;
            anim?.Play(PopState, 0, 0);
            toast.GetComponent<ToasterMessageWithImageText>()?.PopSound();
            yield return Wait.RealSeconds(ShowSeconds);
        }
        isPoped = false;
        yield return Wait.RealSeconds(LingerSeconds);
        ClearDisplay();
        displaying = false;
    }

    void ClearDisplay()
    {
        if (displayAnchor == null) return;
        for (int i = displayAnchor.ChildCount - 1; i >= 0; i--) Remove(displayAnchor.GetChild(i));
    }

    /// <summary>Gone at once: out of its anchor and hidden now, destroyed at the end of the frame.</summary>
    static void Remove(Node toast)
    {
        toast.SetActive(false);
        toast.SetParent(null, false);
        toast.Destroy();
    }

    static void ResetPose(Node toast)
    {
        toast.LocalPosition = Vector3.Zero;
        toast.LocalScale = Vector3.One;
        if (toast.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public static void ResetForNewWorld()
    {
        if (!Instance.Exists()) Instance = null;
    }
}
