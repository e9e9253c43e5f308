using Plinth.Spatial;

namespace Plinth.Core;

/// <summary>A named object of a scene: a transform, a list of components and an active flag.</summary>
public sealed class GameObject : SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private Transform _transform;
    private bool _activeInHierarchy;

    internal GameObject(Engine engine, Scene scene, string name, bool withRectangle)
    {
        Engine = engine;
        Scene = scene;
        Name = name;
        _transform = withRectangle ? new RectTransform() : new Transform();
        _transform.Attach(this);
        _components.Add(_transform);
    }

    public string Name { get; set; }

    public Engine Engine { get; }

    public Scene Scene { get; internal set; }

    public Transform Transform
    {
        get => _transform;
        internal set
        {
            _transform = value;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and under parents that are all active.</summary>
    /// <remarks>Asked for every component several times a frame: kept until this object or one above it is switched or moved, so it walks up the parents once.</remarks>
    public bool ActiveInHierarchy
    {
        get
        {
            if (!_transform.IsStale(HierarchyValues.ActiveInHierarchy))
                return _activeInHierarchy;
            _activeInHierarchy = _activeSelf && (_transform.Parent?.GameObject.ActiveInHierarchy ?? true);
            _transform.MarkFresh(HierarchyValues.ActiveInHierarchy);
            return _activeInHierarchy;
        }
    }

    public void SetActive(bool active)
    {
        ThrowIfDestroyed();
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        _transform.MarkStale(HierarchyValues.ActiveInHierarchy);
        if (ActiveInHierarchy)
            Engine.Objects.RunPendingCreation(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>Marks this root object to live on through scene loads.</summary>
    public void SurviveSceneChanges() => Engine.Scenes.MoveToPersistentScene(this);

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                return match;
        return null;
    }

    /// <summary>The first matching component on this object or, failing that, on the nearest object above it.</summary>
    /// <param name="enabledOnly">Passes over an object whose matching component is switched off.</param>
    public T? GetComponentInParent<T>(bool enabledOnly = false) where T : Component
    {
        for (Transform? node = Transform; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<T>() is { } found && (!enabledOnly || found.Enabled))
                return found;
        }
        return null;
    }

    /// <summary>The first matching component on this object or below it, depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeInactive);
        return found;
    }

    internal void AddComponent(Component component)
    {
        ThrowIfDestroyed();
        if (component.IsDestroyed || _components.Contains(component))
            throw new InvalidOperationException($"{component.GetType().Name} is already attached or destroyed.");
        component.Attach(this);
        _components.Add(component);
        Engine.Objects.Register(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void MarkDestroyed() => IsDestroyed = true;

    private void CollectComponents<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        foreach (var child in Transform.Children)
            child.GameObject.CollectComponents(found, includeInactive);
    }

    private protected override string DescribeForErrors() => Name;

    public override string ToString() => Name;
}
