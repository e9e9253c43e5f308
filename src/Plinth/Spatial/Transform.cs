using System.Numerics;
using Plinth.Core;

namespace Plinth.Spatial;

/// <summary>
/// Placement of an object relative to its parent: position, rotation (kept both as a quaternion and
/// as the Euler angles it was set with), scale, and the ordered list of children.
/// <para>
/// The world matrices are kept until the object or one above it moves or changes parent, so a deep
/// object does not multiply its way up the parents every time it is drawn or asked for a world point.
/// A change marks the kept values of the changed object and its descendants only; a value that is set
/// again unchanged marks nothing.
/// </para>
/// </summary>
public class Transform : Component
{
    private List<Transform> _children = [];
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localEulerAngles;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;

    // Each marked value is to be worked out again. A marked value is marked in every descendant too,
    // so marking can stop at an object that already has it.
    private HierarchyValues _stale = HierarchyValues.All;

    public Transform? Parent => _parent;

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Place(ref _localPosition, value);
    }

    /// <summary>Local Euler angles in degrees, each read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles;
        set
        {
            _localEulerAngles = Spatial.EulerAngles.Normalize(value);
            Place(ref _localRotation, Spatial.EulerAngles.ToQuaternion(value));
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            Place(ref _localRotation, Quaternion.Normalize(value));
            _localEulerAngles = Spatial.EulerAngles.FromQuaternion(_localRotation);
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Place(ref _localScale, value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>Local to world, for row vectors (<see cref="Vector3.Transform(Vector3, Matrix4x4)"/>).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (!IsStale(HierarchyValues.LocalToWorld))
                return _localToWorld;
            _localToWorld = _parent is null ? LocalMatrix : LocalMatrix * _parent.LocalToWorldMatrix;
            MarkFresh(HierarchyValues.LocalToWorld);
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            if (!IsStale(HierarchyValues.WorldToLocal))
                return _worldToLocal;
            _worldToLocal = Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
            MarkFresh(HierarchyValues.WorldToLocal);
            return _worldToLocal;
        }
    }

    public Vector3 Position
    {
        get => Vector3.Transform(Vector3.Zero, LocalToWorldMatrix);
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : Quaternion.Concatenate(_localRotation, _parent.Rotation);
        set => LocalRotation = _parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(_parent.Rotation));
    }

    public Vector3 EulerAngles
    {
        get => Spatial.EulerAngles.FromQuaternion(Rotation);
        set => Rotation = Spatial.EulerAngles.ToQuaternion(value);
    }

    /// <summary>The world scale along the local axes; exact unless a parent is both rotated and unevenly scaled.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _localScale * _parent.LossyScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The local z axis in world space: away from the viewer for an unturned object.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    public int SiblingIndex
    {
        get => _parent?._children.IndexOf(this) ?? GameObject.Scene.Roots.ToList().IndexOf(GameObject);
        set
        {
            if (_parent is null)
                return;
            // Levels re-sort their children every frame, mostly into the order they already have.
            var siblings = _parent._children;
            var current = siblings.IndexOf(this);
            var wanted = Math.Clamp(value, 0, siblings.Count - 1);
            if (current == wanted)
                return;
            siblings.RemoveAt(current);
            siblings.Insert(wanted, this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public bool IsChildOf(Transform ancestor)
    {
        for (var node = this; node is not null; node = node._parent)
            if (node == ancestor)
                return true;
        return false;
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (or to its scene's roots), keeping its world
    /// placement when <paramref name="worldPositionStays"/> is set and its local values otherwise.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        ThrowIfDestroyed();
        if (parent == _parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{GameObject.Name}' cannot be put under its own descendant '{parent.GameObject.Name}'.");

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        if (_parent is null)
            GameObject.Scene.RemoveRoot(GameObject);
        else
            DetachFromParent();

        _parent = parent;
        MarkStale(HierarchyValues.All);
        if (parent is null)
            GameObject.Scene.AddRoot(GameObject);
        else
        {
            parent._children.Add(this);
            MoveToScene(parent.GameObject.Scene);
        }

        if (worldPositionStays)
        {
            Rotation = worldRotation;
            Position = worldPosition;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }

        if (GameObject.ActiveInHierarchy)
            Engine.Objects.RunPendingCreation(GameObject);
    }

    /// <summary>Local position 0, local Euler angles 0, local scale 1.</summary>
    public void ResetLocal()
    {
        LocalPosition = Vector3.Zero;
        LocalEulerAngles = Vector3.Zero;
        LocalScale = Vector3.One;
    }

    internal void DetachFromParent()
    {
        _parent?._children.Remove(this);
        _parent = null;
        MarkStale(HierarchyValues.All);
    }

    internal void AdoptCopiedChild(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        child.MarkStale(HierarchyValues.All);
    }

    /// <summary>A fresh copy of a template's transform starts on its own; its kept world values were the template's.</summary>
    internal void ForgetCopiedHierarchy()
    {
        _parent = null;
        _children = [];
        _stale = HierarchyValues.All;
    }

    internal bool IsStale(HierarchyValues value) => (_stale & value) != 0;

    internal void MarkFresh(HierarchyValues value) => _stale &= ~value;

    /// <summary>Marks <paramref name="values"/> to be worked out again here and in every descendant.</summary>
    internal void MarkStale(HierarchyValues values)
    {
        if ((_stale & values) == values)
            return;
        _stale |= values;
        foreach (var child in _children)
            child.MarkStale(values);
    }

    /// <summary>Stores a value that places this object; what it changes is marked only when the value is new.</summary>
    private protected void Place<T>(ref T field, T value, HierarchyValues changes = HierarchyValues.Placement) where T : struct, IEquatable<T>
    {
        if (!field.Equals(value))
            MarkStale(changes);
        field = value;
    }

    private void MoveToScene(Scene scene)
    {
        GameObject.Scene = scene;
        foreach (var child in _children)
            child.MoveToScene(scene);
    }

    private static float Divide(float value, float by) => by == 0f ? value : value / by;
}
