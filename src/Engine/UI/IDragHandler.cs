namespace IdleRange.Engine.UI;

/// <summary>Told, each frame the pointer moves while pressed, when the object took that press.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
