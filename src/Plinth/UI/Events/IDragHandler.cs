namespace Plinth.UI.Events;

/// <summary>Takes every pointer move of a drag that started on its object.</summary>
public interface IDragHandler : IEventHandler
{
    void OnDrag(PointerEventData eventData);
}
