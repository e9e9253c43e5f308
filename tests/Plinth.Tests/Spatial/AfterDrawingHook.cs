using Plinth.Core;

namespace Plinth.Tests.Spatial;

/// <summary>Runs <see cref="Act"/> in its GUI hook, which comes after the frame's draw list is built.</summary>
internal sealed class AfterDrawingHook : Component
{
    public Action? Act;

    protected override void OnGui() => Act?.Invoke();
}
