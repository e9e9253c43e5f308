/*
 * Runs the UI's pointer and selection events from one per-frame pass. Process refreshes the shared
 * pointer record, raycasts once, and then handles hover, press, drag, release and the selected
 * object in that order, each step relying on state the earlier ones left. FindHandler picks the
 * object that receives an event by walking up from the graphic hit, and Execute delivers it to
 * that object's components. The press and drag targets are chosen at press time and kept in the
 * pointer record until release clears them.
 */
using System.Numerics;
using Plinth.Core;

namespace Plinth.UI.Events;

/// <summary>
/// Turns the pointer into UI events. Each frame it raycasts the canvases front to back, and sends
/// press, release, click, enter, exit, begin-drag, drag, end-drag, select and update-select to the
/// nearest object up the hierarchy that takes them. The pressed object keeps the release and the drag
/// wherever the pointer goes.
/// </summary>
public sealed class EventSystem
{
    private readonly Engine _engine;
    private readonly PointerEventData _pointer;
    /// <summary>
    /// Scratch lists refilled by each Raycast to avoid allocating; their contents mean nothing once
    /// it returns.
    /// </summary>
    private readonly List<MaskedGraphic> _graphics = [];
    private readonly List<Canvas> _canvases = [];
    /// <summary>
    /// The graphic's object hit last frame, before the walk up to a handler.
    /// </summary>
    private GameObject? _hovered;

    public EventSystem(Engine engine)
    {
        _engine = engine;
        _pointer = new PointerEventData(this);
    }

    /// <summary>How far, in screen pixels, a pressed pointer moves before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    public GameObject? Selected { get; private set; }

    /// <summary>
    /// The same instance is updated in place each frame, so a handler that needs a value later must
    /// copy it.
    /// </summary>
    public PointerEventData Pointer => _pointer;

    public void SetSelected(GameObject? selected)
    {
        if (selected == Selected)
            return;
        var previous = Selected;
        // Assigned before either handler runs. SelectedObject reads this property live, so
        // OnDeselect already sees the new selection, or null.
        Selected = selected;
        var data = new BaseEventData(this);
        if (SceneObject.Exists(previous))
            Execute<IDeselectHandler>(previous, h => h.OnDeselect(data));
        if (selected is not null)
            Execute<ISelectHandler>(selected, h => h.OnSelect(data));
    }

    /// <summary>Sends the keyboard's press to <paramref name="target"/>; false when nothing there takes it.</summary>
    public bool Submit(GameObject? target)
    {
        // The walk up must stop at the target itself, so an ancestor's submit handler does not
        // count. The null test is needed as well, because a null target finds null and the two
        // compare equal.
        if (FindHandler<ISubmitHandler>(target) != target || target is null)
            return false;
        var data = new BaseEventData(this);
        Execute<ISubmitHandler>(target, h => h.OnSubmit(data));
        return true;
    }

    /// <summary>The front-most raycast target under a screen point whose filter accepts it.</summary>
    public RaycastHit? Raycast(Vector2 screenPoint)
    {
        CanvasTraversal.CanvasesInDrawOrder(_engine, _canvases);
        // Both lists are in drawing order, so walking them backwards meets the front-most first
        // and the first accepted graphic wins.
        for (var c = _canvases.Count - 1; c >= 0; c--)
        {
            var canvas = _canvases[c];
            var camera = canvas.EventCamera;
            // CollectGraphics appends, so the previous canvas's graphics must go first.
            _graphics.Clear();
            CanvasTraversal.CollectGraphics(canvas.Transform, _graphics);
            for (var g = _graphics.Count - 1; g >= 0; g--)
                if (Accepts(_graphics[g], screenPoint, camera))
                    return new RaycastHit(_graphics[g].Graphic, camera);
        }
        return null;
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards with an active component that takes <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class, IEventHandler
    {
        // Runs for every raycast hit and press: indexed, so no enumerator is made.
        for (var node = start?.Transform; node is not null; node = node.Parent)
        {
            // A disabled handler is passed over, and the search goes on to the parent.
            var components = node.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return node.GameObject;
        }
        return null;
    }

    internal void Process()
    {
        var input = _engine.Input;
        // Taken before Position is overwritten: from x 100 to x 104 gives a delta of 4.
        _pointer.Delta = input.PointerPosition - _pointer.Position;
        _pointer.Position = input.PointerPosition;
        var hit = Raycast(_pointer.Position);
        var over = hit?.Graphic.GameObject;
        _pointer.PointerEnter = over;
        _pointer.EnterEventCamera = hit?.Camera;

        UpdateHover(over);
        // Press comes before Release, so a down and an up reported in the same frame still make a
        // full press.
        if (input.PointerWentDown)
            Press(over, hit?.Camera);
        if (input.PointerHeld && _pointer.IsPressed)
            Drag();
        if (input.PointerWentUp && _pointer.IsPressed)
            Release(over);
        UpdateSelected();
    }

    private static bool Accepts(MaskedGraphic target, Vector2 screenPoint, Spatial.Camera? camera)
    {
        var graphic = target.Graphic;
        // A graphic without a mask counts as shown; the graphic's own test runs last, only for
        // points that passed the rest.
        return graphic.RaycastTarget && graphic.IsActiveAndEnabled
            && Spatial.ScreenPoints.RectangleContains(graphic.RectTransform, screenPoint, camera)
            && (target.Mask?.Shows(screenPoint, camera) ?? true)
            && graphic.IsRaycastLocationValid(screenPoint, camera);
    }

    private void UpdateHover(GameObject? over)
    {
        if (over == _hovered)
            return;
        var exitTarget = FindHandler<IPointerExitHandler>(_hovered);
        var enterTarget = FindHandler<IPointerEnterHandler>(over);
        _hovered = over;
        // Moving between two children of one object that takes both events, such as a button's
        // label and icon, sends neither.
        if (exitTarget == enterTarget)
            return;
        Execute<IPointerExitHandler>(exitTarget, h => h.OnPointerExit(_pointer));
        Execute<IPointerEnterHandler>(enterTarget, h => h.OnPointerEnter(_pointer));
    }

    private void Press(GameObject? over, Spatial.Camera? camera)
    {
        _pointer.PressPosition = _pointer.Position;
        _pointer.PressEventCamera = camera;
        _pointer.IsPressed = true;
        _pointer.EligibleForClick = true;
        _pointer.Dragging = false;

        // Pressing inside the selected object keeps it selected; pressing elsewhere clears it.
        // This happens before OnPointerDown, so a handler that selects its own object there is not
        // undone.
        if (FindHandler<ISelectHandler>(over) != Selected)
            SetSelected(null);

        var downTarget = FindHandler<IPointerDownHandler>(over);
        Execute<IPointerDownHandler>(downTarget, h => h.OnPointerDown(_pointer));
        // An object that takes only clicks still becomes the press target, otherwise Release could
        // not click it.
        _pointer.PointerPress = downTarget ?? FindHandler<IPointerClickHandler>(over);
        // Found separately from the press target: a button inside a draggable list takes the press
        // while the list takes the drag.
        _pointer.PointerDrag = FindHandler<IDragHandler>(over);
    }

    private void Drag()
    {
        var dragTarget = _pointer.PointerDrag;
        if (dragTarget is null)
            return;
        // Measured from the press point, not per frame: with a threshold of 10, a press at (100,
        // 100) starts dragging at (106, 108). Once set, Dragging stays on even if the pointer
        // comes back.
        if (!_pointer.Dragging && Vector2.Distance(_pointer.Position, _pointer.PressPosition) >= DragThreshold)
        {
            _pointer.Dragging = true;
            Execute<IBeginDragHandler>(dragTarget, h => h.OnBeginDrag(_pointer));
            // When one object took both press and drag, the press stands, and a release over it
            // still clicks.
            if (_pointer.PointerPress != dragTarget)
            {
                // Another object took the press: it is released now and gets no click.
                Execute<IPointerUpHandler>(_pointer.PointerPress, h => h.OnPointerUp(_pointer));
                _pointer.EligibleForClick = false;
                _pointer.PointerPress = null;
            }
        }
        // Can follow OnBeginDrag in the same frame; a pointer held still sends nothing.
        if (_pointer.Dragging && _pointer.Delta != Vector2.Zero)
            Execute<IDragHandler>(dragTarget, h => h.OnDrag(_pointer));
    }

    private void Release(GameObject? over)
    {
        _pointer.IsPressed = false;
        var pressed = _pointer.PointerPress;
        Execute<IPointerUpHandler>(pressed, h => h.OnPointerUp(_pointer));
        // The click needs the release to lead up to the same object that was pressed, so sliding
        // off before letting go cancels it.
        if (pressed is not null && _pointer.EligibleForClick && FindHandler<IPointerClickHandler>(over) == pressed)
            Execute<IPointerClickHandler>(pressed, h => h.OnPointerClick(_pointer));
        if (_pointer.Dragging)
            Execute<IEndDragHandler>(_pointer.PointerDrag, h => h.OnEndDrag(_pointer));
        // Cleared only after the handlers, which can still read the targets and Dragging;
        // IsPressed is already false for them.
        _pointer.PointerPress = null;
        _pointer.PointerDrag = null;
        _pointer.Dragging = false;
        _pointer.EligibleForClick = false;
    }

    private void UpdateSelected()
    {
        if (Selected is null)
            return;
        if (!SceneObject.Exists(Selected) || !Selected.ActiveInHierarchy)
        {
            // Set directly rather than through SetSelected, so no OnDeselect is sent to an object
            // that is gone or inactive.
            Selected = null;
            return;
        }
        var data = new BaseEventData(this);
        Execute<IUpdateSelectedHandler>(Selected, h => h.OnUpdateSelected(data));
    }

    /// <summary>Calls every active component of <paramref name="target"/> that takes <typeparamref name="T"/>; a throwing handler is logged.</summary>
    private void Execute<T>(GameObject? target, Action<T> call) where T : class, IEventHandler
    {
        if (!SceneObject.Exists(target))
            return;
        // Iterates a copy, so a handler may add or remove components. The active check is made at
        // each one's turn, so a component disabled by an earlier handler is skipped.
        foreach (var component in target!.Components.ToArray())
        {
            if (component is not T handler || !component.IsActiveAndEnabled)
                continue;
            // Caught per component, so one failure stops neither the remaining handlers nor the
            // rest of the frame's events.
            try
            {
                call(handler);
            }
            catch (Exception exception)
            {
                _engine.Log.Exception(exception);
            }
        }
    }
}
