namespace IdleRange.Engine.UI;

/// <summary>Told when the pointer is leaves it and its children.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
