namespace Engine.Ui;

/// <summary>Told when the pointer that went down over this node is released, wherever it is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
