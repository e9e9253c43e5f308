/*
 * Checks the meshes an Image builds for plain, rounded, horizontal and radial fills. Most tests
 * get a finished image from BuiltImage, while the rounded ones set up their own sprite; both must
 * call RebuildIfDirty before reading the mesh, because property changes only mark it dirty.
 * Extents reduces a mesh to its bounding corners, and Covers tests single points against its
 * triangles, which also reveals gaps and overspill that bounds would miss. Positions are relative
 * to the rectangle's centre, with Y upwards.
 */
using System.Numerics;
using Plinth.Rendering;
using Plinth.UI;

namespace Plinth.Tests.UI;

public class ImageMeshTests
{
    /// <summary>
    /// Each channel times 255 is a whole number (0.2 gives 51, 0.8 gives 204), so the expected
    /// bytes do not hang on how the conversion rounds.
    /// </summary>
    private static readonly Color Paint = new(0.2f, 0.4f, 0.6f, 0.8f);

    /// <summary>
    /// Sets the fill before the rebuild, so the returned mesh already reflects it. With the default
    /// size, the corners lie at -100 and 100 on both axes.
    /// </summary>
    private static Image BuiltImage(ImageFillMethod method, float fillAmount, float width = 200f, float height = 200f)
    {
        var ui = new UiFixture();
        var image = ui.Canvas.Child("image").Size(width, height).Image(Paint).Get<Image>();
        image.FillMethod = method;
        image.FillAmount = fillAmount;
        image.RebuildIfDirty();
        return image;
    }

    [Theory]
    [InlineData(ImageFillMethod.None, 0.3f)]
    [InlineData(ImageFillMethod.Horizontal, 0.3f)]
    [InlineData(ImageFillMethod.Radial360, 0.3f)]
    public void Every_vertex_carries_the_image_colour(ImageFillMethod method, float fillAmount)
    {
        var image = BuiltImage(method, fillAmount);

        // Assert.All passes on an empty collection, so this makes sure there are vertices to
        // check.
        Assert.NotEmpty(image.Mesh.Vertices);
        Assert.All(image.Mesh.Vertices, v => Assert.Equal(new Color32(51, 102, 153, 204), v.Color));
    }

    [Fact]
    public void An_unfilled_image_covers_its_rectangle_whatever_the_fill_amount()
    {
        // If the 0.1 were applied, the image would be 30 units wide; instead one quad of four
        // vertices and two triangles spans all 300.
        var image = BuiltImage(ImageFillMethod.None, 0.1f, width: 300f, height: 100f);

        Assert.Equal(4, image.Mesh.VertexCount);
        Assert.Equal(6, image.Mesh.Indices.Count);
        Assert.Equal((new Vector2(-150f, -50f), new Vector2(150f, 50f)), Extents(image));
    }

    /// <summary>
    /// The corner is 36 units where there is room, but a 40 unit high image has space for only 20,
    /// half its height.
    /// </summary>
    [Theory]
    [InlineData(400f, 120f, 36f)]
    [InlineData(50f, 40f, 20f)]
    public void A_rounded_rectangle_keeps_its_corners_and_stretches_only_between_them(float width, float height, float corner)
    {
        var ui = new UiFixture();
        var image = ui.Canvas.Child("image").Size(width, height).Image(Paint, SpriteId.RoundedRectangle).Get<Image>();
        image.RebuildIfDirty();

        // The distinct X values are the mesh's columns: -200, -164, 164 and 200 for the wide case,
        // and -25, -5, 5 and 25 for the small one. The texture columns below stay at the same
        // quarters in both, so only the middle stretches.
        var xs = image.Mesh.Vertices.Select(v => v.Position.X).Distinct().Order().ToArray();
        var us = image.Mesh.Vertices.Select(v => v.TextureCoordinate.X).Distinct().Order().ToArray();
        Assert.Equal([-width / 2f, -width / 2f + corner, width / 2f - corner, width / 2f], xs);
        Assert.Equal([0f, 0.25f, 0.75f, 1f], us);
        Assert.Equal((new Vector2(-width / 2f, -height / 2f), new Vector2(width / 2f, height / 2f)), Extents(image));
    }

    [Fact]
    public void A_partly_filled_rounded_rectangle_keeps_round_ends()
    {
        var ui = new UiFixture();
        var image = ui.Canvas.Child("image").Size(400f, 60f).Image(Paint, SpriteId.RoundedRectangle).Get<Image>();
        image.FillMethod = ImageFillMethod.Horizontal;
        image.FillAmount = 0.5f;
        image.RebuildIfDirty();

        // Half of 400 fills from -200 to 0, and a height of 60 limits the corners to 30. The
        // right-hand corner therefore occupies -30 to 0, moved to the end of the fill instead of
        // being cut away.
        var xs = image.Mesh.Vertices.Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal([-200f, -170f, -30f, 0f], xs);
    }

    /// <summary>
    /// A share above 1 is held to the full width, so 1.5 gives the same 300 units as 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 300f)]
    [InlineData(0.25f, 75f)]
    [InlineData(1.5f, 300f)]
    public void A_horizontal_fill_covers_that_share_of_the_width_from_the_left(float fillAmount, float filledWidth)
    {
        var image = BuiltImage(ImageFillMethod.Horizontal, fillAmount, width: 300f, height: 100f);

        Assert.Equal((new Vector2(-150f, -50f), new Vector2(-150f + filledWidth, 50f)), Extents(image));
        // The texture is cropped with the shape, not squeezed into it: 75 of 300 units ends at U =
        // 0.25.
        Assert.Equal(filledWidth / 300f, image.Mesh.Vertices.Max(v => v.TextureCoordinate.X), 0.0001f);
    }

    /// <summary>
    /// A negative amount counts as empty too, and must not produce a rectangle reaching left of the
    /// image.
    /// </summary>
    [Theory]
    [InlineData(ImageFillMethod.Horizontal, 0f)]
    [InlineData(ImageFillMethod.Horizontal, -1f)]
    [InlineData(ImageFillMethod.Radial360, 0f)]
    public void An_empty_fill_draws_nothing(ImageFillMethod method, float fillAmount)
    {
        var image = BuiltImage(method, fillAmount);

        Assert.Equal(0, image.Mesh.VertexCount);
        Assert.Empty(image.Mesh.Indices);
    }

    /// <summary>
    /// The sweep runs clockwise from the top. A quarter fills the top right quadrant, a half the
    /// whole right side, and three quarters adds the lower left quadrant, which already stretches
    /// the bounds to the full rectangle.
    /// </summary>
    [Theory]
    [InlineData(1f, -100f, -100f, 100f, 100f)]
    [InlineData(0.5f, 0f, -100f, 100f, 100f)]
    [InlineData(0.25f, 0f, 0f, 100f, 100f)]
    [InlineData(0.75f, -100f, -100f, 100f, 100f)]
    public void A_radial_fill_reaches_as_far_as_its_sweep(float fillAmount, float minX, float minY, float maxX, float maxY)
    {
        var image = BuiltImage(ImageFillMethod.Radial360, fillAmount);

        var (min, max) = Extents(image);
        Assert.Equal(minX, min.X, 0.01f);
        Assert.Equal(minY, min.Y, 0.01f);
        Assert.Equal(maxX, max.X, 0.01f);
        Assert.Equal(maxY, max.Y, 0.01f);
    }

    [Theory]
    [InlineData(0.05f, 200f, 200f)]
    [InlineData(0.3f, 200f, 200f)]
    [InlineData(0.5f, 200f, 200f)]
    [InlineData(0.8f, 200f, 200f)]
    [InlineData(1f, 200f, 200f)]
    [InlineData(0.6f, 300f, 100f)]
    public void A_radial_fill_covers_exactly_the_part_of_the_rectangle_its_sweep_has_passed(float fillAmount, float width, float height)
    {
        var image = BuiltImage(ImageFillMethod.Radial360, fillAmount, width, height);
        var sweep = fillAmount * 360f;

        var wrong = new List<Vector2>();
        const int Samples = 60;
        for (var i = 0; i < Samples; i++)
        for (var j = 0; j < Samples; j++)
        {
            // Sample cell centres, in units of the half-size, so the rectangle is [-1, 1] each way.
            var unit = new Vector2((i + 0.5f) / Samples * 2f - 1f, (j + 0.5f) / Samples * 2f - 1f);
            // X is passed to Atan2 first, so zero points up and angles grow clockwise: (1, 0)
            // gives 90, and (-1, 0) gives -90, which wraps to 270.
            var clockwiseFromTop = (MathF.Atan2(unit.X, unit.Y) * 180f / MathF.PI + 360f) % 360f;
            // Samples within a degree of either edge of the sweep are left out, since rounding
            // could put them on either side.
            if (MathF.Abs(clockwiseFromTop - sweep) < 1f || clockwiseFromTop < 1f)
                continue;
            // The angle was taken before this scaling, so the sweep is even in the unit square:
            // the corner (150, 50) of a 300 by 100 image counts as 45 degrees, not its true 72 or
            // so.
            var point = unit * new Vector2(width, height) / 2f;
            // The less-than binds tighter than the inequality, so this compares coverage with
            // whether the sweep has passed the point. Both holes and overspill are collected.
            if (Covers(image.Mesh, point) != clockwiseFromTop < sweep)
                wrong.Add(point);
        }

        Assert.Empty(wrong);
    }

    [Fact]
    public void Changing_the_fill_amount_rebuilds_the_mesh()
    {
        var image = BuiltImage(ImageFillMethod.Horizontal, 1f);

        image.FillAmount = 0.5f;

        // The setter only marks the image; the mesh keeps its old shape until the rebuild below,
        // after which half of 200 units ends at X = 0.
        Assert.True(image.IsDirty);
        image.RebuildIfDirty();
        Assert.Equal(0f, Extents(image).Max.X, 0.01f);
    }

    /// <summary>
    /// Vector2.Min and Max work on each axis separately, so a corner may combine two vertices.
    /// Aggregate without a seed throws on an empty sequence, so the mesh must have vertices.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Extents(Image image)
    {
        var points = image.Mesh.Vertices.Select(v => new Vector2(v.Position.X, v.Position.Y)).ToList();
        return (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Each cross product tells which side of an edge the point is on. Mixed signs mean outside the
    /// triangle; accepting all positive or all negative makes the test independent of winding
    /// order.
    /// </summary>
    private static bool Covers(MeshBuilder mesh, Vector2 point)
    {
        for (var t = 0; t < mesh.Indices.Count; t += 3)
        {
            var a = Flat(mesh, t);
            var b = Flat(mesh, t + 1);
            var c = Flat(mesh, t + 2);
            var d1 = Cross(b - a, point - a);
            var d2 = Cross(c - b, point - b);
            var d3 = Cross(a - c, point - c);
            // A point on an edge shared by two triangles counts as covered, whatever the rounding.
            const float OnEdge = 1e-2f;
            var hasNegative = d1 < -OnEdge || d2 < -OnEdge || d3 < -OnEdge;
            var hasPositive = d1 > OnEdge || d2 > OnEdge || d3 > OnEdge;
            if (!(hasNegative && hasPositive))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The argument is a position in the index list, not a vertex number, so it is looked up twice;
    /// Z is dropped.
    /// </summary>
    private static Vector2 Flat(MeshBuilder mesh, int index)
    {
        var position = mesh.Vertices[mesh.Indices[index]].Position;
        return new Vector2(position.X, position.Y);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
