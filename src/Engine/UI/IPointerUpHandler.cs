namespace IdleRange.Engine.UI;

/// <summary>Told when the pointer is released after a press that it received.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
