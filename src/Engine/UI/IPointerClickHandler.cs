namespace IdleRange.Engine.UI;

/// <summary>Told when the pointer is pressed and released over the same object.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
