using LM;

namespace Turnwise;

/// <summary>
/// Keeps the pieces of a cube puzzle in an order a player can work with. A press reaches the
/// front-most piece under it, so pieces still to be placed go in front of those already home (a
/// piece of a hidden face is never trapped under a placed front piece), and the piece being dragged
/// goes in front of all. Within each group the scene's own back-to-front order holds.
/// </summary>
public sealed class PiecePickOrder
{
    private readonly List<TriangleUGUI> _sceneOrder;

    /// <summary>Takes the pieces' present sibling order as the scene's drawing order.</summary>
    public PiecePickOrder(IEnumerable<TriangleUGUI> pieces) =>
        _sceneOrder = pieces.OrderBy(piece => piece.Transform.SiblingIndex).ToList();

    /// <summary>Gives each piece its place among its siblings: placed ones first, then the rest, the dragged one last.</summary>
    public void Apply(TriangleUGUI? dragged)
    {
        var order = _sceneOrder.Where(piece => piece.m_InRightPos && piece != dragged)
            .Concat(_sceneOrder.Where(piece => !piece.m_InRightPos && piece != dragged));
        if (dragged is not null && _sceneOrder.Contains(dragged))
            order = order.Append(dragged);
        var index = 0;
        foreach (var piece in order)
            piece.Transform.SiblingIndex = index++;
    }
}
