namespace Plinth.Core;

/// <summary>Anything that lives in a scene and can be destroyed: objects and their components.</summary>
public abstract class SceneObject
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>True when <paramref name="sceneObject"/> is there and not destroyed.</summary>
    public static bool Exists(SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    private protected void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"{GetType().Name} '{DescribeForErrors()}' was destroyed and cannot be used again.");
    }

    private protected abstract string DescribeForErrors();
}
