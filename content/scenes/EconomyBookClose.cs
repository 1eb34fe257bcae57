using Engine.Core;
using ZelPackage;

namespace Content;

/// <summary>
/// On a book the economy scene's graph opened: the back key sends "BACK", and a book that closes
/// itself (its own close button) sends "BACK" too, so the graph leaves the book's state and brings
/// the currency bar back.
/// </summary>
public sealed class EconomyBookClose : Component, IMenuManagerEventHandler
{
    /// <summary>The graph's state that shows this book.</summary>
    public string? state;

    public void OnBackEvent() => Back();

    protected override void OnDisable() => Back();

    void Back()
    {
        if (state != null && FsmEntity.CurrentStateName == state) FsmEntity.SendEventToCurrent(FsmEntity.BackEvent);
    }
}
