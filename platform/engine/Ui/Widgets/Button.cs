namespace Engine.Ui;

/// <summary>A control that calls its listeners when pressed and released over it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent Clicked { get; } = new();

    public void OnPointerClick(PointerEventData data) => Click();

    /// <summary>Clicks from code, as the pointer would: only while interactable. Returns whether it clicked.</summary>
    public bool Click()
    {
        if (!IsInteractable()) return false;
        Clicked.Invoke();
        return true;
    }
}
