using System.Numerics;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The aiming screen of two players on one device: the seat and the cancel test follow the
/// player whose turn it is, and the screen shows whose turn it is with both players' pictures.
/// </summary>
public sealed class MenuAimFriendMatch : MenuAimBase<MenuAimFriendMatch>
{
    public const string TemplateName = nameof(MenuAimFriendMatch);
    /// <summary>The text of the turn, with the player's letter as its argument.</summary>
    public const string TurnKey = "turnMsg";
    /// <summary>The players' letters, the argument of each turn text.</summary>
    public static readonly string[] PlayerLetters = ["A", "B"];

    public TabSelectValue turnMsg = new();
    public Text?[] turnText = [];
    public Image?[] profileImage = [];

    static int CurrentPlayer => GameState.Instance?.friendMatchState.currentPlayer ?? 0;

    protected override ArcheryState? ChooseSeat() =>
        CurrentPlayer != 0 ? GameState.Instance?.friendState : GameState.Instance?.playerState;

    protected override bool IsCancel(Vector2 point) =>
        (CurrentPlayer == 0 && SharedControl.IsShootCancel())
        || (CurrentPlayer == 1 && SharedControl.IsShootCancelOfFriend())
        || point.Y < _aimCancelVertical;

    protected override void AfterOpening()
    {
        turnMsg.Select(CurrentPlayer);
        // The labels carry the turn text's key with their player's letter; shown again now in the current language.
        foreach (var text in turnText)
            text?.Node.GetComponent<ILocalize>()?.OnLocalize();
        var game = GameState.Instance;
        var record = UserData.Instance;
        if (profileImage.Length > 0 && record != null) ShowCharacter(profileImage[0], record.GetEquipIndex(typeof(ItemCharacter)));
        if (profileImage.Length > 1 && game != null) ShowCharacter(profileImage[1], game.friendEquippedItem.character);
    }

    /// <summary>A character row without a picture keeps the slot's own picture.</summary>
    static void ShowCharacter(Image? slot, int index)
    {
        if (slot == null || index < 0 || index >= Item.listCharacter.Count) return;
        if (Item.listCharacter[index].showcaseSpr?.As<Sprite>() is { } picture) slot.Sprite = picture;
    }
}
