using System.Numerics;
using Plinth.Core;
using Plinth.Spatial;
using Plinth.UI.Events;

namespace Plinth.UI;

/// <summary>
/// A window onto a taller content: its own rectangle is the window, <see cref="Content"/> (a child
/// hung from the window's top edge) slides up and down behind it. The mouse wheel over the window,
/// a drag anywhere on it and the Up and Down keys (while nothing has the focus) scroll; the offset
/// stays between the content's top and its bottom. The window needs a <see cref="RectMask"/>, so
/// what is scrolled out of it is neither seen nor pressed.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    private float _offset;

    /// <summary>The scrolled content: anchored and pivoted at the window's top centre, its height the full list's.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Canvas units one wheel notch scrolls.</summary>
    public float WheelStep { get; set; } = 180f;

    /// <summary>Canvas units one press of Up or Down scrolls.</summary>
    public float KeyStep { get; set; } = 180f;

    /// <summary>How far the content is scrolled up, from 0 (its top in view) to <see cref="MaxOffset"/>.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            _offset = Math.Clamp(value, 0f, MaxOffset);
            if (Content is not null)
                Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, _offset);
        }
    }

    /// <summary>The offset that shows the content's bottom; 0 when the content fits.</summary>
    public float MaxOffset => Content is null ? 0f : MathF.Max(0f, Content.Size.Y - Window.Rect.Height);

    private RectTransform Window => (RectTransform)Transform;

    /// <summary>Scrolls the least that shows all of <paramref name="item"/> (a node below the content), top first when it is taller than the window.</summary>
    public void BringIntoView(RectTransform item)
    {
        var rect = item.Rect;
        var top = Window.InverseTransformPoint(item.TransformPoint(new Vector3(rect.Center.X, rect.Max.Y, 0f))).Y;
        var bottom = Window.InverseTransformPoint(item.TransformPoint(new Vector3(rect.Center.X, rect.Min.Y, 0f))).Y;
        var window = Window.Rect;
        if (bottom < window.Min.Y)
            Offset += window.Min.Y - bottom;
        if (top > window.Max.Y)
            Offset -= top - window.Max.Y;
    }

    /// <summary>The content follows the finger.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (!ScreenPoints.TryGetLocalPoint(Window, eventData.Position, eventData.PressEventCamera, out var now)
            || !ScreenPoints.TryGetLocalPoint(Window, eventData.Position - eventData.Delta, eventData.PressEventCamera, out var before))
            return;
        Offset += now.Y - before.Y;
    }

    protected override void OnStart() => Offset = _offset;

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (input.WheelNotches != 0f && IsUnderPointer(input.PointerPosition))
            Offset -= input.WheelNotches * WheelStep;
        if (Engine.Events.Selected is not null)
            return;
        if (input.GetKeyDown(Key.Down))
            Offset += KeyStep;
        if (input.GetKeyDown(Key.Up))
            Offset -= KeyStep;
    }

    // The window sits on an overlay canvas, which needs no camera.
    private bool IsUnderPointer(Vector2 screenPoint) => ScreenPoints.RectangleContains(Window, screenPoint, camera: null);
}
