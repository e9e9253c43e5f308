/*
 * Overrides the trigger's event methods so that each hands a short word to Record, which puts the
 * object's name before it, as in "a begin-drag". Tests then compare plain strings; the base
 * methods are not called.
 */
using Plinth.UI.Events;

namespace Plinth.Tests.UI;

/// <summary>Writes every UI event its object takes into a shared list, as "object event".</summary>
internal sealed class EventRecorder : EventTrigger
{
    /// <summary>
    /// Starts as a list of its own. Assign a common one before events arrive to keep the order
    /// across objects, since earlier entries are not carried over.
    /// </summary>
    public List<string> Events { get; set; } = [];

    public override void OnPointerDown(PointerEventData eventData) => Record("down");

    public override void OnPointerUp(PointerEventData eventData) => Record("up");

    public override void OnPointerClick(PointerEventData eventData) => Record("click");

    public override void OnPointerEnter(PointerEventData eventData) => Record("enter");

    public override void OnPointerExit(PointerEventData eventData) => Record("exit");

    public override void OnBeginDrag(PointerEventData eventData) => Record("begin-drag");

    public override void OnDrag(PointerEventData eventData) => Record("drag");

    public override void OnEndDrag(PointerEventData eventData) => Record("end-drag");

    public override void OnSelect(BaseEventData eventData) => Record("select");

    public override void OnDeselect(BaseEventData eventData) => Record("deselect");

    public override void OnUpdateSelected(BaseEventData eventData) => Record("update-select");

    private void Record(string kind) => Events.Add($"{GameObject.Name} {kind}");
}
