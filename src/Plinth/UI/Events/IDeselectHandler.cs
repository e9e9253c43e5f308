namespace Plinth.UI.Events;

/// <summary>Takes its object ceasing to be the selected UI object.</summary>
public interface IDeselectHandler : IEventHandler
{
    void OnDeselect(BaseEventData eventData);
}
