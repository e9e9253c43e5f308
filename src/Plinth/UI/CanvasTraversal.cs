using Plinth.Core;
using Plinth.Spatial;

namespace Plinth.UI;

/// <summary>The canvases and their graphics in drawing order: the order shared by drawing and raycasts.</summary>
internal static class CanvasTraversal
{
    public static List<Canvas> CanvasesInDrawOrder(Engine engine)
    {
        var canvases = engine.FindAll<Canvas>();
        return canvases.Where(c => c.Enabled && c.Transform.Parent is null)
            .OrderBy(c => c.SortOrder).ThenBy(c => c.CreationOrder).ToList();
    }

    /// <summary>Appends the drawable graphics under <paramref name="node"/>, back to front.</summary>
    public static void CollectGraphics(Transform node, List<Graphic> into)
    {
        if (!node.GameObject.ActiveSelf)
            return;
        foreach (var component in node.GameObject.Components)
            if (component is Graphic { Enabled: true, IsDestroyed: false } graphic)
                into.Add(graphic);
        foreach (var child in node.Children)
            CollectGraphics(child, into);
    }
}
