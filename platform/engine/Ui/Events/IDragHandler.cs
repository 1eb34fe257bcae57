namespace Engine.Ui;

/// <summary>Told each frame the pointer moves during a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
