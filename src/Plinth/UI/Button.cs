using Plinth.UI.Events;

namespace Plinth.UI;

/// <summary>A pressable control that raises <see cref="Clicked"/> on a click while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable && IsActiveAndEnabled)
            Clicked?.Invoke();
    }
}
