namespace Plinth.UI.Events;

/// <summary>Is called every frame while its object is the selected UI object.</summary>
public interface IUpdateSelectedHandler : IEventHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
