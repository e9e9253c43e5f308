using Plinth.Core;

namespace Plinth.UI.Focus;

/// <summary>
/// Marks an overlay that holds the keyboard while it shows: the focus moves only among what is
/// under it, and Escape closes it (raising <see cref="Cancelled"/>) instead of reaching the screen below.
/// When it shows, the focus moves onto it; when it goes, the focus goes back where it was.
/// </summary>
public sealed class FocusScope : Component
{
    public event Action? Cancelled;

    internal void Cancel() => Cancelled?.Invoke();

    // The navigator asks every frame which scope is on top: it keeps the few there are instead of searching the scene.
    protected override void OnCreated() => Engine.Focus.Enlist(this);

    protected override void OnDestroyed() => Engine.Focus.Discharge(this);
}
