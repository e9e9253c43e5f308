using Plinth.Core;

namespace Plinth.UI.Events;

/// <summary>
/// A component that takes every kind of UI event on its object. Each entry point does nothing here;
/// subclasses override the ones they want.
/// </summary>
public class EventTrigger : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, ISelectHandler, IDeselectHandler, IUpdateSelectedHandler
{
    public virtual void OnPointerDown(PointerEventData eventData) { }

    public virtual void OnPointerUp(PointerEventData eventData) { }

    public virtual void OnPointerClick(PointerEventData eventData) { }

    public virtual void OnPointerEnter(PointerEventData eventData) { }

    public virtual void OnPointerExit(PointerEventData eventData) { }

    public virtual void OnBeginDrag(PointerEventData eventData) { }

    public virtual void OnDrag(PointerEventData eventData) { }

    public virtual void OnEndDrag(PointerEventData eventData) { }

    public virtual void OnSelect(BaseEventData eventData) { }

    public virtual void OnDeselect(BaseEventData eventData) { }

    public virtual void OnUpdateSelected(BaseEventData eventData) { }
}
