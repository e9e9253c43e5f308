namespace Plinth.UI.Events;

/// <summary>Takes its object becoming the selected UI object.</summary>
public interface ISelectHandler : IEventHandler
{
    void OnSelect(BaseEventData eventData);
}
