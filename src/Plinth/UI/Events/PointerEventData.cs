using System.Numerics;
using Plinth.Core;
using Plinth.Spatial;

namespace Plinth.UI.Events;

/// <summary>The record of one pointer: where it is, where it was pressed, and what it is over, pressing or dragging.</summary>
public sealed class PointerEventData(EventSystem eventSystem) : BaseEventData(eventSystem)
{
    public int PointerId { get; init; }

    /// <summary>Screen position, window pixels, y down.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    public bool EligibleForClick { get; internal set; }

    /// <summary>The object under the pointer (the graphic hit, before bubbling).</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press.</summary>
    public GameObject? PointerPress { get; internal set; }

    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The camera through which the object under the pointer is seen; none for an overlay canvas.</summary>
    public Camera? EnterEventCamera { get; internal set; }

    public Camera? PressEventCamera { get; internal set; }
}
