namespace Plinth.Core;

/// <summary>
/// The scene builders by name, the loaded scenes (the current one and the scene of objects that
/// survive scene changes) and loads in progress.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _loads = [];

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        Persistent = new Scene(engine, "(survivors)");
        Current = new Scene(engine, "");
    }

    /// <summary>Frames a load takes to prepare a scene before it can be activated.</summary>
    public int PreparationFrames { get; set; } = 6;

    public Scene Current { get; private set; }

    /// <summary>The objects that live on through scene changes.</summary>
    public Scene Persistent { get; }

    public IEnumerable<Scene> Loaded => [Current, Persistent];

    public IEnumerable<string> Names => _builders.Keys;

    public void Register(string sceneName, Action<Scene> build) => _builders[sceneName] = build;

    public bool Contains(string sceneName) => _builders.ContainsKey(sceneName);

    /// <summary>Replaces the current scene at once.</summary>
    public Scene Load(string sceneName)
    {
        if (!_builders.TryGetValue(sceneName, out var build))
            throw new ArgumentException($"No scene is called '{sceneName}'. Known scenes: {string.Join(", ", _builders.Keys)}.", nameof(sceneName));
        Replace(sceneName, build);
        return Current;
    }

    /// <summary>Starts loading a scene in the background; null (and an error in the log) when no scene has that name.</summary>
    public SceneLoadOperation? LoadAsync(string sceneName)
    {
        if (!_builders.ContainsKey(sceneName))
        {
            _engine.Log.Error($"Scene '{sceneName}' couldn't be loaded because it is not one of the game's scenes.");
            return null;
        }
        var operation = new SceneLoadOperation(sceneName);
        _loads.Add(operation);
        return operation;
    }

    internal void MoveToPersistentScene(GameObject root)
    {
        if (root.Transform.Parent is not null)
        {
            _engine.Log.Warning($"'{root.Name}' can survive scene changes only as a root object.");
            return;
        }
        if (root.Scene == Persistent)
            return;
        root.Scene.RemoveRoot(root);
        SetScene(root, Persistent);
        Persistent.AddRoot(root);
    }

    /// <summary>Prepares loads a frame further and activates those that are ready and allowed.</summary>
    internal void AdvanceLoads()
    {
        foreach (var operation in _loads.ToArray())
        {
            operation.FramesPrepared++;
            operation.Progress = MathF.Min(SceneLoadOperation.PreparedProgress,
                SceneLoadOperation.PreparedProgress * operation.FramesPrepared / Math.Max(1, PreparationFrames));
            if (operation.Progress < SceneLoadOperation.PreparedProgress || !operation.AllowSceneActivation)
                continue;
            _loads.Remove(operation);
            try
            {
                Replace(operation.SceneName, _builders[operation.SceneName]);
            }
            catch (Exception exception)
            {
                _engine.Log.Exception(exception);
            }
            operation.Complete();
        }
    }

    private void Replace(string sceneName, Action<Scene> build)
    {
        // The new scene is current before the old one goes, so anything a destroyed hook makes lands in it.
        var previous = Current;
        Current = new Scene(_engine, sceneName);
        foreach (var root in previous.Roots.ToArray())
            _engine.Objects.DestroyNow(root);
        _engine.Objects.HoldCreation();
        try
        {
            build(Current);
        }
        finally
        {
            _engine.Objects.ReleaseCreation();
        }
    }

    private static void SetScene(GameObject gameObject, Scene scene)
    {
        gameObject.Scene = scene;
        foreach (var child in gameObject.Transform.Children)
            SetScene(child.GameObject, scene);
    }
}
