using Plinth.Spatial;

namespace Plinth.Core;

/// <summary>A loaded scene: its name and its root objects, in creation order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public string Name { get; }

    public Engine Engine { get; }

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Creates an object in this scene, under <paramref name="parent"/> when given.</summary>
    public GameObject CreateObject(string name, Transform? parent = null) => Create(name, parent, withRectangle: false);

    /// <summary>Creates a UI object, whose transform is a <see cref="RectTransform"/>.</summary>
    public GameObject CreateUIObject(string name, Transform? parent = null) => Create(name, parent, withRectangle: true);

    internal void AddRoot(GameObject root) => _roots.Add(root);

    internal void RemoveRoot(GameObject root) => _roots.Remove(root);

    private GameObject Create(string name, Transform? parent, bool withRectangle)
    {
        var scene = parent?.GameObject.Scene ?? this;
        var created = new GameObject(Engine, scene, name, withRectangle);
        Engine.Objects.Register(created.Transform);
        if (parent is null)
            scene.AddRoot(created);
        else
            created.Transform.SetParent(parent, worldPositionStays: false);
        return created;
    }

    public override string ToString() => Name;
}
