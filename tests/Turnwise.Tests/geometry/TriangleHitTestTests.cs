using LM;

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
        var hit = TriangleUGUI.IsPointInTriangle(new LMVector2(x, y), new LMVector2(-100, 0), new LMVector2(100, 0), new LMVector2(0, 100));

        Assert.Equal(inside, hit);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1000, -3)]
    public void IsPointInTriangle_OfCoincidingCorners_AcceptsAnyPoint(float x, float y)
    {
        var corner = new LMVector2(5, 5);

        Assert.True(TriangleUGUI.IsPointInTriangle(new LMVector2(x, y), corner, corner, corner));
    }

    [Theory]
    [InlineData(5, 0, true)]
    [InlineData(20, 0, true)]
    [InlineData(5, 1, false)]
    [InlineData(5, -0.001f, false)]
    public void IsPointInTriangle_OfCollinearCorners_RejectsPointsOffTheLine(float x, float y, bool inside)
    {
        var hit = TriangleUGUI.IsPointInTriangle(new LMVector2(x, y), new LMVector2(0, 0), new LMVector2(10, 0), new LMVector2(20, 0));

        Assert.Equal(inside, hit);
    }

    [Theory]
    [InlineData(10000.5f, 10000.5f, true)]
    [InlineData(10001.5f, 10001.5f, false)]
    public void IsPointInTriangle_FarFromOrigin_StillSeparatesInsideFromOutside(float x, float y, bool inside)
    {
        var hit = TriangleUGUI.IsPointInTriangle(new LMVector2(x, y), new LMVector2(10000, 10000), new LMVector2(10002, 10000), new LMVector2(10000, 10002));

        Assert.Equal(inside, hit);
    }

    // A slim triangle away from the origin: its areas are small beside the products of its
    // coordinates, so float rounding alone would reject interior points.
    [Theory]
    [InlineData(244.33333f, -36.333332f, true)]
    [InlineData(237.25f, -209.49f, true)]
    [InlineData(247.25f, 77.99f, true)]
    [InlineData(248.75f, 22.51f, true)]
    [InlineData(236.0f, -209.54f, false)]
    [InlineData(246.0f, 78.05f, false)]
    [InlineData(250.0f, 22.47f, false)]
    public void IsPointInTriangle_OfASlimOffsetTriangle_AcceptsInsideAndRejectsAPixelOutside(float x, float y, bool inside)
    {
        var hit = TriangleUGUI.IsPointInTriangle(new LMVector2(x, y), new LMVector2(239, -265), new LMVector2(235, -154), new LMVector2(259, 310));

        Assert.Equal(inside, hit);
    }

    [Fact]
    public void TriangleArea_IsUnsignedWhateverTheWinding()
    {
        var a = new LMVector2(0, 0);
        var b = new LMVector2(4, 0);
        var c = new LMVector2(0, 3);

        Assert.Equal(6f, TriangleUGUI.TriangleArea(a, b, c));
        Assert.Equal(6f, TriangleUGUI.TriangleArea(a, c, b));
    }
}
