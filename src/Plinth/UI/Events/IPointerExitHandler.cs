namespace Plinth.UI.Events;

/// <summary>Takes the pointer leaving its object.</summary>
public interface IPointerExitHandler : IEventHandler
{
    void OnPointerExit(PointerEventData eventData);
}
