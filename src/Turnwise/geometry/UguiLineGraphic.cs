using System.Numerics;
using Plinth.Rendering;
using Plinth.UI;
using Turnwise.Geometry;

namespace LM;

/// <summary>
/// A polyline of constant width with mitred joins, set up on its scene object. The strip's vertices
/// carry no colour of their own, so the line is drawn in the graphic's colour.
/// </summary>
public sealed class UguiLineGraphic : Graphic
{
    public float width = 10f;
    public List<Vector2>? positions;

    /// <summary>When false, the plain graphic's own fill is drawn instead of the line.</summary>
    public bool m_Draw = true;

    public override Color32 DrawColor(MeshVertex vertex) => (Color * Tint).ToColor32();

    protected override void OnFrame() => SetVerticesDirty();

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        base.OnPopulateMesh(mesh);
        if (!m_Draw || positions is null || positions.Count < 2)
            return;
        LineStrip.Fill(mesh, positions, width);
    }
}
