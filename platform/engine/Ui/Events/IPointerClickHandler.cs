namespace Engine.Ui;

/// <summary>Told when the pointer goes down and up over this node without a drag taking it over.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
