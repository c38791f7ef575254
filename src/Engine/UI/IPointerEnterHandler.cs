namespace IdleRange.Engine.UI;

/// <summary>Told when the pointer is moves onto it or a child.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
