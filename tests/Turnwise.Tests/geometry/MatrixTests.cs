using LM;
using Vector4 = LM.Vector4;

namespace Turnwise.Tests.geometry;

public class MatrixTests
{
    private static readonly float[] OneToSixteen = Enumerable.Range(1, 16).Select(n => (float)n).ToArray();

    private static Matrix4x4 Identity4() => new([1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1]);

    private static void AssertSame4(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (var i = 1; i <= 4; i++)
        {
            for (var j = 1; j <= 4; j++)
                Assert.Equal(expected[i, j], actual[i, j]);
        }
    }

    private static void AssertZero4(Matrix4x4 matrix) => AssertSame4(new Matrix4x4(), matrix);

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 4, 4)]
    [InlineData(2, 1, 5)]
    [InlineData(3, 2, 10)]
    [InlineData(4, 4, 16)]
    public void Matrix4x4_FromList_FillsRowByRow(int row, int column, float expected)
    {
        Assert.Equal(expected, new Matrix4x4(OneToSixteen)[row, column]);
    }

    [Fact]
    public void Matrix4x4_FromLongerList_UsesTheFirstSixteen()
    {
        var list = Enumerable.Range(1, 20).Select(n => (float)n).ToList();

        AssertSame4(new Matrix4x4(OneToSixteen), new Matrix4x4(list));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    public void Matrix4x4_FromShortList_IsZero(int count)
    {
        AssertZero4(new Matrix4x4(Enumerable.Repeat(7f, count).ToList()));
    }

    [Fact]
    public void Matrix4x4_FromMissingList_IsZero()
    {
        AssertZero4(new Matrix4x4(null));
    }

    [Fact]
    public void Matrix4x4_NewIsZero()
    {
        var matrix = new Matrix4x4();

        Assert.Equal(0f, matrix[1, 1]);
        Assert.Equal(0f, matrix[4, 4]);
    }

    [Fact]
    public void Matrix4x4_GetMatrixT_SwapsRowsAndColumnsIntoANewMatrix()
    {
        var matrix = new Matrix4x4(OneToSixteen);

        var transposed = matrix.GetMatrixT();

        Assert.NotSame(matrix, transposed);
        Assert.Equal(5f, transposed[1, 2]);
        for (var a = 1; a <= 4; a++)
        {
            for (var k = 1; k <= 4; k++)
                Assert.Equal(matrix[a, k], transposed[k, a]);
        }
        Assert.Equal(2f, matrix[1, 2]);
    }

    [Fact]
    public void Matrix4x4_Mul_MultipliesThisByTheArgument()
    {
        var matrix = new Matrix4x4(OneToSixteen);
        var transposed = matrix.GetMatrixT();

        var product = matrix.Mul(transposed);
        var reversed = transposed.Mul(matrix);

        Assert.Equal(30f, product[1, 1]);
        Assert.Equal(70f, product[1, 2]);
        Assert.Equal(276f, reversed[1, 1]);
        Assert.Equal(304f, reversed[1, 2]);
    }

    [Fact]
    public void Matrix4x4_Mul_OfSquare_MatchesHandComputedProduct()
    {
        var matrix = new Matrix4x4(OneToSixteen);

        var square = matrix.Mul(matrix);

        AssertSame4(new Matrix4x4([90, 100, 110, 120, 202, 228, 254, 280, 314, 356, 398, 440, 426, 484, 542, 600]), square);
        AssertSame4(new Matrix4x4(OneToSixteen), matrix);
    }

    [Fact]
    public void Matrix4x4_Mul_ByZero_IsZero()
    {
        AssertZero4(new Matrix4x4(OneToSixteen).Mul(new Matrix4x4()));
    }

    [Fact]
    public void Matrix4x4_Mul_ByIdentity_LeavesMatrixUnchanged()
    {
        var matrix = new Matrix4x4(OneToSixteen);

        AssertSame4(matrix, matrix.Mul(Identity4()));
        AssertSame4(matrix, Identity4().Mul(matrix));
    }

    [Theory]
    [InlineData(1, 0, 0, 0, 1, 5, 9, 13)]
    [InlineData(1, 1, 1, 1, 10, 26, 42, 58)]
    [InlineData(0, 0, 0, 2, 8, 16, 24, 32)]
    public void Matrix4x4_MulVector_TakesEachRowTimesTheColumn(float x, float y, float z, float w, float ex, float ey, float ez, float ew)
    {
        var result = new Matrix4x4(OneToSixteen).Mul(new Vector4(x, y, z, w));

        GeometryAssert.Near(new Vector4(ex, ey, ez, ew), result);
    }

    [Fact]
    public void Matrix4x4_MulVector_ByIdentity_LeavesVectorUnchanged()
    {
        var vector = new Vector4(-1.5f, 2f, 3.25f, 1f);

        GeometryAssert.Near(vector, Identity4().Mul(vector), 0f);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(5, 1)]
    [InlineData(1, 5)]
    public void Matrix4x4_IndexOutsideOneToFour_Fails(int row, int column)
    {
        var matrix = new Matrix4x4();

        Assert.Throws<IndexOutOfRangeException>(() => matrix[row, column]);
        Assert.Throws<IndexOutOfRangeException>(() => matrix[row, column] = 1f);
    }

    private static Matrix2x2 Matrix2(float m11, float m12, float m21, float m22)
    {
        var matrix = new Matrix2x2();
        matrix[1, 1] = m11;
        matrix[1, 2] = m12;
        matrix[2, 1] = m21;
        matrix[2, 2] = m22;
        return matrix;
    }

    private static void AssertSame2(Matrix2x2 expected, Matrix2x2 actual)
    {
        for (var i = 1; i <= 2; i++)
        {
            for (var j = 1; j <= 2; j++)
                Assert.Equal(expected[i, j], actual[i, j]);
        }
    }

    [Fact]
    public void Matrix2x2_NewIsZero()
    {
        AssertSame2(Matrix2(0, 0, 0, 0), new Matrix2x2());
    }

    [Fact]
    public void Matrix2x2_Mul_OfSquare_MatchesHandComputedProduct()
    {
        var matrix = Matrix2(1, 2, 3, 4);

        var square = matrix.Mul(matrix);

        Assert.NotSame(matrix, square);
        AssertSame2(Matrix2(7, 10, 15, 22), square);
        AssertSame2(Matrix2(1, 2, 3, 4), matrix);
    }

    [Fact]
    public void Matrix2x2_Mul_MultipliesThisByTheArgument()
    {
        var a = Matrix2(1, 2, 3, 4);
        var b = Matrix2(0, 1, 1, 0);

        AssertSame2(Matrix2(2, 1, 4, 3), a.Mul(b));
        AssertSame2(Matrix2(3, 4, 1, 2), b.Mul(a));
    }

    [Theory]
    [InlineData(1, 1, 3, 7)]
    [InlineData(1, 0, 1, 3)]
    [InlineData(-2, 0.5f, -1, -4)]
    public void Matrix2x2_MulVector_TakesEachRowTimesTheColumn(float x, float y, float ex, float ey)
    {
        GeometryAssert.Near(new LMVector2(ex, ey), Matrix2(1, 2, 3, 4).Mul(new LMVector2(x, y)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(1, 3)]
    public void Matrix2x2_IndexOutsideOneToTwo_Fails(int row, int column)
    {
        Assert.Throws<IndexOutOfRangeException>(() => new Matrix2x2()[row, column]);
    }
}
