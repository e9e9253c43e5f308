namespace Plinth.UI.Events;

/// <summary>Takes a press and release on the same object.</summary>
public interface IPointerClickHandler : IEventHandler
{
    void OnPointerClick(PointerEventData eventData);
}
