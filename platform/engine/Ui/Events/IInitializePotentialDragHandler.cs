namespace Engine.Ui;

/// <summary>Told on the press that may become a drag, before it does (a scroll view stops here).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData data);
}
