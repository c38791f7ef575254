using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>
/// Lets one chosen object under a blocking overlay receive the overlay's touches: each pointer
/// down, up and click is cast against everything under the pointer and handed to
/// <see cref="target"/> when it is among the hits.
/// </summary>
public sealed class EventPermeate : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public GameObject? target;
    readonly List<RaycastResult> hits = new();

    public void SetTarget(GameObject? obj) => target = obj;

    public void OnPointerDown(PointerEventData eventData)
    {
        Log.Info("OnClick!!");
        Pass(eventData, ExecuteEvents.PointerDownHandler);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Log.Info("OnClick!!UP");
        Pass(eventData, ExecuteEvents.PointerUpHandler);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        Log.Info("OnClick!!Click");
        Pass(eventData, ExecuteEvents.PointerClickHandler);
    }

    void Pass<T>(PointerEventData eventData, Action<T, PointerEventData> functor) where T : class, IEventSystemHandler
    {
        EventSystem? system = eventData.EventSystem ?? EventSystem.Current;
        if (system == null || !EngineObject.Alive(target))
        {
            return;
        }
        system.RaycastAll(eventData, hits);
        foreach (RaycastResult hit in hits)
        {
            if (hit.GameObject == target)
            {
                ExecuteEvents.Execute(target, eventData, functor);
                break;
            }
        }
        hits.Clear();
    }
}
