namespace Engine.Ui;

/// <summary>Told when the pointer goes down over this node or a child.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
