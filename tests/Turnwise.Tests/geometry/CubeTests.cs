using System.Numerics;
using LM;
using Plinth.Rendering;
using Plinth.UI;
using Matrix4x4 = LM.Matrix4x4;

namespace Turnwise.Tests.geometry;

public class CubeTests
{
    // The three corners of each triangle in drawing order, two triangles per face:
    // top, back, right, left, front, bottom.
    private const string TriangleCorners = "abc acd dcg dgh bfc cfg adh ahe aeb bef ehf fhg";

    private static readonly Dictionary<char, Vector3> UnitCorners = new()
    {
        ['a'] = new(-0.5f, 0.5f, 0.5f),
        ['b'] = new(0.5f, 0.5f, 0.5f),
        ['c'] = new(0.5f, 0.5f, -0.5f),
        ['d'] = new(-0.5f, 0.5f, -0.5f),
        ['e'] = new(-0.5f, -0.5f, 0.5f),
        ['f'] = new(0.5f, -0.5f, 0.5f),
        ['g'] = new(0.5f, -0.5f, -0.5f),
        ['h'] = new(-0.5f, -0.5f, -0.5f),
    };

    private static IEnumerable<char> CornerSequence => TriangleCorners.Where(char.IsLetter);

    private static Matrix4x4 Scale(float s) => new([s, 0, 0, 0, 0, s, 0, 0, 0, 0, s, 0, 0, 0, 0, 1]);

    private static MeshBuilder Drawn(Cube cube)
    {
        var mesh = new MeshBuilder();
        cube.Draw(mesh);
        return mesh;
    }

    [Fact]
    public void Cube_Untransformed_DrawsTheTwelveTrianglesOfTheUnitCube()
    {
        var mesh = Drawn(new Cube());

        Assert.Equal(36, mesh.VertexCount);
        Assert.Empty(mesh.Indices);
        Assert.Equal(CornerSequence.Select(c => UnitCorners[c]), mesh.Vertices.Select(v => v.Position));
        Assert.All(mesh.Vertices, v => Assert.Equal(Vector2.Zero, v.TextureCoordinate));
    }

    [Fact]
    public void Cube_EveryTriangle_FacesOutward()
    {
        var positions = Drawn(new Cube()).Vertices.Select(v => v.Position).ToArray();

        for (var k = 0; k < positions.Length; k += 3)
        {
            var normal = Vector3.Cross(positions[k + 1] - positions[k], positions[k + 2] - positions[k]);
            var centre = (positions[k] + positions[k + 1] + positions[k + 2]) / 3f;
            Assert.True(Vector3.Dot(normal, centre) > 0f, $"triangle {k / 3} faces inward");
        }
    }

    [Fact]
    public void Cube_ScaledBy100_PutsCornerAAtMinus50()
    {
        var cube = new Cube();

        cube.Transform(Scale(100));

        Assert.Equal(new Vector3(-50, 50, 50), Drawn(cube).Vertices[0].Position);
    }

    [Fact]
    public void Cube_TransformedTwice_MatchesTransformedOnce()
    {
        var once = new Cube();
        once.Transform(Scale(2));
        var twice = new Cube();
        twice.Transform(Scale(2));
        twice.Transform(Scale(2));

        Assert.Equal(Drawn(once).Vertices, Drawn(twice).Vertices);
        Assert.Equal(new LM.Vector4(-0.5f, 0.5f, 0.5f, 1f), twice.a);
    }

    [Fact]
    public void Cube_TransformedByZero_DrawsNonFiniteVertices()
    {
        var cube = new Cube();

        cube.Transform(new Matrix4x4());

        Assert.All(Drawn(cube).Vertices, v => Assert.True(float.IsNaN(v.Position.X)));
    }

    [Theory]
    [InlineData(0, 5f / 12f)]
    [InlineData(1, 8f / 15f)]
    [InlineData(2, 13f / 20f)]
    [InlineData(3, 23f / 30f)]
    [InlineData(4, 53f / 60f)]
    [InlineData(5, 1f)]
    public void Cube_Draw_ShadesEachFaceInItsOwnGrey(int face, float grey)
    {
        var colours = Drawn(new Cube()).Vertices.Skip(face * 6).Take(6).Select(v => v.Color).ToArray();

        Assert.All(colours, c => Assert.Equal(colours[0], c));
        Assert.Equal(colours[0].R, colours[0].G);
        Assert.Equal(colours[0].R, colours[0].B);
        Assert.Equal(255, colours[0].A);
        // An exact half may round either way depending on the float path.
        Assert.InRange(colours[0].R, grey * 255f - 0.5f, grey * 255f + 0.5f);
    }

    [Fact]
    public void Cube_Draw_FirstFaceIs106AndLastIsWhite()
    {
        var colours = Drawn(new Cube()).Vertices.Select(v => v.Color).ToArray();

        Assert.Equal(new Color32(106, 106, 106), colours[0]);
        Assert.Equal(Color32.White, colours[^1]);
    }

    private static MeshBuilder Drawn(Cube2D cube, Color colour)
    {
        var mesh = new MeshBuilder();
        cube.Draw(mesh, colour);
        return mesh;
    }

    [Fact]
    public void Cube2D_Unset_DrawsAllVerticesAtOrigin()
    {
        var mesh = Drawn(new Cube2D(), Color.White);

        Assert.Equal(36, mesh.VertexCount);
        Assert.All(mesh.Vertices, v => Assert.Equal(Vector3.Zero, v.Position));
    }

    [Fact]
    public void Cube2D_Draw_AppendsTheCornersOfTheTableInOneColour()
    {
        var cube = new Cube2D();
        Action<LMVector2>[] setters = [cube.SetPA, cube.SetPB, cube.SetPC, cube.SetPD, cube.SetPE, cube.SetPF, cube.SetPG, cube.SetPH];
        for (var i = 0; i < setters.Length; i++)
            setters[i](new LMVector2(i, 10 * i));

        var mesh = Drawn(cube, new Color(1f, 0.5f, 0f, 0.5f));

        Assert.Empty(mesh.Indices);
        Assert.Equal(
            CornerSequence.Select(c => new Vector3(c - 'a', 10 * (c - 'a'), 0)),
            mesh.Vertices.Select(v => v.Position));
        Assert.All(mesh.Vertices, v =>
        {
            Assert.Equal(new Color32(255, 128, 0, 128), v.Color);
            Assert.Equal(Vector2.Zero, v.TextureCoordinate);
        });
    }

    [Fact]
    public void Cube2D_Setters_WriteThePublicCorner()
    {
        var cube = new Cube2D();

        cube.SetPA(new LMVector2(1, 2));
        cube.SetPH(new LMVector2(3, 4));

        Assert.Equal(new LMVector2(1, 2), cube.m_PA);
        Assert.Equal(new LMVector2(3, 4), cube.m_PH);
        Assert.Equal(new LMVector2(0, 0), cube.m_PB);
    }
}
