using Plinth.UI.Events;

namespace Plinth.UI;

/// <summary>A pressable control that raises <see cref="Clicked"/> on a click, or on Enter or Space while focused, while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEventData eventData) => Press();

    public void OnSubmit(BaseEventData eventData) => Press();

    private void Press()
    {
        if (Interactable && IsActiveAndEnabled)
            Clicked?.Invoke();
    }
}
