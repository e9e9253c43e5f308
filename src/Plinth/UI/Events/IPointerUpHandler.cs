namespace Plinth.UI.Events;

/// <summary>Takes the release of a pointer pressed on its object, wherever the pointer is then.</summary>
public interface IPointerUpHandler : IEventHandler
{
    void OnPointerUp(PointerEventData eventData);
}
