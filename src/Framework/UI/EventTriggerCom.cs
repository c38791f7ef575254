/*
 * Lets other code react to pointer input by assigning delegates instead of writing a handler
 * class: the event system calls the interface methods, and each passes its event data on
 * unchanged.
 */
using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>Forwards each pointer event on its object to a callback, when one is set.</summary>
public sealed class EventTriggerCom : Behaviour,
    IPointerDownHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler
{
    /// <summary>
    /// Plain assignment to one of these fields replaces earlier subscribers; += adds to them, and
    /// null ignores the event.
    /// </summary>
    public Action<PointerEventData>? onPointerDown;
    public Action<PointerEventData>? onPointerClick;
    public Action<PointerEventData>? onPointerEnter;
    public Action<PointerEventData>? onPointerExit;
    public Action<PointerEventData>? onPointerUp;

    public void OnPointerDown(PointerEventData eventData) => onPointerDown?.Invoke(eventData);

    public void OnPointerClick(PointerEventData eventData) => onPointerClick?.Invoke(eventData);

    public void OnPointerEnter(PointerEventData eventData) => onPointerEnter?.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData) => onPointerExit?.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => onPointerUp?.Invoke(eventData);
}
