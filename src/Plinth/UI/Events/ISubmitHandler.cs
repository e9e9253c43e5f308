namespace Plinth.UI.Events;

/// <summary>Takes the keyboard's press (Enter or Space) while its object has the focus.</summary>
public interface ISubmitHandler : IEventHandler
{
    void OnSubmit(BaseEventData eventData);
}
