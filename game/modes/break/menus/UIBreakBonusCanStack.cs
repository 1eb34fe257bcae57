using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The row of the season's cans on the round's banner: the cans earned so far, then, after a
/// moment, the round's new cans (two for a strike, one otherwise) one after another. The row is
/// shown before the round end adds the round's cans.
/// </summary>
public sealed class UIBreakBonusCanStack : Component
{
    public const float StartWait = 0.5f, CanStep = 0.15f;
    public static readonly System.Numerics.Vector2 EmptySize = new(62, 96);

    public TabPositionValue[] effectPosition = [];
    public Image?[] canImage = [];
    public Sprite? dotLine;
    public Sprite? bonusCan;

    BreakState? _state;
    Routine? routine;

    protected override void OnEnable()
    {
        _state = GameState.Instance?.breakState;
        if (_state == null) return;
        foreach (var marker in effectPosition) marker.OutOfRange();
        Draw(_state.seasonBonusScore);
        routine = StartRoutine(NewCans());
    }

    protected override void OnDisable()
    {
        if (routine != null) StopRoutine(routine);
        routine = null;
    }

    /// <summary>Places below the count hold cans, the others empty dots.</summary>
    public void Draw(int cans)
    {
        for (int i = 0; i < canImage.Length; i++) Place(i, i < cans);
    }

    void Place(int i, bool can)
    {
        if (i < 0 || i >= canImage.Length || canImage[i] is not { } image) return;
        if (can)
        {
            if (bonusCan != null) image.Sprite = bonusCan;
            image.Type = ImageType.Simple;
            image.SetNativeSize();
        }
        else
        {
            if (dotLine != null) image.Sprite = dotLine;
            // The engine has no tiled image: the dotted place is one picture of the place's size.
            image.Type = ImageType.Simple;
            image.RectTransform.SizeDelta = EmptySize;
        }
    }

    /// <summary>The new-can marker over a place; on the interface the place's anchored point, not its node position.</summary>
    static void ShowMarker(TabPositionValue marker, int place)
    {
        if (marker.target == null || place < 0 || place >= marker.targetList.Length || marker.targetList[place] is not { } spot) return;
        marker.target.SetActive(true);
        RectTransform.Of(marker.target).AnchoredPosition = RectTransform.Of(spot).AnchoredPosition;
    }

    IEnumerator<object?> NewCans()
    {
        yield return Wait.Seconds(StartWait);
        var state = _state;
        if (state == null) yield break;
        int start = state.seasonBonusScore;
        int count = state.GetScoreGrade() == BreakState.StrikeGrade ? 2 : 1;
        for (int j = 0; j < count; j++)
        {
            if (j < effectPosition.Length) ShowMarker(effectPosition[j], start + j);
            Place(start + j, can: true);
            yield return Wait.Seconds(CanStep);
        }
        routine = null;
    }
}
