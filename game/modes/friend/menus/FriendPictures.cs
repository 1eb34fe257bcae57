using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The players' pictures on the Friend match's screens: the showcase of each player's character.</summary>
public static class FriendPictures
{
    /// <summary>A player's character index: the owner's record for player 0, the match's friend for player 1.</summary>
    public static int CharacterOf(int player) =>
        player == 0 ? UserData.Instance?.equippedItem.character ?? 0 : GameState.Instance?.friendEquippedItem.character ?? 0;

    /// <summary>Both pictures into the two images; a character without a picture leaves the image as it is.</summary>
    public static void Show(Image?[] images)
    {
        for (int p = 0; p < images.Length && p < 2; p++)
        {
            int index = CharacterOf(p);
            if (images[p] == null || index < 0 || index >= Item.listCharacter.Count) continue;
            if (Item.listCharacter[index].showcaseSpr?.As<Sprite>() is { } picture) images[p]!.Sprite = picture;
        }
    }
}
