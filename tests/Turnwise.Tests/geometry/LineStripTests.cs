using System.Numerics;
using Plinth.Rendering;
using Plinth.UI;
using LM;
using Turnwise.Geometry;

namespace Turnwise.Tests.geometry;

public class LineStripTests
{
    private static MeshBuilder Filled(float width, params Vector2[] points)
    {
        var mesh = new MeshBuilder();
        mesh.AddVertex(Vector3.One, Color32.White, Vector2.One);
        LineStrip.Fill(mesh, points, width);
        return mesh;
    }

    private static void AssertPositions(Vector2[] expected, MeshBuilder mesh)
    {
        Assert.Equal(expected.Length, mesh.VertexCount);
        for (var i = 0; i < expected.Length; i++)
        {
            GeometryAssert.Near(expected[i], new Vector2(mesh.Vertices[i].Position.X, mesh.Vertices[i].Position.Y));
            Assert.Equal(0f, mesh.Vertices[i].Position.Z);
        }
    }

    [Fact]
    public void Fill_OfOneSegment_IsTwoTrianglesFromRightToLeft()
    {
        var mesh = Filled(10, new(0, 0), new(100, 0));

        AssertPositions([new(0, -5), new(0, 5), new(100, 5), new(100, -5)], mesh);
        Assert.Equal([0, 1, 2, 0, 2, 3], mesh.Indices);
    }

    [Fact]
    public void Fill_VerticesCarryNoColourAndNoTexture()
    {
        var mesh = Filled(4, new(0, 0), new(10, 10), new(20, 0));

        Assert.All(mesh.Vertices, v =>
        {
            Assert.Equal(Color32.Clear, v.Color);
            Assert.Equal(Vector2.Zero, v.TextureCoordinate);
        });
    }

    [Fact]
    public void Fill_OfAStraightPolyline_KeepsThePlainOffsetsAtTheInnerPoint()
    {
        var mesh = Filled(10, new(0, 0), new(100, 0), new(200, 0));

        AssertPositions([new(0, 5), new(100, 5), new(200, 5), new(0, -5), new(100, -5), new(200, -5)], mesh);
        Assert.Equal([0, 1, 3, 1, 4, 3, 1, 2, 4, 2, 5, 4], mesh.Indices);
    }

    [Fact]
    public void Fill_AtARightAngle_MitresBothSides()
    {
        var mesh = Filled(10, new(0, 0), new(100, 0), new(100, 100));

        AssertPositions([new(0, 5), new(95, 5), new(95, 100), new(0, -5), new(105, -5), new(105, 100)], mesh);
    }

    [Fact]
    public void Fill_OfTwoEqualPoints_PutsEveryVertexOnThePoint()
    {
        var mesh = Filled(10, new(3, 4), new(3, 4));

        AssertPositions([new(3, 4), new(3, 4), new(3, 4), new(3, 4)], mesh);
        Assert.Equal(6, mesh.Indices.Count);
    }

    [Fact]
    public void Fill_ThatTurnsStraightBack_CutsTheCornerSquare()
    {
        var mesh = Filled(10, new(0, 0), new(100, 0), new(50, 0));

        AssertPositions([new(0, 5), new(100, 5), new(50, -5), new(0, -5), new(100, -5), new(50, 5)], mesh);
    }

    [Fact]
    public void Fill_WithARepeatedPoint_UsesTheSegmentThatHasADirection()
    {
        var mesh = Filled(10, new(0, 0), new(0, 0), new(100, 0));

        AssertPositions([new(0, 0), new(0, 5), new(100, 5), new(0, 0), new(0, -5), new(100, -5)], mesh);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Fill_OfFewerThanTwoPoints_Fails(int count)
    {
        var points = Enumerable.Repeat(Vector2.One, count).ToArray();

        Assert.Throws<ArgumentOutOfRangeException>(() => LineStrip.Fill(new MeshBuilder(), points, 10));
    }

    [Theory]
    [InlineData(0, 0, 10, 0, 4, 0, 2, 0, -2)]
    [InlineData(1, 1, 0, 10, 6, -2, 1, 4, 1)]
    [InlineData(5, 5, 0, 0, 10, 5, 5, 5, 5)]
    public void CalculateVerticalPoints_PutsLeftOfTheDirectionFirst(float ox, float oy, float bx, float by, float width, float lx, float ly, float rx, float ry)
    {
        var points = UguiLineGraphic.CalculateVerticalPoints(new(ox, oy), Vector2.Zero, new(bx, by), width);

        Assert.Equal(2, points.Length);
        GeometryAssert.Near(new Vector2(lx, ly), points[0]);
        GeometryAssert.Near(new Vector2(rx, ry), points[1]);
    }

    [Fact]
    public void Matrix2x2_MultipliesAColumnVectorRowByRow()
    {
        var m2x2 = new UguiLineGraphic.Matrix2x2 { m00 = 1, m01 = 2, m10 = 3, m11 = -4 };

        Assert.Equal(new Vector2(1 * 5 + 2 * 7, 3 * 5 - 4 * 7), m2x2 * new Vector2(5, 7));
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(180, -1, 0)]
    public void CalculatePointRotate_NegatesTheSecondDiagonalEntry(float angle, float x, float y)
    {
        // The second diagonal entry is the negative cosine: at 0 degrees (1, 1) becomes (1, -1).
        GeometryAssert.Near(new Vector2(x, y), UguiLineGraphic.CalculatePointRotate(new(1, 0), angle));
        GeometryAssert.Near(new Vector2(x, -x), UguiLineGraphic.CalculatePointRotate(new(1, 1), angle));
    }

    [Theory]
    [InlineData(90, -2, 1)]
    [InlineData(270, 2, -1)]
    public void CalculatePointRotate_QuarterTurns(float angle, float x, float y)
    {
        GeometryAssert.Near(new Vector2(x, y), UguiLineGraphic.CalculatePointRotate(new(1, 2), angle));
    }

    [Theory]
    [InlineData(0, 0, 10, 0, 5, -5, 5, 5, 5, 0)]
    [InlineData(0, 0, 0, 10, 3, 3, 4, 4, 0, 0)]
    [InlineData(1, 1, 2, 2, 0, 4, 1, 3, 2, 2)]
    public void CalculateLineCross_CrossesTheInfiniteLines(float x1, float y1, float x2, float y2, float x4, float y4, float x3, float y3, float ex, float ey)
    {
        var cross = UguiLineGraphic.CalculateLineCross(new(x1, y1), new(x2, y2), new(x4, y4), new(x3, y3));

        Assert.NotNull(cross);
        GeometryAssert.Near(new Vector2(ex, ey), cross.Value);
    }

    [Theory]
    [InlineData(0, 0, 10, 0, 0, 5, 10, 5)]
    [InlineData(0, 0, 10, 0, 5, 0, 20, 0)]
    [InlineData(0, 0, 0, 0, 1, 1, 2, 3)]
    public void CalculateLineCross_OfParallelOrPointLines_IsNone(float x1, float y1, float x2, float y2, float x4, float y4, float x3, float y3)
    {
        Assert.Null(UguiLineGraphic.CalculateLineCross(new(x1, y1), new(x2, y2), new(x4, y4), new(x3, y3)));
    }

    [Theory]
    [InlineData(1, 2, 1, 2, true)]
    [InlineData(1000, 0, 1000.0005f, 0, true)]
    [InlineData(1, 2, 1, 2.001f, false)]
    [InlineData(1, 2, 1.001f, 2, false)]
    public void IsVector2Approximiate_NeedsBothCoordinates(float ax, float ay, float bx, float by, bool expected)
    {
        Assert.Equal(expected, UguiLineGraphic.IsVector2Approximiate(new(ax, ay), new(bx, by)));
    }
}
