using Plinth.Spatial;

namespace Plinth.Core;

/// <summary>
/// The engine's live components in creation order, their hook calls, and destruction. Hooks run over
/// a copy of the list, so a hook may create or destroy objects without breaking the iteration; a hook
/// that throws is logged and the frame goes on.
/// </summary>
/// <remarks>
/// Besides all live components, it keeps in creation order those not started yet, per frame hook
/// those whose type overrides it, and those of the kinds it was told are looked up every frame:
/// each frame's hook calls and searches look only at components that can answer.
/// </remarks>
/// <param name="indexedKinds">Kinds searched for every frame (cameras, canvases ...), each kept in a list of its own.</param>
internal sealed class ObjectRegistry(Engine engine, IReadOnlyList<Type> indexedKinds)
{
    private readonly List<Component> _live = [];
    private readonly Dictionary<Type, List<Component>> _byKind = indexedKinds.ToDictionary(kind => kind, _ => new List<Component>());
    private readonly List<Component> _notStarted = [];
    private readonly List<Component>[] _withHook = [[], [], []];
    private readonly List<Component> _iteration = [];
    private readonly List<SceneObject> _destroyAtEndOfFrame = [];
    private readonly List<Component> _creationHeldBack = [];
    private long _nextCreationOrder;
    private int _holdCreationDepth;

    public IReadOnlyList<Component> Live => _live;

    public void Register(Component component)
    {
        component.CreationOrder = _nextCreationOrder++;
        if (component is Transform)
            return;
        _live.Add(component);
        _notStarted.Add(component);
        foreach (var hooked in HookListsOf(component))
            hooked.Add(component);
        foreach (var (kind, ofKind) in _byKind)
            if (kind.IsInstanceOfType(component))
                ofKind.Add(component);
        if (_holdCreationDepth > 0)
            _creationHeldBack.Add(component);
        else
            TryCreate(component);
    }

    /// <summary>
    /// Holds back created hooks while a scene or a template copy is being put together, so the hooks
    /// see every field already set, as they would after loading a saved scene.
    /// </summary>
    public void HoldCreation() => _holdCreationDepth++;

    public void ReleaseCreation()
    {
        if (--_holdCreationDepth > 0)
            return;
        var held = _creationHeldBack.ToArray();
        _creationHeldBack.Clear();
        foreach (var component in held)
            TryCreate(component);
    }

    /// <summary>Runs the created hooks that waited for <paramref name="root"/>'s hierarchy to become active.</summary>
    public void RunPendingCreation(GameObject root)
    {
        if (_holdCreationDepth > 0)
            return;
        var waiting = root.GetComponentsInChildren<Component>().Where(c => !c.WasCreated).OrderBy(c => c.CreationOrder).ToArray();
        foreach (var component in waiting)
            TryCreate(component);
    }

    public void RunStartHooks()
    {
        ForEach(_notStarted, static c => c.WasCreated && !c.HasStarted && c.IsActiveAndEnabled, static c =>
        {
            c.HasStarted = true;
            c.RunStart();
        });
        _notStarted.RemoveAll(static c => c.HasStarted);
    }

    public void RunFrameHooks() => ForEach(_withHook[(int)FrameHook.Frame], IsRunning, c => c.RunFrame());

    public void RunAfterFrameHooks() => ForEach(_withHook[(int)FrameHook.AfterFrame], IsRunning, c => c.RunAfterFrame());

    public void RunGuiHooks() => ForEach(_withHook[(int)FrameHook.Gui], IsRunning, c => c.RunGui());

    /// <summary>
    /// The live components that may be a <typeparamref name="T"/>, in creation order: its own list when the kind is indexed, else all.
    /// The registry's own list, for walks made every frame without an enumerator on the heap; never changed by the caller.
    /// </summary>
    public List<Component> MaybeOfKind<T>() where T : class =>
        _byKind.TryGetValue(typeof(T), out var ofKind) ? ofKind : _live;

    public T? FindFirst<T>() where T : class
    {
        foreach (var component in MaybeOfKind<T>())
            if (component is T match && !component.IsDestroyed && component.GameObject.ActiveInHierarchy)
                return match;
        return null;
    }

    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        FindAll(found);
        return found;
    }

    /// <summary>Fills <paramref name="into"/> (emptied first) without making a list, for searches made every frame.</summary>
    public void FindAll<T>(List<T> into) where T : class
    {
        into.Clear();
        foreach (var component in MaybeOfKind<T>())
            if (component is T match && !component.IsDestroyed && component.GameObject.ActiveInHierarchy)
                into.Add(match);
    }

    public void DestroyAtEndOfFrame(SceneObject target)
    {
        if (!target.IsDestroyed && !_destroyAtEndOfFrame.Contains(target))
            _destroyAtEndOfFrame.Add(target);
    }

    public void FlushEndOfFrameDestruction()
    {
        while (_destroyAtEndOfFrame.Count > 0)
        {
            var target = _destroyAtEndOfFrame[0];
            _destroyAtEndOfFrame.RemoveAt(0);
            DestroyNow(target);
        }
    }

    public void DestroyNow(SceneObject target)
    {
        switch (target)
        {
            case { IsDestroyed: true }:
                return;
            case GameObject gameObject:
                DestroyObject(gameObject);
                return;
            case Transform transform:
                DestroyObject(transform.GameObject);
                return;
            case Component component:
                DestroyComponent(component);
                component.GameObject.RemoveComponent(component);
                return;
        }
    }

    private void DestroyObject(GameObject gameObject)
    {
        var transform = gameObject.Transform;
        if (transform.Parent is null)
            gameObject.Scene.RemoveRoot(gameObject);
        else
            transform.DetachFromParent();
        DestroyHierarchy(gameObject);
    }

    private void DestroyHierarchy(GameObject gameObject)
    {
        gameObject.MarkDestroyed();
        foreach (var component in gameObject.Components.ToArray())
            DestroyComponent(component);
        foreach (var child in gameObject.Transform.Children.ToArray())
            DestroyHierarchy(child.GameObject);
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        component.MarkDestroyed();
        _live.Remove(component);
        _notStarted.Remove(component);
        foreach (var hooked in HookListsOf(component))
            hooked.Remove(component);
        foreach (var (kind, ofKind) in _byKind)
            if (kind.IsInstanceOfType(component))
                ofKind.Remove(component);
        if (component.WasCreated)
            Invoke(component, c => c.RunDestroyed());
    }

    /// <summary>The per-hook lists a component belongs in: those of the hooks its type overrides.</summary>
    private IEnumerable<List<Component>> HookListsOf(Component component)
    {
        var overrides = FrameHookOverrides.Of(component.GetType());
        for (var hook = 0; hook < _withHook.Length; hook++)
            if (overrides[hook])
                yield return _withHook[hook];
    }

    private static bool IsRunning(Component component) => component.HasStarted && component.IsActiveAndEnabled;

    private void TryCreate(Component component)
    {
        if (component.WasCreated || component.IsDestroyed || !component.GameObject.ActiveInHierarchy)
            return;
        component.WasCreated = true;
        Invoke(component, c => c.RunCreated());
    }

    private void ForEach(List<Component> components, Func<Component, bool> shouldRun, Action<Component> hook)
    {
        _iteration.Clear();
        _iteration.AddRange(components);
        foreach (var component in _iteration)
            if (!component.IsDestroyed && shouldRun(component))
                Invoke(component, hook);
        _iteration.Clear();
    }

    private void Invoke(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception exception)
        {
            engine.Log.Exception(exception);
        }
    }
}
