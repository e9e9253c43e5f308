using LM;
using Turnwise.Geometry;

namespace Turnwise.Tests.geometry;

public class TriangleHitTestTests
{
    [Theory]
    [InlineData(0, 50, true)]
    [InlineData(0, 0, true)]
    [InlineData(-100, 0, true)]
    [InlineData(0, 100, true)]
    [InlineData(50, 50, true)]
    [InlineData(0, 101, false)]
    [InlineData(-60, 50, false)]
    [InlineData(0, -0.01f, false)]
    [InlineData(200, 0, false)]
    public void IsPointInTriangle_CountsEdgesAndCornersAsInside(float x, float y, bool inside)
    {
        var hit = TriangleHitTest.IsPointInTriangle(new LMVector2(x, y), new LMVector2(-100, 0), new LMVector2(100, 0), new LMVector2(0, 100));

        Assert.Equal(inside, hit);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1000, -3)]
    public void IsPointInTriangle_OfCoincidingCorners_AcceptsAnyPoint(float x, float y)
    {
        var corner = new LMVector2(5, 5);

        Assert.True(TriangleHitTest.IsPointInTriangle(new LMVector2(x, y), corner, corner, corner));
    }

    [Theory]
    [InlineData(5, 0, true)]
    [InlineData(20, 0, true)]
    [InlineData(5, 1, false)]
    [InlineData(5, -0.001f, false)]
    public void IsPointInTriangle_OfCollinearCorners_RejectsPointsOffTheLine(float x, float y, bool inside)
    {
        var hit = TriangleHitTest.IsPointInTriangle(new LMVector2(x, y), new LMVector2(0, 0), new LMVector2(10, 0), new LMVector2(20, 0));

        Assert.Equal(inside, hit);
    }

    [Theory]
    [InlineData(10000.5f, 10000.5f, true)]
    [InlineData(10001.5f, 10001.5f, false)]
    public void IsPointInTriangle_FarFromOrigin_StillSeparatesInsideFromOutside(float x, float y, bool inside)
    {
        var hit = TriangleHitTest.IsPointInTriangle(new LMVector2(x, y), new LMVector2(10000, 10000), new LMVector2(10002, 10000), new LMVector2(10000, 10002));

        Assert.Equal(inside, hit);
    }

    [Fact]
    public void TriangleArea_IsUnsignedWhateverTheWinding()
    {
        var a = new LMVector2(0, 0);
        var b = new LMVector2(4, 0);
        var c = new LMVector2(0, 3);

        Assert.Equal(6f, TriangleHitTest.TriangleArea(a, b, c));
        Assert.Equal(6f, TriangleHitTest.TriangleArea(a, c, b));
    }
}
