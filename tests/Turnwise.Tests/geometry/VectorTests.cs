using System.Globalization;
using System.Numerics;
using LM;
using Vector4 = LM.Vector4;

namespace Turnwise.Tests.geometry;

public class VectorTests
{
    [Fact]
    public void LMVector2_EngineVector_CarriesBothCoordinates()
    {
        Assert.Equal(new Vector2(1.5f, -2f), new LMVector2(1.5f, -2f).EngineVector);
    }

    [Theory]
    [InlineData(1.5f, -2f, "{1.5,-2}")]
    [InlineData(0f, 0f, "{0,0}")]
    [InlineData(-0.25f, 100f, "{-0.25,100}")]
    public void LMVector2_ToString_IsBracedPairWithoutBlanks(float x, float y, string expected)
    {
        Assert.Equal(expected, new LMVector2(x, y).ToString());
    }

    [Fact]
    public void LMVector2_ToString_KeepsThePointUnderACommaCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("{1.5,-2}", new LMVector2(1.5f, -2f).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void LMVector2_ToString_ReadsBackToTheSameValues()
    {
        var point = new LMVector2(0.1f, -3.3333333f);
        var parts = point.ToString().Trim('{', '}').Split(',');

        Assert.Equal(point.x, float.Parse(parts[0], CultureInfo.InvariantCulture));
        Assert.Equal(point.y, float.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Vector4_Arithmetic_IncludesW()
    {
        var a = new Vector4(1, 2, 3, 4);
        var b = new Vector4(10, 20, 30, 40);

        GeometryAssert.Near(new Vector4(2, 4, 6, 8), a * 2f);
        GeometryAssert.Near(new Vector4(11, 22, 33, 44), a + b);
        GeometryAssert.Near(new Vector4(9, 18, 27, 36), b - a);
    }

    [Theory]
    [InlineData(1, 0, 0, 1, 0, 1, 0, 1, 0, 0, 1)]
    [InlineData(0, 1, 0, 1, 1, 0, 0, 1, 0, 0, -1)]
    [InlineData(0, 1, 0, 0, 0, 0, 1, 0, 1, 0, 0)]
    [InlineData(2, 3, 4, 5, 5, 6, 7, 9, -3, 6, -3)]
    [InlineData(1, 2, 3, 1, 2, 4, 6, 1, 0, 0, 0)]
    public void Vector4_Cross_IsRightHandedWithZeroW(float ax, float ay, float az, float aw, float bx, float by, float bz, float bw, float x, float y, float z)
    {
        var cross = new Vector4(ax, ay, az, aw).Cross(new Vector4(bx, by, bz, bw));

        GeometryAssert.Near(new Vector4(x, y, z, 0f), cross);
    }

    [Theory]
    [InlineData(1, 2, 3, 100, 1, 1, 1, 100, 6)]
    [InlineData(1, 0, 0, 1, 0, 1, 0, 1, 0)]
    [InlineData(-2, 3, 0.5f, 0, 4, 1, 2, 7, -4)]
    public void Vector4_Dot_LeavesWOut(float ax, float ay, float az, float aw, float bx, float by, float bz, float bw, float expected)
    {
        Assert.Equal(expected, new Vector4(ax, ay, az, aw).Dot(new Vector4(bx, by, bz, bw)), GeometryAssert.Tolerance);
    }

    [Theory]
    [InlineData(3, 0, 0, 4, 0.6f, 0, 0, 0.8f)]
    [InlineData(0, 0, 0, 2, 0, 0, 0, 1)]
    [InlineData(1, 1, 1, 1, 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0, -5, 0, 0, 0, -1, 0, 0)]
    public void Vector4_Normalized_CountsWInTheLength(float x, float y, float z, float w, float ex, float ey, float ez, float ew)
    {
        GeometryAssert.Near(new Vector4(ex, ey, ez, ew), new Vector4(x, y, z, w).Normalized);
    }

    [Fact]
    public void Vector4_Normalized_OfZeroIsNaN()
    {
        var normalized = new Vector4(0, 0, 0, 0).Normalized;

        Assert.All(new[] { normalized.x, normalized.y, normalized.z, normalized.w }, c => Assert.True(float.IsNaN(c)));
    }

    [Theory]
    [InlineData(2, 4, 6, 2, 1, 2, 3)]
    [InlineData(2, 4, 6, 1, 2, 4, 6)]
    [InlineData(-3, 1, 0, -0.5f, 6, -2, 0)]
    public void Vector4_EngineVector_DividesByW(float x, float y, float z, float w, float ex, float ey, float ez)
    {
        GeometryAssert.Near(new Vector3(ex, ey, ez), new Vector4(x, y, z, w).EngineVector);
    }

    [Fact]
    public void Vector4_EngineVector_WithZeroWIsNotFinite()
    {
        var point = new Vector4(1, -1, 0, 0).EngineVector;

        Assert.Equal(float.PositiveInfinity, point.X);
        Assert.Equal(float.NegativeInfinity, point.Y);
        Assert.True(float.IsNaN(point.Z));
    }
}
