using System.Numerics;
using Plinth.Core;
using Plinth.Slicing;

namespace Plinth.Tests.Slicing;

/// <summary>A shape that notes, in its created hook, how many corners its outline had by then.</summary>
internal sealed class OutlineAtCreation : Component, IOutlineShape
{
    private int _corners;

    public int CornersWhenCreated { get; private set; } = -1;

    public void SetOutline(IReadOnlyList<Vector2> outline) => _corners = outline.Count;

    protected override void OnCreated() => CornersWhenCreated = _corners;
}
