/*
 * Runs the waiting screen between choosing a match and starting it. Opening fills in the player's
 * side, subscribes to the static NetworkControl.onJoinEnter and starts a routine that keeps
 * swapping the opponent's picture. When that event fires, OnRoomEnter stops the routine,
 * unsubscribes, shows the opponent and schedules SendJoin, which passes control to the graph. The
 * listening flag is shared by opening, joining and disabling, so the handler is attached at most
 * once and is removed on whichever exit comes first.
 */
using System.Collections;
using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The wait for the opponent: the chosen row's card, the player against a cycling "?" while the
/// search runs, then the opponent (real or generated) with the prize count and, 0.5 s later,
/// "JOIN_ALL_PLAYER" to the graph.
/// </summary>
public sealed class MenuMatchConnect : MenuWithTween<MenuMatchConnect>
{
    public const string JoinEvent = "JOIN_ALL_PLAYER";
    public const string CashierSound = "cashier";
    public const int SearchingState = 0, FoundState = 1;
    /// <summary>
    /// Counted from the opponent's entry, the prize animation is asked for with a 0.3 s delay and
    /// the join event with 0.5 s, so the prize comes first.
    /// </summary>
    public const float FirstPictureSeconds = 0.5f, CycleSeconds = 0.05f, JoinAfterSeconds = 0.5f, PrizeAfterSeconds = 0.3f;
    public const float PopDownSeconds = 0.3f;
    /// <summary>The cycling pictures are dimmed until the opponent is found.</summary>
    static readonly Color SearchTint = new(0.55f, 0.6f, 0.65f, 1f);

    public Node? seasonUIAnchor;
    public Image? playerProfileImg;
    public Text? playerProfileName;
    public Image? remoteProfileImage;
    public UpdatableMonobehaviour? remoteProfileFx;
    public Text? remoteProfileName;
    public TabSelectValue stateTab = new();
    public Node? joinEffect;

    /// <summary>
    /// Stays null when the anchor, the season or its card prefab is missing; the prize animation is
    /// then skipped.
    /// </summary>
    UIMSeasonInfo? _selectMSeason;
    Sequence? seq;
    bool listening;

    public UIMSeasonInfo? SeasonCard => _selectMSeason;

    public override void Opening()
    {
        remoteProfileFx?.Resume();
        base.Opening();
        joinEffect?.SetActive(false);
        if (seasonUIAnchor != null && GameState.Instance?.matchState.currentSeason?.seasonUIPrefab?.As<Template>() is { } card)
            _selectMSeason = TransformExtension.FillObject(seasonUIAnchor, card, false)?.GetComponent<UIMSeasonInfo>();
        stateTab.Select(SearchingState);
        MatchTexts.Set(playerProfileImg, MatchTexts.OwnShowcase());
        MatchTexts.Set(playerProfileName, UserData.Instance?.GetUserName() ?? "");
        MatchTexts.Set(remoteProfileName, "");
        if (remoteProfileImage != null) remoteProfileImage.Color = SearchTint;
        if (!listening)
        {
            NetworkControl.onJoinEnter.Listener += OnRoomEnter;
            listening = true;
        }
        StartRoutine(CyclePictures());
    }

    protected override void OnDisable()
    {
        // The event is static and would otherwise keep calling this menu after it is disabled.
        StopListening();
        base.OnDisable();
    }

    void StopListening()
    {
        if (listening) NetworkControl.onJoinEnter.Listener -= OnRoomEnter;
        listening = false;
    }

    /// <summary>"?" first, then every character's picture in turn until the opponent is known.</summary>
    IEnumerator CyclePictures()
    {
        yield return null;
        MatchTexts.Set(remoteProfileImage, MatchTexts.Picture(MatchTexts.CharacterPicture, 0));
        yield return Wait.Seconds(FirstPictureSeconds);
        int count = Item.GetItemList(typeof(ItemCharacter))?.Count ?? 0;
        // Numbers start at 1 ("item-char-01") because number 0 is the "?" picture.
        var pictures = Enumerable.Range(1, count).Select(n => MatchTexts.Picture(MatchTexts.CharacterPicture, n)).ToList();
        // With no characters in the catalogue the "?" simply stays up.
        if (pictures.Count == 0) yield break;
        for (int i = 1; ; i = (i + 1) % pictures.Count)
        {
            MatchTexts.Set(remoteProfileImage, pictures[i]);
            yield return Wait.Seconds(CycleSeconds);
        }
    }

    /// <summary>The opponent entered: its picture and name, the prize count, then the graph goes on.</summary>
    public void OnRoomEnter()
    {
        // Must come before the opponent's picture is set, or the cycle would overwrite it within
        // 0.05 s.
        StopAllRoutines();
        remoteProfileFx?.Pause();
        if (remoteProfileImage != null) remoteProfileImage.Color = Color.White;
        Audio.PlayOneShot(CashierSound, 0f, null);
        joinEffect?.SetActive(true);
        _selectMSeason?.InvokeAnimatePrize(PrizeAfterSeconds);
        StopListening();
        stateTab.Select(FoundState);
        var vs = FirebaseDBHandler.Instance.Live()?.vsPlayer ?? ["", "0", "0"];
        // Only plain digits parse: "2" gives index 2, while "-1", " 2" or a missing entry gives 0.
        int index = vs.Length > 1 && int.TryParse(vs[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
        string name = vs.Length > 0 ? vs[0] : "";
        // The room-service match seats its opponent in the room model only.
        if (RoomMatchControl.Instance != null && NetworkControl.currentRoom?.GetCharacter(NetworkControl.RemoteActor) is { } seated)
        {
            name = seated.NickName;
            // A property that is absent or not an int falls back to character 0.
            index = seated.CustomProperties[NetworkControl.charecter] is int c ? c : 0;
        }
        // An index outside the catalogue has no showcase picture, so the "?" is shown instead.
        MatchTexts.Set(remoteProfileImage, MatchTexts.CharacterShowcase(index) ?? MatchTexts.Picture(MatchTexts.CharacterPicture, 0));
        MatchTexts.Set(remoteProfileName, name);
        // The pop lasts 0.1 + 0.3 = 0.4 s, ending before the join event at 0.5 s.
        seq = MatchTexts.Pop(remoteProfileImage?.Node, seq, PopDownSeconds);
        Invoke(nameof(SendJoin), JoinAfterSeconds);
    }

    public void SendJoin() => ClassicEvents.Send(JoinEvent);
}
