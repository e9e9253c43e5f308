using Plinth.Core;

namespace Plinth.UI.Events;

/// <summary>What every UI event carries: the event system that sent it and the selected object.</summary>
public class BaseEventData(EventSystem eventSystem)
{
    public EventSystem EventSystem { get; } = eventSystem;

    public GameObject? SelectedObject => EventSystem.Selected;
}
