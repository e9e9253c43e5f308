using System.Numerics;
using Plinth.Core;
using Plinth.Physics2D;

namespace Plinth.Slicing;

/// <summary>Cuts every sliceable object of the loaded scenes along a segment in world coordinates (x, y).</summary>
public static class SegmentSlicer
{
    /// <summary>
    /// Each enabled sliceable object the filter admits, and that the segment passes right through, is
    /// replaced by its pieces: copies of it under the same parent, each shaped by its part of the outline
    /// and moving as the cut object moved. The cut object is destroyed at once, so no later cut in the same
    /// frame can find it again. Results come in the objects' creation order.
    /// </summary>
    public static List<SliceResult> CutAll(Engine engine, Vector2 start, Vector2 end, SliceLayerFilter filter)
    {
        var results = new List<SliceResult>();
        foreach (var sliceable in engine.FindAll<Sliceable2D>())
        {
            if (!sliceable.IsActiveAndEnabled || !filter.Admits(sliceable.Layer))
                continue;
            if (sliceable.GetComponent<PolygonCollider2D>() is not { } collider)
                continue;
            if (PolygonCutter.TryCut(collider.WorldOutline(), start, end, out var cut))
                results.Add(Split(sliceable.GameObject, cut));
        }

        return results;
    }

    private static SliceResult Split(GameObject original, PolygonCut cut)
    {
        var pieces = cut.Pieces.Select(outline => MakePiece(original, outline)).ToArray();
        original.Engine.DestroyImmediate(original);
        return new SliceResult(pieces, cut.CrossingPoints);
    }

    private static GameObject MakePiece(GameObject original, IReadOnlyList<Vector2> worldOutline)
    {
        var piece = original.Engine.Instantiate(original, original.Transform.Parent);
        var toLocal = original.Transform.WorldToLocalMatrix;
        var depth = original.Transform.Position.Z;
        var outline = worldOutline.Select(point => Vector3.Transform(new Vector3(point, depth), toLocal)).Select(point => new Vector2(point.X, point.Y)).ToArray();
        foreach (var shape in piece.Components.OfType<IOutlineShape>())
            shape.SetOutline(outline);
        if (original.GetComponent<RigidBody2D>() is { } body && piece.GetComponent<RigidBody2D>() is { } pieceBody)
        {
            pieceBody.Velocity = body.Velocity;
            pieceBody.AngularVelocity = body.AngularVelocity;
        }

        return piece;
    }
}
