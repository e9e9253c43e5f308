using System.Numerics;
using Plinth.Physics2D;

namespace Plinth.Tests.Physics2D;

public class PolygonColliderShapeTests
{
    // A U open at the top, with the notch between x = 2 and 4 above y = 2.
    private static readonly Vector2[] Cup = [new(0, 0), new(6, 0), new(6, 6), new(4, 6), new(4, 2), new(2, 2), new(2, 6), new(0, 6)];

    [Theory]
    [InlineData(3, 4, false)]   // in the notch
    [InlineData(3, 2.1f, false)]
    [InlineData(1, 5, true)]    // left arm
    [InlineData(5, 5, true)]    // right arm
    [InlineData(3, 1, true)]    // base
    [InlineData(7, 1, false)]
    public void A_concave_collider_keeps_its_shape(float x, float y, bool inside)
    {
        var body = new PhysicsWorld().CreateBody(Vector2.Zero);

        Assert.True(body.SetOutline(Cup.Select(p => p / 3).ToArray()));

        Assert.Equal(inside, body.OverlapPoint(new Vector2(x, y) / 3));
    }

    [Fact]
    public void A_collider_with_many_corners_keeps_them_all()
    {
        const int tips = 12;
        var star = Enumerable.Range(0, 2 * tips)
            .Select(i => (i % 2 == 0 ? 2f : 1f) * new Vector2(MathF.Cos(i * MathF.PI / tips), MathF.Sin(i * MathF.PI / tips)))
            .ToArray();
        var body = new PhysicsWorld().CreateBody(Vector2.Zero);

        Assert.True(body.SetOutline(star));

        for (var i = 0; i < tips; i++)
        {
            var tip = 1.9f * new Vector2(MathF.Cos(2 * i * MathF.PI / tips), MathF.Sin(2 * i * MathF.PI / tips));
            var notch = 1.3f * new Vector2(MathF.Cos((2 * i + 1) * MathF.PI / tips), MathF.Sin((2 * i + 1) * MathF.PI / tips));
            Assert.True(body.OverlapPoint(tip), $"tip {i}");
            Assert.False(body.OverlapPoint(notch), $"notch {i}");
        }
    }

    [Fact]
    public void The_collider_follows_the_body()
    {
        var body = new PhysicsWorld().CreateBody(new Vector2(10, 0), 90);

        body.SetOutline(Cup.Select(p => p / 3).ToArray());

        // Turned a quarter counter-clockwise about (10, 0): the left arm (x 0..2/3, y up to 2) now points to -x.
        Assert.True(body.OverlapPoint(new Vector2(10 - 5f / 3, 1f / 3)));
        Assert.False(body.OverlapPoint(new Vector2(10 + 1f / 3, 5f / 3)));
    }

    public static TheoryData<Vector2[]> UnusableOutlines => new()
    {
        Array.Empty<Vector2>(),
        new Vector2[] { new(0, 0), new(1, 1) },
        new Vector2[] { new(0, 0), new(1, 1), new(2, 2) },
        new Vector2[] { new(0, 0), new(1, 1), new(1, 0), new(0, 1) },
        new Vector2[] { new(0, 0), new(0.001f, 0), new(0, 0.001f) },
    };

    [Theory]
    [MemberData(nameof(UnusableOutlines))]
    public void An_unusable_outline_leaves_the_body_without_a_collider(Vector2[] outline)
    {
        var body = new PhysicsWorld().CreateBody(Vector2.Zero);
        body.SetOutline([new(0, 0), new(1, 0), new(0, 1)]);

        Assert.False(body.SetOutline(outline));

        Assert.False(body.OverlapPoint(new Vector2(0.2f, 0.2f)));
    }
}
