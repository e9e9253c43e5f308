using System.Numerics;
using Plinth.Core;

namespace Plinth.Spatial;

/// <summary>
/// The transform of a UI object: a rectangle placed by anchors on its parent's rectangle, a pivot,
/// an anchored position (the pivot's offset from the anchor point) and a size delta. Its local
/// position follows from these, so a parent that changes size keeps its children anchored.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private float _localZ;
    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _size;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Place(ref _anchorMin, value, HierarchyValues.Layout);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Place(ref _anchorMax, value, HierarchyValues.Layout);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Place(ref _pivot, value, HierarchyValues.Layout);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Place(ref _anchoredPosition, value);
    }

    /// <summary>The size beyond the part of the parent spanned by the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Place(ref _sizeDelta, value, HierarchyValues.Layout);
    }

    /// <summary>Kept like the world matrices, until this rectangle or one above it changes: it asks the parent's size, which asks its parent's.</summary>
    public Vector2 Size
    {
        get
        {
            if (!IsStale(HierarchyValues.Size))
                return _size;
            _size = ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;
            MarkFresh(HierarchyValues.Size);
            return _size;
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var anchored = AnchorReferencePoint + AnchoredPosition;
            return new Vector3(anchored, _localZ);
        }
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReferencePoint;
            Place(ref _localZ, value.Z);
        }
    }

    /// <summary>Anchors both at <paramref name="anchor"/>, so the size is the size delta alone.</summary>
    public void SetFixedSize(Vector2 anchor, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        SizeDelta = size;
    }

    /// <summary>Fills the parent, inset by the given margin on every side.</summary>
    public void Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-2f * margin);
        // The pivot sits at the same fraction of the inset rectangle as of the parent's, which is
        // off the parent's point by the margin wherever the pivot is not in the middle.
        AnchoredPosition = new Vector2(margin) * (Vector2.One - 2f * Pivot);
    }

    private Vector2 ParentSize => Parent is RectTransform parent ? parent.Size : Vector2.Zero;

    /// <summary>Where the pivot sits, in the parent's local units, when the anchored position is zero.</summary>
    private Vector2 AnchorReferencePoint
    {
        get
        {
            if (Parent is not RectTransform parent)
                return Vector2.Zero;
            var parentRect = parent.Rect;
            var anchor = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
            return parentRect.Min + parentRect.Size * anchor;
        }
    }
}
