namespace Plinth.UI.Events;

/// <summary>Takes a pointer press on its object.</summary>
public interface IPointerDownHandler : IEventHandler
{
    void OnPointerDown(PointerEventData eventData);
}
