using System.Numerics;
using LM;
using Plinth.Rendering;
using Plinth.UI;
using Matrix4x4 = LM.Matrix4x4;
using Vector4 = LM.Vector4;

namespace Turnwise.Tests.geometry;

public class TriangleTests
{
    private static readonly LMVector2 Left = new(-100, 0);
    private static readonly LMVector2 Right = new(100, 0);
    private static readonly LMVector2 Top = new(0, 100);

    private static Triangle2D Fresh() => new(Left, Right, Top);

    private static Vector2[] DrawnCorners(Triangle2D triangle)
    {
        var mesh = new MeshBuilder();
        triangle.Draw(mesh, Color.White);
        return mesh.Vertices.Select(v => new Vector2(v.Position.X, v.Position.Y)).ToArray();
    }

    [Fact]
    public void Triangle2D_Center_IsTheMeanOfTheCorners()
    {
        Assert.Equal(new Vector2(0f, 100f / 3f), Fresh().m_Center);
    }

    [Fact]
    public void Triangle2D_New_HasAllCornersAtOrigin()
    {
        var triangle = new Triangle2D();

        Assert.All(DrawnCorners(triangle), corner => Assert.Equal(Vector2.Zero, corner));
        Assert.Equal(Vector2.Zero, triangle.m_Center);
    }

    [Fact]
    public void Triangle2D_SetP2_ChangesOnlyCornerTwoInBothCopies()
    {
        var triangle = Fresh();

        triangle.SetP2(new LMVector2(50, -50));

        Assert.Equal(new LMVector2(50, -50), triangle.m_P2);
        Assert.Equal(Left, triangle.m_P1);
        Assert.Equal(Top, triangle.m_P3);
        Assert.Equal([new Vector2(-100, 0), new Vector2(50, -50), new Vector2(0, 100)], DrawnCorners(triangle));
    }

    [Fact]
    public void Triangle2D_RoateAfterSetter_StartsFromTheNewReferenceCorner()
    {
        var triangle = Fresh();
        triangle.Roate(180f);

        triangle.SetP1(new LMVector2(0, -10));
        triangle.Roate(180f);

        GeometryAssert.Near(new Vector2(10, 0), DrawnCorners(triangle)[0]);
    }

    [Theory]
    [InlineData(180f, 0f, 100f)]
    [InlineData(360f, -100f, 0f)]
    [InlineData(-180f, 0f, -100f)]
    [InlineData(720f, 100f, 0f)]
    [InlineData(0f, 100f, 0f)]
    public void Triangle2D_Roate_TurnsByHalfTheArgumentInDegrees(float degree, float x, float y)
    {
        var triangle = new Triangle2D(Right, Top, Left);

        triangle.Roate(degree);

        GeometryAssert.Near(new Vector2(x, y), DrawnCorners(triangle)[0]);
        Assert.Equal(Right, triangle.m_P1);
    }

    [Fact]
    public void Triangle2D_Roate_IsAbsoluteNotCumulative()
    {
        var once = Fresh();
        once.Roate(90f);
        var twice = Fresh();
        twice.Roate(90f);
        twice.Roate(90f);

        Assert.Equal(DrawnCorners(once), DrawnCorners(twice));
    }

    [Fact]
    public void Triangle2D_RoateByZeroMatrix_CollapsesDrawnCornersUntilSetPos()
    {
        var triangle = Fresh();

        triangle.Roate(new Matrix2x2());

        Assert.All(DrawnCorners(triangle), corner => Assert.Equal(Vector2.Zero, corner));
        Assert.Equal(Left, triangle.m_P1);
        Assert.Equal(Right, triangle.m_P2);
        Assert.Equal(Top, triangle.m_P3);

        triangle.SetPos(triangle.m_P1, triangle.m_P2, triangle.m_P3);

        Assert.Equal([new Vector2(-100, 0), new Vector2(100, 0), new Vector2(0, 100)], DrawnCorners(triangle));
    }

    [Fact]
    public void Triangle2D_RoateByMatrix_MultipliesEachReferenceCorner()
    {
        var quarterTurn = new Matrix2x2 { [1, 2] = -1, [2, 1] = 1 };
        var triangle = Fresh();

        triangle.Roate(quarterTurn);

        Assert.Equal([new Vector2(0, -100), new Vector2(0, 100), new Vector2(-100, 0)], DrawnCorners(triangle));
        Assert.Equal(new Vector2(-100f / 3f, 0f), triangle.m_Center);
    }

    [Theory]
    [InlineData(1f, 0.5f, 0f, 2f, 255, 128, 0, 255)]
    [InlineData(-1f, 0f, 0f, 0f, 0, 0, 0, 0)]
    [InlineData(0.2f, 0.4f, 0.6f, 0.8f, 51, 102, 153, 204)]
    public void Triangle2D_Draw_AppendsCornersWithClampedRoundedColour(float r, float g, float b, float a, byte er, byte eg, byte eb, byte ea)
    {
        var mesh = new MeshBuilder();
        mesh.AddVertex(Vector3.One, Color32.White, Vector2.One);

        Fresh().Draw(mesh, new Color(r, g, b, a));

        Assert.Equal(4, mesh.VertexCount);
        Assert.Empty(mesh.Indices);
        Assert.Equal(
            [new Vector3(-100, 0, 0), new Vector3(100, 0, 0), new Vector3(0, 100, 0)],
            mesh.Vertices.Skip(1).Select(v => v.Position));
        Assert.All(mesh.Vertices.Skip(1), v =>
        {
            Assert.Equal(new Color32(er, eg, eb, ea), v.Color);
            Assert.Equal(Vector2.Zero, v.TextureCoordinate);
        });
    }

    private static Vector4 Point(float x, float y, float z) => new(x, y, z, 1f);

    private static Vector3[] DrawnCorners(Triangle3D triangle)
    {
        var mesh = new MeshBuilder();
        triangle.Draw(mesh, Color.White);
        Assert.Empty(mesh.Indices);
        return mesh.Vertices.Select(v => v.Position).ToArray();
    }

    private static Matrix4x4 Diagonal(float x, float y, float z, float w) =>
        new([x, 0, 0, 0, 0, y, 0, 0, 0, 0, z, 0, 0, 0, 0, w]);

    [Fact]
    public void Triangle3D_Draw_AppendsTheCornersInOrder()
    {
        var triangle = new Triangle3D(Point(1, 2, 3), Point(-1, 0, 0.5f), Point(0, 0, -4));

        Assert.Equal([new Vector3(1, 2, 3), new Vector3(-1, 0, 0.5f), new Vector3(0, 0, -4)], DrawnCorners(triangle));
    }

    [Theory]
    [InlineData(2f, 1f, 2f, 4f, 6f)]
    [InlineData(1f, 2f, 0.5f, 1f, 1.5f)]
    [InlineData(4f, 2f, 2f, 4f, 6f)]
    public void Triangle3D_Transform_ScalesThenDividesByW(float scale, float w, float x, float y, float z)
    {
        var triangle = new Triangle3D(Point(1, 2, 3), Point(0, 0, 0), Point(1, 2, 3));

        triangle.Transform(Diagonal(scale, scale, scale, w));

        GeometryAssert.Near(new Vector3(x, y, z), DrawnCorners(triangle)[0]);
        Assert.Equal(Point(1, 2, 3), triangle.m_P1);
    }

    [Fact]
    public void Triangle3D_Transform_StartsFromTheReferenceCornersEachTime()
    {
        var triangle = new Triangle3D(Point(1, 1, 1), Point(2, 2, 2), Point(3, 3, 3));

        triangle.Transform(Diagonal(10, 10, 10, 1));
        triangle.Transform(Diagonal(2, 2, 2, 1));

        Assert.Equal([new Vector3(2), new Vector3(4), new Vector3(6)], DrawnCorners(triangle));
    }

    [Fact]
    public void Triangle3D_WithZeroW_DrawsNonFinitePositions()
    {
        var triangle = new Triangle3D(Point(1, 1, 1), Point(2, 2, 2), Point(3, 3, 3));

        triangle.Transform(Diagonal(1, 1, 1, 0));

        Assert.All(DrawnCorners(triangle), p => Assert.False(float.IsFinite(p.X)));
    }

    [Fact]
    public void Triangle3D_New_HasZeroCornersIncludingW()
    {
        var triangle = new Triangle3D();

        Assert.Equal(new Vector4(0, 0, 0, 0), triangle.m_P1);
        Assert.All(DrawnCorners(triangle), p => Assert.True(float.IsNaN(p.X)));
    }
}
