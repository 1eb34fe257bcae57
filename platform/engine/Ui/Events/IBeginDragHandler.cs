namespace Engine.Ui;

/// <summary>Told when a press on this node has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}
