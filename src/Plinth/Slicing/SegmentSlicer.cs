using System.Numerics;
using Plinth.Core;
using Plinth.Physics2D;
using Plinth.Spatial;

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
        // One buffer for every object's world outline: most objects are missed, and none needs its outline kept.
        var worldOutline = new List<Vector2>();
        foreach (var sliceable in engine.FindAll<Sliceable2D>())
        {
            if (!sliceable.IsActiveAndEnabled || !filter.Admits(sliceable.Layer))
                continue;
            if (sliceable.GetComponent<PolygonCollider2D>() is not { } collider)
                continue;
            collider.WorldOutline(worldOutline);
            if (PolygonCutter.TryCut(worldOutline, start, end, out var cut))
                results.Add(Split(sliceable.GameObject, cut));
        }

        return results;
    }

    private static SliceResult Split(GameObject original, PolygonCut cut)
    {
        var pieces = new GameObject[cut.Pieces.Count];
        for (var i = 0; i < pieces.Length; i++)
            pieces[i] = MakePiece(original, cut.Pieces[i]);
        original.Engine.DestroyImmediate(original);
        return new SliceResult(pieces, cut.CrossingPoints);
    }

    private static GameObject MakePiece(GameObject original, IReadOnlyList<Vector2> worldOutline)
    {
        var engine = original.Engine;
        // The piece's components are created once it has its own outline, so its body is shaped once: as the piece.
        engine.Objects.HoldCreation();
        try
        {
            var piece = engine.Instantiate(original, original.Transform.Parent);
            var outline = ToLocal(original.Transform, worldOutline);
            foreach (var component in piece.Components)
                if (component is IOutlineShape shape)
                    shape.SetOutline(outline);
            if (original.GetComponent<RigidBody2D>() is { } body && piece.GetComponent<RigidBody2D>() is { } pieceBody)
            {
                pieceBody.Velocity = body.Velocity;
                pieceBody.AngularVelocity = body.AngularVelocity;
            }
            return piece;
        }
        finally
        {
            engine.Objects.ReleaseCreation();
        }
    }

    private static Vector2[] ToLocal(Transform transform, IReadOnlyList<Vector2> worldOutline)
    {
        var toLocal = transform.WorldToLocalMatrix;
        var depth = transform.Position.Z;
        var outline = new Vector2[worldOutline.Count];
        for (var i = 0; i < outline.Length; i++)
        {
            var local = Vector3.Transform(new Vector3(worldOutline[i], depth), toLocal);
            outline[i] = new Vector2(local.X, local.Y);
        }
        return outline;
    }
}
