using Plinth.Core;
using Plinth.UI.Events;

namespace Plinth.Tests.UI;

/// <summary>Takes only presses and releases, so other kinds of event pass it by.</summary>
internal sealed class PressRecorder : Component, IPointerDownHandler, IPointerUpHandler
{
    public List<string> Events { get; set; } = [];

    public void OnPointerDown(PointerEventData eventData) => Events.Add($"{GameObject.Name} down");

    public void OnPointerUp(PointerEventData eventData) => Events.Add($"{GameObject.Name} up");
}
