namespace Plinth.UI.Events;

/// <summary>Takes the start of a drag, once the pointer has moved past the drag threshold.</summary>
public interface IBeginDragHandler : IEventHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
