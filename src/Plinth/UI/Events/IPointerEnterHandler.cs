namespace Plinth.UI.Events;

/// <summary>Takes the pointer entering its object.</summary>
public interface IPointerEnterHandler : IEventHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
