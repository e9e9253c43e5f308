using Plinth.Core;
using Plinth.Spatial;

namespace Plinth.UI;

/// <summary>The canvases and their graphics in drawing order: the order shared by drawing and raycasts.</summary>
internal static class CanvasTraversal
{
    /// <summary>Fills <paramref name="into"/> (emptied first) with the root canvases, in sort order and then in the order they were made.</summary>
    public static void CanvasesInDrawOrder(Engine engine, List<Canvas> into)
    {
        engine.Objects.FindAll(into);
        into.RemoveAll(c => !c.Enabled || c.Transform.Parent is not null);
        // Creation orders differ, so the order is total and an unstable sort gives the same result as a stable one.
        into.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.CreationOrder.CompareTo(b.CreationOrder));
    }

    /// <summary>Appends the drawable graphics under <paramref name="node"/>, back to front, each with the mask it is seen through.</summary>
    /// <remarks>
    /// Runs over every UI object twice a frame (raycast and drawing): indexed loops, so no enumerators
    /// are made, and the nearest mask is handed down instead of being looked for above every graphic.
    /// </remarks>
    public static void CollectGraphics(Transform node, List<MaskedGraphic> into, RectMask? mask = null)
    {
        if (!node.GameObject.ActiveSelf)
            return;
        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is RectMask { Enabled: true, IsDestroyed: false } own)
            {
                mask = own;
                break;
            }
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic)
                into.Add(new MaskedGraphic(graphic, mask));
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            CollectGraphics(children[i], into, mask);
    }
}
