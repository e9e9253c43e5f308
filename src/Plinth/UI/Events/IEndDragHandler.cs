namespace Plinth.UI.Events;

/// <summary>Takes the end of a drag.</summary>
public interface IEndDragHandler : IEventHandler
{
    void OnEndDrag(PointerEventData eventData);
}
