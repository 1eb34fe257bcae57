using Engine.Core;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Saves the record once a book the economy scene opened has closed, and brings the currency bar
/// back: the books' list slots pay and leave the save to whoever opened them, so a claim
/// survives a crash after the close.
/// </summary>
public sealed class EconomyBookSave : Component
{
    Menu? book;
    bool restoreBar;

    public static void Watch(Menu book, bool restoreBar)
    {
        var watch = new Node(nameof(EconomyBookSave)).AddComponent<EconomyBookSave>();
        (watch.book, watch.restoreBar) = (book, restoreBar);
    }

    protected override void Update()
    {
        if (book is { IsAlive: true, _MenuLifeStep: MenuLifeStep.Opening or MenuLifeStep.Live }) return;
        GameCoreState.Instance?.SaveUserData();
        if (restoreBar) MenuManager.Instance.Live()?.OpenMenu<MenuTopPoint>();
        Console.WriteLine($"[economy] saved after {book?.GetType().Name}");
        book = null;
        Node.Destroy();
    }
}
