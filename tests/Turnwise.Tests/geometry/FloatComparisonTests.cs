using Turnwise.Geometry;

namespace Turnwise.Tests.geometry;

public class FloatComparisonTests
{
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(1000000f, 1000000.5f, true)]
    [InlineData(1000000f, 1000002f, false)]
    [InlineData(-3f, 3f, false)]
    [InlineData(0f, 1e-44f, true)]
    [InlineData(0f, 1e-40f, false)]
    public void Approximately_ToleratesOneMillionthOfTheLargerValue(float a, float b, bool expected)
    {
        Assert.Equal(expected, FloatComparison.Approximately(a, b));
        Assert.Equal(expected, FloatComparison.Approximately(b, a));
    }
}
