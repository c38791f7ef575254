namespace IdleRange.Engine.UI;

/// <summary>Told when the pointer is pressed over it or a child.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
