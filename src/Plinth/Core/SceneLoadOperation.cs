namespace Plinth.Core;

/// <summary>
/// A scene load under way. Progress climbs to 0.9 while the scene is prepared and stops there until
/// <see cref="AllowSceneActivation"/> is set; then the new scene replaces the old one and the
/// operation is done.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public const float PreparedProgress = 0.9f;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    internal int FramesPrepared { get; set; }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
