using System.Collections;
using Plinth.Spatial;

namespace Plinth.Core;

/// <summary>
/// A behaviour attached to a scene object. The engine calls the hooks: created (when the object is
/// first active), start (before its first frame), frame, after-frame, GUI and destroyed.
/// </summary>
public abstract class Component : SceneObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public Engine Engine => GameObject.Engine;

    /// <summary>A disabled component gets no start, frame, after-frame or GUI calls.</summary>
    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>Enabled and on an object that is active in its hierarchy.</summary>
    public bool IsActiveAndEnabled => !IsDestroyed && _enabled && GameObject.ActiveInHierarchy;

    internal bool WasCreated { get; set; }
    internal bool HasStarted { get; set; }
    internal long CreationOrder { get; set; }

    protected virtual void OnCreated() { }

    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    protected virtual void OnAfterFrame() { }

    protected virtual void OnGui() { }

    protected virtual void OnDestroyed() { }

    /// <summary>Called on a fresh copy made from a template, after its references were re-pointed.</summary>
    protected virtual void OnCopied() { }

    internal void RunCreated() => OnCreated();

    internal void RunStart() => OnStart();

    internal void RunFrame() => OnFrame();

    internal void RunAfterFrame() => OnAfterFrame();

    internal void RunGui() => OnGui();

    internal void RunDestroyed() => OnDestroyed();

    internal void RunCopied() => OnCopied();

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Starts a routine owned by this component; it ends with the component's object.</summary>
    public Routine StartRoutine(IEnumerator steps) => Engine.Routines.Start(steps, this);

    internal void Attach(GameObject owner) => _gameObject = owner;

    internal Component CopyFields() => (Component)MemberwiseClone();

    internal void MarkDestroyed() => IsDestroyed = true;

    private protected override string DescribeForErrors() => _gameObject?.Name ?? "(detached)";
}
